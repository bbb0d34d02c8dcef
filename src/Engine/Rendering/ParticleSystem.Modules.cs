/*
 * Gives callers small handles onto one ParticleSystem: each struct holds only the system reference
 * and reaches the settings through it, so copies of a handle all change the same system. Setters
 * store at once, some after clamping, and the simulation reads the settings as it runs, so no
 * apply call is needed. Sub-emitters go further than settings: adding or removing one also changes
 * the other system's parentSystem, which decides whether it may play by itself.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>The module views of a particle system: each reads and writes the system's settings.</summary>
public sealed partial class ParticleSystem
{
    /// <summary>The system's main settings: duration, looping, start values, gravity, space, limits.</summary>
    public readonly struct MainModule
    {
        private readonly ParticleSystem system;

        internal MainModule(ParticleSystem system) => this.system = system;

        private ParticleSettings S => system.settings;

        /// <summary>Seconds in one cycle.</summary>
        public float duration
        {
            get => S.Duration;
            // The same floor of 0.05 is applied again in EmitOver, which takes a remainder by the
            // duration when a looping cycle wraps.
            set => S.Duration = MathF.Max(0.05f, value);
        }

        public bool loop
        {
            get => S.Loop;
            set => S.Loop = value;
        }

        public float startDelay
        {
            get => S.StartDelay;
            // PlaySelf copies this into the running countdown when a cycle starts, so a change
            // during play waits for the next fresh start.
            set => S.StartDelay = MathF.Max(0f, value);
        }

        public MinMaxCurve startLifetime
        {
            get => S.StartLifetime;
            set => S.StartLifetime = value;
        }

        public MinMaxCurve startSpeed
        {
            get => S.StartSpeed;
            set => S.StartSpeed = value;
        }

        public MinMaxCurve startSize
        {
            get => S.StartSize;
            set => S.StartSize = value;
        }

        public MinMaxGradient startColor
        {
            get => S.StartColor;
            set => S.StartColor = value;
        }

        /// <summary>How much of the world's gravity pulls particles (0 none, 1 all of it).</summary>
        public float gravityModifier
        {
            get => S.GravityModifier;
            set => S.GravityModifier = value;
        }

        public ParticleSystemSimulationSpace simulationSpace
        {
            get => S.SimulationSpace;
            set => S.SimulationSpace = value;
        }

        public float simulationSpeed
        {
            get => S.SimulationSpeed;
            // At 0 the frame's step has no length and Step returns early, so particles and
            // emission stand still without being paused.
            set => S.SimulationSpeed = MathF.Max(0f, value);
        }

        public bool useUnscaledTime
        {
            get => S.UseUnscaledTime;
            set => S.UseUnscaledTime = value;
        }

        public bool playOnAwake
        {
            get => S.PlayOnAwake;
            set => S.PlayOnAwake = value;
        }

        public int maxParticles
        {
            get => S.MaxParticles;
            // Lowering the limit removes no living particles; EmitOne just refuses new ones until
            // the count has dropped below it.
            set => S.MaxParticles = Math.Max(0, value);
        }
    }

    /// <summary>Emission: a rate per second and bursts at times in the cycle.</summary>
    public readonly struct EmissionModule
    {
        private readonly ParticleSystem system;

        internal EmissionModule(ParticleSystem system) => this.system = system;

        private ParticleSettings S => system.settings;

        public bool enabled
        {
            get => S.EmissionEnabled;
            set => S.EmissionEnabled = value;
        }

        public MinMaxCurve rateOverTime
        {
            get => S.RateOverTime;
            set => S.RateOverTime = value;
        }

        public int burstCount
        {
            get => S.Bursts.Length;
            set
            {
                var bursts = S.Bursts;
                // Growing appends zeroed bursts, whose count of 0 emits nothing until SetBurst
                // fills them in; shrinking drops bursts from the end.
                Array.Resize(ref bursts, Math.Max(0, value));
                S.Bursts = bursts;
            }
        }

        /// <summary>
        /// Stores a copy, so later edits to the caller's array do not reach the system; null
        /// removes the bursts.
        /// </summary>
        public void SetBursts(ParticleBurst[] bursts) => S.Bursts = bursts is null ? [] : (ParticleBurst[])bursts.Clone();

        public int GetBursts(ParticleBurst[] bursts)
        {
            ArgumentNullException.ThrowIfNull(bursts);
            // Copies only what fits: with five bursts and an array of three, the first three are
            // copied and 3 is returned.
            int n = Math.Min(bursts.Length, S.Bursts.Length);
            Array.Copy(S.Bursts, bursts, n);
            return n;
        }

        /// <summary>
        /// Returns a copy of the struct, so a changed burst must be handed back through SetBurst.
        /// An index outside the array throws in both.
        /// </summary>
        public ParticleBurst GetBurst(int index) => S.Bursts[index];

        public void SetBurst(int index, ParticleBurst burst) => S.Bursts[index] = burst;
    }

    /// <summary>Where particles start and which way they fly: cones and boxes along the system's +z.</summary>
    public readonly struct ShapeModule
    {
        private readonly ParticleSystem system;

        internal ShapeModule(ParticleSystem system) => this.system = system;

        private ParticleSettings S => system.settings;

        public bool enabled
        {
            get => S.ShapeEnabled;
            set => S.ShapeEnabled = value;
        }

        public ParticleSystemShapeType shapeType
        {
            get => S.Shape;
            set => S.Shape = value;
        }

        public float radius
        {
            get => S.Radius;
            set => S.Radius = MathF.Max(0f, value);
        }

        /// <summary>The cone's half-angle in degrees.</summary>
        public float angle
        {
            get => S.Angle;
            // Each particle leans by a random share of this angle: 0 sends them straight along +z,
            // 90 lets those at the rim fly out sideways.
            set => S.Angle = Math.Clamp(value, 0f, 90f);
        }

        public Vector3 scale
        {
            get => S.BoxScale;
            // Full edge lengths of the box, centred on the system: an X of 2 places particles from
            // -1 to 1.
            set => S.BoxScale = value;
        }
    }

    /// <summary>Other systems that emit where this system's particles are born or die.</summary>
    public readonly struct SubEmittersModule
    {
        private readonly ParticleSystem system;

        internal SubEmittersModule(ParticleSystem system) => this.system = system;

        private ParticleSettings S => system.settings;

        public bool enabled
        {
            get => S.SubEmittersEnabled;
            set => S.SubEmittersEnabled = value;
        }

        public int subEmittersCount => S.SubEmitters.Count;

        /// <summary>Makes <paramref name="subEmitter"/> emit for this system's particles; it no longer plays on its own.</summary>
        public void AddSubEmitter(ParticleSystem subEmitter, ParticleSystemSubEmitterType type)
        {
            ArgumentNullException.ThrowIfNull(subEmitter);
            // A Birth entry pointing at its own system would make each emitted particle emit
            // another.
            if (subEmitter == system)
            {
                Debug.LogError($"{system.name}: a particle system cannot be its own sub-emitter.", system);
                return;
            }

            S.SubEmitters.Add(new ParticleSettings.SubEmitter { System = subEmitter, Type = type });
            // With a parent set, PlaySelf returns before it starts anything and Children leaves
            // the system out, so emission comes from the parent's particles or a direct Emit.
            subEmitter.parentSystem = system;
            // Clearing the flags ends its own emission, but particles already alive keep moving
            // and ageing, since Step integrates them regardless.
            subEmitter.playing = false;
            subEmitter.emitting = false;
        }

        public void RemoveSubEmitter(int index)
        {
            // The cast turns a negative index into a huge number, so one comparison rejects both
            // ends and a bad index does nothing.
            if ((uint)index < (uint)S.SubEmitters.Count)
            {
                // Another system may have adopted it since, so the link is cut only while it still
                // points here.
                if (S.SubEmitters[index].System is { } sub && sub.parentSystem == system)
                {
                    sub.parentSystem = null;
                }

                S.SubEmitters.RemoveAt(index);
            }
        }

        public ParticleSystem? GetSubEmitterSystem(int index) => (uint)index < (uint)S.SubEmitters.Count ? S.SubEmitters[index].System : null;

        /// <summary>
        /// A bad index throws here, whereas GetSubEmitterSystem returns null for it.
        /// </summary>
        public ParticleSystemSubEmitterType GetSubEmitterType(int index) => S.SubEmitters[index].Type;
    }
}
