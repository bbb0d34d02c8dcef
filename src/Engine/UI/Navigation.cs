namespace Brakkel.Engine;

/// <summary>How keys and pads move the selection away from a control: not at all, by position, or to named neighbours.</summary>
[Serializable]
public struct Navigation
{
    public Mode mode;

    /// <summary>With horizontal or vertical modes, stepping off one end comes back at the other.</summary>
    public bool wrapAround;

    public Selectable? selectOnUp;
    public Selectable? selectOnDown;
    public Selectable? selectOnLeft;
    public Selectable? selectOnRight;

    /// <summary>The ways the selection may move.</summary>
    [Flags]
    public enum Mode
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Automatic = 3,
        Explicit = 4,
    }

    public static Navigation defaultNavigation => new() { mode = Mode.Automatic };
}
