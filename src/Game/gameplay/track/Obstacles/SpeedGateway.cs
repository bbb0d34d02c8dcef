using ProjectSpecific.GameplayFramework.Controllers;

namespace LevelBuilder.Gateway;

/// <summary>
/// A gate that multiplies a passing car's speed, eased in at a steady rate; for the player a faster gate also
/// widens the view and fires the nitro for a few seconds, a slower one narrows the view.
/// </summary>
public class SpeedGateway : GatewayBase<SpeedGatewayView, SpeedViewSettings>
{
    /// <summary>Speed units per second at which the car's speed moves to its new value.</summary>
    private const float SpeedChangeRate = 3f;

    /// <summary>Seconds of real time the nitro burns after a faster gate.</summary>
    private const float NitroSeconds = 3f;

    /// <summary>The multiplier for each pattern.</summary>
    public float[] speedMuls = [];

    /// <summary>The multiplier chosen for this gate's pattern.</summary>
    public float speedMul = 1f;

    public bool isIncrease;

    public override void Apply(BrakkelController controller)
    {
        var mover = controller.IsAlive() ? controller.CarFollower : null;
        if (!mover.IsAlive())
        {
            Debug.LogError(TrackPieces.NoCarError, this);
            return;
        }

        // Linked to the car so that a car gone from the race leaves no tween writing to it. The write clamps,
        // so a faster gate cannot push the car past its speed limit.
        var car = controller.gameObject;
        Tweens.To(() => mover.CarSpeed, v => mover.CarSpeed = v, mover.CarSpeed * speedMul, SpeedChangeRate)
            .SetSpeedBased()
            .SetTarget(car);

        if (controller is not RacingPlayerController)
        {
            return;
        }

        var camera = TrackPieces.Camera;
        if (!isIncrease)
        {
            camera?.ReduseFovEffect();
            return;
        }

        camera?.IncreseFovEffect();
        var character = controller.CarCharacter;
        if (character.IsAlive())
        {
            character.PlayNitro();
            Tweens.DelayedCall(NitroSeconds, () => StopNitro(character), ignoreTimeScale: true).SetTarget(car);
        }
    }

    protected override void OnInit(int pattern)
    {
        if (speedMuls is not null && pattern >= 0 && pattern < speedMuls.Length)
        {
            speedMul = speedMuls[pattern];
        }

        isIncrease = speedMul > 1f;
    }

    protected override SpeedViewSettings? GenerateSettings() => new(speedMul);

    private static void StopNitro(Tolvaric.Quendor.CarCharacter character)
    {
        if (character.IsAlive())
        {
            character.StopNitro();
        }
    }
}
