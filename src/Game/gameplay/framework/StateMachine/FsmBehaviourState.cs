namespace Tolvaric.SDK.GameplayFramework.Core.StateMachine;

/// <summary>One state of a component-built machine: its action and the transitions it offers.</summary>
public abstract class FsmBehaviourState<T> : ScriptBehaviour
    where T : struct, Enum
{
    public T stateType;

    public T StateType => stateType;

    public IStateMachine? fsm { get; private set; }

    public List<StateTransition<T>>? transitions { get; private set; }

    public void Init(IStateMachine machine)
    {
        transitions = new List<StateTransition<T>>();
        fsm = machine;
        OnInit();
    }

    public abstract void OnInit();

    public abstract void UpdateState();
}
