using Extensions;
using ProjectSpecific.Utility.ColorSystem.Data;

namespace ProjectSpecific.Utility.ColorSystem.Core;

/// <summary>
/// One level of detail of a coloured part: mesh renderers with their filters, paired by index, each on a child
/// of its own. Filling it with a colour's meshes reuses the children; children the colour does not need are
/// hidden, so no mesh of an earlier colour stays in view.
/// </summary>
public class LODContainer : ScriptBehaviour
{
    public List<MeshRenderer> renderers = new();
    public List<MeshFilter> filters = new();

    public MeshRenderer[] Renderers => renderers.ToArray();

    public MeshFilter[] Filters => filters.ToArray();

    public bool IsEmpty => filters.Count == 0;

    /// <summary>Gives filter i the colour's mesh i in its pose; filters beyond the colour's meshes are hidden.</summary>
    public void Setup(VariantLodData lodData)
    {
        var meshes = lodData.MeshesData;
        for (int i = 0; i < meshes.Count; i++)
        {
            var filter = GetMeshFilter(i);
            filter.sharedMesh = meshes[i].Mesh;
            meshes[i].PackedTransform.UnpackAsLocalTo(filter.transform);
            filter.gameObject.SetActive(true);
        }

        for (int i = meshes.Count; i < filters.Count; i++)
        {
            filters[i].gameObject.SetActive(false);
        }
    }

    /// <summary>Fills only the filter whose object is <paramref name="part"/>, from the colour's mesh of the same index.</summary>
    public void SetupPart(VariantLodData lodData, GameObject part)
    {
        for (int i = 0; i < filters.Count && i < lodData.MeshesData.Count; i++)
        {
            if (filters[i].IsAlive() && filters[i].gameObject == part)
            {
                filters[i].sharedMesh = lodData.MeshesData[i].Mesh;
                lodData.MeshesData[i].PackedTransform.UnpackAsLocalTo(filters[i].transform);
            }
        }
    }

    public void SetMaterial(Material material)
    {
        foreach (var renderer in renderers)
        {
            if (renderer.IsAlive())
            {
                renderer.sharedMaterial = material;
            }
        }
    }

    /// <summary>
    /// Filter <paramref name="index"/>, made on a new child "renderer_{index}" when there is none. Destroyed
    /// entries are dropped first, and a renderer or filter left without its partner goes with its object.
    /// </summary>
    public MeshFilter GetMeshFilter(int index)
    {
        renderers.RemoveNullObjects();
        filters.RemoveNullObjects();
        if (renderers.Count != filters.Count)
        {
            int keep = Math.Min(renderers.Count, filters.Count);
            for (int i = renderers.Count - 1; i >= keep; i--)
            {
                DestroyImmediate(renderers[i].gameObject);
                renderers.RemoveAt(i);
            }

            for (int i = filters.Count - 1; i >= keep; i--)
            {
                if (filters[i].IsAlive())
                {
                    DestroyImmediate(filters[i].gameObject);
                }

                filters.RemoveAt(i);
            }

            // A pair may have shared the object just destroyed.
            renderers.RemoveNullObjects();
            filters.RemoveNullObjects();
        }

        if (index < filters.Count)
        {
            return filters[index];
        }

        var child = new GameObject(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"renderer_{index}"));
        child.transform.SetParent(transform, false);
        var renderer = child.AddComponent<MeshRenderer>();
        var filter = child.AddComponent<MeshFilter>();
        renderers.Add(renderer);
        filters.Add(filter);
        return filter;
    }

    /// <summary>The vertices of the meshes in view (hidden leftovers do not count).</summary>
    public int GetVertexCount()
    {
        int count = 0;
        foreach (var filter in filters)
        {
            if (filter.IsAlive() && filter.gameObject.activeSelf && filter.sharedMesh is { } mesh)
            {
                count += mesh.vertexCount;
            }
        }

        return count;
    }

    /// <summary>Whether <paramref name="shown"/> is, in order, the renderers in view (see <see cref="ShownRenderers"/>).</summary>
    internal bool ShowsExactly(Renderer?[]? shown)
    {
        int at = 0;
        foreach (var renderer in renderers)
        {
            if (IsShown(renderer) && (shown is null || at >= shown.Length || shown[at++] != renderer))
            {
                return false;
            }
        }

        return at == (shown?.Length ?? 0);
    }

    /// <summary>The renderers in view, for the part's level-of-detail switch.</summary>
    internal Renderer?[] ShownRenderers()
    {
        int count = 0;
        foreach (var renderer in renderers)
        {
            count += IsShown(renderer) ? 1 : 0;
        }

        var shown = count == 0 ? [] : new Renderer?[count];
        int at = 0;
        foreach (var renderer in renderers)
        {
            if (IsShown(renderer))
            {
                shown[at++] = renderer;
            }
        }

        return shown;
    }

    private static bool IsShown(Renderer? renderer) => renderer.IsAlive() && renderer.gameObject.activeSelf;
}
