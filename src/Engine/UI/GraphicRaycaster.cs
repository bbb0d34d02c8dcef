namespace Brakkel.Engine;

/// <summary>
/// Lets the pointer hit the graphics of its canvas (and the canvases below it). A canvas without one is
/// only drawn: touches pass through it to whatever is below, and to the game.
/// </summary>
[RequireComponent(typeof(Canvas))]
public sealed class GraphicRaycaster : Behaviour
{
    [SerializeField]
    private bool ignoreReversedGraphicsValue = true;

    /// <summary>Graphics turned to face away from the screen are not hit.</summary>
    public bool ignoreReversedGraphics
    {
        get => ignoreReversedGraphicsValue;
        set => ignoreReversedGraphicsValue = value;
    }
}
