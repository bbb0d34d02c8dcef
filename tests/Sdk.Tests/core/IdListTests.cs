/*
 * Tests look-ups over lists of items that expose an id and a name, along with the choice of a free
 * id or default name. The Item record implements both interfaces, and Ids builds lists where only
 * the ids matter. A separate test covers null checks on engine objects, the one place that needs a
 * host.
 */
using ProjectSpecific.Utility.ColorSystem.Base;
using ProjectSpecific.Utility.ColorSystem.Extensions;

namespace Brakkel.Sdk.Tests.core;

public sealed class IdListTests
{
    private sealed record Item(int Id, string Name = "") : IIdContainer, INameContainer
    {
        public int GetId() => Id;

        public string GetName() => Name;
    }

    private static List<Item> Ids(params int[] ids) => ids.Select(i => new Item(i)).ToList();

    /// <summary>
    /// The search for a gap starts at 0 and ends at the largest id; without a gap the answer is the
    /// largest plus one. For 2 and 0 that is 1, while -3 leaves nothing to search and gives -2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 2, 0 }, 1)]
    [InlineData(new[] { 5 }, 0)]
    [InlineData(new[] { -3 }, -2)]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 0, 1 }, 2)]
    public void New_ids_fill_gaps_below_the_largest_or_follow_it(int[] ids, int expected)
        => Assert.Equal(expected, Ids(ids).FindNewId());

    /// <summary>
    /// Only a whole number after the prefix counts, so "1b" is ignored. A suffix of -5 does not
    /// pull the result below 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Color 0", "Color 3" }, "Color 4")]
    [InlineData(new[] { "Red", "Blue" }, "Color 0")]
    [InlineData(new[] { "Color" }, "Color 0")]
    [InlineData(new[] { "Color 1b" }, "Color 0")]
    [InlineData(new[] { "Color -5", "Color 1b" }, "Color 0")]
    [InlineData(new string[0], "Color 0")]
    public void Default_names_number_past_the_largest_readable_suffix(string[] names, string expected)
        => Assert.Equal(expected, names.Select(n => new Item(0, n)).ToList().FindDefaultName("Color"));

    [Fact]
    public void Look_ups_take_the_first_match_and_empty_lists_give_nothing()
    {
        var empty = new List<Item>();
        Assert.Null(empty.FindById(1));
        Assert.Null(empty.FindByName("a"));
        Assert.Equal("none", empty.FindNameById(1, "none"));
        // An empty list has no smallest id, so -1 stands for none, as it does for the index below.
        Assert.Equal(-1, empty.FindMinId());
        Assert.Equal(-1, empty.FindIndexById(1));
        Assert.False(empty.ContainsId(0));
        empty.RemoveById(1);
        Assert.Empty(empty);

        var twins = new List<Item> { new(7, "first"), new(7, "second"), new(2, "two") };
        Assert.Equal("first", twins.FindById(7)!.Name);
        Assert.Equal("first", twins.FindNameById(7, "none"));
        Assert.Equal(2, twins.FindMinId());
        Assert.Null(twins.FindByName("First"));
        // Only the first item with the id goes; its twin stays in the list.
        twins.RemoveById(7);
        Assert.Equal(["second", "two"], twins.Select(t => t.Name));
    }

    [Fact]
    public void A_destroyed_engine_object_counts_as_null()
    {
        using var host = new HeadlessHost();
        var alive = new GameObject("a");
        var dead = new GameObject("d");
        Object.DestroyImmediate(dead);

        Assert.False(new[] { alive }.HasNull());
        // The destroyed object is still a non-null reference, so a plain reference check would
        // miss it.
        Assert.True(new[] { alive, dead }.HasNull());
        Assert.True(new GameObject?[] { null }.HasNull());
    }
}
