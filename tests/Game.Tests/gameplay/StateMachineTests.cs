/*
 * Exercises a state machine keyed by enum values, both built in code and assembled from components
 * on one object. The machines built in code share one pattern: the change event and the actions
 * write to a single journal, so an assertion on the journal also fixes the order of callbacks.
 * Problems are read from the host's log instead, because misuse is reported there rather than
 * thrown. xUnit makes a new instance per test, so each test has its own host and log.
 */
using Tolvaric.SDK.GameplayFramework.Core.StateMachine;

namespace Brakkel.Game.Tests.gameplay;

public sealed class StateMachineTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private enum Mode
    {
        Idle,
        Run,
        Jump,
    }

    private enum Other
    {
        Foreign,
    }

    /// <summary>
    /// Jump is not registered here, which gives the tests a valid enum value that the machine does
    /// not know.
    /// </summary>
    private static (StateMachine<Mode> Machine, List<string> Journal) Machine()
    {
        var journal = new List<string>();
        var m = new StateMachine<Mode>();
        m.OnStateChangedEvent += s => journal.Add("changed:" + s);
        m.AddState(Mode.Idle, () => journal.Add("idle"));
        m.AddState(Mode.Run, () => journal.Add("run"));
        return (m, journal);
    }

    [Fact]
    public void Changes_follow_registered_transitions_and_log_them()
    {
        var (m, journal) = Machine();
        m.AddTransition(Mode.Idle, Mode.Run, () => journal.Add("idle->run"));
        m.AddTransition(Mode.Run, Mode.Idle, null);
        m.SetStartState(Mode.Idle);

        // No transition from Idle to Jump was added, so the request returns false and adds nothing
        // to the journal.
        Assert.False(m.RequestChangeState(Mode.Jump));
        Assert.True(m.RequestChangeState(Mode.Run));
        m.Execute();
        Assert.True(m.RequestChangeState(Mode.Idle));

        // Entering a state raises the event but does not run its action: "run" comes from Execute
        // alone, and "idle" is absent. A transition's callback runs before the event for the new
        // state.
        Assert.Equal(["changed:Idle", "idle->run", "changed:Run", "run", "changed:Idle"], journal);
        Assert.Equal(Mode.Idle, m.CurrentState);
        // The start and the refused request write no such line, which leaves the two successful
        // changes.
        Assert.Equal(2, host.Log.Entries.Count(e => e.Message.StartsWith("Transition from ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Misuse_is_one_error_line_each_and_first_registrations_win()
    {
        var (m, journal) = Machine();
        m.AddState(Mode.Idle, () => journal.Add("second idle"));
        m.AddTransition(Mode.Idle, Mode.Run, () => journal.Add("first"));
        m.AddTransition(Mode.Idle, Mode.Run, () => journal.Add("second"));
        m.RemoveTransition(Mode.Run, Mode.Jump);
        m.SetStartState(Mode.Jump);
        // A failed start leaves the current state null, and the machine can still be started
        // afterwards.
        Assert.Null(m.CurrentState);

        m.SetStartState(Mode.Idle);
        m.Execute();
        m.RequestChangeState(Mode.Run);

        Assert.Equal(["changed:Idle", "idle", "first", "changed:Run"], journal);
        Assert.Equal(
            ["Idle already exist", "Transition from Idle to Run already exists", "FSM doesn't contain transition from Run to Jump", "FSM doesn't contain Jump "],
            host.Log.Errors.Select(e => e.Message));
    }

    [Fact]
    public void Foreign_values_are_ignored_and_a_state_without_action_is_a_logged_error()
    {
        var m = new StateMachine<Mode>();
        m.AddState(Other.Foreign, () => { });
        m.AddTransition(Mode.Idle, Other.Foreign, null);
        // The query takes only a target and looks from the current state; the component test below
        // gets true for Run while in Idle.
        Assert.False(m.HasTransition(Mode.Idle));
        Assert.False(m.RequestChangeState(Mode.Idle));
        Assert.Empty(host.Log.Errors);

        // Execute catches the exception and logs its message, so the call below does not throw.
        m.AddState(Mode.Idle, () => throw new InvalidOperationException("broken"));
        m.SetStartState(Mode.Idle);
        m.Execute();
        Assert.Equal("Error occurs during executing: broken", host.Log.Errors.Single().Message);
    }

    private sealed class IdleState : FsmBehaviourState<Mode>
    {
        public int Updates;

        /// <summary>
        /// The transition list must already exist when OnInit is called. The entry names only its
        /// target, as the source is this state.
        /// </summary>
        public override void OnInit() => transitions!.Add(new StateTransition<Mode>(Mode.Run, null));

        public override void UpdateState() => Updates++;
    }

    private sealed class RunState : FsmBehaviourState<Mode>
    {
        public override void OnInit()
        {
        }

        public override void UpdateState()
        {
        }
    }

    [Fact]
    public void A_component_built_machine_takes_states_and_transitions_from_its_state_components()
    {
        var go = new GameObject("character");
        var fsm = go.AddComponent<FsmBehaviour>();
        // stateType is left at its default, which is Idle, the enum's zero value.
        var idle = go.AddComponent<IdleState>();
        var run = go.AddComponent<RunState>();
        run.stateType = Mode.Run;

        // The null entry is skipped, and the state after it is still registered.
        fsm.InitFSM<FsmBehaviourState<Mode>, Mode>([idle, null, run]);
        fsm.Fsm!.SetStartState(Mode.Idle);
        fsm.Fsm.Execute();

        Assert.Equal(1, idle.Updates);
        Assert.Same(fsm.Fsm, idle.fsm);
        Assert.True(fsm.Fsm.HasTransition(Mode.Run));
        Assert.True(fsm.Fsm.RequestChangeState(Mode.Run));
    }
}
