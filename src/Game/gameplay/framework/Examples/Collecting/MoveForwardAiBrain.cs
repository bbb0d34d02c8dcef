using Tolvaric.SDK.MustHave;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Collecting;

/// <summary>Walks straight on at a speed drawn when it is made, between 0.5 and 1.</summary>
public class MoveForwardAiBrain : AiBrainBase
{
    public float speed;

    public override float GetHorizontalAxis() => 0f;

    public override float GetVerticalAxis() => speed;

    protected override void Awake() => speed = 0.5f + (Random.value * 0.5f);
}
