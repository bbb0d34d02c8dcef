namespace Brakkel.Engine;

/// <summary>
/// Activates the analytics stand-in with its settings when the component wakes (put it on a lasting object).
/// The API key can come from an environment variable named in the scene, so that no key is kept in scene data.
/// </summary>
public sealed class AnalyticsActivator : Behaviour
{
    [SerializeField]
    private AnalyticsSettings? settingsValue;

    public AnalyticsSettings? settings
    {
        get => settingsValue;
        set => settingsValue = value;
    }

    /// <summary>The environment variable whose value becomes the settings' API key when the component wakes; empty: the settings' own key.</summary>
    public string apiKeyVariable = string.Empty;

    internal override void OnEngineAwake()
    {
        if (settingsValue is null)
        {
            Debug.LogWarning("Analytics is not activated: the activator has no settings.", this);
            return;
        }

        if (!string.IsNullOrEmpty(apiKeyVariable))
        {
            settingsValue.apiKey = Environment.GetEnvironmentVariable(apiKeyVariable) ?? string.Empty;
        }

        Analytics.Activate(settingsValue);
    }
}
