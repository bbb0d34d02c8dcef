/// <summary>A floating joystick whose background is dragged along once the finger goes past a threshold.</summary>
public class DynamicJoystick : FloatingJoystick
{
    [SerializeField]
    private float moveThreshold = 1f;

    /// <summary>The input length past which the background follows the finger; never negative.</summary>
    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    protected override void Start()
    {
        MoveThreshold = moveThreshold;
        base.Start();
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, IUiCamera? cam)
    {
        DragBackground(magnitude, normalised, radius, moveThreshold);
        base.HandleInput(magnitude, normalised, radius, cam);
    }
}
