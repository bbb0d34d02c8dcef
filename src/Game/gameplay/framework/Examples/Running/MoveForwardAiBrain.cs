using Tolvaric.SDK.MustHave;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Running;

/// <summary>Runs straight on at full speed.</summary>
public class MoveForwardAiBrain : AiBrainBase
{
    public override float GetHorizontalAxis() => 0f;

    public override float GetVerticalAxis() => 1f;
}
