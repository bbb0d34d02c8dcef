using System.Numerics;

namespace Brakkel.Engine;

/// <summary>Draws the graphic on its object once more behind it, offset and in the effect colour.</summary>
[RequireComponent(typeof(RectTransform))]
public class Shadow : Behaviour, IMeshModifier
{
    [SerializeField]
    private Color effectColorValue = new(0f, 0f, 0f, 0.5f);

    [SerializeField]
    private Vector2 effectDistanceValue = new(1f, -1f);

    [SerializeField]
    private bool useGraphicAlphaValue = true;

    public Color effectColor
    {
        get => effectColorValue;
        set
        {
            effectColorValue = value;
            Refresh();
        }
    }

    /// <summary>The offset in canvas units (x right, y up).</summary>
    public Vector2 effectDistance
    {
        get => effectDistanceValue;
        set
        {
            effectDistanceValue = value;
            Refresh();
        }
    }

    /// <summary>The copy's alpha is multiplied by the graphic's.</summary>
    public bool useGraphicAlpha
    {
        get => useGraphicAlphaValue;
        set
        {
            useGraphicAlphaValue = value;
            Refresh();
        }
    }

    public virtual void ModifyMesh(UiMesh mesh)
    {
        if (!isActiveAndEnabled)
        {
            return;
        }

        ArgumentNullException.ThrowIfNull(mesh);
        AddCopy(mesh, 0, mesh.vertices.Count, 0, mesh.indices.Count, 0, mesh.glyphs.Count, effectDistanceValue);
    }

    /// <summary>
    /// Puts a shifted, recoloured copy of part of the mesh before everything, so the original draws over it.
    /// </summary>
    protected void AddCopy(UiMesh mesh, int vertStart, int vertEnd, int indexStart, int indexEnd, int glyphStart, int glyphEnd, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var verts = mesh.vertices;
        var idx = mesh.indices;
        int added = vertEnd - vertStart;
        for (int i = vertStart; i < vertEnd; i++)
        {
            var v = verts[i];
            verts.Add(new UiVertex(v.position + offset, Tint(v.color), v.uv));
        }

        // The copy's triangles go first so that the original draws over them.
        int count = indexEnd - indexStart;
        var copyIndices = new int[count];
        int baseVert = verts.Count - added;
        for (int i = 0; i < count; i++)
        {
            copyIndices[i] = idx[indexStart + i] - vertStart + baseVert;
        }

        idx.InsertRange(0, copyIndices);

        var glyphs = mesh.glyphs;
        var copyGlyphs = new UiGlyph[glyphEnd - glyphStart];
        for (int i = glyphStart; i < glyphEnd; i++)
        {
            var g = glyphs[i];
            g.position += offset;
            g.color = Tint(g.color);
            copyGlyphs[i - glyphStart] = g;
        }

        glyphs.InsertRange(0, copyGlyphs);
    }

    private Color Tint(Color source)
    {
        var c = effectColorValue;
        if (useGraphicAlphaValue)
        {
            c.a *= source.a;
        }

        return c;
    }

    private void Refresh() => GetComponent<Graphic>()?.SetVerticesDirty();

    internal override void OnEngineEnable() => Refresh();

    internal override void OnEngineDisable() => Refresh();
}
