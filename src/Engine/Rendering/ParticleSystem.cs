using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Emits, moves and retires particles each frame (after the scripts' LateUpdate). It plays by itself when
/// its object becomes active if <see cref="MainModule.playOnAwake"/>; emission comes from a rate and
/// bursts; particles live in the system's space or the world's. Its <see cref="ParticleSystemRenderer"/>
/// draws them as camera-facing quads.
/// </summary>
[RequireComponent(typeof(ParticleSystemRenderer))]
[DisallowMultipleComponent]
public sealed partial class ParticleSystem : Component
{
    private const float Gravity = 9.81f;

    [SerializeField]
    private ParticleSettings settings = new();

    private Particle[] particles = new Particle[16];
    private int count;
    private bool playing;
    private bool emitting;
    private bool paused;
    private float cycleTime;
    private float delayLeft;
    private float rateCarry;
    private System.Random? random;
    private bool playedOnAwake;
    private ParticleSystem? parentSystem;
    private readonly List<ParticleSystem> childScratch = new();

    /// <summary>True from Play until it has stopped emitting and every particle has died.</summary>
    public bool isPlaying => playing && !paused;

    public bool isEmitting => playing && emitting && !paused;

    public bool isPaused => paused;

    public bool isStopped => !playing && !paused;

    public int particleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time
    {
        get => cycleTime;
        set => cycleTime = Math.Clamp(value, 0f, settings.Duration);
    }

    public MainModule main => new(this);

    public EmissionModule emission => new(this);

    public ShapeModule shape => new(this);

    public SubEmittersModule subEmitters => new(this);

    /// <summary>
    /// True while this system or (with <paramref name="withChildren"/>) one below it plays or has particles.
    /// Not the object's liveness: for that call <see cref="ObjectExtensions.IsAlive"/> as a static method.
    /// </summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (playing || count > 0)
        {
            return true;
        }

        if (withChildren)
        {
            foreach (var child in Children())
            {
                if (child.playing || child.count > 0)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Starts (or resumes) emitting from the start of a cycle; children play too unless told not to.</summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren)
        {
            foreach (var child in Children())
            {
                child.PlaySelf();
            }
        }
    }

    /// <summary>Stops emitting; living particles fade out on their own, or are cleared at once.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        StopSelf(stopBehavior);
        if (withChildren)
        {
            foreach (var child in Children())
            {
                child.StopSelf(stopBehavior);
            }
        }
    }

    /// <summary>Freezes emission and particles where they are until played again.</summary>
    public void Pause(bool withChildren = true)
    {
        if (playing)
        {
            paused = true;
        }

        if (withChildren)
        {
            foreach (var child in Children())
            {
                child.Pause(false);
            }
        }
    }

    /// <summary>Removes every living particle; playing goes on.</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren)
        {
            foreach (var child in Children())
            {
                child.count = 0;
            }
        }
    }

    /// <summary>Emits particles at once, with the start settings, whether playing or not.</summary>
    public void Emit(int emitCount)
    {
        var m = transform.localToWorldMatrix;
        for (int i = 0; i < emitCount; i++)
        {
            EmitOne(m, null);
        }
    }

    /// <summary>Copies living particles into <paramref name="buffer"/>; returns how many.</summary>
    public int GetParticles(Particle[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int n = Math.Min(buffer.Length, count);
        Array.Copy(particles, buffer, n);
        return n;
    }

    /// <summary>Advances the system by a span of time at once (for warm-up or tests).</summary>
    public void Simulate(float seconds, bool withChildren = true)
    {
        Step(seconds);
        if (withChildren)
        {
            foreach (var child in Children())
            {
                child.Step(seconds);
            }
        }
    }

    /// <summary>The living particles, in simulation space, for the renderer.</summary>
    internal ReadOnlySpan<Particle> Living => new(particles, 0, count);

    internal ParticleSystemSimulationSpace Space => settings.SimulationSpace;

    internal override void OnEngineAwake()
    {
        AdoptSubEmitters();
        ReserveForPeak();
    }

    internal override void OnEngineEnable()
    {
        RenderRegistry.Current.ParticleSystems.Add(this);
        if (settings.PlayOnAwake && !playedOnAwake && parentSystem is null)
        {
            playedOnAwake = true;
            PlaySelf();
        }
    }

    internal override void OnEngineDisable()
    {
        RenderRegistry.Existing?.ParticleSystems.Remove(this);
        playing = false;
        paused = false;
        count = 0;
        playedOnAwake = false;
    }

    /// <summary>One frame's step, driven by the render registry.</summary>
    internal void Simulate()
    {
        float dt = settings.UseUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Step(dt * settings.SimulationSpeed);
    }

    private void PlaySelf()
    {
        if (paused)
        {
            paused = false;
            return;
        }

        if (parentSystem is not null)
        {
            // A sub-emitter emits for its parent's particles only.
            return;
        }

        random ??= new System.Random(settings.AutoRandomSeed ? RenderRegistry.Current.NextSeed() : (int)settings.RandomSeed);
        if (!playing || !emitting)
        {
            cycleTime = 0f;
            rateCarry = 0f;
            delayLeft = settings.StartDelay;
        }

        playing = true;
        emitting = true;
    }

    private void StopSelf(ParticleSystemStopBehavior behavior)
    {
        emitting = false;
        paused = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear)
        {
            count = 0;
            playing = false;
        }
        else if (count == 0)
        {
            playing = false;
        }
    }

    private void Step(float dt)
    {
        if (paused || dt <= 0f)
        {
            return;
        }

        Integrate(dt);
        if (playing && emitting)
        {
            float emitDt = dt;
            if (delayLeft > 0f)
            {
                delayLeft -= dt;
                emitDt = delayLeft < 0f ? -delayLeft : 0f;
                delayLeft = MathF.Max(0f, delayLeft);
            }

            if (emitDt > 0f)
            {
                EmitOver(emitDt);
            }
        }

        if (playing && !emitting && count == 0)
        {
            playing = false;
        }
    }

    private void EmitOver(float dt)
    {
        var m = transform.localToWorldMatrix;
        float duration = MathF.Max(settings.Duration, 0.05f);
        float from = cycleTime;
        float to = cycleTime + dt;
        if (settings.EmissionEnabled)
        {
            rateCarry += settings.RateOverTime.Evaluate(NextFloat()) * dt;
            int byRate = (int)rateCarry;
            rateCarry -= byRate;
            for (int i = 0; i < byRate; i++)
            {
                EmitOne(m, null);
            }
        }

        if (to < duration)
        {
            FireBursts(from, to, m);
            cycleTime = to;
            return;
        }

        FireBursts(from, duration, m);
        if (settings.Loop)
        {
            cycleTime = (to - duration) % duration;
            FireBursts(0f, cycleTime, m);
        }
        else
        {
            cycleTime = duration;
            emitting = false;
        }
    }

    /// <summary>Fires every burst whose time falls in [from, to) of the cycle.</summary>
    private void FireBursts(float from, float to, Matrix4x4 m)
    {
        if (!settings.EmissionEnabled)
        {
            return;
        }

        foreach (var burst in settings.Bursts)
        {
            int cycles = burst.cycleCount <= 0 ? int.MaxValue : burst.cycleCount;
            float interval = MathF.Max(burst.repeatInterval, 0.0001f);
            int k = burst.time >= from ? 0 : (int)MathF.Ceiling((from - burst.time) / interval);
            for (; k < cycles; k++)
            {
                float at = burst.time + (k * interval);
                if (at >= to)
                {
                    break;
                }

                if (at < from || NextFloat() > burst.probability)
                {
                    continue;
                }

                int n = (int)MathF.Round(burst.count.Evaluate(NextFloat()));
                for (int i = 0; i < n; i++)
                {
                    EmitOne(m, null);
                }
            }
        }
    }

    private void Integrate(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * settings.GravityModifier, 0f);
        if (settings.SimulationSpace == ParticleSystemSimulationSpace.Local && gravity != Vector3.Zero)
        {
            gravity = transform.InverseTransformDirection(gravity);
        }

        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                var died = p;
                particles[i] = particles[--count];
                FireSubEmitters(ParticleSystemSubEmitterType.Death, died);
                continue;
            }

            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            i++;
        }
    }

    private void EmitOne(Matrix4x4 localToWorld, Vector3? worldOrigin)
    {
        if (count >= settings.MaxParticles)
        {
            return;
        }

        random ??= new System.Random(settings.AutoRandomSeed ? RenderRegistry.Current.NextSeed() : (int)settings.RandomSeed);
        ShapePoint(out var localPos, out var localDir);
        float speed = settings.StartSpeed.Evaluate(NextFloat());
        var p = new Particle
        {
            startLifetime = MathF.Max(0.001f, settings.StartLifetime.Evaluate(NextFloat())),
            startSize = settings.StartSize.Evaluate(NextFloat()),
            startColor = settings.StartColor.Evaluate(NextFloat()),
        };
        p.remainingLifetime = p.startLifetime;
        bool world = settings.SimulationSpace == ParticleSystemSimulationSpace.World;
        if (worldOrigin is { } origin)
        {
            // Emitted for a parent's particle: at that point, in the direction of this system's shape.
            var dir = Vector3.Normalize(Vector3.TransformNormal(localDir, localToWorld));
            p.position = world ? origin + Vector3.TransformNormal(localPos, localToWorld) : transform.InverseTransformPoint(origin) + localPos;
            p.velocity = world ? dir * speed : localDir * speed;
        }
        else if (world)
        {
            p.position = Vector3.Transform(localPos, localToWorld);
            p.velocity = Vector3.Normalize(Vector3.TransformNormal(localDir, localToWorld)) * speed;
        }
        else
        {
            p.position = localPos;
            p.velocity = localDir * speed;
        }

        if (count == particles.Length)
        {
            Array.Resize(ref particles, Math.Min(particles.Length * 2, Math.Max(settings.MaxParticles, 16)));
        }

        particles[count++] = p;
        FireSubEmitters(ParticleSystemSubEmitterType.Birth, p);
    }

    private void FireSubEmitters(ParticleSystemSubEmitterType type, in Particle p)
    {
        if (!settings.SubEmittersEnabled || settings.SubEmitters.Count == 0)
        {
            return;
        }

        var worldPos = settings.SimulationSpace == ParticleSystemSimulationSpace.World ? p.position : transform.TransformPoint(p.position);
        foreach (var entry in settings.SubEmitters)
        {
            if (entry.Type == type && entry.System is { } sub && ObjectExtensions.IsAlive(sub) && sub.gameObject.activeInHierarchy)
            {
                sub.EmitForParent(worldPos);
            }
        }
    }

    /// <summary>Emits this sub-emitter's burst counts (at least one particle) at a parent particle's position.</summary>
    private void EmitForParent(Vector3 worldPos)
    {
        int n = 0;
        foreach (var b in settings.Bursts)
        {
            n += (int)MathF.Round(b.count.constantMax);
        }

        var m = transform.localToWorldMatrix;
        for (int i = 0; i < Math.Max(1, n); i++)
        {
            EmitOne(m, worldPos);
        }
    }

    private void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        if (!settings.ShapeEnabled)
        {
            position = Vector3.Zero;
            direction = Vector3.UnitZ;
            return;
        }

        float r = settings.Radius;
        switch (settings.Shape)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
                {
                    var d = RandomDirection();
                    if (settings.Shape == ParticleSystemShapeType.Hemisphere && d.Z < 0f)
                    {
                        d.Z = -d.Z;
                    }

                    position = d * r * MathF.Cbrt(NextFloat());
                    direction = d;
                    return;
                }

            case ParticleSystemShapeType.Box:
                {
                    var s = settings.BoxScale;
                    position = new Vector3((NextFloat() - 0.5f) * s.X, (NextFloat() - 0.5f) * s.Y, (NextFloat() - 0.5f) * s.Z);
                    direction = Vector3.UnitZ;
                    return;
                }

            case ParticleSystemShapeType.Circle:
                {
                    float a = NextFloat() * MathF.Tau;
                    var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                    position = d * r * MathF.Sqrt(NextFloat());
                    direction = d;
                    return;
                }

            default:
                {
                    // A cone along +z: a point on the base disc, leaning outward by up to the cone's angle.
                    float a = NextFloat() * MathF.Tau;
                    float k = MathF.Sqrt(NextFloat());
                    var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                    position = radial * r * k;
                    float lean = settings.Angle * Mathf.Deg2Rad * k;
                    direction = Vector3.Normalize((radial * MathF.Sin(lean)) + new Vector3(0f, 0f, MathF.Cos(lean)));
                    return;
                }
        }
    }

    private Vector3 RandomDirection()
    {
        float z = (NextFloat() * 2f) - 1f;
        float a = NextFloat() * MathF.Tau;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }

    /// <summary>
    /// Makes room, once, for the most particles the system's emission can keep alive at a time (its rate over a
    /// lifetime and its bursts' counts), so that playing it does not grow its store frame by frame; what scripts
    /// emit besides, or settings changed later, still grow it as needed.
    /// </summary>
    private void ReserveForPeak()
    {
        if (!settings.EmissionEnabled)
        {
            return;
        }

        float life = MathF.Max(settings.StartLifetime.constantMax, settings.StartLifetime.constantMin);
        double peak = Math.Ceiling(MathF.Max(0f, settings.RateOverTime.constantMax) * life) + 1;
        double cyclesAlive = 1 + Math.Floor(life / MathF.Max(settings.Duration, 0.05f));
        foreach (var burst in settings.Bursts)
        {
            double repeats = Math.Ceiling(life / MathF.Max(burst.repeatInterval, 0.0001f)) + 1;
            double cycles = burst.cycleCount <= 0 ? repeats : Math.Min(burst.cycleCount, repeats);
            peak += Math.Ceiling(MathF.Max(0f, burst.count.constantMax)) * cycles * cyclesAlive;
        }

        int wanted = (int)Math.Min(peak, settings.MaxParticles);
        if (wanted > particles.Length)
        {
            Array.Resize(ref particles, wanted);
        }
    }

    private float NextFloat()
    {
        random ??= new System.Random(settings.AutoRandomSeed ? RenderRegistry.Current.NextSeed() : (int)settings.RandomSeed);
        return (float)random.NextDouble();
    }

    /// <summary>The active systems below this one that are not sub-emitters; a shared list, used at once.</summary>
    private List<ParticleSystem> Children()
    {
        gameObject.GetComponentsInChildren(false, childScratch);
        for (int i = childScratch.Count - 1; i >= 0; i--)
        {
            if (childScratch[i] == this || childScratch[i].parentSystem is not null)
            {
                childScratch.RemoveAt(i);
            }
        }

        return childScratch;
    }

    private void AdoptSubEmitters()
    {
        foreach (var entry in settings.SubEmitters)
        {
            if (entry.System is { } sub && ObjectExtensions.IsAlive(sub) && sub != this)
            {
                sub.parentSystem = this;
            }
        }
    }
}
