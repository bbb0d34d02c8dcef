/*
 * Turns a finished level's record into the parameters of its analytics event. The inherited Report
 * calls PrepareParameters, which takes the shared level parameters first and appends the outcome,
 * then hands the map to the send delegate. A record without a level name makes the preparation
 * throw, which Report logs instead of sending.
 */
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.CustomEnums;
using Tolvaric.SDK.Analytics.Runtime.Core.Event;

namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelFinish;

/// <summary>"level_finish": the level parameters, then the result, time, progress and continues; sent at once.</summary>
public class LevelFinishEvent : AnalyticsEventBase<LevelFinishEventData>
{
    private readonly LevelEventParameters level = new();

    private readonly EventTextTable<GameResultType> results = new(new()
    {
        [GameResultType.None] = "none",
        [GameResultType.Win] = "win",
        [GameResultType.Lose] = "lose",
        [GameResultType.Leave] = "leave",
    });

    public LevelFinishEvent(Action<string, OrderedDictionary<string, object>, bool> sendEvent)
        : base(sendEvent)
    {
    }

    public override bool IsForcePush => true;

    public override string EventKey => "level_finish";

    public override OrderedDictionary<string, object> PrepareParameters(LevelFinishEventData data)
    {
        // Prepare makes a new map on each call, so these Add calls meet no keys left from an
        // earlier report; a key repeated here would throw.
        var parameters = level.Prepare(data);
        parameters.Add("result", results[data.Result]);
        parameters.Add("time", data.Time);
        parameters.Add("progress", data.Progress);
        parameters.Add("continue", data.Continue);
        return parameters;
    }
}
