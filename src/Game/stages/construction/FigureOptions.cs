/// <summary>
/// What sets one figure on foot apart from another: its speed, its body, its pile and whether track obstacles
/// stop it. The defaults are the block figure's, about 1.6 units tall.
/// </summary>
public sealed class FigureOptions
{
    /// <summary>Running speed, units per second; the movement preset's own when null.</summary>
    public float? Speed { get; init; }

    /// <summary>The size of the body's box, which stands on the figure's feet.</summary>
    public Vector3 BodySize { get; init; } = new(0.6f, 1.6f, 0.5f);

    public PileOptions Pile { get; init; } = new();

    /// <summary>Whether the figure notices track obstacles it runs into, as a figure on foot in the race does.</summary>
    public bool HitsObstacles { get; init; }
}
