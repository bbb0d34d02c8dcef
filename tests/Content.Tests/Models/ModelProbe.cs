namespace Brakkel.Content.Tests.Models;

/// <summary>Measures built models through their renderers, the way the window would draw them.</summary>
internal static class ModelProbe
{
    /// <summary>The world box around every renderer under an object, hidden ones included.</summary>
    public static Bounds WorldBounds(Transform root)
    {
        var renderers = root.GetComponentsInChildren<Renderer>(true);
        Assert.NotEmpty(renderers);
        var bounds = renderers[0].bounds;
        foreach (var r in renderers)
        {
            bounds.Encapsulate(r.bounds);
        }

        return bounds;
    }

    public static IEnumerable<Transform> SelfAndDescendants(Transform root)
    {
        yield return root;
        for (int i = 0; i < root.childCount; i++)
        {
            foreach (var t in SelfAndDescendants(root.GetChild(i)))
            {
                yield return t;
            }
        }
    }

    public static Mesh MeshOf(GameObject go) => go.GetComponent<MeshFilter>()!.sharedMesh!;

    public static Material MaterialOf(GameObject go) => go.GetComponent<Renderer>()!.sharedMaterial!;
}
