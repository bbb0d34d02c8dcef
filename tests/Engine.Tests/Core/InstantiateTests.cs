/*
 * Checks what Object.Instantiate copies, what it shares and where it puts the result. Part holds
 * one field for each copying rule, and Spawner makes a second copy from inside the first one's
 * Awake. HookRecorder's journal shows when hooks run on copies made active or inactive. The host
 * field belongs to a single test, because xUnit makes a new instance for each and disposes it
 * afterwards.
 */
namespace Brakkel.Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// As a serializable plain class this is copied deeply: the copy gets its own instance and its
    /// own list, while Anchor is redirected if it points inside the copied hierarchy.
    /// </summary>
    [Serializable]
    public sealed class Settings
    {
        public int Speed = 1;
        public List<string> Names = new();
        public Transform? Anchor;
    }

    public interface IPart
    {
    }

    public sealed class Part : ScriptBehaviour, IPart
    {
        public Transform? Inner;
        public GameObject? Outer;
        public Part? Sibling;
        public Settings Settings = new();
        public int[] Numbers = [];
        public List<Part> Parts = new();
        /// <summary>
        /// Delegates are not carried over. The copy keeps the empty callback from this initialiser,
        /// so calling it leaves the original's counter at 0.
        /// </summary>
        public Action Changed = () => { };
        /// <summary>
        /// The dictionary is not copied like the list and array above: original and copy refer to
        /// the same one.
        /// </summary>
        public Dictionary<string, int> Shared = new();

        /// <summary>
        /// The attribute makes a private field part of the copy, so its 5 arrives. Transient,
        /// public but excluded, and unmarked, private without the attribute, both start at 0 in the
        /// copy.
        /// </summary>
        [SerializeField]
        private int hidden;

        [NonSerialized]
        public int Transient;

        private int unmarked;

        public int Hidden
        {
            get => hidden;
            set => hidden = value;
        }

        public int Unmarked
        {
            get => unmarked;
            set => unmarked = value;
        }
    }

    [Fact]
    public void A_copy_points_inside_at_its_own_parts_shares_outside_references_and_copies_data_deeply()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("car");
        var wheel = new GameObject("wheel");
        wheel.transform.SetParent(root.transform, false);
        wheel.transform.localPosition = new Vector3(1, 0, 2);
        var rootPart = root.AddComponent<Part>();
        var wheelPart = wheel.AddComponent<Part>();
        rootPart.Inner = wheel.transform;
        rootPart.Outer = outside;
        rootPart.Sibling = wheelPart;
        rootPart.Settings = new Settings { Speed = 7, Names = ["a"], Anchor = wheel.transform };
        rootPart.Numbers = [1, 2];
        // The list holds a child's part and the root's own part, so both kinds of inside reference
        // must be redirected, and the order kept.
        rootPart.Parts = [wheelPart, rootPart];
        rootPart.Hidden = 5;
        rootPart.Transient = 9;
        rootPart.Unmarked = 3;
        int calls = 0;
        rootPart.Changed = () => calls++;

        // Passing a component copies its whole object with the children and returns the matching
        // component on the copy.
        var copy = Object.Instantiate(rootPart);

        var copyWheel = copy.transform.GetChild(0);
        Assert.Equal("car(Clone)", copy.gameObject.name);
        Assert.Equal("wheel", copyWheel.name);
        Assert.Equal(new Vector3(1, 0, 2), copyWheel.localPosition);
        Assert.Same(copyWheel, copy.Inner);
        Assert.Same(copyWheel.GetComponent<Part>(), copy.Sibling);
        // The outside object is not part of the copied hierarchy, so the copy keeps the very same
        // reference.
        Assert.Same(outside, copy.Outer);
        Assert.Same(rootPart.Shared, copy.Shared);

        Assert.NotSame(rootPart.Settings, copy.Settings);
        Assert.Equal(7, copy.Settings.Speed);
        Assert.NotSame(rootPart.Settings.Names, copy.Settings.Names);
        Assert.Same(copyWheel, copy.Settings.Anchor);
        Assert.NotSame(rootPart.Numbers, copy.Numbers);
        Assert.Equal([1, 2], copy.Numbers);
        Assert.Equal([copyWheel.GetComponent<Part>()!, copy], copy.Parts);

        Assert.Equal(5, copy.Hidden);
        Assert.Equal(0, copy.Transient);
        Assert.Equal(0, copy.Unmarked);

        // Events are fresh: the copy's callback is the one its constructor made.
        copy.Changed();
        Assert.Equal(0, calls);

        copy.Settings.Names.Add("b");
        Assert.Equal(["a"], rootPart.Settings.Names);
    }

    [Fact]
    public void Instantiate_places_the_copy_under_a_parent_and_at_a_pose()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var original = new GameObject("box");
        original.transform.position = new Vector3(1, 2, 3);

        var local = Object.Instantiate(original, parent.transform);
        var kept = Object.Instantiate(original, parent.transform, worldPositionStays: true);
        var placed = Object.Instantiate(original, new Vector3(0, 5, 0), Quaternion.Euler(0, 90, 0), parent.transform);

        // By default the local position is kept, so (1, 2, 3) under a parent at x = 10 ends at
        // world x = 11. With worldPositionStays the world position stays (1, 2, 3), and an
        // explicit position is likewise taken in world space despite the parent.
        Assert.Equal(new Vector3(11, 2, 3), local.transform.position);
        Assert.Equal(new Vector3(1, 2, 3), kept.transform.position);
        Assert.Equal(new Vector3(0, 5, 0), placed.transform.position);
        Assert.Same(parent.transform, placed.transform.parent);
        Assert.Equal(3, parent.transform.childCount);
    }

    /// <summary>Copies a template of its own when it wakes, and marks transforms inside and outside its hierarchy.</summary>
    public sealed class Spawner : ScriptBehaviour
    {
        public GameObject? Template;
        public GameObject? Made;
        public Transform[] Marks = [];
        public float[] Weights = [];

        /// <summary>
        /// This runs while the outer Instantiate is still under way, so copying must cope with a
        /// nested call. Template must already be copied over when the hook runs, otherwise Made
        /// stays null.
        /// </summary>
        protected override void Awake() => Made = Template is null ? null : Instantiate(Template);
    }

    [Fact]
    public void Copies_keep_their_own_references_one_after_another_and_from_inside_a_creation_hook()
    {
        var first = Templates.Create("first");
        var mark = Templates.Create("mark");
        mark.transform.SetParent(first.transform, false);
        var second = Templates.Create("second");
        var spawner = second.AddComponent<Spawner>();
        spawner.Template = first;
        // One mark belongs to the first template, outside this hierarchy, and the other is the
        // template's own transform.
        spawner.Marks = [mark.transform, second.transform];
        spawner.Weights = [0.5f, 2f];

        // A copy of the first template just before must not bend the second's reference into it.
        var before = Object.Instantiate(first);
        var copy = Object.Instantiate(spawner);

        Assert.Equal("second(Clone)", copy.gameObject.name);
        // The first template is copied before and during this copy, yet its mark lies outside the
        // second one, so the reference must still lead to the original mark and not to a clone's.
        Assert.Same(mark.transform, copy.Marks[0]);
        Assert.Same(copy.transform, copy.Marks[1]);
        Assert.NotSame(spawner.Marks, copy.Marks);
        Assert.NotSame(spawner.Weights, copy.Weights);
        Assert.Equal([0.5f, 2f], copy.Weights);

        // The copy made while the outer one woke is whole and apart from both.
        Assert.Equal("first(Clone)", copy.Made!.name);
        Assert.NotSame(before, copy.Made);
        Assert.Equal("mark", copy.Made.transform.GetChild(0).name);
        Assert.NotSame(mark, copy.Made.transform.GetChild(0).gameObject);
    }

    [Fact]
    public void A_copy_made_inactive_runs_no_hook_until_woken_and_then_wakes_as_a_new_copy_does()
    {
        var template = Templates.Create("car");
        template.AddComponent<HookRecorder>();
        var body = Templates.Create("body");
        body.transform.SetParent(template.transform, false);
        body.transform.localPosition = new Vector3(0, 1, 0);
        body.AddComponent<HookRecorder>();
        var holder = new GameObject("holder");
        // Hooks run while the scene was being built may already be in the shared journal, so it is
        // emptied before the copy to be measured.
        HookRecorder.Journal.Clear();

        Object.Instantiate(template, holder.transform);
        // ToList takes a snapshot. Keeping the journal itself would leave fresh empty after the
        // Clear that follows.
        var fresh = HookRecorder.Journal.ToList();
        HookRecorder.Journal.Clear();

        var ready = Object.InstantiateInactive(template, holder.transform);

        Assert.Empty(HookRecorder.Journal);
        Assert.False(ready.activeSelf);
        // The copy is made inactive without switching off the template it comes from.
        Assert.True(template.activeSelf);
        Assert.Same(holder.transform, ready.transform.parent);
        Assert.Equal(new Vector3(0, 1, 0), ready.transform.GetChild(0).localPosition);

        ready.SetActive(true);

        // The parent gets both its hooks before the child gets its first. Only the root's name
        // gains "(Clone)"; the child stays "body".
        Assert.Equal(["car(Clone).Awake", "car(Clone).OnEnable", "body.Awake", "body.OnEnable"], fresh);
        // Waking the inactive copy must give the same hooks in the same order as an ordinary copy.
        Assert.Equal(fresh, HookRecorder.Journal);
    }

    [Fact]
    public void Copying_a_destroyed_object_is_refused()
    {
        var go = new GameObject("gone");
        // Immediate destruction is needed because no frame is stepped here, so the object must
        // already be gone when Instantiate is called.
        Object.DestroyImmediate(go);
        Assert.Throws<ArgumentException>(() => Object.Instantiate(go));
    }
}
