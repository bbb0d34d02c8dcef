using System.Numerics;

namespace Brakkel.Engine.Desktop;

/// <summary>One thing to draw for a camera: a sub-mesh with its material, or an effect (particles, trail, line, sprite).</summary>
internal struct DrawItem
{
    public Renderer Renderer;
    public Mesh? Mesh;
    public int SubMesh;
    public Material? Material;
    public Matrix4x4 Model;
    public float Distance;

    /// <summary>The size of the mesh's own bounds (squared), the same for every object drawing that mesh.</summary>
    public float Extent;
    public int Queue;
    public int SortingOrder;

    /// <summary>
    /// Opaque items, by queue, then small meshes before large ones, then mesh, material and shadow
    /// receiving, so that runs of alike items can go in one instanced draw; nearest first within a run. The
    /// draw order within a queue is free: small things (bricks, figures) stand in front of the large ones
    /// (floors, ground, road), so drawing them first lets the depth test throw away the floor's pixels they
    /// cover before they are shaded.
    /// </summary>
    public static readonly Comparison<DrawItem> FrontToBackByMaterial = static (a, b) =>
    {
        int byQueue = a.Queue.CompareTo(b.Queue);
        if (byQueue != 0)
        {
            return byQueue;
        }

        int bySize = a.Extent.CompareTo(b.Extent);
        if (bySize != 0)
        {
            return bySize;
        }

        int byMesh = ByMesh(a, b);
        if (byMesh != 0)
        {
            return byMesh;
        }

        int byMaterial = (a.Material?.InstanceId ?? 0).CompareTo(b.Material?.InstanceId ?? 0);
        if (byMaterial != 0)
        {
            return byMaterial;
        }

        int byReceive = a.Renderer.receiveShadows.CompareTo(b.Renderer.receiveShadows);
        return byReceive != 0 ? byReceive : a.Distance.CompareTo(b.Distance);
    };

    /// <summary>Shadow casters: by mesh and sub-mesh only, as the depth pass has no material.</summary>
    public static readonly Comparison<DrawItem> ByMeshOnly = static (a, b) => ByMesh(a, b);

    /// <summary>Transparent items: by queue, then sorting order, then farthest first.</summary>
    public static readonly Comparison<DrawItem> BackToFront = static (a, b) =>
    {
        int byQueue = a.Queue.CompareTo(b.Queue);
        if (byQueue != 0)
        {
            return byQueue;
        }

        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : b.Distance.CompareTo(a.Distance);
    };

    /// <summary>True when two items can share one instanced draw of the lit pass.</summary>
    public static bool SameBatch(in DrawItem a, in DrawItem b, bool shadows) =>
        ReferenceEquals(a.Mesh, b.Mesh) && a.SubMesh == b.SubMesh && ReferenceEquals(a.Material, b.Material)
        && (!shadows || a.Renderer.receiveShadows == b.Renderer.receiveShadows);

    private static int ByMesh(in DrawItem a, in DrawItem b)
    {
        int byMesh = (a.Mesh?.InstanceId ?? 0).CompareTo(b.Mesh?.InstanceId ?? 0);
        return byMesh != 0 ? byMesh : a.SubMesh.CompareTo(b.SubMesh);
    }
}
