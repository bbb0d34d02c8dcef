/*
 * Maps a start-up step and a first-start flag to event parameters. Report stops this record type
 * before PrepareParameters runs, so the force flag below has no effect through that path.
 */
using Tolvaric.SDK.Analytics.Runtime.Core.Event;

namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.Technical;

/// <summary>"technical": in the catalogue, but the event base lets no record of it through.</summary>
public class TechnicalEvent : AnalyticsEventBase<TechnicalEventData>
{
    /// <summary>
    /// The number in each text follows the member's name, not its enumeration value:
    /// Step1_DataDistributor has the value 3 but gives "01_data_distributor". Reordering the
    /// enumeration therefore leaves these texts unchanged.
    /// </summary>
    private readonly EventTextTable<TechnicalStepType> steps = new(new()
    {
        [TechnicalStepType.None] = "none",
        [TechnicalStepType.Step2_TimerDistributor] = "02_timer_distributor",
        [TechnicalStepType.Step1_DataDistributor] = "01_data_distributor",
        [TechnicalStepType.Step3_LevelChanger] = "03_level_changer",
        [TechnicalStepType.Step4_InitialSceneBuilder] = "04_initial_scene_builder",
        [TechnicalStepType.Step5_AnalyticsManager] = "05_analytics_manager",
        [TechnicalStepType.Step6_IAPManager] = "06_iap_manager",
        [TechnicalStepType.Step7_AdManager] = "07_ad_manager",
    });

    public TechnicalEvent(Action<string, OrderedDictionary<string, object>, bool> sendEvent)
        : base(sendEvent)
    {
    }

    public override bool IsForcePush => true;

    public override string EventKey => "technical";

    public override OrderedDictionary<string, object> PrepareParameters(TechnicalEventData data) => new()
    {
        ["step_name"] = steps[data.StepType],
        ["first_start"] = EventParameters.Flag(data.FirstStart),
    };
}
