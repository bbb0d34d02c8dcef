namespace Tolvaric.SDK.GameplayFramework.Core.StateMachine;

/// <summary>A transition a state component offers: the state it leads to and what runs on the way.</summary>
public class StateTransition<T>(T toState, Action? action)
    where T : struct, Enum
{
    public T toState = toState;
    public Action? action = action;
}
