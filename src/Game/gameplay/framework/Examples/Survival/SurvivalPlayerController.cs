/*
 * Logs one line on start, with itself as context; its Start does not call the base one.
 */
using Tolvaric.SDK.GameplayFramework.Core.Game;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Survival;

public class SurvivalPlayerController : PlayerController
{
    protected override void Start() => Debug.Log("Using SurvivalPlayerController", this);
}
