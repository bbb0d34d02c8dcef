using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.AddOns.UIComponentWrapper;

/// <summary>A view that hands out one component of its own, set when the view is built.</summary>
public class UIComponentWrapper<T> : View
    where T : Component
{
    public T? value;

    public T? Value => value;
}
