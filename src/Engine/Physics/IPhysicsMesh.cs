using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// The geometry a <see cref="MeshCollider"/> is built from: vertex positions and triangles as index triples.
/// Front faces wind so that <c>Cross(b - a, c - a)</c> points out of them.
/// </summary>
public interface IPhysicsMesh
{
    Vector3[] vertices { get; }

    int[] triangles { get; }
}
