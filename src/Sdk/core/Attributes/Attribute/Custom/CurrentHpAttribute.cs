namespace TolvaricLab.Character.Attributes.Attribute.Custom;

/// <summary>Current health: every assignment is clamped to [0, the maximum health's value]. Its partner must be set first.</summary>
[Serializable]
public class CurrentHpAttribute : AttributeInt
{
    public AttributeInt? maxHpAttribute;

    public CurrentHpAttribute(int defaultValue = 0)
        : base(defaultValue)
    {
    }

    public void AddMaxHpAttributeDependency(AttributeInt max) => maxHpAttribute = max;

    public override void SetValue(int v)
    {
        var max = maxHpAttribute ?? throw new InvalidOperationException("Current health has no maximum health attribute");
        oldValue = value;
        value = Math.Clamp(v, 0, Math.Max(max.Value, 0));
        OnChangedEvent(oldValue, value);
    }
}
