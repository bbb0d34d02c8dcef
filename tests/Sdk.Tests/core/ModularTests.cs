/*
 * Tests two owners of modules, a component-based one ticked by its caller and a plain object. The
 * nested Rig and Bag types write their callbacks into a trace list, so the order of connecting,
 * preprocessing and ticking can be compared as text. Follow and FollowFast, like BagModule and
 * Pocket, form base and derived pairs that show how type queries and the refusal of duplicates
 * treat inheritance.
 */
using Tolvaric.Base;
using Tolvaric.BaseObjects;

namespace Brakkel.Sdk.Tests.core;

public sealed class ModularTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    public sealed class Rig : ModularBehaviourBase<RigModule, Rig>
    {
        public List<string> trace = new();

        protected override void OnInit() => trace.Add("init");

        protected override void OnTick(float deltaTime) => trace.Add("tick");
    }

    public abstract class RigModule : BehaviourModuleBase<Rig>
    {
        public int connects;
        public float ticked;

        public override void Tick(float deltaTime)
        {
            ticked += deltaTime;
            // A module that is not connected has no owner, so the trace is skipped instead of
            // throwing.
            Obj?.trace.Add(GetType().Name);
        }

        /// <summary>
        /// Counting the calls lets a test tell one connection from a repeated one.
        /// </summary>
        protected override void OnConnectTo(Rig? obj) => connects++;
    }

    public class Follow : RigModule
    {
    }

    public sealed class FollowFast : Follow
    {
    }

    public sealed class Framing : RigModule
    {
    }

    private Rig NewRig(params RigModule[] modules)
    {
        var rig = new GameObject("rig").AddComponent<Rig>();
        rig.modules = [.. modules];
        return rig;
    }

    private T Module<T>(Rig rig)
        where T : RigModule => rig.gameObject.AddComponent<T>();

    [Fact]
    public void Init_connects_in_order_and_tick_runs_modules_before_the_owner()
    {
        var rig = NewRig();
        var follow = Module<Follow>(rig);
        var framing = Module<Framing>(rig);
        rig.modules = [follow, framing];
        // Putting modules in the list does not connect them; that happens in Init.
        Assert.Null(follow.Obj);

        rig.Init();
        rig.Tick(0.5f);
        Assert.Same(rig, follow.Obj);
        Assert.Same(rig, framing.Obj);
        // Modules tick in list order, and the owner's OnTick follows them, so it sees their work
        // for the same frame.
        Assert.Equal(["init", "Follow", "Framing", "tick"], rig.trace);
        Assert.Equal(0.5f, framing.ticked);
    }

    [Fact]
    public async Task Registration_refuses_a_second_module_of_a_type_and_base_type_queries_take_the_first()
    {
        var rig = NewRig();
        var fast = Module<FollowFast>(rig);
        var follow = Module<Follow>(rig);
        Assert.True(await rig.RegisterModule(fast));
        Assert.Equal(1, fast.connects);

        // A derived module already satisfies the base type's slot.
        Assert.False(await rig.RegisterModule(follow));
        Assert.Single(rig.modules!);
        Assert.Null(follow.Obj);

        // Adding to the list directly bypasses the refusal, the only way here to hold both modules
        // at once.
        rig.modules!.Add(follow);
        // FollowFast is also a Follow and stands first, so it answers the query. The removal below
        // takes that same first match and leaves the other.
        Assert.Same(fast, rig.GetModule<Follow>());
        rig.RemoveModule<Follow>();
        Assert.Same(follow, Assert.Single(rig.modules));

        // Removing does not disconnect.
        Assert.Same(rig, fast.Obj);
    }

    [Fact]
    public void A_missing_module_logs_once_per_call_and_a_destroyed_module_removes_an_empty_entry()
    {
        var rig = NewRig();
        var framing = Module<Framing>(rig);
        var dead = Module<Follow>(rig);
        rig.modules = [framing, null!, dead];
        Object.DestroyImmediate(dead);
        // The name is built from the type because the full name of a nested type includes its
        // enclosing class.
        host.ExpectErrors("Not existing module of type " + typeof(FollowFast).FullName + " in Object rig");

        Assert.Null(rig.GetModule<FollowFast>());
        Assert.Null(rig.GetModule<FollowFast>());
        Assert.Equal(2, host.Log.Errors.Count());

        // A destroyed module compares equal to null, so the first empty entry matches and the list
        // shrinks from 3 to 2. Which of the two dead entries remains is not checked.
        rig.RemoveModule(dead);
        Assert.Equal(2, rig.modules.Count);
        Assert.Same(framing, rig.modules[0]);
    }

    public sealed class Bag : ModularObjectBase<BagModule, Bag>
    {
        public List<string> trace = new();

        /// <summary>
        /// The text captures the state at the moment of the call: no owner yet, and not in the
        /// list.
        /// </summary>
        protected override void PreprocessModule(BagModule module) => trace.Add($"pre {module.GetType().Name} connected={module.Obj is not null} in={modules.Contains(module)}");
    }

    public class BagModule : ObjectModuleBase<Bag>
    {
        protected override void OnConnectTo(Bag obj) => obj.trace.Add($"connect {GetType().Name}");
    }

    public sealed class Pocket : BagModule
    {
    }

    [Fact]
    public void The_plain_owner_preprocesses_before_connecting_and_appending_and_skips_rejected_modules()
    {
        var bag = new Bag();
        var pocket = new Pocket();
        Assert.True(bag.TryAddModule(pocket));
        Assert.False(bag.TryAddModule(new Pocket()));
        // Pocket already counts as a BagModule, so the base type is refused as well. The trace
        // below has no lines from either refused module.
        Assert.False(bag.TryAddModule(new BagModule()));
        Assert.Equal(["pre Pocket connected=False in=False", "connect Pocket"], bag.trace);
        Assert.Same(pocket, bag.GetModule<BagModule>());

        // Removal goes by instance: another Pocket of the same type leaves the list untouched.
        bag.RemoveModule(new Pocket());
        Assert.Single(bag.modules);
        bag.RemoveModule(pocket);
        Assert.Empty(bag.modules);
        // The removed module keeps its reference to the owner, so Obj does not tell whether it is
        // still in the list.
        Assert.Same(bag, pocket.Obj);

        host.ExpectErrors("Not existing module of type " + typeof(Pocket).FullName);
        Assert.Null(bag.GetModule<Pocket>());
    }
}
