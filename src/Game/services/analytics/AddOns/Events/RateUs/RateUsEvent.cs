/*
 * Maps a rating prompt's reason and result to event parameters. Report returns before
 * PrepareParameters for this record type, so the mapping takes effect only when that method is
 * called directly.
 */
using Tolvaric.SDK.Analytics.Runtime.Core.Event;

namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.RateUs;

/// <summary>"rate_us": in the catalogue, but the event base lets no record of it through.</summary>
public class RateUsEvent : AnalyticsEventBase<RateUsEventData>
{
    /// <summary>
    /// A reason added to the enumeration needs its text here too, because the parameters are built
    /// from this table.
    /// </summary>
    private readonly EventTextTable<RateUsShowReasonType> reasons = new(new()
    {
        [RateUsShowReasonType.None] = "none",
        [RateUsShowReasonType.NewVersion] = "new_version",
        [RateUsShowReasonType.NewPlayer] = "new_player",
    });

    public RateUsEvent(Action<string, OrderedDictionary<string, object>, bool> sendEvent)
        : base(sendEvent)
    {
    }

    public override bool IsForcePush => false;

    public override string EventKey => "rate_us";

    public override OrderedDictionary<string, object> PrepareParameters(RateUsEventData data) => new()
    {
        ["show_reason"] = reasons[data.ShowReason],
        ["rate_result"] = data.RateResult,
    };
}
