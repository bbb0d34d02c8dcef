namespace Tolvaric.SDK.GameplayFramework.Core.StateMachine;

/// <summary>A state machine over one enumeration's values; values of other enumerations are ignored.</summary>
public interface IStateMachine
{
    Enum? CurrentState { get; }

    void Execute();

    void AddState(Enum state, Action action);

    bool RequestChangeState(Enum state);

    bool HasTransition(Enum state);

    void SetStartState(Enum state);

    void AddTransition(Enum startState, Enum endState, Action? action);

    void RemoveTransition(Enum startState, Enum endState);
}
