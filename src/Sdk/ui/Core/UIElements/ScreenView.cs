namespace TolvaricLab.UIBuilder.Core.UIElements;

/// <summary>A full-screen view, listed in the <see cref="UIManager"/> and shown and hidden by its type.</summary>
public class ScreenView : View
{
    /// <summary>Skipped by the manager's show and hide operations (still found by <see cref="UIManager.GetWindow{T}"/>).</summary>
    public bool Ignore;

    /// <summary>Shown at once when the UI is initialised.</summary>
    public bool ShowOnInit;

    /// <summary>Authoring: screens show themselves through the manager from here.</summary>
    public virtual void TestShow()
    {
    }
}
