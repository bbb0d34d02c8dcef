using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// A fading ribbon behind a moving object: a point is laid each time it has moved
/// <see cref="minVertexDistance"/>, and points older than <see cref="time"/> seconds go. The points are in
/// world space, so the trail stays where it was laid when the object is moved to another parent.
/// </summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private readonly List<TrailPoint> trail = new();

    [SerializeField]
    private float timeValue = 5f;

    [SerializeField]
    private float minVertexDistanceValue = 0.1f;

    [SerializeField]
    private bool emittingValue = true;

    [SerializeField]
    private bool autodestructValue;

    public TrailRenderer()
        : base(startWidth: 1f, endWidth: 0f, endColor: new Color(1f, 1f, 1f, 0f))
    {
    }

    /// <summary>How long a point lives, in scaled seconds.</summary>
    public float time
    {
        get => timeValue;
        set => timeValue = MathF.Max(0f, value);
    }

    public float minVertexDistance
    {
        get => minVertexDistanceValue;
        set => minVertexDistanceValue = MathF.Max(0f, value);
    }

    /// <summary>False stops laying new points; the laid ones still fade.</summary>
    public bool emitting
    {
        get => emittingValue;
        set => emittingValue = value;
    }

    /// <summary>Destroys the object once the trail has faded and the object stood still.</summary>
    public bool autodestruct
    {
        get => autodestructValue;
        set => autodestructValue = value;
    }

    /// <summary>Points laid and not yet faded, the newest last.</summary>
    public int positionCount => trail.Count;

    public Vector3 GetPosition(int index) => (uint)index < (uint)trail.Count ? trail[index].Position : Vector3.Zero;

    public void AddPosition(Vector3 position) => trail.Add(new TrailPoint(position, Time.time));

    public void Clear() => trail.Clear();

    /// <summary>How far along its life a point is: 0 just laid, 1 about to go.</summary>
    internal float AgeOf(int index) => timeValue <= 0f ? 1f : Mathf.Clamp01((Time.time - trail[index].Born) / timeValue);

    internal override void OnEngineEnable()
    {
        base.OnEngineEnable();
        RenderRegistry.Current.Trails.Add(this);
    }

    internal override void OnEngineDisable()
    {
        base.OnEngineDisable();
        RenderRegistry.Existing?.Trails.Remove(this);
    }

    /// <summary>Lays a point if the object moved far enough and lets old points go; once per frame.</summary>
    internal void Sample()
    {
        float now = Time.time;
        int expired = 0;
        while (expired < trail.Count && now - trail[expired].Born > timeValue)
        {
            expired++;
        }

        if (expired > 0)
        {
            trail.RemoveRange(0, expired);
        }

        if (!emittingValue)
        {
            return;
        }

        var here = transform.position;
        if (trail.Count == 0 || Vector3.Distance(trail[^1].Position, here) >= minVertexDistanceValue)
        {
            trail.Add(new TrailPoint(here, now));
        }
        else if (autodestructValue && trail.Count <= 1 && expired > 0)
        {
            Destroy(gameObject);
        }
    }

    private protected override int RibbonPointCount => trail.Count;

    private protected override Vector3 RibbonPoint(int index) => trail[index].Position;

    private readonly record struct TrailPoint(Vector3 Position, float Born);
}
