namespace TolvaricLab.Character.Attributes.Modifier;

/// <summary>One value modifier of an attribute; it is identified by reference, so removing it removes this very object.</summary>
[Serializable]
public class AttributeModifierBase
{
    public AttributeModifierType AttributeModifierType;

    public float Value;

    public AttributeModifierBase(AttributeModifierType type, float value)
    {
        AttributeModifierType = type;
        Value = value;
    }
}
