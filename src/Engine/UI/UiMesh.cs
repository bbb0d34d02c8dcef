using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// What a graphic draws, in its local space: triangles over its texture, and placed characters for text.
/// Graphics fill it when something about them changed; effects such as <see cref="Shadow"/> add to it.
/// </summary>
public sealed class UiMesh
{
    internal readonly List<UiVertex> vertices = new();
    internal readonly List<int> indices = new();
    internal readonly List<UiGlyph> glyphs = new();

    public int currentVertCount => vertices.Count;

    public int currentIndexCount => indices.Count;

    public int glyphCount => glyphs.Count;

    public IReadOnlyList<UiVertex> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    public IReadOnlyList<UiGlyph> Glyphs => glyphs;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        glyphs.Clear();
    }

    public void AddVert(Vector2 position, Color color, Vector2 uv) => vertices.Add(new UiVertex(position, color, uv));

    public void AddVert(UiVertex vertex) => vertices.Add(vertex);

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A rectangle as two triangles, its texture coordinates spanning <paramref name="uv"/>.</summary>
    public void AddRect(Rect area, Rect uv, Color color)
    {
        int start = vertices.Count;
        vertices.Add(new UiVertex(area.min, color, uv.min));
        vertices.Add(new UiVertex(new Vector2(area.xMin, area.yMax), color, new Vector2(uv.xMin, uv.yMax)));
        vertices.Add(new UiVertex(area.max, color, uv.max));
        vertices.Add(new UiVertex(new Vector2(area.xMax, area.yMin), color, new Vector2(uv.xMax, uv.yMin)));
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    public void AddGlyph(UiGlyph glyph) => glyphs.Add(glyph);

    /// <summary>The area the triangles cover (zero when there are none), for tests and effects.</summary>
    public float TriangleArea()
    {
        float area = 0f;
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            var a = vertices[indices[i]].position;
            var b = vertices[indices[i + 1]].position;
            var c = vertices[indices[i + 2]].position;
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
        }

        return area;
    }
}
