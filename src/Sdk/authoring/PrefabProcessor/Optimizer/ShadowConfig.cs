namespace Utility.PrefabProcessor.Optimizer;

/// <summary>Who casts a template's shadow: its own renderers, or stand-in casters.</summary>
public enum ShadowType
{
    Real = 0,
    ShadowCaster = 1,
}

/// <summary>The stand-in casters, in the order they are tried.</summary>
public enum ShadowCasterType
{
    /// <summary>One box around all the renderers.</summary>
    BoxedBounds,

    /// <summary>The sparsest level of detail, drawn into the shadow only.</summary>
    MinLOD,
}

/// <summary>How the optimizer sets up a template's shadows.</summary>
[Serializable]
public class ShadowConfig
{
    public ShadowType shadowType;
    public bool receiveShadows = true;
    public ShadowCastingMode castShadows = ShadowCastingMode.On;
    public ShadowCasterType[] casterTypes = [];
    public Material? casterMaterial;

    public bool IsRealShadow() => shadowType == ShadowType.Real;

    public bool IsShadowCasterShadow() => shadowType == ShadowType.ShadowCaster;
}
