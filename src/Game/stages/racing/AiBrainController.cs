using Mover;
using ProjectSpecific.Helmets;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.SDK.GameplayFramework;

namespace ProjectSpecific.GameplayFramework.Controllers;

/// <summary>
/// A bot's racing controller: it draws its tuning from a difficulty list, stands a moment after it enters the
/// race, and late in every frame holds itself near the player: it waits while too far ahead, is put back onto
/// its own pace point while too far behind, and stops just before the end of the track.
/// </summary>
public class AiBrainController : BrakkelController
{
    private const float PauseStart = 0.1f;
    private const float EndStopDistance = 10f;
    private const float CatchUpSpeed = 5f;

    public RacingAIPreference? preference;

    /// <summary>The car mover on which the hold near the player acts.</summary>
    public CarTargetFollower? targetFollower;

    /// <summary>Seconds from the start of the pause to the pace point's restart.</summary>
    public float onEnableBrainDelay = 2f;

    /// <summary>The participant, set by the racing provider.</summary>
    public PlayerEntity? entity;

    /// <summary>Puts the bot's helmet on.</summary>
    public HelmetDresser? dresser;

    /// <summary>The player's racing controller object, refreshed every late frame.</summary>
    public GameObject? player;

    public AIData? aiData;

    public bool speedDecreased;

    private Sequence? pause;

    public RacingAIPreference? Preference => preference;

    public AIData? AIData => aiData;

    protected override void Awake()
    {
        aiData = preference is null ? null : preference.GetRandomData();
        if (aiData is null)
        {
            Debug.LogError("No AI data for the bot: the defaults are used", this);
            aiData = DataAsset.CreateInstance<AIData>();
        }

        if (carFollower.IsAlive())
        {
            carFollower.maxCarSpeed = aiData.defaultCarSpeed;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        pause?.Kill();
        pause = Tweens.Sequence()
            .AppendInterval(PauseStart)
            .AppendCallback(HoldPacePoint)
            .AppendInterval(onEnableBrainDelay)
            .AppendCallback(ReleasePacePoint);
    }

    protected override void OnDestroy()
    {
        pause?.Kill();
        pause = null;
    }

    protected override void LateUpdate()
    {
        var container = RacingGameContainer.I;
        var track = container.IsAlive() ? container.splineComputer : null;
        var holder = PlayerContainer.I;
        var playerController = holder.IsAlive() ? holder.CarController : null;
        player = playerController.IsAlive() ? playerController.gameObject : null;
        if (!track.IsAlive())
        {
            return;
        }

        float length = track.CalculateLength();
        float own = track.DistanceAlong(transform.position);
        if (length - own < EndStopDistance && targetFollower.IsAlive())
        {
            targetFollower.CarSpeed = 0f;
            targetFollower.followerEnabled = false;
        }

        var data = aiData!;
        if (player is not null)
        {
            float theirs = track.DistanceAlong(player.transform.position);
            float gap = MathF.Abs(own - theirs);
            if (own > theirs)
            {
                if (gap > data.maxOvertakeOffset)
                {
                    StopController();
                    return;
                }

                StartController();
            }
            else if (own < theirs && gap > data.maxFallbackOffset && AtSpeedLimit())
            {
                StopController();
                SetCarPoint((float)track.PercentAtDistance(own + (CatchUpSpeed * Time.deltaTime)));
                StartController();
            }

            return;
        }

        if (own > data.lastContainerMaxOffset)
        {
            if (targetFollower.IsAlive())
            {
                targetFollower.CarSpeed = targetFollower.maxCarSpeed / 10f;
            }

            speedDecreased = true;
            if (own > 1.5f * data.lastContainerMaxOffset)
            {
                StopController();
            }
        }
    }

    /// <summary>
    /// Whether the bot's car has its full speed. The car gathers speed by the gap to its target, so a bot put
    /// back under its pace point while still picking up speed would never get going; one at full speed keeps it
    /// and gains the catch-up on top.
    /// </summary>
    private bool AtSpeedLimit() => !targetFollower.IsAlive() || targetFollower.CarSpeed >= targetFollower.SpeedLimit - 0.01f;

    private void HoldPacePoint()
    {
        if (targetMover.IsAlive())
        {
            targetMover.StopMover();
        }

        if (splineFollower.IsAlive())
        {
            splineFollower.follow = false;
            splineFollower.enabled = false;
        }
    }

    private void ReleasePacePoint()
    {
        if (targetMover.IsAlive())
        {
            targetMover.StartMover();
        }

        if (splineFollower.IsAlive())
        {
            splineFollower.follow = true;
            splineFollower.enabled = true;
        }
    }
}
