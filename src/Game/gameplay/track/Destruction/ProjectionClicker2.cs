namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>Aims at the point of a surface under the first finger, seen through the main camera.</summary>
public class ProjectionClicker2 : ScriptBehaviour
{
    /// <summary>The plane the aimed point is read in.</summary>
    public enum Axis
    {
        XY = 0,
        XZ = 1,
    }

    /// <summary>A finger went down or up.</summary>
    public delegate void Trigger();

    public Axis axis;

    /// <summary>The layers of the surface aimed at.</summary>
    public LayerMask planeMask;

    /// <summary>The near depth of the aiming ray.</summary>
    public float distance0;

    /// <summary>The far depth of the aiming ray.</summary>
    public float distanceMax;

    public Trigger? onBegan;

    public Trigger? onEnded;

    /// <summary>The aimed point in the plane of <see cref="axis"/>.</summary>
    public Vector2 cursorTarget;

    public Camera? _camera;

    /// <summary>The first finger's screen point at depth <paramref name="distance"/> in the world; zero without a finger or a camera.</summary>
    public Vector3 GetCursorWorldPos(float distance)
    {
        var touches = InputHelper.GetTouches();
        if (touches.Count == 0 || !_camera.IsAlive())
        {
            return Vector3.Zero;
        }

        var screen = touches[0].position;
        return _camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, distance));
    }

    /// <summary>The surface's point under the finger, in the plane of <see cref="axis"/>; zero when the ray meets nothing.</summary>
    public Vector2 GetCursorPos()
    {
        var near = GetCursorWorldPos(distance0);
        var far = GetCursorWorldPos(distanceMax);
        var direction = far - near;
        if (direction.LengthSquared() <= 0f || !Physics.Raycast(near, Vector3.Normalize(direction), out var hit, distanceMax - distance0, planeMask))
        {
            return Vector2.Zero;
        }

        return axis == Axis.XZ ? hit.point.ToXZ() : new Vector2(hit.point.X, hit.point.Y);
    }

    protected override void Start() => _camera = Camera.main;

    protected override void Update()
    {
        cursorTarget = GetCursorPos();
        foreach (var touch in InputHelper.GetTouches())
        {
            if (touch.phase == TouchPhase.Began)
            {
                onBegan?.Invoke();
            }
            else if (touch.phase == TouchPhase.Ended)
            {
                onEnded?.Invoke();
            }
        }
    }
}
