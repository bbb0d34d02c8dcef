using System.Collections;
using TolvaricLab.Utility.Singleton;

namespace TolvaricLab.Utility;

/// <summary>Runs, stops and delays routines for code that is not itself a component; it outlives scene loads.</summary>
public class RoutineRunner : SSingleton<RoutineRunner>
{
    /// <summary>Set once the runner is destroyed, after which stopping a routine does nothing.</summary>
    public bool applicationIsQuitting;

    public Coroutine? Run(IEnumerator routine) => StartCoroutine(routine);

    /// <summary>Stops the routine and clears the caller's reference to it.</summary>
    public void Stop(ref Coroutine? routine)
    {
        if (routine is null || applicationIsQuitting)
        {
            return;
        }

        StopCoroutine(routine);
        routine = null;
    }

    public void Stop(Coroutine? routine)
    {
        if (routine is null || applicationIsQuitting)
        {
            return;
        }

        StopCoroutine(routine);
    }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of real or scaled time.</summary>
    public Coroutine? Invoke(Action action, float delay, bool isRealtime) => StartCoroutine(InvokeAfter(action, delay, isRealtime));

    protected override void Awake()
    {
        base.Awake();
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>
    /// Leaves the instance and the holder registered: routines stopped from other objects' destruction hooks
    /// while the application quits must find the runner and do nothing.
    /// </summary>
    protected override void OnDestroy()
    {
        Debug.Log($"{nameof(RoutineRunner)} {name} was destroyed", this);
        applicationIsQuitting = true;
    }

    private static IEnumerator InvokeAfter(Action action, float delay, bool isRealtime)
    {
        yield return isRealtime ? new WaitForSecondsRealtime(delay) : new WaitForSeconds(delay);
        action();
    }
}
