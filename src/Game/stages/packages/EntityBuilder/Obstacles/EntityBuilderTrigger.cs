using TolvaricSDK.EntityBuilderFeature.Animations;
using TolvaricSDK.EntityBuilderFeature.Presets;
using TolvaricSDK.EntityBuilderFeature.Utilities;

namespace TolvaricSDK.EntityBuilderFeature.Obstacles;

/// <summary>
/// A volume on the road that acts on a car with a detail set driving into it: a pickup feeds the car details
/// one by one, hides and comes back after a while; a damage trigger knocks details off once.
/// </summary>
public class EntityBuilderTrigger : ScriptBehaviour
{
    private const float FeedInterval = 0.02f;

    public ObstacleTriggerPreset preset = null!;

    /// <summary>Kept with the trigger's data; the trigger does not read it.</summary>
    public bool infinityUses = true;

    /// <summary>Seconds until a used pickup comes back.</summary>
    public float respawnTime = 1f;

    /// <summary>How the details a pickup hands over fly in.</summary>
    public AnimationType animationType = AnimationType.preset1;

    /// <summary>Kept with the trigger's data; the trigger does not read it.</summary>
    public float addDurationDelay = 0.3f;

    public AnimatorBase<EntityBuilderTrigger>? removeAnimator;

    public AnimatorBase<EntityBuilderTrigger>? addAnimator;

    /// <summary>The trigger can be used.</summary>
    public bool obstacleActive = true;

    // The re-arm of a complete car's visit, the feed of details and the comeback: each kept and played again.
    private KeptDelayedCall? rearm;
    private Sequence? feeding;
    private KeptDelayedCall? comeback;

    // The car the feed hands its details to, and the feed's step over it.
    private EntityBuilderFeature? fed;
    private Action? feedOne;
    private Action? removeEnd;

    /// <summary>Raised on every use of a pickup, with the car and the count drawn.</summary>
    public event Action<EntityBuilderFeature, int> OnPickDetails = static (_, _) => { };

    /// <summary>Raised when a use changed a car.</summary>
    public event Action<int, ObstacleTriggerType, EntityBuilderFeature>? OnCollideBuilder;

    public ObstacleTriggerPreset Preset => preset;

    /// <summary>Hides the trigger after use: its object goes inactive when the remove animation ends.</summary>
    public void OnCollected()
    {
        if (removeAnimator.IsAlive())
        {
            removeAnimator.Animate(this)?.OnComplete(removeEnd ??= OnRemoveEnd);
        }
    }

    public void OnRemoveEnd()
    {
        if (this.IsAlive())
        {
            gameObject.SetActive(false);
        }
    }

    /// <summary>Comes back: armed, active and grown again.</summary>
    public void RespawnDetail()
    {
        if (!this.IsAlive())
        {
            return;
        }

        obstacleActive = true;
        gameObject.SetActive(true);
        if (addAnimator.IsAlive())
        {
            addAnimator.Animate(this);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!obstacleActive || !other.TryGetComponent<EntityBuilderFeature>(out var feature))
        {
            return;
        }

        int count = Damager.DetailsCountFor(feature.gameObject, preset);
        obstacleActive = false;
        switch (preset.presetType)
        {
            case ObstacleTriggerType.reduce:
                int before = feature.GetActiveDetailsCount();
                feature.RemoveDetails(count, false, null, AnimationType.standart);
                if (before >= 1)
                {
                    OnCollideBuilder?.Invoke(count, ObstacleTriggerType.reduce, feature);
                }

                break;
            case ObstacleTriggerType.increase when feature.GetActiveDetailsCount() < feature.GetDetailsCount():
                Feed(feature, count);
                OnCollected();
                (comeback ??= new KeptDelayedCall(RespawnDetail)).Play(respawnTime);
                OnPickDetails(feature, count);
                OnCollideBuilder?.Invoke(count, ObstacleTriggerType.increase, feature);
                break;
            case ObstacleTriggerType.increase:
                // A complete car takes nothing; the pickup stays where it is and is armed again soon.
                (rearm ??= new KeptDelayedCall(() => obstacleActive = true)).Play(respawnTime * 0.5f);
                OnPickDetails(feature, count);
                break;
        }
    }

    protected override void OnDestroy()
    {
        rearm?.Kill();
        feeding?.Kill();
        comeback?.Kill();
    }

    private void Feed(EntityBuilderFeature feature, int count)
    {
        // Made again from the last feed, which stops it as killing it would.
        fed = feature;
        feedOne ??= FeedOne;
        feeding = (feeding is null ? Tweens.Sequence() : feeding.Reuse())
            .AppendInterval(FeedInterval)
            .AppendCallback(feedOne)
            .SetLoops(Math.Max(count, 1))
            .SetUpdate(true);
    }

    private void FeedOne()
    {
        if (fed.IsAlive())
        {
            fed.AddDetails(1, false, transform.position, animationType);
        }
    }
}
