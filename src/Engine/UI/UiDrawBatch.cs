namespace Brakkel.Engine;

/// <summary>A canvas's run of items in the draw list, with what orders it among canvases.</summary>
internal struct UiDrawBatch
{
    public Canvas Canvas;
    public int Start;
    public int Count;
    public int ModeRank;
    public float Distance;
    public int Order;
    public int Sequence;

    /// <summary>Whether this batch draws before another: world, then camera (far first), then overlays, each by order.</summary>
    public readonly bool DrawsBefore(in UiDrawBatch other)
    {
        if (ModeRank != other.ModeRank)
        {
            return ModeRank < other.ModeRank;
        }

        if (ModeRank == 1 && Distance != other.Distance)
        {
            return Distance > other.Distance;
        }

        if (Order != other.Order)
        {
            return Order < other.Order;
        }

        return Sequence < other.Sequence;
    }
}
