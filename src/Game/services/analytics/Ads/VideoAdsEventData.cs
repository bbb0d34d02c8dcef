using Tolvaric.SDK.ADS.Runtime.Core;

namespace Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;

/// <summary>The four properties every video-ad record carries; <typeparamref name="TResult"/> is its event's own result.</summary>
public abstract class VideoAdsEventData<TResult>
    where TResult : struct, Enum
{
    public AdType AdType { get; set; }

    public AdPlacement Placement { get; set; }

    public TResult Result { get; set; }

    public bool Connection { get; set; }
}
