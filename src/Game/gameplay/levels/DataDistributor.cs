using TolvaricLab.Reactive;
using TolvaricLab.Reactive.ReactiveStored;

namespace Tolvaric.SDK.Systems;

/// <summary>
/// The toolkit's holder of the level progress values and a coin counter of its own, made together on first
/// use. It shares keys with <see cref="Tolvaric.Brakkel.Data.DataSystem"/> but not change events: a subscriber
/// here is not told of an assignment made there, and the two coin counters are separate numbers.
/// </summary>
public static class DataDistributor
{
    static DataDistributor()
    {
        CurrentLevel = new ReactiveStoredString(string.Empty, "CurrentLevel");
        PassedLevelsCount = new ReactiveStoredInt(0, "PassedLevelsCount");
        LevelsLoop = new ReactiveStoredInt(0, "LevelsLoop");
        LevelContinuation = new ReactiveStoredInt(0, "LevelContinuation");
        SavedCoins = new ReactiveStoredInt(0, "SavedCoins");
        CurrentCoins = new ReactiveInt(0);
    }

    /// <summary>The scene name of the current level; empty before the first level.</summary>
    public static ReactiveStoredString CurrentLevel { get; }

    public static ReactiveStoredInt PassedLevelsCount { get; }

    public static ReactiveStoredInt LevelsLoop { get; }

    public static ReactiveStoredInt LevelContinuation { get; }

    public static ReactiveStoredInt SavedCoins { get; }

    public static ReactiveInt CurrentCoins { get; }

    public static bool CanCollectCoins { get; set; } = true;
}
