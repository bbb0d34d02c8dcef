namespace TolvaricLab.Character.Attributes.Modifier;

/// <summary>How a modifier acts on its stage; <see cref="None"/> is skipped.</summary>
public enum AttributeModifierType
{
    None = 0,
    Factor = 1,
    Real = 2,
}
