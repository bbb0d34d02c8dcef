/*
 * Turns a started level's record into its analytics event, using the shared level parameters
 * alone. Report prepares the map and passes it on with the force flag, which makes the AppMetrica
 * sink flush its buffer straight after queuing the event.
 */
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.CustomEnums;
using Tolvaric.SDK.Analytics.Runtime.Core.Event;

namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelStart;

/// <summary>"level_start", sent at once.</summary>
public class LevelStartEvent : AnalyticsEventBase<LevelStartEventData>
{
    private readonly LevelEventParameters level = new();

    public LevelStartEvent(Action<string, OrderedDictionary<string, object>, bool> sendEvent)
        : base(sendEvent)
    {
    }

    public override bool IsForcePush => true;

    public override string EventKey => "level_start";

    public override OrderedDictionary<string, object> PrepareParameters(LevelStartEventData data) => level.Prepare(data);
}
