using TolvaricLab.Input;
using TolvaricLab.Utility.Singleton;

namespace TolvaricLab.Utility.Input;

/// <summary>Creates the pointer readers by reaching their singletons.</summary>
public class InputInitializer : NSSingleton<InputInitializer>
{
    /// <summary>The system reader and the touch reader; the engine's mouse is the first finger, so no mouse reader is needed.</summary>
    public void Init()
    {
        SystemInput.I.Init();
        InitTouchInput();
    }

    public void InitTouchInput() => TouchInput.I.Init();

    public void InitMouseInput() => PCInput.I.Init();

    public void SetOverUI(bool value) => TouchInput.I.IsOverUI = value;
}
