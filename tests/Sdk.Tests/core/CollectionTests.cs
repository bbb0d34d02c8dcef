/*
 * Pins down the edge behaviour of the project's own collections: a dictionary kept as a list of
 * pairs, a dictionary serialized through key and value lists, an array with negative indexes and
 * helpers for cyclic indexes. Most cases use plain objects; the template copy needs a host,
 * because instantiating is what sends the dictionary through serialization.
 */
using DefaultNamespace;
using TolvaricLab.CustomArrays;
using TolvaricLab.Utility;

namespace Brakkel.Sdk.Tests.core;

public sealed class CollectionTests
{
    [Serializable]
    public sealed class Scores : EngineSerializedDictionary<string, int>
    {
    }

    public sealed class ScoreBoard : ScriptBehaviour
    {
        public Scores scores = new();
    }

    [Fact]
    public void Listed_dictionary_never_adds_on_write_keeps_old_values_and_removes_every_copy()
    {
        var d = new ListedDictionary<string, int>();
        // Writing through the indexer changes existing keys only, and reading a missing key gives
        // the default value instead of throwing.
        d["missing"] = 5;
        Assert.False(d.ContainsKey("missing"));
        Assert.Equal(0, d["missing"]);

        d.Add("a", 1);
        // Adding an existing key keeps the first value; SetValue is the way to replace it.
        d.Add("a", 2);
        Assert.Equal(1, d["a"]);
        d.SetValue("a", 3);
        Assert.True(d.TryGetValue("a", out var a));
        Assert.Equal(3, a);
        Assert.True(d.ContainsValue(3));

        // Filling the list directly bypasses the duplicate check in Add, which gives Remove two
        // copies of "a" to clear.
        d.list.Add(new() { Key = "b", Value = 7 });
        d.list.Add(new() { Key = "a", Value = 9 });
        Assert.Equal(["a", "b", "a"], d.Keys);
        Assert.Equal([3, 7, 9], d.Values);
        d.Remove("a");
        Assert.Equal(["b"], d.Keys);
        Assert.False(d.TryGetValue("a", out var gone));
        Assert.Equal(0, gone);
    }

    /// <summary>
    /// Surplus keys or values are ignored, so three keys with two values give two entries. For a
    /// repeated key the later value wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "c" }, new[] { 1, 2 }, 2, 1)]
    [InlineData(new[] { "a" }, new[] { 1, 2, 3 }, 1, 1)]
    [InlineData(new[] { "a", "a" }, new[] { 1, 2 }, 1, 2)]
    public void Serialized_dictionary_rebuilds_from_pairs_up_to_the_shorter_list(string[] keys, int[] values, int count, int first)
    {
        // The stale entry shows that deserializing empties the dictionary before refilling it.
        var d = new Scores { ["stale"] = 1 };
        d.keyData.AddRange(keys);
        d.valueData.AddRange(values);

        d.OnAfterDeserialize();

        Assert.Equal(count, d.Count);
        Assert.False(d.ContainsKey("stale"));
        Assert.Equal(first, d[keys[0]]);
    }

    [Fact]
    public void A_template_dictionary_survives_a_copy()
    {
        using var host = new HeadlessHost();
        var board = Templates.Create("board").AddComponent<ScoreBoard>();
        board.scores["red"] = 3;
        board.scores["blue"] = 5;

        var copy = Object.Instantiate(board);

        Assert.NotSame(board.scores, copy.scores);
        Assert.Equal(new Dictionary<string, int> { ["red"] = 3, ["blue"] = 5 }, copy.scores);
        // Copying has also filled the source's own key list, in insertion order.
        Assert.Equal(["red", "blue"], board.scores.keyData);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-2)]
    public void Negative_array_takes_any_size_and_reads_both_sides(int size)
    {
        // The size adds no elements, since the counts below are the same for 0, 1 and -2. Index -1
        // reads the first entry of the negative list.
        var array = new NegativeArray<string>(size);
        array.Positives.AddRange(["a", "b"]);
        array.Negatives.Add("c");

        Assert.Equal(("a", "b", "c"), (array[0], array[1], array[-1]));
        Assert.Equal((2, 1, 3), (array.PositivesCount, array.NegativesCount, array.Count));
    }

    [Theory]
    [InlineData(4, 5, 0, 3)]
    [InlineData(0, 5, 1, 4)]
    [InlineData(2, 5, 3, 1)]
    public void Loop_steps_wrap_at_both_ends(int value, int length, int next, int prev)
    {
        Assert.Equal(next, IndexesUtility.NextLoop(value, length));
        Assert.Equal(prev, IndexesUtility.PrevLoop(value, length));
    }

    [Fact]
    public void Index_loop_cycles_and_accepts_only_indexes_below_its_length()
    {
        // The loop starts at index 0, so the first Next returns 1 and the third wraps to 0.
        var loop = new IndexesUtility.IndexLoop(3);
        Assert.Equal([1, 2, 0], new[] { loop.Next(), loop.Next(), loop.Next() });
        Assert.True(loop.Prev(out var prev));
        Assert.Equal(2, prev);
        Assert.True(loop.Next(out var next));
        Assert.Equal(0, next);

        Assert.False(loop.AttemptSetIndex(3));
        Assert.Equal(0, loop.Index);
        // Only the upper bound is checked: 3 is refused and leaves the index alone, while -1 is
        // accepted and stored.
        Assert.True(loop.AttemptSetIndex(-1));
        Assert.Equal(-1, loop.Index);
    }
}
