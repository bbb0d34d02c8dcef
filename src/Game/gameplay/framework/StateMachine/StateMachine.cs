using System.Globalization;

namespace Tolvaric.SDK.GameplayFramework.Core.StateMachine;

/// <summary>
/// A finite-state machine keyed by the values of <typeparamref name="T"/>: an action per state, an optional
/// action per transition, and a change event. Misuse is one error line and the machine stays usable.
/// </summary>
public class StateMachine<T> : IStateMachine
    where T : struct, Enum
{
    private readonly Dictionary<(T From, T To), Action?> transitions = new();
    private readonly Dictionary<T, Action> states = new();
    private Enum? currentState;

    public event Action<T> OnStateChangedEvent = static _ => { };

    public virtual Enum? CurrentState
    {
        get => currentState;
        protected set
        {
            if (value is not T state)
            {
                return;
            }

            currentState = state;
            OnStateChangedEvent(state);
        }
    }

    /// <summary>Runs the current state's action; a failure is logged and the machine goes on.</summary>
    public virtual void Execute()
    {
        if (currentState is not T state)
        {
            return;
        }

        try
        {
            states[state]();
        }
        catch (Exception e)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Error occurs during executing: {0}", e.Message));
        }
    }

    /// <summary>Registers a state's action; a state registered twice keeps its first action.</summary>
    public virtual void AddState(Enum state, Action action)
    {
        if (state is not T key)
        {
            return;
        }

        if (!states.TryAdd(key, action))
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0} already exist", key));
        }
    }

    public virtual bool RequestChangeState(Enum state)
    {
        if (state is not T next || currentState is not T current)
        {
            return false;
        }

        if (!transitions.ContainsKey((current, next)))
        {
            return false;
        }

        ChangeState(current, next);
        return true;
    }

    public virtual bool HasTransition(Enum state)
        => state is T next && currentState is T current && transitions.ContainsKey((current, next));

    public virtual void SetStartState(Enum state)
    {
        if (state is not T start)
        {
            return;
        }

        if (states.ContainsKey(start))
        {
            CurrentState = start;
        }
        else
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "FSM doesn't contain {0} ", start));
        }
    }

    /// <summary>Registers a transition; a pair registered twice keeps its first action.</summary>
    public virtual void AddTransition(Enum startState, Enum endState, Action? action)
    {
        if (startState is not T from || endState is not T to)
        {
            return;
        }

        if (!transitions.TryAdd((from, to), action))
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Transition from {0} to {1} already exists", from, to));
        }
    }

    public virtual void RemoveTransition(Enum startState, Enum endState)
    {
        if (startState is not T from || endState is not T to)
        {
            return;
        }

        if (!transitions.Remove((from, to)))
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "FSM doesn't contain transition from {0} to {1}", from, to));
        }
    }

    private void ChangeState(T current, T next)
    {
        transitions[(current, next)]?.Invoke();
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Transition from {0} to {1} (time:{2})", current, next, Time.realtimeSinceStartup));
        CurrentState = next;
    }
}
