/*
 * Compares the ways the singleton base classes register, replace and lose their instance. The
 * nested types add next to nothing to the base classes, so the tests exercise the inherited
 * behaviour alone. Objects are made directly or by a registered scene, then destroyed, stepped or
 * carried through a scene load, and the static accessors are read afterwards. Those accessors are
 * static state shared by the tests, so a new host is built for each test and disposed after it.
 */
using Tolvaric.SDK.Core.Singletons;
using TolvaricLab.Utility.Singleton;

namespace Brakkel.Sdk.Tests.core;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public sealed class Board : SingleScript<Board>
    {
    }

    public sealed class Manager : SingletonPlugIn<Manager>
    {
        /// <summary>
        /// Counts the Init calls, so a test can tell one initialisation from none or two.
        /// </summary>
        public int Inits;

        public override void Init() => Inits++;
    }

    public sealed class RunnerA : SSingleton<RunnerA>
    {
    }

    public sealed class RunnerB : SSingleton<RunnerB>
    {
    }

    public sealed class Plain : NSSingleton<Plain>
    {
    }

    /// <summary>
    /// Turns a delegate into a loadable scene. Build ignores the scene it is given and just runs
    /// the delegate, so a test can state a level's content inline.
    /// </summary>
    private sealed class LevelScene(string name, Action build) : IScene
    {
        public string Name => name;

        public void Build(Scene scene) => build();
    }

    [Fact]
    public void Single_script_registers_the_first_and_empties_when_any_of_its_kind_dies()
    {
        Assert.Null(Board.I);

        var first = new GameObject("first").AddComponent<Board>();
        var second = new GameObject("second").AddComponent<Board>();
        Assert.Same(first, Board.I);
        Assert.True(second.IsAlive());

        // The second board was never the registered one, yet its death empties the slot. The first
        // is still alive but is not put back.
        Object.DestroyImmediate(second.gameObject);
        Assert.Null(Board.I);
        Assert.False(Board.Exists);
        Assert.True(first.IsAlive());
    }

    [Fact]
    public void Single_script_of_a_level_is_registered_again_by_the_next_levels_object()
    {
        SceneCatalogue.Register(new LevelScene("L1", () => new GameObject("board1").AddComponent<Board>()));
        SceneCatalogue.Register(new LevelScene("L2", () => new GameObject("board2").AddComponent<Board>()));
        host.LoadScene("L1");
        Assert.Equal("board1", Board.I!.name);

        host.LoadScene("L2");
        Assert.Equal("board2", Board.I!.name);
    }

    [Fact]
    public void Plug_in_duplicates_destroy_their_own_object_and_the_first_stays()
    {
        var first = new GameObject("first").AddComponent<Manager>();
        var duplicateObject = new GameObject("dup");
        duplicateObject.AddComponent<Manager>();
        // The duplicate's removal is checked after a whole frame, not straight after AddComponent.
        host.Step();

        Assert.Same(first, Manager.I);
        Assert.False(duplicateObject.IsAlive());
        Assert.True(Manager.IsExist);
    }

    [Fact]
    public void Plug_in_with_persistence_on_a_child_keeps_its_top_level_root_across_loads()
    {
        SceneCatalogue.Register(new LevelScene("Boot", () =>
        {
            var root = new GameObject("root");
            var child = new GameObject("child");
            child.transform.SetParent(root.transform);
            // The flags are set on a template which is then copied, so the instance under child
            // has them from the moment it exists. Set after AddComponent on a live object, they
            // could come too late for its start-up.
            var template = Templates.Create("m");
            var m = template.AddComponent<Manager>();
            m.isPersistent = true;
            m.isAutoInit = true;
            Object.Instantiate(template, child.transform);
        }));
        SceneCatalogue.Register(new LevelScene("Next", () => { }));
        host.LoadScene("Boot");
        Assert.Equal(1, Manager.I!.Inits);
        // The manager sits two levels below root, and it is root that has to move to the
        // persistent scene, taking child and the manager along.
        Assert.Equal(SceneKind.Persistent, Manager.I.transform.root.gameObject.Scene.Kind);
        Assert.Equal("root", Manager.I.transform.root.name);

        host.LoadScene("Next");
        Assert.True(Manager.IsExist);
        Assert.NotNull(GameObject.Find("root"));
    }

    [Fact]
    public void Auto_instance_makes_a_persistent_named_object_and_initialises_it()
    {
        // No Manager exists at this point, so reading AutoI creates one and has it initialised.
        // The second read returns the same object.
        var made = Manager.AutoI;
        Assert.Equal("[SINGLETON] " + typeof(Manager).FullName, made.name);
        Assert.Equal(1, made.Inits);
        Assert.Same(made, Manager.AutoI);
    }

    [Fact]
    public void On_demand_singletons_share_one_holder_until_one_of_them_dies()
    {
        var a = RunnerA.I;
        var b = RunnerB.I;
        Assert.Same(a.gameObject, b.gameObject);
        Assert.Equal("SSingletonContainer", a.gameObject.name);
        Assert.True(RunnerA.Existing);

        // Only RunnerA's component goes; the old holder lives on with RunnerB. The next RunnerA.I
        // still makes a new holder, hence two containers at the end.
        Object.DestroyImmediate(a);
        Assert.False(RunnerA.Existing);
        var again = RunnerA.I;
        Assert.NotSame(b.gameObject, again.gameObject);
        Assert.Equal(2, Object.FindObjectsOfType<SSingletonContainer>().Length);
    }

    [Fact]
    public void Plain_singleton_is_new_after_dispose()
    {
        var first = Plain.I;
        Assert.Same(first, Plain.I);
        first.Dispose();
        Assert.NotSame(first, Plain.I);
    }
}
