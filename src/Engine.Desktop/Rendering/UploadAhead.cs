namespace Brakkel.Engine.Desktop;

/// <summary>
/// Uploads the meshes of enabled renderers no camera has drawn yet (out of view, behind a level of detail,
/// outside the sun's reach), one a frame, so the frame that first shows them does not pay for the upload.
/// Walks a slice of the renderers each frame and goes round them all in a few frames.
/// </summary>
internal sealed class UploadAhead
{
    private const int RenderersPerFrame = 128;

    private int cursor;

    /// <summary>Visits the next slice of renderers and uploads the first mesh among them not yet up.</summary>
    public void Step(RenderRegistry registry, GpuMeshCache meshes)
    {
        var renderers = registry.Renderers.Items;
        int count = renderers.Count;
        int visits = Math.Min(count, RenderersPerFrame);
        for (int i = 0; i < visits; i++)
        {
            if (cursor >= count)
            {
                cursor = 0;
            }

            var mesh = DrawCollection.MeshOf(renderers[cursor++]);
            if (mesh is not null && !mesh.IsDestroyed && meshes.Prepare(mesh))
            {
                return;
            }
        }
    }
}
