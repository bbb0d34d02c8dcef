using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Brakkel.Engine;

/// <summary>
/// The base of game code: override the hooks you need. Creation hook <see cref="Awake"/> the first time the
/// object is active, <see cref="OnEnable"/>/<see cref="OnDisable"/> as it turns on and off, <see cref="Start"/>
/// before its first frame hook, then <see cref="FixedUpdate"/> every physics step and <see cref="Update"/> and
/// <see cref="LateUpdate"/> every frame, and <see cref="OnDestroy"/> when it dies. Only hooks a type overrides
/// are called each frame.
/// </summary>
public abstract class ScriptBehaviour : Behaviour
{
    private static readonly ConcurrentDictionary<Type, HookMask> MaskCache = new();

    internal readonly int[] hookSlots = [-1, -1, -1];
    internal bool started;
    internal bool startQueued;
    private CancellationTokenSource? destroyTokenSource;

    [Flags]
    private enum HookMask
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
    }

    /// <summary>Cancelled when the behaviour is destroyed: pass it to frame-bound waits that belong to it.</summary>
    public CancellationToken destroyCancellationToken
    {
        get
        {
            destroyTokenSource ??= new CancellationTokenSource();
            if (IsDestroyed && !destroyTokenSource.IsCancellationRequested)
            {
                destroyTokenSource.Cancel();
            }

            return destroyTokenSource.Token;
        }
    }

    /// <summary>Starts a routine; its first stretch runs before this returns. The object must be active.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return StartRoutine(routine, null);
    }

    /// <summary>Starts a routine by the name of a method of this behaviour that returns one.</summary>
    public Coroutine? StartCoroutine(string methodName)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Debug.LogError($"Coroutine '{methodName}' couldn't be started: {GetType().Name} has no such routine.", this);
            return null;
        }

        return StartRoutine((IEnumerator)method.Invoke(this, null)!, methodName);
    }

    /// <summary>
    /// Stops <paramref name="running"/> and starts <paramref name="routine"/> in its place, as StopCoroutine and
    /// then StartCoroutine would, but on the same handle (for a routine started again and again, which would
    /// otherwise make a handle each time). The routine goes on from where its enumerator stands, so pass a new
    /// or rewound one. Without a handle of this behaviour's it is StartCoroutine.
    /// </summary>
    public Coroutine? RestartCoroutine(Coroutine? running, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (running is null || running.Owner != this || running.MethodName is not null || !CanRunRoutines)
        {
            StopCoroutine(running);
            return StartRoutine(routine, null);
        }

        return EngineContext.Current.Routines.Restart(running, routine, null);
    }

    public void StopCoroutine(Coroutine? routine) => EngineContext.Current.Routines.Stop(routine);

    public void StopCoroutine(IEnumerator routine) => EngineContext.Current.Routines.Stop(this, routine);

    public void StopCoroutine(string methodName) => EngineContext.Current.Routines.Stop(this, methodName);

    public void StopAllCoroutines() => EngineContext.Current.Routines.StopAll(this);

    /// <summary>Calls a method of this behaviour by name after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float time) => StartInvoke(methodName, time, -1f);

    /// <summary>Calls a method by name after a delay and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate) => StartInvoke(methodName, time, repeatRate);

    public void CancelInvoke() => EngineContext.Current.Routines.StopInvokes(this, null);

    public void CancelInvoke(string methodName) => EngineContext.Current.Routines.StopInvokes(this, methodName);

    public bool IsInvoking(string methodName) => EngineContext.Current.Routines.IsInvoking(this, methodName);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    protected internal virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    protected internal virtual void OnCollisionStay2D(Collision2D collision)
    {
    }

    protected internal virtual void OnCollisionExit2D(Collision2D collision)
    {
    }

    protected internal virtual void OnJointBreak(float breakForce)
    {
    }

    /// <summary>The run is ending in order (window closed, end of a headless run, a stop signal).</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    internal void InvokeStart() => Start();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal override void OnEngineAwake() => Awake();

    internal override void OnEngineEnable()
    {
        var hooks = EngineContext.Current.Hooks;
        var mask = MaskCache.GetOrAdd(GetType(), FindHooks);
        if ((mask & HookMask.FixedUpdate) != 0)
        {
            hooks.FixedUpdate.Add(this);
        }

        if ((mask & HookMask.Update) != 0)
        {
            hooks.Update.Add(this);
        }

        if ((mask & HookMask.LateUpdate) != 0)
        {
            hooks.LateUpdate.Add(this);
        }

        hooks.QueueStart(this);
        OnEnable();
    }

    internal override void OnEngineDisable()
    {
        var hooks = EngineContext.Current.Hooks;
        hooks.FixedUpdate.Remove(this);
        hooks.Update.Remove(this);
        hooks.LateUpdate.Remove(this);

        // Routines belong to the active object: they end when it goes inactive, not when only this is disabled.
        if (!owner.activeInHierarchyFlag || IsDestroyed)
        {
            StopAllCoroutines();
            CancelInvoke();
        }

        OnDisable();
    }

    internal override void OnEngineDestroy()
    {
        OnDestroy();
        CancelDestroyToken();
    }

    internal void CancelDestroyToken()
    {
        StopAllCoroutines();
        CancelInvoke();
        if (destroyTokenSource is { IsCancellationRequested: false })
        {
            destroyTokenSource.Cancel();
        }
    }

    private bool CanRunRoutines => !IsDestroyed && owner is not null && owner.activeInHierarchyFlag;

    private Coroutine? StartRoutine(IEnumerator routine, string? methodName)
    {
        if (!CanRunRoutines)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{name}' is inactive.", this);
            return null;
        }

        return EngineContext.Current.Routines.Start(this, routine, methodName);
    }

    private void StartInvoke(string methodName, float time, float repeatRate)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null)
        {
            Debug.LogError($"Trying to invoke method {GetType().Name}.{methodName} couldn't be called.", this);
            return;
        }

        StartRoutine(InvokeRoutine(method, time, repeatRate), RoutineScheduler.InvokePrefix + methodName);
    }

    private IEnumerator InvokeRoutine(MethodInfo method, float time, float repeatRate)
    {
        if (time > 0f)
        {
            yield return new WaitForSeconds(time);
        }

        do
        {
            method.Invoke(this, null);
            if (repeatRate < 0f)
            {
                yield break;
            }

            yield return new WaitForSeconds(repeatRate);
        }
        while (true);
    }

    private static HookMask FindHooks(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, nameof(FixedUpdate)))
        {
            mask |= HookMask.FixedUpdate;
        }

        if (Overrides(type, nameof(Update)))
        {
            mask |= HookMask.Update;
        }

        if (Overrides(type, nameof(LateUpdate)))
        {
            mask |= HookMask.LateUpdate;
        }

        return mask;
    }

    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(ScriptBehaviour);
    }
}
