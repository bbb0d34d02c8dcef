/// <summary>A joystick whose background is hidden until a touch starts, then appears under the finger.</summary>
public class FloatingJoystick : Joystick
{
    public override void OnPointerDown(PointerEventData eventData)
    {
        ShowBackgroundAt(eventData.position);
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        HideBackground();
        base.OnPointerUp(eventData);
    }

    protected override void Start()
    {
        base.Start();
        HideBackground();
    }
}
