/*
 * Tests the component pool and its counterpart for script behaviours. Get takes the instance that
 * has been idle longest, or makes one under the given parent when none is left, and Release
 * switches it off and queues it again. The ResetFromList overloads also take released items out of
 * the caller's list. Each test starts with a fresh host, parent and pool.
 */
using TolvaricSDK.PoolSystem.Runtime;

namespace Brakkel.Sdk.Tests.core;

public sealed class PoolTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run in textual order, so the host has to stay declared above this object.
    /// </summary>
    private readonly Transform parent = new GameObject("parent").transform;

    public void Dispose() => host.Dispose();

    private static T Template<T>()
        where T : Component
    {
        var template = Templates.Create("item");
        return template.AddComponent<T>();
    }

    public sealed class Marker : ScriptBehaviour
    {
    }

    [Fact]
    public void An_empty_pool_makes_an_instance_and_hands_the_released_one_out_again()
    {
        var pool = new Pool<Rigidbody>(Template<Rigidbody>(), 0, parent);

        var first = pool.Get(true);
        Assert.True(first.gameObject.activeSelf);
        Assert.Same(parent, first.transform.parent);
        Assert.True(pool.Release(first));
        Assert.False(first.gameObject.activeSelf);
        // Get(false) hands the instance out still switched off, leaving activation to the caller.
        Assert.Same(first, pool.Get(false));
        Assert.False(first.gameObject.activeSelf);
    }

    [Fact]
    public void Instances_come_out_oldest_idle_first_and_a_second_release_is_refused()
    {
        var pool = new Pool<Rigidbody>(Template<Rigidbody>(), 3, parent);
        Assert.Equal(3, pool.pool.Count);
        Assert.Equal(3, parent.childCount);
        Assert.All(pool.pool, item => Assert.False(item.gameObject.activeSelf));

        var a = pool.Get(true);
        var b = pool.Get(true);
        Assert.True(pool.Release(a));
        // Accepting a second release would queue a twice, and two later callers would share it.
        Assert.False(pool.Release(a));
        Assert.Equal(2, pool.pool.Count);

        // The one left idle at construction comes before a, which became idle later.
        var c = pool.Get(true);
        Assert.NotSame(a, c);
        Assert.NotSame(b, c);
        Assert.Same(a, pool.Get(true));

        // Four out at once: the pool grows by one and keeps it after release.
        var d = pool.Get(true);
        Assert.Equal(4, parent.childCount);
        pool.ResetFromList([a, b, c, d]);
        Assert.Equal(4, pool.pool.Count);
    }

    [Fact]
    public void Reset_from_list_forms_release_and_take_out_what_they_are_given()
    {
        var pool = new Pool<Rigidbody>(Template<Rigidbody>(), 0, parent);
        var items = new List<Rigidbody> { pool.Get(true), pool.Get(true), pool.Get(true) };
        var (a, b, c) = (items[0], items[1], items[2]);

        var withoutC = new List<Rigidbody> { c, a, c };
        // The item is released, and only its first entry leaves the list: c, a, c becomes a, c.
        pool.ResetFromList(withoutC, c);
        Assert.Equal([a, c], withoutC);
        // An object that is not in the list leaves the list unchanged.
        pool.ResetFromList(withoutC, new GameObject("stranger").AddComponent<Rigidbody>());
        Assert.Equal([a, c], withoutC);

        // The listed a and b are released in list order after c; c's second release is refused.
        var all = new List<Rigidbody> { a, b, c };
        pool.ResetFromList(all);
        Assert.Empty(all);
        Assert.Equal([c, a, b], pool.pool);

        var list = new List<Rigidbody> { pool.Get(true), pool.Get(true) };
        var (first, second) = (list[0], list[1]);
        // The integer selects the overload that works by index, so the item at position 1 is
        // released and removed while the other stays active.
        pool.ResetFromList(list, 1);
        Assert.Equal([first], list);
        Assert.False(second.gameObject.activeSelf);
        Assert.True(first.gameObject.activeSelf);
    }

    [Fact]
    public void The_behaviour_pool_works_as_the_component_pool()
    {
        // The namespace is spelled out because this pool shares its name with the one imported
        // above.
        var pool = new TolvaricLab.Pool.Pool<Marker>(Template<Marker>(), 1, parent);
        var item = pool.Get(true);
        Assert.True(item.gameObject.activeInHierarchy);
        Assert.True(pool.Release(item));
        Assert.False(pool.Release(item));
        Assert.Same(item, pool.Get(false));
    }
}
