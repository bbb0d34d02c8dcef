/*
 * Checks the hierarchy, component and instantiation extension methods on small object trees built
 * in a headless host. Child builds the trees and Woken counts Awake calls, which lets the
 * Instantiate tests pin an order: the callback sees an inactive copy, and only afterwards does the
 * copy wake. The template's own active state must come out of each call unchanged.
 */
using Tolvaric.SDK.Destruction.Drummeny;

namespace Brakkel.Game.Tests.gameplay.track.Destruction;

public sealed class FrameworkExtensionsHierarchyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the host is up before the test
    /// body creates its first object and is disposed after it.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Counts its creation hooks, so a test sees when the copy came to life.</summary>
    private sealed class Woken : ScriptBehaviour
    {
        /// <summary>
        /// A template woken on creation already holds 1. If a copy took that value over, it would
        /// read 1 before its own Awake and 2 after it, and the counts below would fail.
        /// </summary>
        [NonSerialized]
        public int awakeCount;

        protected override void Awake() => awakeCount++;
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    [Fact]
    public void GetPath_names_the_hierarchy_from_its_top()
    {
        var root = new GameObject("Level");
        var leaf = Child("Brick", Child("Wall", root));

        Assert.Equal("/Level", root.transform.GetPath());
        Assert.Equal("/Level/Wall/Brick", leaf.transform.GetPath());
    }

    [Fact]
    public void FindDeep_goes_depth_first_with_the_object_itself_first()
    {
        var root = new GameObject("Target");
        var first = Child("A", root);
        var deep = Child("Piece", first);
        var later = Child("Piece", root);
        // Switched off so that finding Hidden beneath it shows that the search also enters
        // inactive branches.
        later.SetActive(false);
        var hidden = Child("Hidden", later);

        Assert.Same(root.transform, root.transform.FindDeep("Target"));
        // Two objects are called Piece: the one under A must win over root's direct child, which a
        // breadth-first search would return.
        Assert.Same(deep.transform, root.transform.FindDeep("Piece"));
        Assert.Same(hidden.transform, root.transform.FindDeep("Hidden"));
        Assert.Null(root.transform.FindDeep("piece"));
    }

    [Fact]
    public void GetAll_skips_inactive_descendants()
    {
        var root = new GameObject("Root");
        var onRoot = root.AddComponent<Woken>();
        var onChild = Child("Active", root).AddComponent<Woken>();
        var off = Child("Off", root);
        off.AddComponent<Woken>();
        // This object's own flag stays on and only its parent is off, so a check of activeSelf
        // alone would let it into the result.
        Child("Under off", off).AddComponent<Woken>();
        off.SetActive(false);

        var all = root.transform.GetAll<Woken>();

        Assert.Equal([onRoot, onChild], all);
        // A second call must give a new collection, not one shared between calls.
        Assert.NotSame(all, root.transform.GetAll<Woken>());
    }

    [Fact]
    public void AddOrGetComponent_adds_only_when_missing()
    {
        var go = new GameObject("Holder");

        var added = go.AddOrGetComponent<Woken>();
        var again = go.AddOrGetComponent<Woken>();

        Assert.Same(added, again);
        Assert.Single(go.GetComponents<Woken>());
    }

    [Fact]
    public void Instantiate_shows_the_copy_before_its_creation_hooks_run()
    {
        var template = new GameObject("Brick");
        template.AddComponent<Woken>();
        // Both start values are ones the assertions reject, so the test also fails if the callback
        // never runs.
        int awakeSeen = -1;
        bool activeSeen = true;

        var copy = FrameworkExtensions.Instantiate(template, c =>
        {
            awakeSeen = c.GetComponent<Woken>()!.awakeCount;
            activeSeen = c.activeSelf;
            c.name = "Named before creation";
        });

        Assert.Equal(0, awakeSeen);
        Assert.False(activeSeen);
        Assert.True(template.activeSelf);
        Assert.True(copy.activeSelf);
        Assert.Equal(1, copy.GetComponent<Woken>()!.awakeCount);
        Assert.Equal("Named before creation", copy.name);
    }

    [Fact]
    public void Instantiate_of_a_component_gives_the_copy_s_component()
    {
        var template = new GameObject("Brick").AddComponent<Woken>();

        var copy = FrameworkExtensions.Instantiate(template, null);

        Assert.NotSame(template, copy);
        Assert.NotSame(template.gameObject, copy.gameObject);
        Assert.Equal(1, copy.awakeCount);
        Assert.True(template.gameObject.activeSelf);
    }

    [Fact]
    public void An_inactive_template_gives_an_inactive_copy_whose_hooks_wait()
    {
        var template = Templates.Create("Brick template");
        template.AddComponent<Woken>();
        template.SetActive(false);

        var copy = FrameworkExtensions.Instantiate(template, null);

        Assert.False(template.activeSelf);
        Assert.False(copy.activeSelf);
        Assert.Equal(0, copy.GetComponent<Woken>()!.awakeCount);
    }

    [Fact]
    public void A_failed_copy_names_the_template()
    {
        var template = new GameObject("Gone");
        Object.DestroyImmediate(template);

        var e = Assert.Throws<InvalidOperationException>(() => FrameworkExtensions.Instantiate(template, null));

        // The expected text formats the destroyed template itself, so it holds whatever a
        // destroyed object prints as.
        Assert.Equal("Failed to instantiate Object " + template, e.Message);
    }

    [Fact]
    public void The_template_stays_active_when_the_callback_fails()
    {
        var template = new GameObject("Brick");

        Assert.Throws<InvalidOperationException>(() =>
            FrameworkExtensions.Instantiate(template, _ => throw new InvalidOperationException("callback")));

        // The exception must not skip the step that leaves the template active, or one failing
        // callback would switch it off for later copies.
        Assert.True(template.activeSelf);
    }
}
