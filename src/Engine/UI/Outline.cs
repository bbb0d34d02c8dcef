using System.Numerics;

namespace Brakkel.Engine;

/// <summary>Draws the graphic four more times behind it, offset diagonally, for an outline.</summary>
public sealed class Outline : Shadow
{
    public override void ModifyMesh(UiMesh mesh)
    {
        if (!isActiveAndEnabled)
        {
            return;
        }

        ArgumentNullException.ThrowIfNull(mesh);
        int verts = mesh.vertices.Count;
        int indices = mesh.indices.Count;
        int glyphs = mesh.glyphs.Count;
        var d = effectDistance;

        // Each copy goes in front of the earlier copies, so the original's range moves as copies are added.
        AddCopy(mesh, 0, verts, 0, indices, 0, glyphs, new Vector2(d.X, d.Y));
        AddCopy(mesh, 0, verts, indices, indices * 2, glyphs, glyphs * 2, new Vector2(d.X, -d.Y));
        AddCopy(mesh, 0, verts, indices * 2, indices * 3, glyphs * 2, glyphs * 3, new Vector2(-d.X, d.Y));
        AddCopy(mesh, 0, verts, indices * 3, indices * 4, glyphs * 3, glyphs * 4, new Vector2(-d.X, -d.Y));
    }
}
