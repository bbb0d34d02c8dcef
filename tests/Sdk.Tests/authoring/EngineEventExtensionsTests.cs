/*
 * Checks two operations on persistent events: looking a callback up among the stored listeners,
 * and adding a "unique" listener. The tests store listeners by target and method name, then pass a
 * delegate to the extension methods, which match it on that same pair. The second test also
 * invokes the events, so the nested listener's call log shows what actually ran.
 */
using Tolvaric.Zev.Editor.Extensions;

namespace Brakkel.Sdk.Tests.authoring;

public sealed class EngineEventExtensionsTests
{
    [Theory]
    [InlineData("no event", -1)]
    [InlineData("no callback", -1)]
    [InlineData("stored", 1)]
    [InlineData("same name, other target", -1)]
    [InlineData("same target, other name", -1)]
    public void A_callback_is_found_among_the_stored_listeners_by_its_target_and_method_name(string kind, int index)
    {
        using var host = new TestHost();
        var (listener, other) = (new GameObject("A").AddComponent<Listener>(), new GameObject("B").AddComponent<Listener>());
        var engineEvent = new PersistentEvent<int>();
        // Other sits at index 0 and Hit at both 1 and 2, so the expected 1 proves that the lookup
        // compares names and returns the lowest match.
        engineEvent.AddPersistentListener(listener, nameof(Listener.Other));
        engineEvent.AddPersistentListener(listener, nameof(Listener.Hit));
        engineEvent.AddPersistentListener(listener, nameof(Listener.Hit));
        Action<int>? callback = kind switch
        {
            "no callback" => null,
            "same name, other target" => other.Hit,
            "same target, other name" => listener.Third,
            _ => listener.Hit,
        };
        // The extension methods are called on a null event here, so they have to answer -1 and
        // false instead of throwing.
        var checkedEvent = kind == "no event" ? null : engineEvent;

        Assert.Equal(index, checkedEvent.FindPersistentListenerIndex(callback));
        Assert.Equal(index >= 0, checkedEvent.HasPersistentListener(callback));
    }

    [Fact]
    public void Adding_a_unique_listener_wakes_a_stored_one_for_both_sides_and_stores_nothing_new()
    {
        using var host = new TestHost();
        var listener = new GameObject("A").AddComponent<Listener>();
        var none = new PersistentEvent();
        none.AddPersistentListener(listener, nameof(Listener.Ping), PersistentCallState.Off);
        var one = new PersistentEvent<int>();
        var two = new PersistentEvent<int, string>();
        two.AddPersistentListener(listener, nameof(Listener.Both), PersistentCallState.EditorOnly);

        // Each event covers one starting point: stored but Off, not stored, and stored as
        // EditorOnly. A stored entry is raised to EditorAndRuntime; a missing one is not added, so
        // the second event still counts 0.
        none.AddUniquePersistentListener(listener.Ping);
        one.AddUniquePersistentListener(listener.Hit);
        two.AddUniquePersistentListener(listener.Both);
        // A null callback carries no types to infer from, hence the explicit type arguments.
        two.AddUniquePersistentListener<int, string>(null);
        ((PersistentEvent?)null).AddUniquePersistentListener(listener.Ping);

        Assert.Equal(PersistentCallState.EditorAndRuntime, none.GetPersistentListenerState(0));
        Assert.Equal(0, one.GetPersistentEventCount());
        Assert.Equal(PersistentCallState.EditorAndRuntime, Assert.Single(two.PersistentListeners).callState);
        none.Invoke();
        two.Invoke(2, "b");
        Assert.Equal(["ping", "both 2 b"], listener.Calls);
    }

    public sealed class Listener : ScriptBehaviour
    {
        public List<string> Calls = new();

        public void Hit(int n) => Calls.Add("hit " + n);

        public void Other(int n) => Calls.Add("other " + n);

        public void Third(int n) => Calls.Add("third " + n);

        public void Ping() => Calls.Add("ping");

        public void Both(int n, string s) => Calls.Add($"both {n} {s}");
    }
}
