using Mover;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Scripts.UIOstrev;
using TolvaricLab.UIBuilder.Core;
using TolvaricSDK.EntityBuilderFeature;
using TolvaricSDK.EntityBuilderFeature.Animations;
using TolvaricSDK.EntityBuilderFeature.Obstacles;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace Tolvaric.ProjectSpecific.Obstacles;

/// <summary>
/// A tall bunch of parts: a car that drives into it gets a share of its whole detail set on top of what it carries,
/// one detail at a time, and a burst of speed.
/// </summary>
public class LegoBunch : ScriptBehaviour
{
    private const float FeedInterval = 0.02f;

    public EntityBuilderTrigger? trigger;

    /// <summary>The speed factor the burst brings the car to, from its speed at the hit.</summary>
    public float speedMul;

    /// <summary>Seconds the burst is spread over.</summary>
    public float duration;

    /// <summary>The bunch gives (<c>detailsCount</c> − 1) times the car's whole detail set.</summary>
    public float detailsCount;

    public AnimationType animationType = AnimationType.preset1;

    // Every feed and burst under way, so they end with the bunch.
    private readonly List<Tween> running = new();

    protected override void Start()
    {
        if (trigger.IsAlive())
        {
            trigger.OnCollideBuilder += OnCollide;
        }
    }

    protected override void OnDestroy()
    {
        if (trigger.IsAlive())
        {
            trigger.OnCollideBuilder -= OnCollide;
        }

        foreach (var tween in running)
        {
            tween.Kill();
        }

        running.Clear();
    }

    private void OnCollide(int value, ObstacleTriggerType type, EntityBuilderFeature feature)
    {
        if (!feature.IsAlive())
        {
            return;
        }

        running.RemoveAll(static t => !t.IsActive());
        int total = feature.GetDetailsCount();
        int before = feature.GetActiveDetailsCount();
        int extra = (int)((detailsCount - 1f) * total);
        if (extra > 0)
        {
            Feed(feature, extra);
            if (PlayerCarCheck.IsPlayerCar(feature))
            {
                var screen = UIManager.I.IsAlive() ? UIManager.I.GetWindow<RaceScreen>() : null;
                if (screen.IsAlive())
                {
                    screen.AddDetail(before, before + extra);
                }
            }
        }

        var parent = feature.transform.parent;
        var car = parent.IsAlive() ? parent.GetComponent<BrakkelController>() : null;
        var mover = car.IsAlive() ? car.CarFollower : null;
        if (mover.IsAlive())
        {
            Burst(mover);
        }
    }

    private void Feed(EntityBuilderFeature feature, int extra)
    {
        var at = transform.position;
        Sequence? feed = null;
        feed = Tweens.Sequence()
            .AppendInterval(FeedInterval)
            .AppendCallback(() =>
            {
                if (feature.IsAlive())
                {
                    feature.AddDetails(1, false, at, animationType);
                }
                else
                {
                    feed?.Kill();
                }
            })
            .SetLoops(extra)
            .SetUpdate(true);
        running.Add(feed);
    }

    private void Burst(CarTargetFollower mover)
    {
        float amount = mover.CarSpeed * (speedMul - 1f);
        float given = 0f;
        Tween? burst = null;
        burst = Tweens.Virtual(0f, amount, duration, value =>
        {
            if (!mover.IsAlive())
            {
                burst?.Kill();
                return;
            }

            mover.CarSpeed += value - given;
            given = value;
        });
        running.Add(burst);
    }
}
