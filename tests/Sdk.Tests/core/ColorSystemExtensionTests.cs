/*
 * Exercises extension methods for hierarchies, vectors and names. Child paths are made by one
 * helper and followed by another, so they are tested as a pair, including paths that lead nowhere.
 * The vector and name tests work on plain values and need no host.
 */
using ProjectSpecific.Utility.ColorSystem.Extensions;

namespace Brakkel.Sdk.Tests.core;

public sealed class ColorSystemExtensionTests
{
    [Fact]
    public void Hierarchy_index_paths_lead_back_to_the_same_child()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var leaf = new GameObject("leaf").transform;
        a.SetParent(root);
        b.SetParent(root);
        leaf.SetParent(b);

        var path = leaf.FindHierarchyIndexes(root);

        // Indexes run from the root downwards: b is the root's child 1, and leaf is b's child 0.
        Assert.Equal([1, 0], path);
        Assert.Same(leaf, root.FindChild(path));
        Assert.Empty(root.FindHierarchyIndexes(root));
        // Index 1 exists under the root but not under b. A broken path gives back the root itself,
        // not the deepest child reached.
        Assert.Same(root, root.FindChild([1, 1]));
        Assert.Same(root, root.FindChild([2]));
    }

    [Fact]
    public void Destroy_children_is_immediate()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").transform;
        new GameObject("x").transform.SetParent(root);
        new GameObject("y").transform.SetParent(root);

        root.DestroyChildren();

        // No frame is stepped before this count, so a deferred destroy would still show two
        // children.
        Assert.Equal(0, root.childCount);
    }

    [Fact]
    public void Positive_component_picks_handle_vectors_with_no_positive_component()
    {
        var none = new Vector3(0, -1, 0);
        // Zero is not positive, so nothing qualifies here and the minimum search returns its
        // starting value, float.MaxValue.
        Assert.Equal(float.MaxValue, none.FindMinPositive());
        Assert.Equal(0f, none.FindMaxPositive());
        Assert.Equal(none, none.SetFirstPositiveValue(9));
        Assert.Equal(0f, none.GetLastPositiveValue());

        var mixed = new Vector3(-2, 3, 5);
        Assert.Equal(3f, mixed.FindMinPositive());
        Assert.Equal(5f, mixed.FindMaxPositive());
        Assert.Equal(15f, mixed.FindPositiveElementsMul());
        Assert.Equal(new Vector3(-2, 9, 5), mixed.SetFirstPositiveValue(9));
        Assert.Equal(new Vector3(-2, 3, 9), mixed.SetLastPositiveValue(9));
        // The result marks the matching component with 1: y is 0.05 from 3.05, within 0.1, while z
        // is 1.95 away.
        Assert.Equal(new Vector3(0, 1, 0), mixed.FindElement(3.05f, 0.1f));
    }

    /// <summary>
    /// A run of capitals stays one word up to the capital that starts the next, and a digit stays
    /// with the letters before it: HTMLColor2 gives HTML and Color2.
    /// </summary>
    [Theory]
    [InlineData("PlayerColorData", "player_color_data", "player-color-data", "Player Color Data")]
    [InlineData("HTMLColor2", "html_color2", "html-color2", "HTML Color2")]
    [InlineData("redCar", "red_car", "red-car", "Red Car")]
    public void Names_split_into_words_by_case_and_digits(string name, string snake, string dashed, string spaced)
    {
        Assert.Equal(snake, name.ToSnakeCase());
        Assert.Equal(dashed, name.ToDashedCase());
        Assert.Equal(spaced, name.ToSpacedCase());
    }
}
