using TolvaricLab.GameCore.Manager;

namespace ProjectSpecific.LevelSystem.Cleaner.Core;

/// <summary>
/// The level's culler of track content by distance from the player. For now it culls nothing: the race camera
/// can already hand it the finish's re-enable and switch it off.
/// </summary>
public class LevelCleaner : SingleManager<LevelCleaner>
{
    public override void Init()
    {
    }

    /// <summary>Switches back on what was culled behind the player at or beyond <paramref name="percent"/> of the track.</summary>
    public void EnableAfter(double percent)
    {
    }
}
