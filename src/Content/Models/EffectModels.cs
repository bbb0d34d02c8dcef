namespace Brakkel.Content;

/// <summary>
/// Particle effects of the race: a nitro burst out of a car's back and the wind streaks that fly past the
/// camera at speed. Every system comes configured and still: it plays when the game calls Play.
/// </summary>
public static class EffectModels
{
    /// <summary>How high above a car's lowest point its exhausts sit.</summary>
    public const float ExhaustHeight = 0.35f;

    /// <summary>How far in from the car's sides, as a share of its half width, the two exhausts sit.</summary>
    private const float ExhaustSpread = 0.55f;

    private static readonly Color NitroBlue = ModelPalette.Hex("#6FC8FF");

    // Half a second of blue-white puffs in a narrow cone, left in the world where they were blown.
    private static readonly Puffs NitroPuffs = new(
        0.5f, false, new(0.18f, 0.32f), new(4f, 8f), new(0.12f, 0.26f), new(NitroBlue, Color.white),
        ParticleSystemSimulationSpace.World, 64, 70f, 6, ParticleSystemShapeType.Cone, new Vector3(0.06f, 0.06f, 0.06f), 12f);

    // Fast, faint lines from a box ahead, in the camera's own space, for as long as they play.
    private static readonly Puffs WindPuffs = new(
        1f, true, new(0.28f, 0.4f), new(28f, 38f), new(0.5f, 0.9f), new(Color.white.WithAlpha(0.45f), Color.white.WithAlpha(0.8f)),
        ParticleSystemSimulationSpace.Local, 40, 30f, 0, ParticleSystemShapeType.Box, new Vector3(1.6f, 3.6f, 3f), 0f);

    /// <summary>
    /// A nitro burst for a car: two emitters at the rear of <paramref name="body"/> (a box in
    /// <paramref name="car"/>'s own space, such as <see cref="CarModel.Bounds"/>), blowing blue-white puffs
    /// backwards for half a second. The puffs stay in the world, so they trail behind a moving car.
    /// </summary>
    public static IReadOnlyList<ParticleSystem> Nitro(Transform car, Bounds body)
    {
        float x = body.extents.X * ExhaustSpread;
        var systems = new ParticleSystem[2];
        for (int side = 0; side < 2; side++)
        {
            var at = new Vector3(body.center.X + (side == 0 ? -x : x), body.min.Y + ExhaustHeight, body.min.Z - 0.05f);
            systems[side] = Emitter(side == 0 ? "Nitro L" : "Nitro R", car, at, NitroPuffs, RunState.Get<EffectMaterials>().Exhaust);
        }

        return systems;
    }

    // A quick puff of orange and yellow in every direction, all of it at once, left where it burst.
    private static readonly Puffs BurstPuffs = new(
        0.3f, false, new(0.3f, 0.6f), new(3f, 7f), new(0.3f, 0.7f), new(ModelPalette.Hex("#FF8A1F"), ModelPalette.Hex("#FFD23F")),
        ParticleSystemSimulationSpace.World, 48, 0f, 36, ParticleSystemShapeType.Sphere, new Vector3(0.4f, 0.4f, 0.4f), 0f);

    /// <summary>The burst of a barrel: a single puff of fire-coloured particles out of <paramref name="at"/>.</summary>
    public static ParticleSystem Burst(Transform at) => Emitter("Burst", at, Vector3.Zero, BurstPuffs, RunState.Get<EffectMaterials>().Exhaust);

    // Gold and white sparks thrown out all at once, left where they were thrown.
    private static readonly Puffs SparkPuffs = new(
        0.4f, false, new(0.2f, 0.45f), new(2.5f, 5f), new(0.08f, 0.18f), new(ModelPalette.Hex("#FFE066"), Color.white),
        ParticleSystemSimulationSpace.World, 24, 0f, 18, ParticleSystemShapeType.Sphere, new Vector3(0.3f, 0.3f, 0.3f), 0f);

    /// <summary>A burst of sparks under <paramref name="at"/> that plays as soon as its object wakes (for a template's copies).</summary>
    public static ParticleSystem Sparks(Transform at)
    {
        var system = Emitter("Sparks", at, Vector3.Zero, SparkPuffs, RunState.Get<EffectMaterials>().Exhaust);
        var main = system.main;
        main.playOnAwake = true;
        return system;
    }

    // Bright paper bits thrown up and out for a second, left to drift where they were thrown.
    private static readonly Puffs ConfettiPuffs = new(
        1f, false, new(1.2f, 2f), new(6f, 11f), new(0.12f, 0.22f), new(BrickPalette.Pink, BrickPalette.Yellow),
        ParticleSystemSimulationSpace.World, 120, 40f, 60, ParticleSystemShapeType.Cone, new Vector3(0.4f, 0.4f, 0.4f), 25f);

