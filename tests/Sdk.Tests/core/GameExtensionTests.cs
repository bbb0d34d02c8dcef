/*
 * Covers general helpers: pruning destroyed objects, layers, sibling order, a keyed list, a chain
 * of checks, digit parsing and colour comparison. The tests that create engine objects open a
 * headless host first; the others run on plain values. Several assertions depend on the state left
 * by the lines above them, so the order of steps within a test matters.
 */
using Extensions;

namespace Brakkel.Sdk.Tests.core;

public sealed class GameExtensionTests
{
    [Fact]
    public void Remove_null_objects_drops_destroyed_and_missing_entries_in_order()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        Object.DestroyImmediate(a);
        Object.DestroyImmediate(b);
        // Three dead entries in a row catch a forward loop that removes by index and so skips the
        // entry after each removal. The destroyed objects are still non-null references, which
        // only the engine's own comparison treats as null.
        var list = new List<GameObject?> { a, b, null, c };

        Assert.Same(list, list.RemoveNullObjects());
        Assert.Equal([c], list);
        Assert.Empty(new List<GameObject?>().RemoveNullObjects());
        Assert.Equal([c], new GameObject?[] { null, c, a }.RemoveNullObjects());
    }

    [Fact]
    public void Layers_reach_inactive_descendants()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(root.transform);
        hidden.SetActive(false);
        var deep = new GameObject("deep");
        // The flag of deep is still on, but its parent is switched off, so the walk has to pass
        // through an inactive object to reach it.
        deep.transform.SetParent(hidden.transform);

        root.SetLayerRecursively(5);

        Assert.Equal(5, deep.layer);
        Assert.Equal(5, hidden.layer);
    }

    [Fact]
    public void Sorting_children_reorders_siblings_and_keeps_world_poses()
    {
        using var host = new HeadlessHost();
        var row = new GameObject("row").transform;
        foreach (var (name, x) in new[] { ("c", 3f), ("a", 1f), ("b", 2f) })
        {
            var t = new GameObject(name).transform;
            t.SetParent(row);
            t.position = new Vector3(x, 0, 0);
        }

        // Children are ordered by their position along the given vector, here x = 1, 2, 3.
        row.SortChildrenByVector(Vector3.UnitX);
        Assert.Equal(["a", "b", "c"], row.GetChildren().Select(t => t.name));

        // The object renamed to z is the former a at x = 1. It moves from first to last among the
        // siblings, yet must keep that position.
        row.GetChild(0).name = "z";
        row.SortChildrenByName();
        Assert.Equal(["b", "c", "z"], row.GetChildren().Select(t => t.name));
        Assert.Equal(1f, row.Find("z")!.position.X);
    }

    [Fact]
    public void Key_value_list_reads_add_and_writes_do_not()
    {
        var entries = new KeyValueList<string, List<int>>("cells");
        entries["missing"] = [1];
        Assert.False(entries.ContainsKey("missing"));

        // Reading an unknown key creates an empty list and stores it, so a mere read changes the
        // collection.
        var made = entries["fresh"];
        Assert.Empty(made);
        Assert.True(entries.ContainsKey("fresh"));

        // Add leaves an existing key's value alone; SetValue is the call that replaces it.
        entries.Add("fresh", [9]);
        Assert.Same(made, entries["fresh"]);
        entries.SetValue("fresh", [2]);
        Assert.Equal([2], entries["fresh"]);
        Assert.Equal("cells", entries.name);
        entries.Remove("fresh");
        Assert.False(entries.TryGetValue("fresh", out _));
    }

    [Fact]
    public void Validation_passes_when_all_pass_and_stops_at_the_first_failure()
    {
        var checks = new ValidationEvent();
        Assert.True(checks.Invoke());

        int later = 0;
        Func<bool> no = () => false;
        // The same delegate goes in twice and is held in a variable so that it can be removed. One
        // removal must take out both copies, or the last Invoke would still fail.
        checks += no;
        checks += no;
        checks += () => ++later > 0;
        Assert.False(checks.Invoke());
        Assert.Equal(0, later);

        checks -= no;
        Assert.True(checks.Invoke());
    }

    /// <summary>
    /// Digits are joined across the letters between them, leading zeros drop out, and text without
    /// digits gives 0.
    /// </summary>
    [Theory]
    [InlineData("a1b2c3", 123)]
    [InlineData("none", 0)]
    [InlineData("Level 07", 7)]
    public void Numbers_are_read_from_every_digit(string text, int expected) => Assert.Equal(expected, text.GetNumber());

    [Fact]
    public void Colour_equality_within_an_inaccuracy_is_strict()
    {
        // The difference must be less than the inaccuracy, so with 0 even identical colours are
        // unequal. Below, 0.01 is less than 0.02.
        Assert.False(Color.red.Equals(Color.red, 0f));
        Assert.True(Color.red.Equals(new Color(0.99f, 0, 0), 0.02f));
    }
}
