/*
 * Checks how components and objects are found: up and down a hierarchy, across the scene, by tag
 * and by layer. xUnit makes a new instance of the class for each test, so the host field gives
 * each one a fresh engine and Dispose closes it. The nested behaviours are empty markers to search
 * for, and IMarker lets a lookup go by interface instead of class.
 */
namespace Brakkel.Engine.Tests.Core;

public sealed class FindTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public interface IMarker
    {
    }

    public sealed class Marked : ScriptBehaviour, IMarker
    {
    }

    public sealed class Other : ScriptBehaviour
    {
    }

    [Fact]
    public void Component_lookups_cover_self_parents_and_children_with_and_without_inactive()
    {
        var root = new GameObject("root");
        var middle = new GameObject("middle");
        middle.transform.SetParent(root.transform);
        var leaf = new GameObject("leaf");
        leaf.transform.SetParent(middle.transform);
        var leafMark = leaf.AddComponent<Marked>();
        var rootOther = root.AddComponent<Other>();

        Assert.Same(leafMark, root.GetComponentInChildren<IMarker>());
        Assert.Same(rootOther, leaf.GetComponentInParent<Other>());
        Assert.Null(root.GetComponent<Marked>());
        Assert.Same(leafMark, leaf.GetComponent<IMarker>());

        // Leaf itself stays switched on, but an inactive parent makes it inactive in the
        // hierarchy, and that is enough to hide its component from default lookups.
        middle.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Marked>());
        Assert.Same(leafMark, root.GetComponentInChildren<Marked>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Marked>(true));
        Assert.Empty(root.GetComponentsInChildren<Marked>());

        // Inactive objects on the way up are skipped, active ones above them still count.
        middle.AddComponent<Other>();
        Assert.Same(rootOther, leaf.GetComponentInParent<Other>());
        // With inactive objects included the nearest match wins, and that is the one just added to
        // middle, not the one on root.
        Assert.NotSame(rootOther, leaf.GetComponentInParent<Other>(includeInactive: true));
    }

    [Fact]
    public void Scene_wide_finds_see_active_objects_only_unless_asked_and_never_templates()
    {
        // The tag has to be defined before it is assigned, since an unknown one is refused and the
        // objects would stay untagged.
        Tags.Define("Car");
        var car = new GameObject("car") { tag = "Car" };
        car.AddComponent<Marked>();
        var parked = new GameObject("parked") { tag = "Car" };
        parked.AddComponent<Marked>();
        parked.SetActive(false);
        // The template carries the same component, so the count of 2 below, car and parked, shows
        // that even a search with inactive objects leaves templates out.
        Templates.Create("template").AddComponent<Marked>();

        Assert.Same(car, GameObject.Find("car"));
        Assert.Null(GameObject.Find("parked"));
        Assert.Null(GameObject.Find("template"));
        Assert.Same(car, GameObject.FindWithTag("Car"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Car"));
        Assert.Single(Object.FindObjectsOfType<Marked>());
        Assert.Equal(2, Object.FindObjectsOfType<Marked>(includeInactive: true).Length);
        Assert.True(car.CompareTag("Car"));
    }

    [Fact]
    public void An_unknown_tag_is_refused_with_an_error()
    {
        // Assigning an unknown tag throws nothing: the object keeps the untagged value and one
        // error is logged.
        var go = new GameObject("x") { tag = "NoSuchTag" };
        Assert.Equal(Tags.Untagged, go.tag);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void Layer_names_and_masks()
    {
        LayerMask.SetLayerName(9, "Cars");
        Assert.Equal(9, LayerMask.NameToLayer("Cars"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        // Each known name sets the bit of its layer: 9 gives 512 and Default, layer 0, gives 1,
        // together 513. The unknown name adds no bit, although NameToLayer returns -1 for it.
        Assert.Equal((1 << 9) | 1, LayerMask.GetMask("Cars", "Default", "Nope"));
        Assert.True(new LayerMask(1 << 9).Contains(9));
        // Layer 3 may not be renamed, and trying to throws instead of being ignored.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(3, "Built-in"));
    }
}
