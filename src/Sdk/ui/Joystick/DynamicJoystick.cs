/// <summary>A floating joystick whose background is dragged along once the finger goes past a threshold.</summary>
public class DynamicJoystick : Joystick
{
    [SerializeField]
    private float moveThreshold = 1f;

    /// <summary>The input length past which the background follows the finger; never negative.</summary>
    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        background.anchoredPosition = ScreenPointToAnchoredPosition(eventData.position);
        background.gameObject.SetActive(true);
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        background.gameObject.SetActive(false);
        base.OnPointerUp(eventData);
    }

    protected override void Start()
    {
        MoveThreshold = moveThreshold;
        base.Start();
        background.gameObject.SetActive(false);
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, IUiCamera? cam)
    {
        if (magnitude > moveThreshold)
        {
            background.anchoredPosition += normalised * (magnitude - moveThreshold) * radius;
        }

        base.HandleInput(magnitude, normalised, radius, cam);
    }
}
