/*
 * Checks the particle system's emission, lifetimes, play states, simulation spaces and
 * sub-emitters. Most tests get a stopped, empty system from MakeSystem, call Play, advance the
 * host by a known time and then compare particle counts or positions. Those counts come from rate
 * × time plus bursts, less whatever has outlived its lifetime. Settings are written through the
 * objects returned by main and emission, and take effect on the system they came from.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem MakeSystem(float rate = 0f, int burst = 0, float lifetime = 1f, bool loop = false, float duration = 1f)
    {
        var go = new GameObject("Sparks");
        var system = go.AddComponent<ParticleSystem>();
        var main = system.main;
        main.loop = loop;
        main.duration = duration;
        main.startLifetime = lifetime;
        main.startSpeed = 2f;
        main.playOnAwake = false;
        var emission = system.emission;
        emission.rateOverTime = rate;
        emission.SetBursts(burst > 0 ? [new ParticleBurst(0f, burst)] : []);

        // It started when added (play on awake was still on then).
        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        return system;
    }

    [Fact]
    public void BurstsComeAtOnceAndDieAfterTheirLifetime()
    {
        using var host = new HeadlessHost();
        var system = MakeSystem(burst: 12, lifetime: 0.5f);
        Assert.False(system.isPlaying);

        system.Play();
        host.Step();
        Assert.Equal(12, system.particleCount);
        Assert.True(system.isPlaying);

        // The burst's particles live 0.5 seconds, so 0.55 more is past their end.
        host.StepSeconds(0.55f);
        Assert.Equal(0, system.particleCount);

        // Still in its one-second cycle: it could emit again until that ends.
        Assert.True(system.IsAlive());
        // This brings the total past the one second duration. With looping off and no particles
        // left, the system ends by itself and reports stopped.
        host.StepSeconds(0.5f);
        Assert.False(system.IsAlive());
        Assert.True(system.isStopped);
    }

    [Theory]
    [InlineData(40f, 0, 1.5f)]
    [InlineData(0f, 30, 0.8f)]
    [InlineData(25f, 12, 2f)]
    public void ASystemSetUpBeforeItWakesPlaysItsRateAndBurstsWithoutGrowing(float rate, int burst, float lifetime)
    {
        using var host = new HeadlessHost();

        // Set up while its object is off, as a copy is, so it wakes with these settings.
        var go = new GameObject("Sparks");
        // Being inactive holds back the automatic start until all settings are in place, so waking
        // sees the final rate, bursts and lifetime.
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        var main = system.main;
        main.loop = true;
        main.duration = 0.5f;
        main.startLifetime = lifetime;
        main.playOnAwake = true;
        var emission = system.emission;
        emission.rateOverTime = rate;
        emission.SetBursts(burst > 0 ? [new ParticleBurst(0f, burst)] : []);
        go.SetActive(true);
        // One frame runs before measuring, so that waking and first-use work is not counted in the
        // allocation figure.
        host.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(3f);
        // The difference is taken before any assertion, since the assertions could allocate on
        // this thread themselves.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // The lower bound is half of rate × lifetime + burst, for example (25 × 2 + 12) / 2 = 31.
        // It proves that particles were really being emitted while nothing was allocated.
        Assert.InRange(system.particleCount, (int)((rate * lifetime) + burst) / 2, int.MaxValue);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void RateEmitsAboutThatManyPerSecondAndLoopingKeepsGoing()
    {
        using var host = new HeadlessHost();
        var system = MakeSystem(rate: 30f, lifetime: 10f, loop: true, duration: 0.5f);
        system.Play();

        host.StepSeconds(2f);

        // 30 per second for 2 seconds is 60, and a 10 second lifetime means none have died. The
        // range leaves room for frame rounding. The time covers four 0.5 second cycles, so
        // emission that halted after the first would fall far short.
        Assert.InRange(system.particleCount, 57, 61);
        Assert.True(system.isEmitting);
    }

    [Fact]
    public void StopEmittingLetsParticlesLiveAndStopAndClearEndsThem()
    {
        using var host = new HeadlessHost();
        var system = MakeSystem(rate: 60f, lifetime: 5f, loop: true);
        system.Play();
        host.StepSeconds(0.5f);
        int count = system.particleCount;

        // A plain Stop ends emission only. The particles live 5 seconds and at most one has
        // passed, so the count has to hold exactly.
        system.Stop();
        host.StepSeconds(0.5f);
        Assert.Equal(count, system.particleCount);
        Assert.False(system.isEmitting);
        Assert.True(system.IsAlive());

        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void PauseFreezesAndPlayResumes()
    {
        using var host = new HeadlessHost();
        var system = MakeSystem(rate: 60f, lifetime: 5f, loop: true);
        system.Play();
        host.StepSeconds(0.25f);
        // About 15 particles exist after a quarter second at 60 per second, so 100 slots hold them
        // all. GetParticles returns how many it wrote.
        var before = new Particle[100];
        int count = system.GetParticles(before);

        system.Pause();
        host.StepSeconds(0.5f);
        var after = new Particle[100];
        Assert.Equal(count, system.GetParticles(after));
        // The start speed is 2, so an unchanged position shows that movement stopped too, not just
        // emission.
        Assert.Equal(before[0].position, after[0].position);
        Assert.True(system.isPaused);

        system.Play();
        host.StepSeconds(0.25f);
        Assert.True(system.particleCount > count);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.World, true)]
    [InlineData(ParticleSystemSimulationSpace.Local, false)]
    public void WorldParticlesStayBehindWhenTheSystemMoves(ParticleSystemSimulationSpace space, bool staysBehind)
    {
        using var host = new HeadlessHost();
        var system = MakeSystem(burst: 1, lifetime: 5f);
        var main = system.main;
        main.simulationSpace = space;
        // With no speed the particle stays where it was born, so any shift comes from moving the
        // system.
        main.startSpeed = 0f;
        system.Play();
        host.Step();

        system.transform.position = new Vector3(10f, 0f, 0f);
        host.Step();

        var particles = new Particle[1];
        system.GetParticles(particles);
        // Local positions are relative to the system and need transforming before the comparison.
        // The world particle stays near x = 0 and the local one follows to about 10, so 5
        // separates the two.
        var world = space == ParticleSystemSimulationSpace.World ? particles[0].position : system.transform.TransformPoint(particles[0].position);
        Assert.Equal(staysBehind, world.X < 5f);
    }

    [Fact]
    public void PlayOnAwakeStartsWithTheObjectAndChildrenCountForAlive()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent").AddComponent<ParticleSystem>();
        var childObject = new GameObject("Child");
        childObject.SetActive(false);
        childObject.transform.SetParent(parent.transform, false);
        var child = childObject.AddComponent<ParticleSystem>();
        var childMain = child.main;
        childMain.loop = false;
        childMain.startLifetime = 3f;

        Assert.True(parent.isPlaying);
        // Passing false leaves children out of the stop, and clearing empties the parent, so from
        // here only the child can keep the parent alive.
        parent.Stop(false, ParticleSystemStopBehavior.StopEmittingAndClear);
        childObject.SetActive(true);
        Assert.True(child.isPlaying);
        Assert.True(parent.IsAlive(withChildren: true));
        Assert.False(parent.IsAlive(withChildren: false));
    }

    [Fact]
    public void SubEmittersFireWhereParentParticlesDie()
    {
        using var host = new HeadlessHost();
        var parent = MakeSystem(burst: 3, lifetime: 0.2f);
        var parentMain = parent.main;
        parentMain.startSpeed = 0f;
        parent.transform.position = new Vector3(5f, 0f, 0f);
        var subObject = new GameObject("Sub");
        subObject.transform.SetParent(parent.transform, false);
        var sub = subObject.AddComponent<ParticleSystem>();
        var subMain = sub.main;
        subMain.startLifetime = 2f;
        subMain.startSpeed = 0f;
        subMain.simulationSpace = ParticleSystemSimulationSpace.World;
        sub.emission.SetBursts([new ParticleBurst(0f, 2)]);
        parent.subEmitters.AddSubEmitter(sub, ParticleSystemSubEmitterType.Death);

        parent.Play();
        host.Step();
        // No parent particle has died after one frame, so the sub system must be empty even though
        // it has a burst at time 0.
        Assert.Equal(0, sub.particleCount);

        host.StepSeconds(0.3f);
        // Three deaths at 0.2 seconds each fire a burst of 2, giving 6, and their 2 second
        // lifetime keeps them all present. They must appear around x = 5, where the parents died.
        Assert.Equal(6, sub.particleCount);
        var particles = new Particle[6];
        sub.GetParticles(particles);
        Assert.All(particles, p => Assert.InRange(p.position.X, 4f, 6f));
    }

    [Fact]
    public void SameSeedGivesTheSameParticles()
    {
        // Each run has its own host, disposed before the next begins. No seed is set here, so
        // equal positions mean a fresh host and system start from the same one.
        Particle[] Run()
        {
            using var host = new HeadlessHost();
            var system = MakeSystem(burst: 5, lifetime: 3f);
            system.Play();
            host.StepSeconds(0.5f);
            var buffer = new Particle[5];
            system.GetParticles(buffer);
            return buffer;
        }

        Assert.Equal(Run().Select(p => p.position), Run().Select(p => p.position));
    }
}
