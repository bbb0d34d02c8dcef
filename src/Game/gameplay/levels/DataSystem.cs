using TolvaricLab.Reactive;
using TolvaricLab.Reactive.ReactiveStored;

namespace Tolvaric.Brakkel.Data;

/// <summary>
/// The game's stored progress values and the run's coin counters, made together the first time any of them
/// is used (missing keys get their defaults then). <see cref="DataDistributor"/> keeps its own objects over
/// some of the same keys: both read the same entries, but each raises only its own change events.
/// </summary>
public static class DataSystem
{
    static DataSystem()
    {
        CurrentLevel = new ReactiveStoredString(string.Empty, "CurrentLevel");
        PassedLevelsCount = new ReactiveStoredInt(0, "PassedLevelsCount");
        LevelsLoop = new ReactiveStoredInt(0, "LevelsLoop");
        LevelContinuation = new ReactiveStoredInt(0, "LevelContinuation");
        SavedCoins = new ReactiveStoredInt(0, "SavedCoins");
        Wrenches = new ReactiveStoredInt(0, "Wrenches");
        CurrentCarID = new ReactiveStoredInt(-1, "CurrentCar");
        CurrentCoins = new ReactiveInt(0);
        CollectedCoins = new ReactiveInt(0);
    }

    /// <summary>The current level's scene name; the level manager goes through <see cref="Tolvaric.SDK.Systems.DataDistributor"/> instead.</summary>
    public static ReactiveStoredString CurrentLevel { get; }

    public static ReactiveStoredInt PassedLevelsCount { get; }

    public static ReactiveStoredInt LevelsLoop { get; }

    public static ReactiveStoredInt LevelContinuation { get; }

    /// <summary>Coins kept between runs.</summary>
    public static ReactiveStoredInt SavedCoins { get; }

    /// <summary>The shop currency.</summary>
    public static ReactiveStoredInt Wrenches { get; }

    /// <summary>The id of the selected shop car; -1 before any.</summary>
    public static ReactiveStoredInt CurrentCarID { get; }

    /// <summary>The coin total on show.</summary>
    public static ReactiveInt CurrentCoins { get; }

    /// <summary>Coins of the current race.</summary>
    public static ReactiveInt CollectedCoins { get; }

    public static bool CanCollectCoins { get; set; } = true;
}
