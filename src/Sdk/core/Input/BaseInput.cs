using TolvaricLab.Utility.Singleton;

namespace TolvaricLab.Utility.Input;

/// <summary>A pointer reader: it hands recognised gestures to the gameplay publisher unless the gesture began over the UI.</summary>
public abstract class BaseInput<T> : SSingleton<T>
    where T : BaseInput<T>
{
    protected bool isOverUI;

    public bool IsOverUI
    {
        get => isOverUI;
        set => isOverUI = value;
    }

    public abstract void Init();

    public void OnClick()
    {
        if (!isOverUI)
        {
            GameplayInputPublisher.I.PublishClick();
        }
    }

    public void OnDragStart(Vector3 start, Vector3 end)
    {
        if (!isOverUI)
        {
            GameplayInputPublisher.I.PublishDragStart(start, end);
        }
    }

    public void OnDrag(Vector3 start, Vector3 end)
    {
        if (!isOverUI)
        {
            GameplayInputPublisher.I.PublishDrag(start, end);
        }
    }

    public void OnDragEnd(Vector3 start, Vector3 end)
    {
        if (!isOverUI)
        {
            GameplayInputPublisher.I.PublishDragEnd(start, end);
        }
    }

    /// <summary>Whether a pointer is over the UI; a scene without an event system container reads as not over it, with an error line.</summary>
    protected static bool PointerOverUI(int pointerId)
    {
        var container = EventSystemContainer.I;
        if (!container.IsAlive())
        {
            Debug.LogError("No EventSystemContainer in the scene: the press counts as not over the UI");
            return false;
        }

        return container.IsPointerOverUI(pointerId);
    }

    protected static Vector3 ScreenFraction(Vector2 pixels) => new(pixels.X / Screen.width, pixels.Y / Screen.height, 0f);
}
