namespace TolvaricLab.Character.Attributes.Attribute;

/// <summary>A flag attribute: modifiers have no effect on it.</summary>
[Serializable]
public class AttributeBool : AttributeBase<bool>
{
    public AttributeBool(bool defaultValue = false)
        : base(defaultValue)
    {
    }

    public override bool RecalculateValue() => defaultValue;
}
