/*
 * Logs a line when it starts and otherwise behaves as the plain player controller.
 */
using Tolvaric.SDK.GameplayFramework.Core.Game;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Running;

public class RunningPlayerController : PlayerController
{
    protected override void Start() => Debug.Log("Using RunningPlayerController", this);
}
