namespace ProjectSpecific.Utility.ColorSystem.Extensions;

/// <summary>Mesh helpers of the colour system: previews and world-space boxes.</summary>
public static class MeshExtensions
{
    /// <summary>A new object named after the mesh, drawing it, under <paramref name="parent"/> at its local origin.</summary>
    public static MeshRenderer InstantiateAsRenderer(this Mesh mesh, Transform parent)
    {
        var go = new GameObject(mesh.name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.transform.SetParent(parent, false);
        go.transform.ResetInLocal();
        return go.AddComponent<MeshRenderer>();
    }

    /// <summary>
    /// The axis-aligned box of the vertices turned by the container's world rotation and moved to its world
    /// position; the container's scale is left out on purpose (the authoring tools measure unscaled models).
    /// </summary>
    public static Bounds GetWorldBounds(this Mesh mesh, Transform container)
    {
        var rotation = container.rotation;
        var position = container.position;
        var vertices = mesh.vertices;
        if (vertices.Length == 0)
        {
            return new Bounds(position, Vector3.Zero);
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            var world = Vector3.Transform(v, rotation) + position;
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }

        return new Bounds(min + ((max - min) * 0.5f), max - min);
    }
}
