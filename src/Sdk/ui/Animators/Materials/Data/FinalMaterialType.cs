namespace Tolvaric.Animators.Materials.Data;

/// <summary>What a faded slot holds once the fade ends.</summary>
public enum FinalMaterialType
{
    /// <summary>The rule's final material.</summary>
    Base = 0,

    /// <summary>The material the slot had before the fade.</summary>
    Initial = 1,

    /// <summary>A new copy of the working copy, at its faded values.</summary>
    Temp = 2,

    /// <summary>The rule's <see cref="MaterialFadeSettings.NewFinalMaterial"/>.</summary>
    Override = 3,
}
