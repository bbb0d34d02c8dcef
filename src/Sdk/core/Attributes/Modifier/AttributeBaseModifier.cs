namespace TolvaricLab.Character.Attributes.Modifier;

/// <summary>A modifier of the stage 1.</summary>
[Serializable]
public class AttributeBaseModifier : AttributeModifierBase
{
    public AttributeBaseModifier(AttributeModifierType type, float value)
        : base(type, value)
    {
    }
}
