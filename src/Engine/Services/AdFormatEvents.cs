namespace Brakkel.Engine;

/// <summary>The notifications of one ad format, each with the ad unit id; all are delivered on the loop, after the scripts' Update.</summary>
public sealed class AdFormatEvents
{
    internal AdFormatEvents(AdFormat format)
    {
        Format = format;
    }

    public AdFormat Format { get; }

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? Clicked;

    /// <summary>Rewarded ads only: the player earned the reward.</summary>
    public event Action<string, AdReward, AdInfo>? RewardReceived;

    internal void RaiseLoaded(string unit, AdInfo info) => Loaded?.Invoke(unit, info);

    internal void RaiseLoadFailed(string unit, AdError error) => LoadFailed?.Invoke(unit, error);

    internal void RaiseDisplayed(string unit, AdInfo info) => Displayed?.Invoke(unit, info);

    internal void RaiseDisplayFailed(string unit, AdError error, AdInfo info) => DisplayFailed?.Invoke(unit, error, info);

    internal void RaiseHidden(string unit, AdInfo info) => Hidden?.Invoke(unit, info);

    internal void RaiseClicked(string unit, AdInfo info) => Clicked?.Invoke(unit, info);

    internal void RaiseRewardReceived(string unit, AdReward reward, AdInfo info) => RewardReceived?.Invoke(unit, reward, info);
}
