using System.Numerics;

namespace Brakkel.Engine.Desktop;

/// <summary>One sub-mesh the renderer drew for a camera, as a benchmark reads it back to redraw the frame elsewhere.</summary>
public readonly record struct DrawnMesh(Mesh Mesh, int SubMesh, Color Color, Matrix4x4 Model, bool Transparent);