    /// <summary>A burst of confetti under <paramref name="at"/>, thrown along its +z; it plays when the game calls Play.</summary>
    public static ParticleSystem Confetti(Transform at)
    {
        var system = Emitter("Confetti", at, Vector3.Zero, ConfettiPuffs, RunState.Get<EffectMaterials>().Exhaust);
        // The emitter blows along its object's -z: turned back, it throws along the parent's +z.
        system.transform.localRotation = Quaternion.Identity;
        return system;
    }

    /// <summary>A nitro burst at the rear of a built car.</summary>
    public static IReadOnlyList<ParticleSystem> Nitro(CarModel car) => Nitro(car.Root.transform, car.Bounds);

    /// <summary>
    /// Wind streaks for a camera: two emitters ahead of it, left and right of the middle of the view, that
    /// shoot thin white lines back past it while they play. The streaks live in the camera's space, so they
    /// keep flying past however fast it moves.
    /// </summary>
    public static IReadOnlyList<ParticleSystem> WindStreaks(Transform camera)
    {
        var systems = new ParticleSystem[2];
        for (int side = 0; side < 2; side++)
        {
            var at = new Vector3(side == 0 ? -1.4f : 1.4f, 0.4f, 10f);
            systems[side] = Emitter(side == 0 ? "Wind L" : "Wind R", camera, at, WindPuffs, RunState.Get<EffectMaterials>().Streak);
        }

        return systems;
    }

    /// <summary>
    /// A particle system on its own object under <paramref name="parent"/>, blowing along the parent's -z
    /// (a system emits along its own +z, so the object is turned about). It is set up while its object is
    /// still inactive, so it never starts on its own.
    /// </summary>
    private static ParticleSystem Emitter(string name, Transform parent, Vector3 localPosition, in Puffs puffs, Material material)
    {
        var go = ModelNodes.Child(name, parent, localPosition);
        go.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        var main = system.main;
        main.playOnAwake = false;
        main.gravityModifier = 0f;
        main.duration = puffs.Duration;
        main.loop = puffs.Loop;
        main.startLifetime = puffs.Lifetime;
        main.startSpeed = puffs.Speed;
        main.startSize = puffs.Size;
        main.startColor = puffs.Colour;
        main.simulationSpace = puffs.Space;
        main.maxParticles = puffs.MaxParticles;
        var emission = system.emission;
        emission.rateOverTime = puffs.Rate;
        emission.SetBursts(puffs.Opening > 0 ? [new ParticleBurst(0f, puffs.Opening)] : []);
        var shape = system.shape;
        shape.shapeType = puffs.Shape;
        shape.radius = puffs.Spread.X;
        shape.angle = puffs.Angle;
        shape.scale = puffs.Spread;
        go.GetComponent<ParticleSystemRenderer>()!.sharedMaterial = material;
        go.SetActive(true);
        return system;
    }

    /// <summary>How an effect's particles are born: the settings its system gets.</summary>
    /// <param name="Opening">Particles emitted at once when it starts, before the rate takes over.</param>
    /// <param name="Spread">A box's size for a box shape; its x is a cone's radius.</param>
    private readonly record struct Puffs(
        float Duration,
        bool Loop,
        MinMaxCurve Lifetime,
        MinMaxCurve Speed,
        MinMaxCurve Size,
        MinMaxGradient Colour,
        ParticleSystemSimulationSpace Space,
        int MaxParticles,
        float Rate,
        int Opening,
        ParticleSystemShapeType Shape,
        Vector3 Spread,
        float Angle);

    /// <summary>The run's effect materials, made on first use.</summary>
    private sealed class EffectMaterials
    {
        private Material? exhaust;
        private Material? streak;

        /// <summary>Unlit, blended, on the renderer's soft round dot.</summary>
        public Material Exhaust => exhaust ??= new Material(Shader.Find("Particles/Unlit")) { name = "Nitro", color = Color.white };

        /// <summary>Unlit, blended, on a thin line across the middle of the quad that fades at its ends.</summary>
        public Material Streak => streak ??= new Material(Shader.Find("Particles/Unlit")) { name = "Wind Streak", color = Color.white, mainTexture = StreakTexture() };

        private static Texture2D StreakTexture()
        {
            const int Size = 64;
            var texture = new Texture2D(Size, Size) { name = "Wind Streak" };
            for (int y = 0; y < Size; y++)
            {
                // A line two pixels thick with a pixel of falloff either side.
                float across = Mathf.Clamp01(1.5f - MathF.Abs(y + 0.5f - (Size * 0.5f)));
                for (int x = 0; x < Size; x++)
                {
                    float along = (x + 0.5f) / Size;
                    float ends = Mathf.Clamp01(MathF.Min(along, 1f - along) * 4f);
                    texture.SetPixel(x, y, Color.white.WithAlpha(across * ends));
                }
            }

            texture.Apply();
            return texture;
        }
    }
}
