/*
 * Covers the small helpers: random picks, shuffling, grids, limits, rich text and the 2D contact
 * relay. Most tests call an extension method and compare its result directly. The random ones
 * either leave a single possible answer, compare sorted content, or seed the shared generator and
 * compare whole runs through Picks.
 */
using Tolvaric.Utility;
using TolvaricLab.Extensions;
using TolvaricLab.Helpers.Extensions;

namespace Brakkel.Sdk.Tests.core;

public sealed class ToolkitUtilityTests
{
    [Fact]
    public void Random_element_of_one_is_that_one_and_exclusions_can_leave_nothing()
    {
        Assert.Equal(7, new List<int> { 7 }.RandomElement());
        Assert.Equal("b", new[] { "a", "b" }.RandomElement(["a"]));
        // With the sole element excluded there is nothing to draw, and the result is null instead
        // of an exception.
        Assert.Null(new[] { "a" }.RandomElement(["a"]));

        // Five are asked for but only "a" and "b" remain. Both come first, in either order, and
        // the other three places are filled with null.
        var picks = new[] { "a", "b", "c" }.RandomElements(5, ["c"]);
        Assert.Equal(5, picks.Count);
        Assert.Equal(["a", "b"], picks.Take(2).Order());
        Assert.All(picks.Skip(2), p => Assert.Null(p));
    }

    [Fact]
    public void Shuffle_checks_its_arguments_at_the_call_and_keeps_every_element()
    {
        // The result is not enumerated here. A plain iterator method would put its checks off
        // until the first element is read, and this assertion would then see no exception.
        var missingSource = Assert.Throws<ArgumentNullException>(() => ((int[])null!).Shuffle(new System.Random(1)));
        Assert.Equal("source", missingSource.ParamName);
        var missingRng = Assert.Throws<ArgumentNullException>(() => new[] { 1 }.Shuffle(null!));
        Assert.Equal("rng", missingRng.ParamName);

        var shuffled = Enumerable.Range(0, 20).Shuffle(new System.Random(3)).ToList();
        // Sorting undoes the shuffle, so this proves that no element is lost or doubled and says
        // nothing of the order.
        Assert.Equal(Enumerable.Range(0, 20), shuffled.Order());
    }

    [Fact]
    public void Picks_without_a_generator_of_their_own_repeat_for_a_seed_and_differ_between_seeds()
    {
        // A seeded run must pick the same bot cars, the same elements, the same order every time.
        var first = Picks(2024);
        Assert.Equal(first, Picks(2024));
        Assert.NotEqual(first, Picks(2025));
    }

    [Fact]
    public void Rectangular_and_transposed_grids()
    {
        // The 2 is the row width: five elements need three rows, and the unused last cell keeps
        // the int default 0. Transposing turns 3 by 2 into 2 by 3, and the 4 at [1, 1] stays in
        // place.
        var grid = new[] { 1, 2, 3, 4, 5 }.ToRectangular(2);
        Assert.Equal(3, grid.GetLength(0));
        Assert.Equal(5, grid[2, 0]);
        Assert.Equal(0, grid[2, 1]);
        var t = grid.Transpose();
        Assert.Equal(4, t[1, 1]);
        Assert.Equal(2, t.GetLength(0));
    }

    [Theory]
    [InlineData(-5f, 3f, -3f)]
    [InlineData(5f, -3f, 3f)]
    [InlineData(2f, 3f, 2f)]
    [InlineData(0f, 3f, 0f)]
    public void Float_limit_caps_size_and_keeps_sign(float v, float max, float expected) => Assert.Equal(expected, v.FloatLimit(max));

    [Fact]
    public void Vector_limit_and_rounding()
    {
        // Each component has its own cap and keeps its sign: 5 becomes 3, -5 becomes -2, and 1 is
        // under its cap of 4.
        Assert.Equal(new Vector3(3, -2, 1), new Vector3(5, -5, 1).Limit(new Vector3(3, 2, 4)));
        // Halves go to the even neighbour, so 2.5 gives 2 while 3.5 gives 4.
        Assert.Equal(new Vector3Int(2, 4, 0), new Vector3(2.5f, 3.5f, -0.5f).RoundToInt());
    }

    [Fact]
    public void Rich_text_colour_tag_leaves_alpha_out()
        => Assert.Equal("<color=\"#FF0000\">hi</color>", "hi".ToColor(new Color(1, 0, 0, 0.5f)));

    [Fact]
    public void Contact_events_raise_only_their_own_event_and_need_no_subscriber()
    {
        using var host = new HeadlessHost();
        var relay = new GameObject("relay").AddComponent<Probe>();
        var seen = new List<string>();
        relay.TriggerEnterEvent += _ => seen.Add("enter");
        relay.TriggerExitEvent += _ => seen.Add("exit");

        // Four of the six callbacks sent have no subscriber and must pass without an exception or
        // a stray entry.
        relay.Send();

        Assert.Equal(["enter", "exit"], seen);
    }

    /// <summary>Every kind of pick that takes no generator, drawn after seeding the shared source.</summary>
    private static List<string> Picks(int seed)
    {
        // All picks below draw from this one shared source, so their number and order are part of
        // the result: one extra draw shifts those after it.
        Random.InitState(seed);
        var items = Enumerable.Range(0, 10).ToList();
        var picks = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            picks.Add($"list {items.RandomElement()}");
            picks.Add($"array {items.ToArray().RandomElement()}");
            picks.Add($"excluding {items.RandomElement([0, 1, 2])}");
            picks.Add($"enum {Extensions.EnumExtencions.RandomEnumValue<DayOfWeek>()}");
        }

        // Nine candidates remain for four places, so no empty places are mixed into the text.
        picks.Add("several " + string.Join(' ', items.RandomElements(4, [5])));
        picks.Add("shuffled " + string.Join(' ', TolvaricLab.Extensions.ArrayExtensions.Shuffle(items)));
        return picks;
    }

    /// <summary>
    /// Deriving from the relay lets a test call its contact handlers directly, with no physics
    /// step. Null is enough as the contact because the listeners ignore their argument.
    /// </summary>
    private sealed class Probe : ColliderTrigger2D
    {
        public void Send()
        {
            OnTriggerEnter2D(null!);
            OnTriggerStay2D(null!);
            OnCollisionEnter2D(null!);
            OnCollisionStay2D(null!);
            OnCollisionExit2D(null!);
            OnTriggerExit2D(null!);
        }
    }
}
