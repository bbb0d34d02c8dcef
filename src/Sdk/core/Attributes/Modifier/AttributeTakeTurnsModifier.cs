namespace TolvaricLab.Character.Attributes.Modifier;

/// <summary>A modifier of the stage 2, applied in list order.</summary>
[Serializable]
public class AttributeTakeTurnsModifier : AttributeModifierBase
{
    public AttributeTakeTurnsModifier(AttributeModifierType type, float value)
        : base(type, value)
    {
    }
}
