using System.Numerics;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// What one camera draws: the renderers its mask, level of detail and view take in, sorted into opaque
/// and transparent items, and the opaque sub-meshes that cast sun shadows, seen or not.
/// </summary>
internal sealed class DrawCollection
{
    private readonly Material fallback = new(Shader.Standard) { name = "Missing material", color = new Color(1f, 0f, 1f) };

    /// <summary>Opaque sub-meshes; after <see cref="Sort"/>, by queue, small meshes first, then mesh and material, nearest first in a run.</summary>
    public List<DrawItem> Opaque { get; } = new();

    /// <summary>Transparent sub-meshes and effects; after <see cref="Sort"/>, back to front.</summary>
    public List<DrawItem> Transparent { get; } = new();

    /// <summary>Opaque sub-meshes of renderers that cast shadows.</summary>
    public List<DrawItem> Casters { get; } = new();

    /// <summary>Marks every renderer unseen until a camera of this frame takes it in.</summary>
    public static void ResetVisibility(RenderRegistry registry)
    {
        var renderers = registry.Renderers.Items;
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].isVisible = false;
        }
    }

    /// <summary>Fills the lists anew for one camera.</summary>
    public void Collect(RenderRegistry registry, Camera camera, ViewFrustum frustum, Vector3 eye)
    {
        Opaque.Clear();
        Transparent.Clear();
        Casters.Clear();
        int mask = camera.cullingMask;
        var renderers = registry.Renderers.Items;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((mask & (1 << r.gameObject.layer)) == 0)
            {
                continue;
            }

            if (r.lodGroup is { } group)
            {
                int level = group.ChooseLevel(camera);
                if (level < 0 || (r.lodMask & (1 << level)) == 0)
                {
                    continue;
                }
            }

            var mesh = MeshOf(r);

            if (mesh is not null)
            {
                CollectMesh(r, mesh, frustum, eye);
                continue;
            }

            if (r is MeshRenderer or SkinnedMeshRenderer)
            {
                continue;
            }

            var bounds = r.bounds;
            if (!frustum.Intersects(bounds))
            {
                continue;
            }

            // Particles, trails, lines and sprites blend over what is behind them.
            var material = r.sharedMaterial;
            Transparent.Add(new DrawItem
            {
                Renderer = r,
                Material = material,
                Distance = Vector3.Distance(eye, bounds.center),
                Queue = Math.Max(material?.renderQueue ?? 3000, 2501),
                SortingOrder = r.sortingOrder,
            });
            r.isVisible = true;
        }
    }

    /// <summary>The mesh a renderer draws now; null for effects and for mesh renderers without one.</summary>
    public static Mesh? MeshOf(Renderer r) => r switch
    {
        MeshRenderer mr => mr.DrawnMesh,
        SkinnedMeshRenderer sr => sr.sharedMesh,
        _ => null,
    };

    /// <summary>Opaque items for alike runs, transparent ones back to front.</summary>
    public void Sort()
    {
        Opaque.Sort(DrawItem.FrontToBackByMaterial);
        Transparent.Sort(DrawItem.BackToFront);
    }

    private void CollectMesh(Renderer r, Mesh mesh, ViewFrustum frustum, Vector3 eye)
    {
        var model = r.transform.localToWorldMatrix;
        var bounds = Renderer.TransformBounds(mesh.bounds, model);
        bool casts = r.shadowCastingMode != ShadowCastingMode.Off;
        bool seen = r.shadowCastingMode != ShadowCastingMode.ShadowsOnly && frustum.Intersects(bounds);
        if (!seen && !casts)
        {
            return;
        }

        float distance = Vector3.Distance(eye, bounds.center);
        float extent = mesh.bounds.size.LengthSquared();
        int parts = mesh.subMeshCount;
        for (int s = 0; s < parts; s++)
        {
            var material = s < r.SharedCount ? r.SharedAt(s) ?? fallback : null;
            if (material is null)
            {
                continue;
            }

            var item = new DrawItem { Renderer = r, Mesh = mesh, SubMesh = s, Material = material, Model = model, Distance = distance, Extent = extent, Queue = material.renderQueue, SortingOrder = r.sortingOrder };
            if (casts && !material.isTransparent)
            {
                Casters.Add(item);
            }

            if (seen)
            {
                (material.isTransparent ? Transparent : Opaque).Add(item);
            }
        }

        if (seen)
        {
            r.isVisible = true;
        }
    }
}
