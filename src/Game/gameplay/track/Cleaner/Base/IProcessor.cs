namespace ProjectSpecific.LevelSystem.Cleaner.Core.Base;

/// <summary>Switches one kind of container on and off as the player's car moves along the track.</summary>
public abstract class IProcessor
{
    /// <summary>One frame's work with the player's share of the track; <paramref name="range"/> is handed on but not used.</summary>
    public abstract void Process(Vector2 range, double playerPercent);

    /// <summary>Switches back on every container culled behind the player at or beyond <paramref name="percent"/>.</summary>
    public abstract void EnableAfter(double percent);
}
