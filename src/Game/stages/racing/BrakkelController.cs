using Tolvaric.SDK.GameplayFramework.Core;

namespace ProjectSpecific.GameplayFramework.Controllers;

/// <summary>
/// The racing controller of a car. For now only the type stands here, so that the helmets and the level
/// flow can name it; the racing stage gives it its car, mover and race.
/// </summary>
public abstract class BrakkelController : ControllerBase
{
}
