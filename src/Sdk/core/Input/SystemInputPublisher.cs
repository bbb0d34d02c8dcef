using TolvaricLab.Utility.Singleton;

namespace TolvaricLab.Utility.Input;

/// <summary>Raises a system click at every release of the pointer, over the UI or not, while enabled.</summary>
public class SystemInputPublisher : NSSingleton<SystemInputPublisher>
{
    public Action? onClick = static () => { };

    public bool enable;

    public void SetEnabled(bool value) => enable = value;

    public void AddOnClickListener(Action listener) => onClick += listener;

    public void RemoveOnClickListener(Action listener) => onClick -= listener;

    public void PublishClick()
    {
        if (enable)
        {
            onClick?.Invoke();
        }
    }

    public void Clear() => onClick = static () => { };
}
