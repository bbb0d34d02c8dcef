using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework.Core;
using TolvaricSDK.EntityBuilderFeature.Adapters;

namespace ProjectSpecific.GameplayFramework.Controllers;

/// <summary>
/// The racing controller of a car. For now it carries only what the helmets, the level flow and the car
/// mover read; the racing stage gives it its race.
/// </summary>
public abstract class BrakkelController : ControllerBase
{
    /// <summary>Speed gain of a car that carries all its details.</summary>
    public float speedPerBlockMultiplier;

    /// <summary>The visible car body.</summary>
    public CarCharacter? carCharacter;

    public float SpeedPerBlockMultiplier => speedPerBlockMultiplier;

    public CarCharacter? CarCharacter => carCharacter;

    /// <summary>The car body's details.</summary>
    public EntityBuilderAdapter? CarBuilder => carCharacter.IsAlive() ? carCharacter.Builder : null;
}
