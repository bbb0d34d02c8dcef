namespace Tolvaric.SDK.ADS.Runtime.Core.Listeners;

/// <summary>Something that follows a command's loading; nothing implements it.</summary>
public interface ICanListenAdCommandLoading
{
    void OnAdStartLoading();

    void OnAdLoadingProgress(float totalDuration, float remainingDuration, float progress01);

    void OnLoadingExpired(bool result);
}
