/*
 * Checks that pooled collision records let go of dead objects and carry fresh data when they are
 * used again. Helpers build a scene, let things touch, end them and hand back weak references; the
 * test then steps new objects through the pools, forces a collection and expects the references to
 * be dead. Helpers that hold the doomed objects in locals are kept from being inlined, since a
 * reference left in the test's own frame would keep them alive. The record test fills Collision
 * objects by hand, without stepping the world.
 */
using System.Runtime.CompilerServices;

namespace Brakkel.Engine.Tests;

/// <summary>The world reuses its pair records; what it kept of a dead scene must not keep that scene in memory.</summary>
public class PairPoolTests
{
    /// <summary>
    /// The ways a scene's objects can end: a deferred destroy followed by a step, an immediate
    /// destroy, or the load of another scene.
    /// </summary>
    public enum Ending
    {
        DestroyObjects,
        DestroyObjectsNow,
        LoadNextScene,
    }

    [Theory]
    [InlineData(Ending.DestroyObjects)]
    [InlineData(Ending.DestroyObjectsNow)]
    [InlineData(Ending.LoadNextScene)]
    public void Colliders_that_touched_and_overlapped_are_collectable_once_they_are_gone(Ending ending)
    {
        using var host = new HeadlessHost();
        // Just names and weak references come back, so this frame holds nothing that would keep
        // the dead objects reachable.
        var dead = ending == Ending.LoadNextScene ? PlaySceneAndLeave(host) : PlayAndDestroy(host, ending);

        // The survivors keep stepping, touching and overlapping, so the pools are in use after the deaths.
        var survivor = PhysicsScene.Box("Survivor", new Vector3(0f, 2f, 0f), body: true);
        // The zone gives the survivor an overlap as well as its contact with the ground, so both
        // kinds of pair occur after the deaths.
        PhysicsScene.Box("SurvivorZone", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
        // Leaving a scene takes its ground away, while PlayAndDestroy leaves its ground standing
        // for the survivor to land on.
        if (ending == Ending.LoadNextScene)
        {
            PhysicsScene.Ground();
        }

        host.StepSeconds(1f);
        // Proves the survivor came down: it rests at 0.5, after a fall of 1.5 that takes about
        // 0.55 s.
        Assert.True(survivor.transform.position.Y < 1f);

        // The first collection may only queue objects that have finalizers; the second takes what
        // is free once those have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        foreach (var (name, reference) in dead)
        {
            Assert.False(reference.IsAlive, $"{name} is still held after it was destroyed");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_exit_of_a_destroyed_body_still_names_it_and_the_reused_records_name_the_next_one(bool now)
    {
        using var host = new HeadlessHost();
        var ground = PhysicsScene.Ground();
        var probe = ground.AddComponent<PhysicsProbe>();
        // The bottom face is exactly at the ground's top, 0, so the contact begins without a fall.
        var first = PhysicsScene.Box("First", new Vector3(0f, 0.5f, 0f), body: true);
        host.StepSeconds(0.2f);

        if (now)
        {
            Object.DestroyImmediate(first);
        }
        else
        {
            Object.Destroy(first);
        }

        // A step between the death and the next box lets the exit go out first, with the dead
        // box's name, before another box takes the same place.
        host.Step();
        PhysicsScene.Box("Second", new Vector3(0f, 0.5f, 0f), body: true);
        host.StepSeconds(0.2f);

        Assert.Empty(host.Log.Errors);
        // Stays are left out because their number depends on the steps run; the enters and exits
        // must match exactly and in this order.
        Assert.Equal(["CollisionEnter First", "CollisionExit First", "CollisionEnter Second"], probe.Calls.Where(c => !c.StartsWith("CollisionStay", StringComparison.Ordinal)));
        // The probe stores the record itself and not a copy, so this reads what the world has in
        // it now: it must describe the second box, with nothing left of the first.
        var record = probe.Enters[^1];
        Assert.Equal("Second", record.gameObject.name);
        Assert.NotNull(record.rigidbody);
        Assert.True(record.contactCount > 0);
        Assert.Equal("Second", record.GetContact(0).otherCollider.name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Flat_colliders_that_overlapped_are_collectable_once_they_are_gone(bool trigger)
    {
        using var host = new HeadlessHost();
        var gate = new GameObject("Gate");
        gate.AddComponent<BoxCollider2D>().size = new Vector2(4f, 4f);
        var probe = gate.AddComponent<PhysicsProbe>();
        // Kept in a method of its own so that the runners are not locals here when the collection
        // runs.
        var dead = PassThroughGateAndDie(host, trigger);

        // Another runner comes in, so the pool is in use after the deaths.
        Runner("Next", trigger);
        host.Step(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The gate is not a trigger itself; the flag on the runner decides which kind of callback
        // the pair sends.
        string kind = trigger ? "Trigger" : "Collision";
        Assert.Contains(kind + "Exit2D First", probe.Calls);
        Assert.Contains(kind + "Exit2D Second", probe.Calls);
        Assert.Contains(kind + "Enter2D Next", probe.Calls);
        foreach (var (name, reference) in dead)
        {
            Assert.False(reference.IsAlive, $"{name} is still held after it was destroyed");
        }
    }

    /// <summary>
    /// A box on a mesh touches it through several triangles: its record takes more points than it has room for.
    /// Wiped for reuse, it starts as a new one would and keeps none of the colliders its points named; and the
    /// pooled records taking many points in turn make no room of their own for them.
    /// </summary>
    [Fact]
    public void A_record_that_took_many_points_starts_as_a_new_one_when_wiped_and_records_take_turns_with_the_room()
    {
        using var host = new HeadlessHost();
        var record = new Collision();
        var dead = TouchAtManyPoints(record);
        // Wiped while the colliders are still alive, so it is the wipe that has to drop them. The
        // record stays in use below and therefore lives through the collection, where any collider
        // it still named would be found alive.
        record.Reset();
        DestroyAll(dead);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        foreach (var (name, reference) in dead)
        {
            Assert.False(reference.IsAlive, $"{name} is still held by a wiped record");
        }

        var next = new GameObject("Next").AddComponent<BoxCollider>();
        var other = new GameObject("Other").AddComponent<BoxCollider>();
        Assert.Equal(0, record.contactCount);
        Assert.Empty(record.contacts);
        // Two points after the earlier ten: the count, the array and the valid indexes must all
        // follow the new use, so index 2 throws although the record once held a point there.
        Touch(record, next, other, 2);
        Assert.Equal(2, record.contactCount);
        Assert.Equal(2, record.contacts.Length);
        Assert.Same(next, record.GetContact(1).thisCollider);
        Assert.Throws<ArgumentOutOfRangeException>(() => record.GetContact(2));

        // The records are made before the measurement so that their own memory is not counted.
        var pooled = Enumerable.Range(0, 30).Select(_ => new Collision()).ToArray();
        // One record is filled and wiped ahead of time, so the cost of the first extra room falls
        // outside the measured span. After that, each of the 30 has to wipe its 11 points before
        // the next one fills, or the room could not be passed on.
        Touch(pooled[0], next, other, 11);
        pooled[0].Reset();
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var taken in pooled)
        {
            Touch(taken, next, other, 11);
            taken.Reset();
        }

        // The counter covers this thread alone, so allocations made elsewhere in the process do
        // not disturb the exact zero.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Works through the weak references so that the caller needs no strong ones; the local that
    /// holds a live object ends with this frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DestroyAll(List<(string, WeakReference)> dead)
    {
        foreach (var (_, reference) in dead)
        {
            // Skips the collider entries and any target already gone. Of the four entries from
            // TouchAtManyPoints, the two game objects are destroyed.
            if (reference.Target is GameObject go)
            {
                Object.DestroyImmediate(go);
            }
        }
    }

    /// <summary>
    /// Fills the record with ten points between two new colliders and returns weak references to
    /// both objects and both colliders. The one named Mesh carries a box collider: the points are
    /// added by hand, so no real mesh is needed.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string, WeakReference)> TouchAtManyPoints(Collision record)
    {
        var box = new GameObject("Box").AddComponent<BoxCollider>();
        var mesh = new GameObject("Mesh").AddComponent<BoxCollider>();
        Touch(record, box, mesh, 10);
        Assert.Equal(10, record.contactCount);
        Assert.Same(mesh, record.GetContact(9).otherCollider);
        return [("Box", new WeakReference(box.gameObject)), ("Mesh", new WeakReference(mesh.gameObject)), ("Box collider", new WeakReference(box)), ("Mesh collider", new WeakReference(mesh))];
    }

    /// <summary>
    /// Adds the given number of points for one pair, at x = 0, 1, 2 and so on, so that no two of
    /// them are the same.
    /// </summary>
    private static void Touch(Collision record, Collider self, Collider other, int points)
    {
        for (int i = 0; i < points; i++)
        {
            record.AddContact(new ContactPoint { point = new Vector3(i, 0f, 0f), normal = Vector3.UnitY, thisCollider = self, otherCollider = other });
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string, WeakReference)> PassThroughGateAndDie(HeadlessHost host, bool trigger)
    {
        // Two runners on top of each other and of the gate: three pairs end when they die.
        var first = Runner("First", trigger);
        var second = Runner("Second", trigger);
        // The pairs have to begin before they can end; the step after the destroys then sends the
        // exits.
        host.Step(3);
        Object.Destroy(first);
        Object.Destroy(second);
        host.Step();
        return
        [
            ("First", new WeakReference(first)),
            ("First collider", new WeakReference(first.GetComponent<Collider2D>())),
            ("Second", new WeakReference(second)),
            ("Second collider", new WeakReference(second.GetComponent<Collider2D>())),
        ];
    }

    /// <summary>
    /// Sets no position, so each runner starts where the gate stands and overlaps it from its first
    /// step.
    /// </summary>
    private static GameObject Runner(string name, bool trigger)
    {
        var runner = new GameObject(name);
        runner.AddComponent<BoxCollider2D>().isTrigger = trigger;
        runner.AddComponent<Rigidbody2D>();
        return runner;
    }

    /// <summary>
    /// Plays the crash and ends its three objects one by one. The ground is left out of the
    /// returned list because it stays alive for the survivor.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string, WeakReference)> PlayAndDestroy(HeadlessHost host, Ending ending)
    {
        PhysicsScene.Ground();
        var dead = new List<(string, WeakReference)>();
        var objects = BuildCrash(dead);
        // The upper box has 1 to fall before it meets the lower one, about 0.45 s, so a second is
        // enough for the contact and the zone overlap to begin.
        host.StepSeconds(1f);
        // Has to come before the destroys, since the probes with the evidence sit on the objects
        // that are about to go.
        AssertCrashHappened(objects);

        foreach (var go in objects)
        {
            if (ending == Ending.DestroyObjects)
            {
                Object.Destroy(go);
            }
            else
            {
                Object.DestroyImmediate(go);
            }
        }

        // Carries out the deferred destroys and lets the world close the pairs that ended.
        host.Step();
        return dead;
    }

    /// <summary>
    /// Plays the crash as a registered scene and then loads an empty one, so the objects end with
    /// their scene and not by a destroy call. The ground belongs to that scene too, so it is among
    /// the references checked.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(string, WeakReference)> PlaySceneAndLeave(HeadlessHost host)
    {
        var dead = new List<(string, WeakReference)>();
        var built = new List<GameObject>();
        // The action fills both lists when the scene is built, so they are empty until the load
        // below.
        SceneCatalogue.Register(new BuiltScene("PairPoolCrash", () =>
        {
            dead.Add(("Crash ground", new WeakReference(PhysicsScene.Ground())));
            built.AddRange(BuildCrash(dead));
        }));
        SceneCatalogue.Register(new BuiltScene("PairPoolCalm", () => { }));
        host.LoadScene("PairPoolCrash");
        host.StepSeconds(1f);
        AssertCrashHappened(built);
        // The registered scene's action captures this list, so whoever holds the scene holds the
        // list too. Emptying it drops the strong references; the other captured list has weak ones
        // and may stay.
        built.Clear();

        host.LoadScene("PairPoolCalm");
        return dead;
    }

    /// <summary>A box falls on a box that rests in a trigger zone.</summary>
    private static GameObject[] BuildCrash(List<(string, WeakReference)> dead)
    {
        // The order lower, upper, zone in the returned array matters: AssertCrashHappened picks
        // out the upper box and the zone by index.
        var lower = PhysicsScene.Box("Lower", new Vector3(0f, 0.5f, 0f), body: true);
        var upper = PhysicsScene.Box("Upper", new Vector3(0.2f, 2.5f, 0f), body: true);
        var zone = PhysicsScene.Box("Zone", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
        upper.AddComponent<PhysicsProbe>();
        zone.AddComponent<PhysicsProbe>();
        var objects = new[] { lower, upper, zone };
        foreach (var go in objects)
        {
            dead.Add((go.name, new WeakReference(go)));
            dead.Add((go.name + " collider", new WeakReference(go.GetComponent<Collider>())));
        }

        return objects;
    }

    /// <summary>
    /// Guards against a hollow pass: if nothing had touched, no pair would have been recorded and
    /// the memory checks would prove nothing.
    /// </summary>
    private static void AssertCrashHappened(IReadOnlyList<GameObject> objects)
    {
        Assert.Contains("CollisionEnter Lower", objects[1].GetComponent<PhysicsProbe>()!.Calls);
        Assert.Contains("TriggerEnter Lower", objects[2].GetComponent<PhysicsProbe>()!.Calls);
    }

    /// <summary>
    /// Turns an action into a scene. The scene handed to Build goes unused, because the action
    /// makes its own game objects.
    /// </summary>
    private sealed class BuiltScene(string name, Action build) : IScene
    {
        public string Name => name;

        public void Build(Scene scene) => build();
    }
}
