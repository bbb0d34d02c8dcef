namespace Brakkel.Engine;

/// <summary>Activates the analytics stand-in with its settings when the component wakes (put it on a lasting object).</summary>
public sealed class AnalyticsActivator : Behaviour
{
    [SerializeField]
    private AnalyticsSettings? settingsValue;

    public AnalyticsSettings? settings
    {
        get => settingsValue;
        set => settingsValue = value;
    }

    internal override void OnEngineAwake()
    {
        if (settingsValue is null)
        {
            Debug.LogWarning("Analytics is not activated: the activator has no settings.", this);
            return;
        }

        Analytics.Activate(settingsValue);
    }
}
