using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Scripts.UIOstrev;

/// <summary>
/// The screen shown during the race. For now it only remembers what the player's racing controller tells it
/// (the detail counter, its icon and the track progress); the HUD gives it its counter, bar and pop-ups.
/// </summary>
public class RaceScreen : ScreenView
{
    /// <summary>The count last shown; -1 before the first.</summary>
    public int detailCount = -1;

    /// <summary>The maximum last set; -1 before the first.</summary>
    public int maxDetails = -1;

    public float PlayerProgress { get; private set; }

    /// <summary>The counter's icon is the car (true) or the helmet of the driver on foot (false).</summary>
    public bool ShowsCar { get; private set; } = true;

    /// <summary>The counts shown with their animation, in order.</summary>
    public List<int> AnimatedCounts { get; } = new();

    /// <summary>The pop-ups asked for, as (before, after).</summary>
    public List<(int Before, int After)> Popups { get; } = new();

    public void SetMaxDetailsCount(int value) => maxDetails = value;

    public void SetDetailsCount(int value)
    {
        detailCount = value;
        AnimatedCounts.Add(value);
    }

    public void SetDetailsCountImmediate(int value) => detailCount = value;

    public void ShowCarInCounter() => ShowsCar = true;

    public void ShowHelmetInCounter() => ShowsCar = false;

    public void SetPlayerProgress(float value) => PlayerProgress = value;

    public void AddDetail(int before, int after) => Popups.Add((before, after));
}
