using Tolvaric.SDK.Analytics.Runtime.Core.Event;

namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.CustomEnums;

/// <summary>The seven level parameters, in their sending order, with the texts of their enumerations.</summary>
public sealed class LevelEventParameters
{
    private readonly EventTextTable<LevelDiffType> diffs = new(new()
    {
        [LevelDiffType.None] = "none",
        [LevelDiffType.Easy] = "easy",
        [LevelDiffType.Normal] = "normal",
        [LevelDiffType.Hard] = "hard",
    });

    private readonly EventTextTable<LevelType> types = new(new()
    {
        [LevelType.Level] = "level",
    });

    /// <summary>A new map holding the level parameters; throws when the record has no level name.</summary>
    public OrderedDictionary<string, object> Prepare(LevelEventData data)
    {
        if (string.IsNullOrEmpty(data.LevelName))
        {
            throw new InvalidOperationException("the level name is missing");
        }

        return new OrderedDictionary<string, object>
        {
            ["level_number"] = data.LevelNumber,
            ["level_name"] = data.LevelName.ToLowerInvariant(),
            ["level_count"] = data.LevelCount,
            ["level_diff"] = diffs[data.LevelDiff],
            ["level_loop"] = data.LevelLoop,
            ["level_random"] = EventParameters.Flag(data.LevelRandom),
            ["level_type"] = types[data.LevelType],
        };
    }
}
