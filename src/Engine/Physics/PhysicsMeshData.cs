using System.Numerics;

namespace Brakkel.Engine;

/// <summary>Plain vertex and triangle arrays for a <see cref="MeshCollider"/> when no render mesh is at hand.</summary>
public sealed class PhysicsMeshData : IPhysicsMesh
{
    public PhysicsMeshData(Vector3[] vertices, int[] triangles)
    {
        this.vertices = vertices ?? throw new ArgumentNullException(nameof(vertices));
        this.triangles = triangles ?? throw new ArgumentNullException(nameof(triangles));
    }

    public Vector3[] vertices { get; }

    public int[] triangles { get; }
}
