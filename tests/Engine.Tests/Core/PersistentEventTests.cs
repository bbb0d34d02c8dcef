/*
 * Checks events that keep a list of stored listeners, each a target object plus a method name,
 * next to plain callbacks added in code. The tests invoke an event and read the Calls list of each
 * Receiver to see which methods ran, with what arguments and in what order. Failures are read from
 * the host's error log, because a bad listener must not stop the rest. Sender holds its events as
 * component fields, so that instantiating its object copies them.
 */
namespace Brakkel.Engine.Tests.Core;

public sealed class PersistentEventTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The methods differ in parameter count and types, so each fits only an event with matching
    /// arguments. Calls belongs to the instance, which lets a test tell the original, the copy and
    /// an outside target apart.
    /// </summary>
    public sealed class Receiver : ScriptBehaviour
    {
        public List<string> Calls = new();

        public void Ring() => Calls.Add("ring");

        public void Count(int n) => Calls.Add("count " + n);

        public void Pair(string a, float b) => Calls.Add($"pair {a} {b}");

        private void Quiet() => Calls.Add("quiet");
    }

    public sealed class Sender : ScriptBehaviour
    {
        public PersistentEvent Pressed = new();
        public PersistentEvent<int> Counted = new();
    }

    [Fact]
    public void Stored_listeners_are_called_by_name_with_up_to_two_arguments_in_order_even_private_ones()
    {
        var receiver = new GameObject("R").AddComponent<Receiver>();
        var none = new PersistentEvent();
        none.AddPersistentListener(receiver, nameof(Receiver.Ring));
        // Written as a string because Quiet is private and nameof cannot reach it from here. The
        // event finds it by name all the same.
        none.AddPersistentListener(receiver, "Quiet");
        var one = new PersistentEvent<int>();
        one.AddPersistentListener(receiver, nameof(Receiver.Count));
        var two = new PersistentEvent<string, float>();
        two.AddPersistentListener(receiver, nameof(Receiver.Pair));
        var coded = new List<string>();
        // A coded callback on the same event gets the same two arguments as the stored one, here
        // "x" and 1.5, joined to "x1.5".
        two.AddListener((a, b) => coded.Add(a + b));

        none.Invoke();
        one.Invoke(7);
        two.Invoke("x", 1.5f);

        Assert.Equal(["ring", "quiet", "count 7", "pair x 1.5"], receiver.Calls);
        Assert.Equal(["x1.5"], coded);
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData(PersistentCallState.RuntimeOnly, true)]
    [InlineData(PersistentCallState.EditorAndRuntime, true)]
    [InlineData(PersistentCallState.EditorOnly, false)]
    [InlineData(PersistentCallState.Off, false)]
    public void The_call_state_says_whether_the_game_calls_a_listener(PersistentCallState state, bool called)
    {
        var receiver = new GameObject("R").AddComponent<Receiver>();
        var e = new PersistentEvent();
        // The returned index is the handle for reading or changing this listener's state later.
        int index = e.AddPersistentListener(receiver, nameof(Receiver.Ring));
        e.SetPersistentListenerState(index, state);

        e.Invoke();

        Assert.Equal(called, receiver.Calls.Count == 1);
        Assert.Equal(state, e.GetPersistentListenerState(index));
    }

    [Fact]
    public void A_missing_method_or_a_wrong_signature_is_an_error_line_a_throw_is_logged_and_the_rest_still_run()
    {
        var receiver = new GameObject("R").AddComponent<Receiver>();
        var dead = new GameObject("Dead").AddComponent<Receiver>();
        // The engine object is dead, but the C# reference still works, so its Calls list can be
        // read at the end to show that it was not called.
        Object.DestroyImmediate(dead.gameObject);
        var e = new PersistentEvent<int>();
        e.AddPersistentListener(receiver, "Vanished");
        // Ring exists but takes no argument. The lookup includes the event's int, so it fails as
        // Ring(Int32), just like a name that does not exist.
        e.AddPersistentListener(receiver, nameof(Receiver.Ring));
        e.AddPersistentListener(dead, nameof(Receiver.Count));
        e.AddPersistentListener(receiver, nameof(Receiver.Count));
        e.AddListener(_ => throw new InvalidOperationException("coded boom"));
        e.AddListener(n => receiver.Calls.Add("coded " + n));

        e.Invoke(3);
        // The second call shows that a failing listener stays in the list and is reported on each
        // Invoke: two lines for each bad name and two for the throw.
        e.Invoke(4);

        Assert.Equal(["count 3", "coded 3", "count 4", "coded 4"], receiver.Calls);
        Assert.Equal(2, host.Log.Errors.Count(l => l.Type == LogType.Error && l.Message.Contains("no method Vanished(Int32)", StringComparison.Ordinal)));
        Assert.Equal(2, host.Log.Errors.Count(l => l.Type == LogType.Error && l.Message.Contains("no method Ring(Int32)", StringComparison.Ordinal)));
        Assert.Equal(2, host.Log.Errors.Count(l => l.Type == LogType.Exception && l.Message.Contains("coded boom", StringComparison.Ordinal)));
        Assert.Empty(dead.Calls);
    }

    [Fact]
    public void A_copy_carries_the_stored_listeners_pointing_into_the_copy_but_not_the_callbacks_added_in_code()
    {
        var root = new GameObject("Button");
        var sender = root.AddComponent<Sender>();
        var inside = root.AddComponent<Receiver>();
        var outside = new GameObject("Outside").AddComponent<Receiver>();
        sender.Pressed.AddPersistentListener(inside, nameof(Receiver.Ring));
        sender.Pressed.AddPersistentListener(outside, nameof(Receiver.Ring));
        // Off differs from the state a listener gets by default, so finding it in the copy proves
        // that the state was carried over.
        sender.Counted.AddPersistentListener(inside, nameof(Receiver.Count), PersistentCallState.Off);
        int coded = 0;
        sender.Pressed.AddListener(() => coded++);

        var copy = Object.Instantiate(root).GetComponent<Sender>()!;
        var copied = copy.GetComponent<Receiver>()!;
        copy.Pressed.Invoke();

        // The target inside the copied object is redirected to the copy's own Receiver, while the
        // outside one stays as it was. One Invoke on the copy thus rings copied and outside once
        // each, and leaves inside and the coded counter untouched.
        Assert.NotSame(sender.Pressed, copy.Pressed);
        Assert.Same(copied, copy.Pressed.GetPersistentTarget(0));
        Assert.Same(outside, copy.Pressed.GetPersistentTarget(1));
        Assert.Equal(PersistentCallState.Off, copy.Counted.GetPersistentListenerState(0));
        Assert.Equal(["ring"], copied.Calls);
        Assert.Empty(inside.Calls);
        Assert.Equal(["ring"], outside.Calls);
        Assert.Equal(0, coded);

        // The copy's list is its own: a change to it leaves the original's alone.
        copy.Pressed.RemovePersistentListener(1);
        // Index 1 was the outside listener. The copy has lost it, and the original still has both.
        Assert.Equal(2, sender.Pressed.GetPersistentEventCount());
    }

    [Fact]
    public void A_callback_that_removes_itself_while_the_event_runs_does_not_stop_the_others()
    {
        var e = new PersistentEvent();
        var calls = new List<string>();
        // Declared before the lambda is assigned, because the lambda has to name itself in order
        // to remove itself.
        Action? once = null;
        once = () =>
        {
            calls.Add("once");
            e.RemoveListener(once!);
        };
        e.AddListener(once);
        e.AddListener(() => calls.Add("always"));

        e.Invoke();
        e.Invoke();

        // The first Invoke gives "once" and "always", although the list shrinks in between. The
        // second finds only "always".
        Assert.Equal(["once", "always", "always"], calls);
    }
}
