namespace Brakkel.Content;

/// <summary>
/// How every model builder makes its objects. A child is parented before it gets any component, so a part
/// of a template lands in the template library before a renderer could register with the scene.
/// </summary>
internal static class ModelNodes
{
    /// <summary>
    /// The model's root: under <paramref name="parent"/> when one is given (in the parent's scene or template
    /// library), else a template when <paramref name="template"/> is set, else a root of the active scene.
    /// </summary>
    public static GameObject Root(string name, Transform? parent, bool template)
    {
        if (parent is null)
        {
            return template ? Templates.Create(name) : new GameObject(name);
        }

        return Child(name, parent);
    }

    public static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }

    public static GameObject Child(string name, Transform parent, Vector3 localPosition)
    {
        var go = Child(name, parent);
        go.transform.localPosition = localPosition;
        return go;
    }

    /// <summary>A child that draws a mesh in a material.</summary>
    public static MeshRenderer Shape(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition)
    {
        var go = Child(name, parent, localPosition);
        return Dress(go, mesh, material);
    }

    /// <summary>
    /// A child drawn by a skinned renderer: the figure's coloured parts, so the game's figure view (which
    /// recolours skinned renderers) can take them as they are. Nothing bends them; they draw their mesh.
    /// </summary>
    public static SkinnedMeshRenderer SkinnedShape(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition)
    {
        var go = Child(name, parent, localPosition);
        var renderer = go.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMesh = mesh;
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>Gives an object a mesh and a material.</summary>
    public static MeshRenderer Dress(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }
}
