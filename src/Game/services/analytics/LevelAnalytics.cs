using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.CustomEnums;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelFinish;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelStart;
using Tolvaric.SDK.Analytics.Runtime.Core;
using Tolvaric.SDK.LevelsDistribution.Data;
using Tolvaric.SDK.Systems;

/// <summary>
/// The level start and level finish reports the craft and finish screens make for the current level. Both
/// are skipped when there is no level manager or no current level; a finish carries no result, time,
/// progress or continues.
/// </summary>
public static class LevelAnalytics
{
    public static void ReportLevelStart()
    {
        if (CurrentLevel() is { } level)
        {
            AnalyticsManager.LevelStartEvent.Report(Fill(new LevelStartEventData(), level));
        }
    }

    public static void ReportLevelFinish()
    {
        if (CurrentLevel() is { } level)
        {
            AnalyticsManager.LevelFinishEvent.Report(Fill(new LevelFinishEventData(), level));
        }
    }

    private static LevelData? CurrentLevel()
    {
        var manager = LevelManager.I;
        return manager.IsAlive() ? manager.current : null;
    }

    private static T Fill<T>(T data, LevelData level)
        where T : LevelEventData
    {
        data.LevelNumber = level.number;
        data.LevelName = level.name;
        data.LevelCount = -1;
        data.LevelDiff = LevelDiffType.Normal;
        data.LevelLoop = -1;
        data.LevelRandom = false;
        data.LevelType = LevelType.Level;
        return data;
    }
}
