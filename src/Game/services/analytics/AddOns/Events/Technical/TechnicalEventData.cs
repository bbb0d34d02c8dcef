/*
 * One start-up step and its first-start flag, for TechnicalEvent.
 */
namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.Technical;

public class TechnicalEventData
{
    public TechnicalStepType StepType { get; set; }

    public bool FirstStart { get; set; }
}
