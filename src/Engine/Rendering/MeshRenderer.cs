namespace Brakkel.Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/>, one material per sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    public override Bounds bounds => DrawnMesh is { } m ? TransformBounds(m.bounds, transform.localToWorldMatrix) : base.bounds;

    /// <summary>The mesh to draw now, or null when the object has no filter or the filter no mesh.</summary>
    internal Mesh? DrawnMesh
    {
        get
        {
            if (!filter.IsAlive())
            {
                filter = gameObject.GetComponent<MeshFilter>();
            }

            return filter?.sharedMesh;
        }
    }
}
