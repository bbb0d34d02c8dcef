/// <summary>A joystick that can be switched between the fixed, floating and dynamic behaviours.</summary>
public class VariableJoystick : Joystick
{
    [SerializeField]
    private float moveThreshold = 1f;

    [SerializeField]
    private JoystickType joystickType = JoystickType.Fixed;

    private Vector2 fixedPosition = Vector2.Zero;

    /// <summary>The input length past which a dynamic background follows the finger; never negative.</summary>
    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    /// <summary>Switches the behaviour: a fixed background goes back to its place and shows, the others hide.</summary>
    public void SetMode(JoystickType type)
    {
        joystickType = type;
        if (type == JoystickType.Fixed)
        {
            background.anchoredPosition = fixedPosition;
            background.gameObject.SetActive(true);
        }
        else
        {
            HideBackground();
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (joystickType != JoystickType.Fixed)
        {
            ShowBackgroundAt(eventData.position);
        }

        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (joystickType != JoystickType.Fixed)
        {
            HideBackground();
        }

        base.OnPointerUp(eventData);
    }

    protected override void Start()
    {
        base.Start();
        fixedPosition = background.anchoredPosition;
        SetMode(joystickType);
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, IUiCamera? cam)
    {
        if (joystickType == JoystickType.Dynamic)
        {
            DragBackground(magnitude, normalised, radius, moveThreshold);
        }

        base.HandleInput(magnitude, normalised, radius, cam);
    }
}
