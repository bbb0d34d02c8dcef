/// <summary>
/// An on-screen stick: a background circle whose handle follows the finger within its radius, giving a
/// direction of at most length 1. It reports two axis values and raises an event, with the direction, when
/// a touch starts, on every move, and when the touch ends. This kind keeps its background where it was placed.
/// </summary>
public class Joystick : ScriptBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The circle the handle moves in.</summary>
    public RectTransform background = null!;

    /// <summary>The knob, a child of the background.</summary>
    public RectTransform handle = null!;

    [SerializeField]
    private float handleRange = 1f;

    [SerializeField]
    private float deadZone;

    [SerializeField]
    private AxisOptions axisOptions = AxisOptions.Both;

    [SerializeField]
    private bool snapX;

    [SerializeField]
    private bool snapY;

    private RectTransform? baseRect;
    private Canvas? canvas;
    private IUiCamera? cam;
    private Vector2 input = Vector2.Zero;

    public event Action<Vector2> OnChangePos = delegate { };

    public event Action<Vector2> OnStartTouch = delegate { };

    public event Action<Vector2> OnEndTouch = delegate { };

    public float Horizontal => snapX ? SnapFloat(input.X, AxisOptions.Horizontal) : input.X;

    public float Vertical => snapY ? SnapFloat(input.Y, AxisOptions.Vertical) : input.Y;

    public Vector2 Direction => new(Horizontal, Vertical);

    /// <summary>How far the handle travels, as a multiple of the background's radius; never negative.</summary>
    public float HandleRange
    {
        get => handleRange;
        set => handleRange = MathF.Abs(value);
    }

    /// <summary>Input lengths up to this count as none; never negative.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = MathF.Abs(value);
    }

    public AxisOptions AxisOptions
    {
        get => axisOptions;
        set => axisOptions = value;
    }

    public bool SnapX
    {
        get => snapX;
        set => snapX = value;
    }

    public bool SnapY
    {
        get => snapY;
        set => snapY = value;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (canvas is null)
        {
            return;
        }

        cam = canvas.renderMode == RenderMode.ScreenSpaceCamera ? canvas.worldCamera : null;
        var position = RectTransformUtility.WorldToScreenPoint(cam, background.transform.position);
        var radius = background.rect.size / 2f;
        input = (eventData.position - position) / (radius * canvas.scaleFactor);
        if (axisOptions == AxisOptions.Horizontal)
        {
            input.Y = 0f;
        }
        else if (axisOptions == AxisOptions.Vertical)
        {
            input.X = 0f;
        }

        float magnitude = input.Length();
        HandleInput(magnitude, magnitude > 0f ? input / magnitude : Vector2.Zero, radius, cam);
        handle.anchoredPosition = input * radius * handleRange;
        OnChangePos(Direction);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        OnDrag(eventData);
        OnStartTouch(Direction);
    }

    /// <summary>Reports the last direction, then lets the handle go back to the centre.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        OnEndTouch(Direction);
        input = Vector2.Zero;
        handle.anchoredPosition = Vector2.Zero;
    }

    protected override void Start()
    {
        HandleRange = handleRange;
        DeadZone = deadZone;
        baseRect = GetComponent<RectTransform>();
        canvas = GetComponentInParent<Canvas>(true);
        if (canvas is null)
        {
            Debug.LogError("The Joystick is not placed inside a canvas", this);
        }

        var center = new Vector2(0.5f, 0.5f);
        background.pivot = center;
        handle.anchorMin = center;
        handle.anchorMax = center;
        handle.pivot = center;
        handle.anchoredPosition = Vector2.Zero;
    }

    /// <summary>Inputs inside the dead zone count as none; longer than 1 they are cut to length 1.</summary>
    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, IUiCamera? cam)
    {
        if (magnitude > deadZone)
        {
            if (magnitude > 1f)
            {
                input = normalised;
            }
        }
        else
        {
            input = Vector2.Zero;
        }
    }

    /// <summary>Puts the background under a screen point and shows it, for the kinds that appear at the touch.</summary>
    protected void ShowBackgroundAt(Vector2 screenPosition)
    {
        background.anchoredPosition = ScreenPointToAnchoredPosition(screenPosition);
        background.gameObject.SetActive(true);
    }

    protected void HideBackground() => background.gameObject.SetActive(false);

    /// <summary>Drags the background after the finger by as much as the input goes past <paramref name="threshold"/>.</summary>
    protected void DragBackground(float magnitude, Vector2 normalised, Vector2 radius, float threshold)
    {
        if (magnitude > threshold)
        {
            background.anchoredPosition += normalised * (magnitude - threshold) * radius;
        }
    }

    /// <summary>A screen point as an anchored position for the background inside this joystick's rectangle.</summary>
    protected Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition)
    {
        if (baseRect is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(baseRect, screenPosition, cam, out var localPoint))
        {
            var size = baseRect.rect.size;
            return localPoint - (background.anchorMax * size) + (baseRect.pivot * size);
        }

        return Vector2.Zero;
    }

    /// <summary>
    /// One axis snapped to −1, 0 or 1. With both axes active the stick reads as one of eight directions: each
    /// axis drops to 0 inside the 45-degree band around the other axis.
    /// </summary>
    private float SnapFloat(float value, AxisOptions snapAxis)
    {
        if (value == 0f)
        {
            return value;
        }

        if (axisOptions != AxisOptions.Both)
        {
            return value > 0f ? 1f : -1f;
        }

        float angle = AngleFromUp(input);
        if (snapAxis == AxisOptions.Horizontal)
        {
            return angle < 22.5f || angle > 157.5f ? 0f : value > 0f ? 1f : -1f;
        }

        if (snapAxis == AxisOptions.Vertical)
        {
            return angle > 67.5f && angle < 112.5f ? 0f : value > 0f ? 1f : -1f;
        }

        return value;
    }

    private static float AngleFromUp(Vector2 v)
    {
        float length = v.Length();
        if (length < 1e-15f)
        {
            return 0f;
        }

        float cos = Math.Clamp(v.Y / length, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
