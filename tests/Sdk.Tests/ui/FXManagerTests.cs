/*
 * Checks the effect manager's pooling: how instances are created, placed, handed back and reused,
 * and what becomes of those whose effect was destroyed. Template builds a short particle burst and
 * Element wraps it in the settings that Spawn and Get take. An instance goes from Spawn to
 * Release, by hand or once its particles have died, and then waits inactive under the manager
 * until the same template is asked for again. The OnScene count tells a reused instance from a new
 * one.
 */
using TolvaricLab.FX;

namespace Brakkel.Sdk.Tests.ui;

public sealed class FXManagerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly FXManager manager = new GameObject("FX").AddComponent<FXManager>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One burst of five particles at time zero, with no steady emission and a 0.2 second lifetime,
    /// dies out quickly unless it loops. Play on awake is off, so a playing system was started by
    /// the manager.
    /// </summary>
    private static ParticleSystem Template(string name, bool loop = false)
    {
        var go = Templates.Create(name);
        var system = go.AddComponent<ParticleSystem>();
        var main = system.main;
        main.playOnAwake = false;
        main.loop = loop;
        main.duration = 0.2f;
        main.startLifetime = 0.2f;
        var emission = system.emission;
        emission.rateOverTime = 0f;
        emission.SetBursts([new ParticleBurst(0f, 5)]);
        return system;
    }

    private static FXElement Element(ParticleSystem? template) => new() { effect = template };

    [Fact]
    public void Spawns_without_release_make_new_instances_and_a_released_one_is_reused_by_template()
    {
        var burst = Template("burst");
        var a = Element(burst);
        var b = Element(burst);
        // The last argument is false, so the instance is not temporary and stays out until it is
        // released by hand.
        var first = manager.Spawn(a, Vector3.Zero, Quaternion.Identity, false)!;
        var second = manager.Spawn(a, Vector3.One, Quaternion.Identity, false)!;
        Assert.NotSame(first, second);
        Assert.True(first.isActive);
        Assert.True(first.Effect!.isPlaying);

        manager.Release(first);
        Assert.False(first.isActive);
        Assert.False(first.Effect.gameObject.activeSelf);
        Assert.Same(manager.transform, first.Effect.transform.parent);

        // Another element with the same template shares the instances: the id is the template's index.
        Assert.Same(first, manager.Spawn(b, Vector3.Zero, Quaternion.Identity, false));
        Assert.Single(manager.prefabs);
        // Three spawns so far, but the third took the released instance, so the count stays at
        // two.
        Assert.Equal(2, manager.OnScene.Count);

        var other = manager.Spawn(Element(Template("other")), Vector3.Zero, Quaternion.Identity, false)!;
        // Ids count from zero in the order templates are first seen: "burst" has 0 and "other"
        // gets 1.
        Assert.Equal(1, other.Id);
        // An element without a template yields null and registers nothing, so the next count is
        // three and not four.
        Assert.Null(manager.Spawn(Element(null), Vector3.Zero, Quaternion.Identity, false));
        Assert.Equal(3, manager.OnScene.Count);
    }

    [Fact]
    public void Get_twice_hands_out_the_same_idle_instance()
    {
        var element = Element(Template("burst"));
        // Get does not mark the instance as in use, so the second call finds it idle again, where
        // a second Spawn would make another.
        Assert.Same(manager.Get(element), manager.Get(element));
        Assert.Single(manager.OnScene);
    }

    [Fact]
    public void A_temporary_spawn_comes_back_after_its_particles_die_and_a_loop_only_after_a_stop()
    {
        var element = Element(Template("burst"));
        var fx = manager.Spawn(element, Vector3.Zero, Quaternion.Identity, true)!;
        Assert.True(fx.IsTemporary);
        host.StepUntil("the burst comes back", () => !fx.isActive, 120);
        Assert.False(fx.Effect!.gameObject.activeSelf);
        Assert.Same(fx, manager.Spawn(element, Vector3.Zero, Quaternion.Identity, false));

        var loop = manager.Spawn(Element(Template("loop", loop: true)), Vector3.Zero, Quaternion.Identity, false)!;
        bool back = false;
        manager.ReleaseOnPlayed(loop, () => back = true);
        // One second spans five rounds of the 0.2 second loop, so the callback must not be tied to
        // the end of a round.
        host.StepSeconds(1f);
        Assert.False(back);
        // The null here does not replace the callback given to ReleaseOnPlayed, which is the one
        // that sets the flag.
        manager.StopAndRelease(loop, null);
        host.StepUntil("the stopped loop comes back", () => back, 120);
        Assert.False(loop.isActive);
    }

    [Fact]
    public void Spawns_place_the_offset_and_turn_by_the_spawn_rotation_then_the_element_rotation()
    {
        var element = Element(Template("burst"));
        element.position = new Vector3(0, 0, 2);
        element.scale = new Vector3(2, 2, 2);
        element.rotation = Quaternion.Euler(90, 0, 0);
        var spin = Quaternion.Euler(0, 90, 0);

        var world = manager.Spawn(element, new Vector3(1, 0, 0), spin, false)!.Effect!.transform;
        // The offset is added without being turned: (1, 0, 0) plus (0, 0, 2) gives (1, 0, 2),
        // although the spawn is rotated by 90 degrees.
        Assert.Equal(new Vector3(1, 0, 2), world.position);
        Assert.True(Quaternion.Angle(spin * element.rotation, world.rotation) < 0.01f);
        // The two rotations do not commute, so this rules out the reversed multiplication.
        Assert.False(Quaternion.Angle(element.rotation * spin, world.rotation) < 0.01f);
        Assert.Equal(element.scale, world.localScale);

        var anchor = new GameObject("anchor").transform;
        anchor.position = new Vector3(5, 0, 0);
        anchor.rotation = spin;
        var self = manager.Spawn(element, anchor, Space.Self, false)!.Effect!.transform;
        Assert.Same(anchor, self.parent);
        // In the anchor's own space the offset is turned: 90 degrees about y takes (0, 0, 2) to
        // (2, 0, 0), and the anchor at x = 5 makes it 7.
        Assert.True(Vector3.Distance(new Vector3(7, 0, 0), self.position) < 1e-4f);
        Assert.True(Quaternion.Angle(spin * element.rotation, self.rotation) < 0.01f);
        var free = manager.Spawn(element, anchor, Space.World, false)!.Effect!.transform;
        Assert.Same(manager.transform, free.parent);
    }

    [Fact]
    public void Destroyed_instances_are_skipped_until_cleared_and_operations_on_them_do_nothing()
    {
        var element = Element(Template("burst"));
        var fx = manager.Get(element);
        // Release on the instance itself destroys its effect, unlike the manager's Release, which
        // keeps it for reuse. The step lets the destruction take effect before HasEffect is read.
        fx.Release();
        host.Step();
        Assert.False(fx.HasEffect);
        fx.Play();
        fx.IsActive = true;
        Assert.Equal(0, fx.GetAliveParticles());
        manager.Release(fx);

        var fresh = manager.Get(element);
        Assert.NotSame(fx, fresh);
        // The dead entry is passed over by Get but still counted until ClearEmpty drops it.
        Assert.Equal(2, manager.OnScene.Count);
        manager.ClearEmpty();
        Assert.Same(fresh, Assert.Single(manager.OnScene));
    }
}
