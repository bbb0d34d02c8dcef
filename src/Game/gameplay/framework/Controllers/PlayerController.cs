namespace Tolvaric.SDK.GameplayFramework.Core.Game;

/// <summary>A controller driven by the human player; a stage's current player is found by this type.</summary>
public class PlayerController : ControllerBase
{
}
