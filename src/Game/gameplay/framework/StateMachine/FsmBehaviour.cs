namespace Tolvaric.SDK.GameplayFramework.Core.StateMachine;

/// <summary>A component that builds a state machine from state components; the machine is driven from outside.</summary>
public class FsmBehaviour : ScriptBehaviour
{
    public IStateMachine? Fsm { get; protected set; }

    /// <summary>Makes a machine, initialises every state component, then registers their states and transitions.</summary>
    public void InitFSM<TState, T>(TState?[] states)
        where TState : FsmBehaviourState<T>
        where T : struct, Enum
    {
        Fsm = new StateMachine<T>();
        foreach (var state in states)
        {
            state?.Init(Fsm);
        }

        foreach (var state in states)
        {
            if (state is null)
            {
                continue;
            }

            Fsm.AddState(state.StateType, state.UpdateState);
            ConnectTransitions<T>(state);
        }
    }

    public void ConnectTransitions<T>(FsmBehaviourState<T> state)
        where T : struct, Enum
    {
        if (state.transitions is null || Fsm is null)
        {
            return;
        }

        foreach (var transition in state.transitions)
        {
            Fsm.AddTransition(state.StateType, transition.toState, transition.action);
        }
    }
}
