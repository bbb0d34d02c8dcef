namespace Brakkel.Engine.Desktop;

/// <summary>
/// Everything the renderer holds on the GPU, made in one place once the window's GL context exists and
/// let go together, in the reverse order of making, when the renderer is disposed.
/// </summary>
internal sealed class RenderResources : IDisposable
{
    private const int ShadowMapSize = 2048;

    private bool disposed;

    /// <summary>Needs an open window (a GL context).</summary>
    public RenderResources()
    {
        Textures = new GpuTextureCache();
        Meshes = new GpuMeshCache();
        Instances = new InstanceBuffer();
        Lit = new LitProgram(Textures);
        Depth = new DepthProgram();
        ShadowMap = new ShadowMap(ShadowMapSize);
        Effects = new EffectDrawer(Textures);
        Labels = new LabelDrawer();
    }

    public GpuTextureCache Textures { get; }

    public GpuMeshCache Meshes { get; }

    public InstanceBuffer Instances { get; }

    public LitProgram Lit { get; }

    public DepthProgram Depth { get; }

    public ShadowMap ShadowMap { get; }

    public EffectDrawer Effects { get; }

    public LabelDrawer Labels { get; }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Labels.Dispose();
        Effects.Dispose();
        ShadowMap.Dispose();
        Depth.Dispose();
        Lit.Dispose();
        Instances.Dispose();
        Meshes.Dispose();
        Textures.Dispose();
    }
}
