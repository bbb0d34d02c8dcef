using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelFinish;
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelStart;

namespace Tolvaric.SDK.Analytics.Runtime.Core.Event;

/// <summary>
/// A typed analytics event: it owns its key, whether it is sent at once, and how a record of type
/// <typeparamref name="T"/> becomes its ordered parameters.
/// </summary>
public abstract class AnalyticsEventBase<T>
{
    /// <summary>Where a prepared event goes: (key, parameters, send at once).</summary>
    public readonly Action<string, OrderedDictionary<string, object>, bool> SendEvent;

    protected AnalyticsEventBase(Action<string, OrderedDictionary<string, object>, bool> sendEvent)
    {
        SendEvent = sendEvent;
    }

    public abstract bool IsForcePush { get; }

    public abstract string EventKey { get; }

    /// <summary>A new parameter map for one report; throws when the record cannot be turned into parameters.</summary>
    public abstract OrderedDictionary<string, object> PrepareParameters(T data);

    public virtual void OnReported(T data)
    {
    }

    /// <summary>
    /// Sends the record's event. Only level start and level finish records go out; any other is dropped
    /// silently. A record that cannot be prepared, or a sink that fails, costs one error line and nothing is
    /// sent: the caller is in the middle of showing a screen and must carry on.
    /// </summary>
    public void Report(T data)
    {
        if (data is not (LevelFinishEventData or LevelStartEventData))
        {
            return;
        }

        string key = EventKey;
        try
        {
            var parameters = PrepareParameters(data);
            SendEvent(key, parameters, IsForcePush);
        }
        catch (Exception e)
        {
            Debug.LogError($"Analytics event '{key}' not sent: {e.Message}");
            return;
        }

        OnReported(data);
    }
}
