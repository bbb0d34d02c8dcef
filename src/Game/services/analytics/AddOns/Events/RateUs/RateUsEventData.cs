/*
 * One rating prompt's reason and result, read by RateUsEvent.
 */
namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.RateUs;

public class RateUsEventData
{
    public RateUsShowReasonType ShowReason { get; set; }

    public int RateResult { get; set; }
}
