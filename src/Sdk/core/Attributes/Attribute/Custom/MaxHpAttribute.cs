namespace TolvaricLab.Character.Attributes.Attribute.Custom;

/// <summary>
/// Maximum health: a rise raises current health by as much; a drop leaves it until its next assignment clamps it.
/// Its partner must be set first.
/// </summary>
[Serializable]
public class MaxHpAttribute : AttributeInt
{
    public AttributeInt? curHpAttribute;

    public MaxHpAttribute(int defaultValue = 0)
        : base(defaultValue)
    {
    }

    public void AddCurHpAttributeDependency(AttributeInt current) => curHpAttribute = current;

    public override void SetValue(int v)
    {
        var current = curHpAttribute ?? throw new InvalidOperationException("Maximum health has no current health attribute");
        int previous = value;
        oldValue = previous;
        value = v;
        if (v > previous)
        {
            current.Value = current.Value + (v - previous);
        }

        OnChangedEvent(previous, v);
    }
}
