using Tolvaric.SDK.GameplayFramework.Core;

namespace Tolvaric.SDK.GameplayFramework;

/// <summary>How a stage gets a participant's controller.</summary>
public enum ControllerUseType
{
    /// <summary>A new copy of the source template at a spawn point.</summary>
    SpawnNew = 0,

    /// <summary>The source scene object itself, moved to a spawn point.</summary>
    UseExisting = 1,

    /// <summary>None: the participant brings its own.</summary>
    FromPlayerEntity = 2,
}

/// <summary>Where a stage's controller comes from.</summary>
[Serializable]
public class ControllerConfig
{
    public ControllerUseType useType;

    /// <summary>A template for <see cref="ControllerUseType.SpawnNew"/>, a scene object for <see cref="ControllerUseType.UseExisting"/>.</summary>
    public ControllerBase? controllerSource;
}
