/*
 * Pins down when and in what order the engine calls a behaviour's hooks as objects are built,
 * copied, stepped, switched off and destroyed. A test builds a small hierarchy of objects that
 * carry HookRecorder, drives frames through the headless host and compares the static
 * HookRecorder.Journal with the expected "name.hook" entries. The journal is shared by the whole
 * class, so it is emptied before each test, and again inside a test wherever the set-up hooks
 * would blur the result. The small nested behaviours each put one action into one hook, such as
 * spawning, throwing or taking down another tree.
 */
namespace Brakkel.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The journal is static and outlives a test, while xUnit makes a new instance of this class
    /// for each one. The host's field initialiser runs before this body, so anything recorded while
    /// the host starts is dropped too.
    /// </summary>
    public LifecycleTests() => HookRecorder.Journal.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Takes the build step as a delegate, so a test can write its hierarchy, and assertions about
    /// the moment of building, inline.
    /// </summary>
    private sealed class TreeScene(string name, Action<Scene> build) : IScene
    {
        public string Name => name;

        public void Build(Scene scene) => build(scene);
    }

    /// <summary>
    /// The recorder goes on last: hooks that run as it is added already see the final parent and
    /// active flag. The label becomes the prefix of the object's journal entries, so labels within
    /// a test must differ for the entries to be told apart.
    /// </summary>
    private static GameObject Recorded(string label, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(label);
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }

        go.SetActive(active);
        go.AddComponent<HookRecorder>();
        return go;
    }

    [Fact]
    public void Scene_build_runs_creation_hooks_after_the_whole_hierarchy_exists_depth_first()
    {
        // Registering only stores the scene. The delegate, with its assertion on the empty
        // journal, runs inside the host.LoadScene call below.
        SceneCatalogue.Register(new TreeScene("Tree", _ =>
        {
            var a = Recorded("A");
            var b = Recorded("B", a.transform);
            Recorded("C", b.transform);
            Recorded("D", a.transform);
            Recorded("E");

            // Nothing may have run while building.
            Assert.Empty(HookRecorder.Journal);
        }));

        host.LoadScene("Tree");

        // Awake and OnEnable come as a pair for each object before the walk goes on. C, a child of
        // B, therefore comes before its uncle D, and the second root E comes last.
        Assert.Equal(
            ["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable", "D.Awake", "D.OnEnable", "E.Awake", "E.OnEnable"],
            HookRecorder.Journal);
    }

    /// <summary>
    /// Only the root of a copy is renamed, so the child is still K. With an inactive root, K is
    /// inactive in the hierarchy although its own flag is on, so no hook is expected for either
    /// object.
    /// </summary>
    public static TheoryData<bool, string[]> InstantiateCases => new()
    {
        { true, ["R(Clone).Awake", "R(Clone).OnEnable", "K.Awake", "K.OnEnable"] },
        { false, [] },
    };

    [Theory]
    [MemberData(nameof(InstantiateCases))]
    public void Instantiating_a_template_runs_hooks_on_the_copy_only_and_keeps_the_template_root_flag(bool templateActive, string[] expected)
    {
        var template = Templates.Create("R");
        template.SetActive(templateActive);
        template.AddComponent<HookRecorder>();
        var child = Templates.Create("K");
        child.transform.SetParent(template.transform, false);
        child.AddComponent<HookRecorder>();
        // Holds for the active template as well: being a template, not being inactive, is what
        // keeps its hooks from running.
        Assert.Empty(HookRecorder.Journal);

        var copy = Object.Instantiate(template);

        Assert.Equal(expected, HookRecorder.Journal);
        Assert.Equal(templateActive, copy.activeSelf);
        Assert.False(copy.IsTemplate);
        Assert.Equal("R(Clone)", copy.name);

        // An inactive copy runs its creation hooks when it is first activated.
        HookRecorder.Journal.Clear();
        copy.SetActive(true);
        // For the active template the copy is already on, so SetActive(true) changes nothing and
        // the journal stays empty. For the inactive one all four creation hooks arrive now, root
        // first.
        Assert.Equal(templateActive ? [] : ["R(Clone).Awake", "R(Clone).OnEnable", "K.Awake", "K.OnEnable"], HookRecorder.Journal);
    }

    [Fact]
    public void Start_runs_once_before_the_first_frame_hook_and_frame_hooks_follow_the_frame_order()
    {
        Recorded("A");
        HookRecorder.Journal.Clear();

        // 0.02 s physics step and 1/60 s frames: the first frame has no step yet, the second has one.
        host.Step(2);

        // Two frames add up to about 0.033 s, which holds one 0.02 s step and not two. That step's
        // FixedUpdate comes ahead of the second frame's Update, and Start is not repeated.
        Assert.Equal(
            ["A.Start", "A.Update", "A.LateUpdate", "A.FixedUpdate", "A.Update", "A.LateUpdate"],
            HookRecorder.Journal);
    }

    [Fact]
    public void An_object_made_during_update_starts_in_the_next_phase_not_before()
    {
        var spawner = new GameObject("S").AddComponent<Spawner>();
        // Gets the spawner's own first frame out of the way while its flag is still off, so the
        // next Step shows nothing but the spawned object.
        host.Step();
        HookRecorder.Journal.Clear();
        spawner.SpawnNextUpdate = true;

        host.Step();

        // There is no New.Update: the object misses the Update phase it was made in, gets its
        // Start before the next phase and joins the frame at LateUpdate.
        Assert.Equal(["New.Awake", "New.OnEnable", "New.Start", "New.LateUpdate"], HookRecorder.Journal);
    }

    private sealed class Spawner : ScriptBehaviour
    {
        public bool SpawnNextUpdate;

        protected override void Update()
        {
            if (SpawnNextUpdate)
            {
                // Cleared before spawning, so setting the flag once gives one object and not one
                // per frame.
                SpawnNextUpdate = false;
                Recorded("New");
            }
        }
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_destroys_children()
    {
        var parent = Recorded("P");
        var child = Recorded("C", parent.transform);
        HookRecorder.Journal.Clear();

        Object.Destroy(parent);
        // Destroy only marks the object for the end of the frame. Until the Step it is alive and
        // no hook has run.
        Assert.True(parent.IsAlive());
        Assert.Empty(HookRecorder.Journal);

        host.Step();

        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(child.GetComponent<HookRecorder>().IsAlive());
        Assert.NotNull(parent); // dead, not null
        Assert.Contains("P.OnDestroy", HookRecorder.Journal);
        Assert.Contains("C.OnDestroy", HookRecorder.Journal);
        Assert.True(HookRecorder.Journal.IndexOf("C.OnDisable") < HookRecorder.Journal.IndexOf("C.OnDestroy"));
        Assert.Null(GameObject.Find("P"));
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_time_and_immediate_destroy_is_at_once()
    {
        var slow = new GameObject("slow");
        var now = new GameObject("now");
        Object.Destroy(slow, 0.5f);
        Object.DestroyImmediate(now);
        Assert.False(now.IsAlive());

        // The two steps stop at 0.45 s and 0.55 s, 0.05 s either side of the 0.5 s delay. That is
        // three 1/60 s frames, enough for rounding to whole frames not to decide the result.
        host.StepSeconds(0.45f);
        Assert.True(slow.IsAlive());
        host.StepSeconds(0.1f);
        Assert.False(slow.IsAlive());
    }

    [Fact]
    public void Destroying_a_component_removes_it_and_never_the_transform()
    {
        var go = Recorded("A");
        var recorder = go.GetComponent<HookRecorder>()!;
        Object.Destroy(recorder);
        // Queued in the same frame as the recorder's destruction, to show that the refusal is an
        // error line and not an exception, and that the recorder is still removed.
        Object.Destroy(go.transform);
        host.Step();

        Assert.Null(go.GetComponent<HookRecorder>());
        Assert.True(go.transform.IsAlive());
        Assert.Contains(host.Log.Errors, e => e.Message.Contains("transform cannot be destroyed", StringComparison.Ordinal));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_their_frame_hooks()
    {
        var parent = Recorded("P");
        Recorded("C", parent.transform);
        host.Step();
        HookRecorder.Journal.Clear();

        parent.SetActive(false);
        host.Step();

        // One SetActive call reaches both objects, parent first. The Step after it must add
        // nothing, since an Update or LateUpdate entry would break the exact match.
        Assert.Equal(["P.OnDisable", "C.OnDisable"], HookRecorder.Journal);
        Assert.False(GameObject.Find("C").IsAlive());
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_frame_hooks_until_enabled_again_and_starts_once()
    {
        var go = Recorded("A");
        var b = go.GetComponent<HookRecorder>()!;
        // Awake has already run when the recorder was added, but Start waits for a frame, so
        // disabling here holds Start back through all three frames.
        b.enabled = false;
        host.Step(3);
        Assert.DoesNotContain("A.Start", HookRecorder.Journal);

        b.enabled = true;
        host.Step();
        // A second off and on, this time after Start has run. It would show up as a second A.Start
        // if enabling alone were enough to ask for one.
        b.enabled = false;
        b.enabled = true;
        host.Step();

        Assert.Single(HookRecorder.Journal, "A.Start");
        Assert.Equal(1, HookRecorder.Journal.Count(e => e == "A.Awake"));
    }

    [Fact]
    public void An_exception_in_one_hook_is_logged_and_the_others_still_run()
    {
        new GameObject("bad").AddComponent<Thrower>();
        Recorded("A");
        // The exception must stay inside the step. If it came out of here, the test would fail
        // before it reached the log.
        host.Step();

        Assert.Contains("A.Update", HookRecorder.Journal);
        Assert.Contains(host.Log.Errors, e => e.Type == LogType.Exception);
    }

    private sealed class Thrower : ScriptBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_behaviour_made_at_the_end_of_a_frame_starts_before_the_next_frames_input_is_delivered()
    {
        var order = new List<string>();
        EngineContext.Current.Phases.Add(LoopPhase.Input, 0, () => order.Add("input"));
        var made = new GameObject("late");
        // The probe gets the shared list only after AddComponent returns. A Start that ran during
        // AddComponent would write to the probe's default list, and "start" would be missing
        // below.
        made.AddComponent<StartProbe>().Journal = order;

        host.Step();

        Assert.Equal(["start", "input"], order.Take(2));
    }

    /// <summary>
    /// A hook that, mid-walk, takes another tree down with it and a child out of its own: the walks nest, and each
    /// tree still gets every hook once, in tree order, the moved child included (its hooks come with the other tree).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hook_that_takes_down_another_tree_mid_walk_leaves_neither_walk_short(bool destroying)
    {
        var first = Recorded("A");
        var moved = Recorded("A2", Recorded("A1", first.transform).transform);
        var other = Recorded("B");
        Recorded("B2", Recorded("B1", other.transform).transform);
        // Added to A after its recorder, so A.OnDisable is already in the journal when this runs.
        // It then moves A2 under B and takes B's tree down while the walk over A's tree is still
        // under way.
        first.AddComponent<OnDisableDoes>().Then = () =>
        {
            moved.transform.SetParent(other.transform, false);
            if (destroying)
            {
                Object.DestroyImmediate(other);
            }
            else
            {
                other.SetActive(false);
            }
        };
        host.Step();
        HookRecorder.Journal.Clear();

        if (destroying)
        {
            Object.DestroyImmediate(first);
        }
        else
        {
            first.SetActive(false);
        }

        // The outer walk records A and then the hook starts the inner one: B, B1, B2, and A2,
        // which now hangs last under B. Back in the outer walk only A1 is left, and A2 must not be
        // visited again.
        string[] off = ["A.OnDisable", "B.OnDisable", "B1.OnDisable", "B2.OnDisable", "A2.OnDisable", "A1.OnDisable"];
        Assert.Equal(off, HookRecorder.Journal.Where(h => h.EndsWith(".OnDisable", StringComparison.Ordinal)));
        if (destroying)
        {
            // Both sides are sorted, so this asks for exactly one OnDestroy for each of the six
            // objects and leaves their order open.
            Assert.Equal(off.Select(h => h.Replace("OnDisable", "OnDestroy", StringComparison.Ordinal)).Order(), HookRecorder.Journal.Where(h => h.EndsWith(".OnDestroy", StringComparison.Ordinal)).Order());
        }
    }

    private sealed class OnDisableDoes : ScriptBehaviour
    {
        /// <summary>
        /// May stay null, in which case OnDisable does nothing.
        /// </summary>
        public Action? Then;

        protected override void OnDisable() => Then?.Invoke();
    }

    private sealed class StartProbe : ScriptBehaviour
    {
        public List<string> Journal = new();

        protected override void Start() => Journal.Add("start");
    }
}
