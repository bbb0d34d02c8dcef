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
    public int Queue;
    public int SortingOrder;

    /// <summary>Opaque items, by queue then material so state changes less; the draw order within is free.</summary>
    public static readonly Comparison<DrawItem> FrontToBackByMaterial = static (a, b) =>
    {
        int byQueue = a.Queue.CompareTo(b.Queue);
        if (byQueue != 0)
        {
            return byQueue;
        }

        int byMaterial = (a.Material?.InstanceId ?? 0).CompareTo(b.Material?.InstanceId ?? 0);
        return byMaterial != 0 ? byMaterial : a.Distance.CompareTo(b.Distance);
    };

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
}
