/*
 * Checks when the reactive wrappers call their listeners and which old and new values they hand
 * over. A wrapper keeps a pair, the previous and the current value: assigning shifts the pair and
 * raises it, Pulse raises it unchanged, and SetWithoutPulse alters it in silence. The tests
 * collect raised pairs in a list or a counter and compare them with the pair expected at that
 * step.
 */
using TolvaricLab.Reactive;

namespace Brakkel.Sdk.Tests.core;

public sealed class ReactiveValueTests
{
    [Fact]
    public void Every_assignment_raises_old_and_new_even_when_equal()
    {
        var value = new ReactiveInt(5);
        var seen = new List<(int, int)>();
        value.OnChangedEvent += (o, n) => seen.Add((o, n));

        value.Value = 7;
        value.Value = 7;

        Assert.Equal([(5, 7), (7, 7)], seen);
        Assert.Equal(7, (int)value);
        Assert.Equal(7, value.OldValue);
    }

    /// <summary>
    /// A row gives a step to run on a ReactiveInt(5) and the pair stored afterwards. Untouched it
    /// holds (0, 5), because the old half starts at the int default; SetWithoutPulse(3) puts 3 in
    /// both halves.
    /// </summary>
    public static TheoryData<Action<ReactiveInt>, int, int> ImmediateCases => new()
    {
        { _ => { }, 0, 5 },
        { v => v.Value = 7, 5, 7 },
        { v => v.SetWithoutPulse(3), 3, 3 },
    };

    [Theory]
    [MemberData(nameof(ImmediateCases))]
    public void Add_listener_immediately_passes_the_stored_pair_to_that_listener_only(Action<ReactiveInt> before, int expectedOld, int expectedNew)
    {
        var value = new ReactiveInt(5);
        before(value);
        int otherCalls = 0;
        value.OnChangedEvent += (_, _) => otherCalls++;
        (int, int)? got = null;

        value.AddListener((o, n) => got = (o, n), executeImmediately: true);

        Assert.Equal((expectedOld, expectedNew), got);
        Assert.Equal(0, otherCalls);
    }

    [Fact]
    public void Pulse_raises_the_stored_pair_and_set_without_pulse_raises_nothing()
    {
        var value = new ReactiveInt(5);
        var seen = new List<(int, int)>();
        value.AddListener((o, n) => seen.Add((o, n)), executeImmediately: false);

        value.Pulse();
        value.SetWithoutPulse(9);
        value.Pulse();

        Assert.Equal([(0, 5), (9, 9)], seen);
    }

    [Fact]
    public void Reference_types_start_empty_and_unsubscribing_everyone_still_raises_safely()
    {
        var value = new ReactiveValue<string?>(null);
        Assert.Null(value.OldValue);
        Action<string?, string?> listener = (_, _) => throw new InvalidOperationException("should be gone");
        value.OnChangedEvent += listener;
        value.OnChangedEvent -= listener;

        value.Value = "x";
        Assert.Equal("x", value.Value);
    }

    [Fact]
    public void A_listener_that_subscribes_during_a_raise_joins_from_the_next_raise()
    {
        var value = new ReactiveBool(false);
        int late = 0;
        // The outer listener adds one counter per raise. The first raise adds a counter without
        // calling it; the second calls that one and adds another, so late ends at 1 and not 2.
        value.OnChangedEvent += (_, _) => value.OnChangedEvent += (_, _) => late++;

        value.Value = true;
        Assert.Equal(0, late);
        value.Value = false;
        Assert.Equal(1, late);
    }
}
