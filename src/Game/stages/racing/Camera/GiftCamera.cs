/// <summary>A camera that draws one frame: it turns itself off once it has drawn, and draws again when turned back on.</summary>
public class GiftCamera : ScriptBehaviour
{
    public Camera? cameraComponent;

    private int enabledFrame = -1;

    protected override void Update()
    {
        if (!cameraComponent.IsAlive() || !cameraComponent.enabled)
        {
            enabledFrame = -1;
            return;
        }

        // The frame a camera is on, it is drawn at the frame's end; the frame after, its picture stands.
        if (enabledFrame < 0)
        {
            enabledFrame = Time.frameCount;
        }
        else if (Time.frameCount > enabledFrame)
        {
            cameraComponent.enabled = false;
            enabledFrame = -1;
        }
    }
}
