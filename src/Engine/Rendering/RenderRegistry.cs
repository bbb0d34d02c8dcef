namespace Brakkel.Engine;

/// <summary>
/// The run's drawable world: cameras, lights, renderers, particle systems, trails and labels that are enabled
/// now, plus the render settings. The desktop renderer reads it each frame; particles and trails advance in
/// the late-update phase so they follow what scripts moved.
/// </summary>
internal sealed class RenderRegistry : IEngineSystem
{
    private readonly List<ParticleSystem> particleStep = new();
    private int nextSeed = 1;

    public RenderList<Camera> Cameras { get; } = new();

    public RenderList<Light> Lights { get; } = new();

    // Renderers are shown and hidden by the hundred (a field filled at once): each keeps its own place.
    public RenderList<Renderer> Renderers { get; } = new(placesInMembers: true);

    public RenderList<ParticleSystem> ParticleSystems { get; } = new();

    public RenderList<TrailRenderer> Trails { get; } = new();

    public RenderList<TextMesh> Labels { get; } = new();

    public RenderList<LODGroup> LodGroups { get; } = new();

    public RenderSettingsState Settings { get; } = new();

    public List<RenderTexture> TemporaryPool { get; } = new();

    public RenderTexture? ActiveTexture { get; set; }

    /// <summary>The window's renderer, when there is one.</summary>
    public IRenderBackend? Backend { get; set; }

    /// <summary>Bumped whenever a camera joins, leaves or changes depth, so the sorted list is rebuilt.</summary>
    public int CameraOrderVersion { get; set; }

    public static RenderRegistry Current => EngineContext.Current.GetSystem<RenderRegistry>();

    /// <summary>The registry if this run has made one, without making it.</summary>
    public static RenderRegistry? Existing => EngineContext.Current.FindSystem<RenderRegistry>();

    public void Attach(EngineContext context)
    {
        context.Phases.Add(LoopPhase.LateUpdate, 1000, Advance);
    }

    /// <summary>A seed for a particle system's own random source: runs with the same seed repeat.</summary>
    public int NextSeed() => nextSeed++;

    private void Advance()
    {
        // Systems may start or stop others (sub-emitters) while stepping: walk a copy.
        particleStep.Clear();
        particleStep.AddRange(ParticleSystems.Items);
        foreach (var system in particleStep)
        {
            system.Simulate();
        }

        var trails = Trails.Items;
        for (int i = 0; i < trails.Count; i++)
        {
            trails[i].Sample();
        }
    }
}
