namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.Technical;

public enum TechnicalStepType
{
    None = 0,

    /// <summary>Has no text in the event's table: a record with it cannot be sent.</summary>
    Step1_InitStart = 1,
    Step2_TimerDistributor = 2,
    Step1_DataDistributor = 3,
    Step3_LevelChanger = 4,
    Step4_InitialSceneBuilder = 5,
    Step5_AnalyticsManager = 6,
    Step6_IAPManager = 7,
    Step7_AdManager = 8,
}
