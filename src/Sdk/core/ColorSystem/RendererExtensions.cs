namespace ProjectSpecific.Utility.ColorSystem.Extensions;

/// <summary>World-space boxes around groups of renderers.</summary>
public static class RendererExtensions
{
    /// <summary>The box around every renderer's world box; the zero box for none.</summary>
    public static Bounds GetBounds(this MeshRenderer[] renderers)
    {
        if (renderers.Length == 0)
        {
            return default;
        }

        var box = renderers[0].bounds;
        for (int i = 1; i < renderers.Length; i++)
        {
            box.Encapsulate(renderers[i].bounds);
        }

        return box;
    }

    /// <summary>The box around every renderer's current pose; the zero box for none.</summary>
    public static Bounds GetBounds(this SkinnedMeshRenderer[] renderers)
    {
        if (renderers.Length == 0)
        {
            return default;
        }

        var box = renderers[0].GetWorldBounds();
        for (int i = 1; i < renderers.Length; i++)
        {
            box.Encapsulate(renderers[i].GetWorldBounds());
        }

        return box;
    }

    public static Bounds GetBounds(this SpriteRenderer[] renderers)
    {
        if (renderers.Length == 0)
        {
            return default;
        }

        var box = renderers[0].bounds;
        for (int i = 1; i < renderers.Length; i++)
        {
            box.Encapsulate(renderers[i].bounds);
        }

        return box;
    }

    /// <summary>The world box of the renderer's current pose, baked into a new mesh first.</summary>
    public static Bounds GetWorldBounds(this SkinnedMeshRenderer renderer)
    {
        var baked = new Mesh { name = renderer.name + " (baked)" };
        renderer.BakeMesh(baked);
        return baked.GetWorldBounds(renderer.transform);
    }
}
