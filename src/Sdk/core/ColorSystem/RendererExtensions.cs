namespace ProjectSpecific.Utility.ColorSystem.Extensions;

/// <summary>World-space boxes around groups of renderers.</summary>
public static class RendererExtensions
{
    /// <summary>The box around every renderer's world box; the zero box for none.</summary>
    public static Bounds GetBounds(this MeshRenderer[] renderers) => Enclose(renderers, static r => r.bounds);

    /// <summary>The box around every renderer's current pose; the zero box for none.</summary>
    public static Bounds GetBounds(this SkinnedMeshRenderer[] renderers) => Enclose(renderers, static r => r.GetWorldBounds());

    public static Bounds GetBounds(this SpriteRenderer[] renderers) => Enclose(renderers, static r => r.bounds);

    /// <summary>The box around every item's box; the zero box for none.</summary>
    private static Bounds Enclose<T>(T[] items, Func<T, Bounds> boxOf)
    {
        if (items.Length == 0)
        {
            return default;
        }

        var box = boxOf(items[0]);
        for (int i = 1; i < items.Length; i++)
        {
            box.Encapsulate(boxOf(items[i]));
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
