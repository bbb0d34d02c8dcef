/*
 * Pins down the array extension methods with literal inputs and expected results. Adding, removing
 * and resizing return a new array and leave the argument as it was, whereas AddOrPopulate with a
 * free slot and Run by reference change the array they are given and return it. Callers should
 * therefore always use the returned array. The cases also fix what empty, null and out-of-range
 * input gives.
 */
using Tolvaric.SDK.Destruction.Drummeny;

namespace Brakkel.Game.Tests.gameplay.track.Destruction;

public sealed class FrameworkExtensionsArrayTests
{
    [Fact]
    public void Add_appends_to_a_new_array_and_leaves_the_argument()
    {
        string[] empty = [];
        string[] abc = ["a", "b", "c"];

        Assert.Equal(["x"], empty.Add("x"));
        Assert.Equal(["a", "b", "c", "x"], abc.Add("x"));
        Assert.Equal(["a", "b", "c"], abc);
        Assert.Empty(empty);
    }

    /// <summary>
    /// The new element lands at index n + 1, so -1 puts it in front and 2, the last index of three,
    /// appends it.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "a", "x", "b", "c" })]
    [InlineData(-1, new[] { "x", "a", "b", "c" })]
    [InlineData(1, new[] { "a", "b", "x", "c" })]
    [InlineData(2, new[] { "a", "b", "c", "x" })]
    public void AddAt_inserts_right_after_the_index(int n, string[] expected)
    {
        string[] abc = ["a", "b", "c"];

        Assert.Equal(expected, abc.AddAt("x", n));
        Assert.Equal(["a", "b", "c"], abc);
    }

    /// <summary>
    /// For three elements the accepted range is -1 to 2, and these rows are the first values
    /// outside it on either side.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-2)]
    public void AddAt_outside_the_array_is_an_argument_error(int n)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new[] { "a", "b", "c" }.AddAt("x", n));
    }

    [Fact]
    public void Increase_and_decrease_copy_the_head()
    {
        int[] values = [1, 2, 3];

        // Added slots hold the default value, 0 for int. Decrease drops elements from the tail;
        // taking away all three gives an empty array, and asking for a fourth throws.
        Assert.Equal([1, 2, 3, 0, 0], values.Increase(2));
        Assert.Equal([1], values.Decrease(2));
        Assert.Empty(values.Decrease(3));
        Assert.Equal([1, 2, 3], values);
        Assert.Throws<ArgumentOutOfRangeException>(() => values.Decrease(4));
    }

    [Fact]
    public void AddOrPopulate_fills_the_first_hole_of_the_same_array()
    {
        string?[] slots = ["a", null, "c", null];

        // A null slot exists, so the growth of 5 is not used: only index 1 is filled and the later
        // hole at 3 stays.
        var result = slots.AddOrPopulate("x", 5);

        Assert.Same(slots, result);
        Assert.Equal(new string?[] { "a", "x", "c", null }, slots);
    }

    /// <summary>
    /// With no hole left the array grows by increaseN and the element takes the first new slot,
    /// index 2. From length 2, growing by 3 gives 5 and growing by 1 gives 3.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(1, 3)]
    public void AddOrPopulate_grows_a_full_array(int increaseN, int expectedLength)
    {
        string?[] full = ["a", "b"];

        var result = full.AddOrPopulate("x", increaseN);

        Assert.Equal(expectedLength, result.Length);
        Assert.Equal("x", result[2]);
        Assert.Equal(new string?[] { "a", "b" }, result[..2]);
        Assert.Equal(new string?[] { "a", "b" }, full);
    }

    [Fact]
    public void AddOrPopulate_grows_by_ten_unless_told_and_never_by_nothing()
    {
        string?[] full = ["a"];

        Assert.Equal(11, full.AddOrPopulate("x").Length);
        // Growing by zero would leave no slot for the element, so it is refused with an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => full.AddOrPopulate("x", 0));
    }

    [Fact]
    public void Remove_takes_out_the_first_equal_element_only()
    {
        string[] values = ["a", "b", "a", "c"];

        Assert.Equal(["b", "a", "c"], values.Remove("a"));
        Assert.Equal(["a", "b", "a"], values.Remove("c"));
        Assert.Equal(["a", "b", "a", "c"], values);
        // A missing element is an error here, so a caller that is not sure should look it up with
        // IndexOf first.
        Assert.Throws<ArgumentException>(() => values.Remove("z"));
    }

    [Theory]
    [InlineData(0, new[] { "b", "c" })]
    [InlineData(1, new[] { "a", "c" })]
    [InlineData(2, new[] { "a", "b" })]
    public void RemoveAt_drops_that_index(int index, string[] expected)
    {
        Assert.Equal(expected, new[] { "a", "b", "c" }.RemoveAt(index));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void RemoveAt_outside_the_array_is_an_argument_error(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new[] { "a", "b", "c" }.RemoveAt(index));
    }

    [Fact]
    public void IndexOf_skips_empty_slots()
    {
        string?[] values = [null, "b", "a", "b"];

        Assert.Equal(1, values.IndexOf("b"));
        Assert.Equal(-1, values.IndexOf("z"));
        // Looking for null gives -1 even though slot 0 is null, so IndexOf cannot be used to find
        // a free slot.
        Assert.Equal(-1, values.IndexOf(null));
    }

    [Fact]
    public void FirstOrDefault_of_nothing_is_empty()
    {
        Assert.Equal("a", new[] { "a", "b" }.FirstOrDefault());
        Assert.Null(Array.Empty<string>().FirstOrDefault());
        // An extension method can be called on a null reference, and this one answers null, where
        // LINQ's method of the same name would throw.
        Assert.Null(((string[]?)null).FirstOrDefault());
    }

    /// <summary>
    /// The comparison is strict, so the second 9 does not displace the first, at index 1. An empty
    /// array also gives 0, so check the length before using the result as an index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 9, 1, 9 }, 1)]
    [InlineData(new[] { 7 }, 0)]
    [InlineData(new int[0], 0)]
    public void Find_keeps_the_first_best(int[] values, int expected)
    {
        Assert.Equal(expected, values.Find((candidate, best) => candidate > best));
    }

    [Fact]
    public void ReturnNearestIndex_measures_from_each_node_to_the_destination()
    {
        Vector3[] nodes = [new(10f, 0f, 0f), new(-10f, 0f, 0f), new(-8f, 0f, 0f), new(-10f, 0f, 0f)];

        // Nodes 1 and 3 are both 0.1 away and the earlier one wins; node 2 is 1.9 away. As with
        // Find, an empty array gives 0.
        Assert.Equal(1, nodes.ReturnNearestIndex(new Vector3(-9.9f, 0f, 0f)));
        Assert.Equal(0, nodes.ReturnNearestIndex(new Vector3(9f, 1f, 0f)));
        Assert.Equal(0, Array.Empty<Vector3>().ReturnNearestIndex(Vector3.One));
    }

    [Fact]
    public void Run_by_reference_replaces_elements_in_place()
    {
        int[] values = [1, 2, 3];

        // The delegate takes each element by reference, so its assignment writes straight into the
        // array.
        var result = values.Run((ref int v) => v *= 10);

        Assert.Same(values, result);
        Assert.Equal([10, 20, 30], values);
    }

    [Fact]
    public void Run_by_index_visits_each_index_in_order()
    {
        var seen = new List<int>();

        // The delegate receives the index, not the element, which is why a list of int can collect
        // the calls for an array of strings.
        new[] { "a", "b", "c" }.Run(seen.Add);

        Assert.Equal([0, 1, 2], seen);
    }
}
