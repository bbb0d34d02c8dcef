/// <summary>A joystick whose background is hidden until a touch starts, then appears under the finger.</summary>
public class FloatingJoystick : Joystick
{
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
        base.Start();
        background.gameObject.SetActive(false);
    }
}
