using System.Globalization;
using TolvaricSDK.EntityBuilderFeature.Adapters;
using TolvaricSDK.EntityBuilderFeature.Animations;

namespace ProjectSpecific.GameplayFramework.GameCharacter;

/// <summary>Knocks details off another car that drives into this car's trigger, then stays harmless for a while.</summary>
public class CarCollisionPusher : ScriptBehaviour
{
    public float velocityToPush = 2f;

    /// <summary>Details the other car loses.</summary>
    public int detailsToRemoveCount = 5;

    public List<ParticleSystem>? collisionFX;

    /// <summary>Where along the line to the other car the first effect plays.</summary>
    public float FXdistance = 2f;

    public bool showDebugInfo;

    /// <summary>Unscaled seconds before this pusher can push again.</summary>
    public float shieldDelay = 1f;

    public bool canCollide = true;

    private Sequence? shield;
    private Action? rearm;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsAlive() || !other.TryGetComponent<EntityBuilderAdapter>(out var adapter) || !adapter.IsAlive()
            || other.gameObject == gameObject || !canCollide)
        {
            return;
        }

        canCollide = false;

        // The shield's wait (a delayed call) is made again from the last one once that one is over.
        rearm ??= () => canCollide = true;
        shield = (shield is { } kept && !kept.IsActive() ? kept.Reuse() : Tweens.Sequence())
            .AppendInterval(shieldDelay)
            .AppendCallback(rearm)
            .SetUpdate(true)
            .SetTarget(this);

        int before = adapter.GetActiveDetailsCount();
        adapter.RemoveDetails(detailsToRemoveCount, null, AnimationType.preset1);
        if (showDebugInfo)
        {
            var parent = adapter.transform.parent;
            Debug.Log("Remove details from " + (parent.IsAlive() ? parent.name : string.Empty) + ","
                + string.Format(CultureInfo.InvariantCulture, " Last {0} Current {1}", before, adapter.GetActiveDetailsCount()), this);
        }

        if (collisionFX is { Count: > 0 })
        {
            var own = transform.position;
            if (collisionFX[0].IsAlive())
            {
                collisionFX[0].transform.position = own + ((other.transform.position - own) * FXdistance);
            }

            foreach (var fx in collisionFX)
            {
                if (fx.IsAlive())
                {
                    fx.Play();
                }
            }
        }
    }
}
