using TolvaricLab.Utility.Singleton;
using PointerInput = Brakkel.Engine.Input;

namespace TolvaricLab.Utility.Input;

/// <summary>Publishes a system click at every release of mouse button 0 or end of the first touch.</summary>
public class SystemInput : SSingleton<SystemInput>
{
    public void Init()
    {
    }

    protected override void Update()
    {
        if (PointerInput.GetMouseButtonUp(0) || (PointerInput.touchCount > 0 && PointerInput.GetTouch(0).phase == TouchPhase.Ended))
        {
            SystemInputPublisher.I.PublishClick();
        }
    }
}
