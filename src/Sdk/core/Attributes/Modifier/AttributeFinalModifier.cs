namespace TolvaricLab.Character.Attributes.Modifier;

/// <summary>A modifier of the stage 3.</summary>
[Serializable]
public class AttributeFinalModifier : AttributeModifierBase
{
    public AttributeFinalModifier(AttributeModifierType type, float value)
        : base(type, value)
    {
    }
}
