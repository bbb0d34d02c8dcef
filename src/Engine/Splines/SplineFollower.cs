using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Moves its object along a spline at <see cref="followSpeed"/> units per second while <see cref="follow"/> is
/// on (a flag apart from <see cref="Behaviour.enabled"/>), facing the way it travels. It begins at
/// <see cref="startPosition"/> when first enabled (or when that is set later); at an end it stops, loops or turns around as
/// <see cref="wrapMode"/> says, telling <see cref="onEndReached"/> or <see cref="onBeginningReached"/>.
/// </summary>
public sealed class SplineFollower : Behaviour
{
    internal int systemSlot = -1;
    internal int systemList;

    [SerializeField]
    private SplineComputer? splineValue;

    [SerializeField]
    private bool followValue = true;

    [SerializeField]
    private float speed = 1f;

    [SerializeField]
    private double startPercent;

    [SerializeField]
    private SplineDirection directionValue = SplineDirection.Forward;

    [SerializeField]
    private FollowerWrapMode wrap = FollowerWrapMode.Clamp;

    [SerializeField]
    private FollowerUpdateMode updateMode = FollowerUpdateMode.Update;

    [SerializeField]
    private bool applyPositionValue = true;

    [SerializeField]
    private bool applyRotationValue = true;

    [SerializeField]
    private Vector2 offset;

    private double currentPercent;
    private SplineSample lastSample;
    private bool placed;

    /// <summary>Reached percent 1 moving forward; the argument is the percent it was left at.</summary>
    public event Action<double>? onEndReached;

    /// <summary>Reached percent 0 moving backward.</summary>
    public event Action<double>? onBeginningReached;

    public SplineComputer? spline
    {
        get => splineValue;
        set
        {
            splineValue = value;
            if (placed)
            {
                Apply();
            }
        }
    }

    /// <summary>Whether it moves each frame; while off it stays put but <see cref="SetPercent"/> still places it.</summary>
    public bool follow
    {
        get => followValue;
        set => followValue = value;
    }

    /// <summary>Units per second along the spline; a negative speed runs against <see cref="direction"/>.</summary>
    public float followSpeed
    {
        get => speed;
        set => speed = value;
    }

    /// <summary>
    /// The percent it starts from when first enabled; set once it is placed (a start step runs after the
    /// enable), it puts the follower there too.
    /// </summary>
    public double startPosition
    {
        get => startPercent;
        set
        {
            startPercent = Math.Clamp(double.IsNaN(value) ? 0.0 : value, 0.0, 1.0);
            if (placed)
            {
                SetPercent(startPercent);
            }
        }
    }

    public SplineDirection direction
    {
        get => directionValue;
        set => directionValue = value;
    }

    public FollowerWrapMode wrapMode
    {
        get => wrap;
        set => wrap = value;
    }

    /// <summary>When it moves; change it while disabled.</summary>
    public FollowerUpdateMode updateMethod
    {
        get => updateMode;
        set
        {
            if (updateMode == value)
            {
                return;
            }

            updateMode = value;
            if (systemSlot >= 0)
            {
                System.Remove(this);
                System.Add(this);
            }
        }
    }

    public bool applyPosition
    {
        get => applyPositionValue;
        set => applyPositionValue = value;
    }

    public bool applyRotation
    {
        get => applyRotationValue;
        set => applyRotationValue = value;
    }

    /// <summary>A shift from the spline in its own frame: x to the right, y up.</summary>
    public Vector2 motionOffset
    {
        get => offset;
        set => offset = value;
    }

    /// <summary>Where it is, as a share of the spline's length.</summary>
    public double percent => currentPercent;

    /// <summary>The spline sample at its place.</summary>
    public SplineSample result => lastSample;

    /// <summary>Places it at a percent now (no end callbacks).</summary>
    public void SetPercent(double value)
    {
        currentPercent = Math.Clamp(double.IsNaN(value) ? 0.0 : value, 0.0, 1.0);
        placed = true;
        Apply();
    }

    /// <summary>Places it at a distance from the start.</summary>
    public void SetDistance(float distance)
    {
        if (splineValue.IsAlive())
        {
            SetPercent(splineValue.PercentAtDistance(distance));
        }
    }

    /// <summary>
    /// Brings the spline up to date now, if its points changed, and places the follower on its shape. A
    /// follower may be placed this way every frame: a spline that has not changed is not rebuilt.
    /// </summary>
    public void RebuildImmediate()
    {
        if (splineValue.IsAlive())
        {
            splineValue.EnsureBuilt();
        }

        Apply();
    }

    /// <summary>Moves by a distance along its direction, with the wrap mode at the ends.</summary>
    public void Move(float distance)
    {
        if (!splineValue.IsAlive())
        {
            return;
        }

        float length = splineValue.CalculateLength();
        if (length <= 0f || distance == 0f)
        {
            Apply();
            return;
        }

        double step = distance / (double)length * (directionValue == SplineDirection.Forward ? 1.0 : -1.0);
        double next = currentPercent + step;
        bool atEnd = false;
        bool atStart = false;
        if (next >= 1.0)
        {
            atEnd = currentPercent < 1.0 || wrap != FollowerWrapMode.Clamp;
            next = wrap switch
            {
                FollowerWrapMode.Loop => next - Math.Floor(next),
                FollowerWrapMode.PingPong => Math.Max(0.0, 2.0 - next),
                _ => 1.0,
            };
            if (wrap == FollowerWrapMode.PingPong)
            {
                directionValue = directionValue == SplineDirection.Forward ? SplineDirection.Backward : SplineDirection.Forward;
            }
        }
        else if (next <= 0.0)
        {
            atStart = currentPercent > 0.0 || wrap != FollowerWrapMode.Clamp;
            next = wrap switch
            {
                FollowerWrapMode.Loop => next - Math.Floor(next),
                FollowerWrapMode.PingPong => Math.Min(1.0, -next),
                _ => 0.0,
            };
            if (wrap == FollowerWrapMode.PingPong)
            {
                directionValue = directionValue == SplineDirection.Forward ? SplineDirection.Backward : SplineDirection.Forward;
            }
        }

        currentPercent = next;
        Apply();
        if (atEnd)
        {
            Tell(onEndReached);
        }

        if (atStart)
        {
            Tell(onBeginningReached);
        }
    }

    internal override void OnEngineEnable()
    {
        if (!placed)
        {
            SetPercent(startPercent);
        }

        System.Add(this);
    }

    internal override void OnEngineDisable() => System.Remove(this);

    internal void Step(float dt)
    {
        if (followValue && !IsDestroyed)
        {
            Move(speed * dt);
        }
    }

    private static SplineFollowerSystem System => EngineContext.Current.GetSystem<SplineFollowerSystem>();

    private void Apply()
    {
        if (!splineValue.IsAlive() || IsDestroyed)
        {
            return;
        }

        lastSample = splineValue.Evaluate(currentPercent);
        if (applyPositionValue)
        {
            transform.position = lastSample.position + (lastSample.right * offset.X) + (lastSample.up * offset.Y);
        }

        if (applyRotationValue)
        {
            bool backward = (directionValue == SplineDirection.Backward) != (speed < 0f);
            transform.rotation = backward ? Quaternion.LookRotation(-lastSample.forward, lastSample.up) : lastSample.rotation;
        }
    }

    private void Tell(Action<double>? handler)
    {
        try
        {
            handler?.Invoke(currentPercent);
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }
}
