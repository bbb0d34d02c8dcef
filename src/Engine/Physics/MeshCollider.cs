/*
 * Turns a mesh into collision shapes for a body and a bounding box for the collider. Setting
 * either property stores the value and calls ShapeChanged; the mesh itself is read when
 * BuildShapes or ComputeBounds runs. BuildShapes appends to the caller's list, either one hull or
 * one shape per triangle, and a missing or empty mesh adds nothing.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>
/// A collider made from a mesh: a convex hull of its vertices when <see cref="convex"/> is set (and always on a
/// moving body), otherwise its triangles, which suits static ground. Triangles are one-sided: only their front
/// faces stop things and rays.
/// </summary>
public sealed class MeshCollider : Collider
{
    [SerializeField]
    private IPhysicsMesh? sharedMeshValue;

    [SerializeField]
    private bool convexValue;

    /// <summary>
    /// Limits the concave mesh error to one per collider, however often its shapes are rebuilt.
    /// </summary>
    private bool warnedConcave;

    /// <summary>The geometry; a copy of the collider shares it with the original.</summary>
    public IPhysicsMesh? sharedMesh
    {
        get => sharedMeshValue;
        set
        {
            sharedMeshValue = value;
            ShapeChanged();
        }
    }

    public bool convex
    {
        get => convexValue;
        set
        {
            convexValue = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, Vector3 shift, bool dynamicBody, List<RigidBodyShape> output)
    {
        var mesh = sharedMeshValue;
        if (mesh is null)
        {
            return;
        }

        var source = mesh.vertices;
        if (source is null || source.Length == 0)
        {
            return;
        }

        var points = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            // Points go to body space first and are then moved by the shift, so the shift is
            // measured along the body's axes.
            points[i] = PhysicsMath.ToJ(Vector3.Transform(source[i], toBody) - shift);
        }

        if (!convexValue && dynamicBody && !warnedConcave)
        {
            warnedConcave = true;
            Debug.LogError($"{name}: a moving body cannot use a triangle mesh; its mesh collider acts as a convex hull.", this);
        }

        try
        {
            if (convexValue || dynamicBody)
            {
                output.Add(new ColliderHullShape(this, points));
                return;
            }

            var indices = mesh.triangles ?? [];
            // Built before anything is added, so indices it rejects leave the output as it was.
            var triangles = new TriangleMesh(points, indices, true);
            // Counted from the built mesh rather than as indices.Length / 3, because degenerate
            // triangles are left out of it.
            int count = triangles.Indices.Length;
            output.EnsureCapacity(output.Count + count);
            for (int i = 0; i < count; i++)
            {
                output.Add(new ColliderTriangleShape(this, triangles, i));
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            Debug.LogError($"{name}: the mesh collider's mesh cannot be used ({e.Message}).", this);
        }
    }

    internal override Bounds ComputeBounds(in Matrix4x4 toWorld)
    {
        var source = sharedMeshValue?.vertices;
        if (source is null || source.Length == 0)
        {
            return new Bounds(toWorld.Translation, Vector3.Zero);
        }

        // Starting from a vertex rather than zero keeps the local origin out of the box: vertices
        // from (2, 2, 2) to (4, 6, 8) give centre (3, 4, 5) and half size (1, 2, 3).
        var lo = source[0];
        var hi = source[0];
        foreach (var v in source)
        {
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }

        return TransformBox(toWorld, (lo + hi) * 0.5f, (hi - lo) * 0.5f);
    }
}
