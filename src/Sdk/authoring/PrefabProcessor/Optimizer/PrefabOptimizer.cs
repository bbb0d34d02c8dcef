using System.Globalization;
using Extensions;
using Tolvaric.Utility.PrefabProcessor.AddOns;

namespace Utility.PrefabProcessor.Optimizer;

/// <summary>Divides large meshes and gives a template cheap stand-in shadow casters.</summary>
[AssetMenu("Tolvaric/PrefabProcessor/Processors/Optimizer", FileName = "prefab_optimizer")]
public class PrefabOptimizer : PrefabProcessorBase, IPrefabAuthoringStep
{
    /// <summary>A limit this low leaves no room for a triangle in a piece.</summary>
    public const int SmallestVertexLimit = 3;

    public DivideSettings divideSettings = new();
    public ShadowConfig shadowConfig = new();

    // Every box caster draws this one cube, so the casters batch into one draw.
    [NonSerialized]
    private Mesh? casterCube;

    public override void Process(ref PrefabProcessorData data) => data.success = true;

    public void Author(PrefabProcessorData data, PrefabProcessReport report)
    {
        if (data.root is not { } root)
        {
            return;
        }

        // Dividing goes first because pieces copy their source's casting mode: they must exist
        // before AddCasters collects renderers and turns casting off.
        if (divideSettings.divide)
        {
            Divide(root, report);
        }

        if (shadowConfig.IsShadowCasterShadow())
        {
            AddCasters(root, report);
        }
    }

    public MeshRenderer CreateShadowCaster(MeshFilter meshFilter, Transform container)
    {
        // The number is the child count before parenting: under a container with two children this
        // caster becomes shadow_caster_2.
        string name = string.Format(CultureInfo.InvariantCulture, "shadow_caster_{0}", container.childCount);
        var renderer = CreateMeshRenderer(meshFilter.sharedMesh, name);
        renderer.transform.SetParent(container, false);
        renderer.transform.Copy(meshFilter.transform);
        CastOnly(renderer);
        return renderer;
    }

    public MeshRenderer CreateShadowCaster(Bounds bounds, Transform container)
    {
        casterCube ??= ClosedCube();
        var renderer = CreateMeshRenderer(casterCube, "shadow_caster");
        renderer.transform.SetParent(container, false);
        renderer.name = string.Format(CultureInfo.InvariantCulture, "shadow_caster_{0}", container.childCount);
        // The world position has to follow the parenting, since SetParent with false keeps local
        // values and would shift a centre set earlier.
        renderer.transform.position = bounds.center;
        renderer.transform.localScale = bounds.size;
        CastOnly(renderer);
        return renderer;
    }

    // A box is closed: the shadow map takes it from its sunlit faces only, which leaves the same depth as both sides.
    private static Mesh ClosedCube()
    {
        var cube = PrimitiveMeshes.Cube();
        cube.closed = true;
        return cube;
    }

    public static MeshRenderer CreateMeshRenderer(Mesh? mesh, string containerName)
    {
        var go = new GameObject(containerName);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        return go.AddComponent<MeshRenderer>();
    }

    private void CastOnly(MeshRenderer renderer)
    {
        renderer.receiveShadows = false;
        renderer.shadowCastingMode = ShadowCastingMode.ShadowsOnly;
        renderer.sharedMaterial = shadowConfig.casterMaterial;
    }

    private void Divide(GameObject root, PrefabProcessReport report)
    {
        // MeshData closes a piece once it holds more than the limit less three vertices, as the
        // next triangle can bring three new ones. A limit of 100 closes a piece at 98 or more; at
        // 3 or below that threshold is no longer positive, so the template is left undivided.
        if (divideSettings.MaxVerticesNumber <= SmallestVertexLimit)
        {
            Debug.LogError($"Optimizer {name}: a vertex limit of {divideSettings.MaxVerticesNumber} leaves no room for a triangle; {root.name} is not divided.");
            return;
        }

        var pieces = new List<Mesh>();
        var subMeshes = new List<int>();
        foreach (var filter in ProcessorHelper.FilterComponents(root.GetComponentsInChildren<MeshFilter>(true)))
        {
            pieces.Clear();
            subMeshes.Clear();
            if (filter.sharedMesh is not { } mesh || filter.GetComponent<MeshRenderer>() is not { } renderer
                || !MeshDivider.TryDivide(mesh, divideSettings, pieces, subMeshes))
            {
                continue;
            }

            var materials = renderer.sharedMaterials;
            for (int i = 0; i < pieces.Count; i++)
            {
                var piece = CreateMeshRenderer(pieces[i], string.Format(CultureInfo.InvariantCulture, "{0}_{1}", filter.name, i));
                piece.transform.SetParent(filter.transform, false);
                // The index list runs parallel to the pieces and picks the material slot, clamped
                // to the last one: with two materials, a piece of sub-mesh 2 takes materials[1].
                piece.sharedMaterial = materials.Length == 0 ? null : materials[Math.Min(subMeshes[i], materials.Length - 1)];
                piece.shadowCastingMode = renderer.shadowCastingMode;
                piece.receiveShadows = renderer.receiveShadows;
            }

            // The pieces draw it now; the whole mesh stays on the filter for whoever reads it.
            renderer.enabled = false;
            report.Divisions++;
            report.Pieces += pieces.Count;
        }
    }

    private void AddCasters(GameObject root, PrefabProcessReport report)
    {
        var renderers = ProcessorHelper.FilterComponents(root.GetComponentsInChildren<MeshRenderer>(true));
        if (renderers.Length == 0)
        {
            return;
        }

        foreach (var renderer in renderers)
        {
            renderer.shadowCastingMode = ShadowCastingMode.Off;
            renderer.receiveShadows = shadowConfig.receiveShadows;
        }

        // The first type that applies wins. With MinLOD before BoxedBounds, a template with two or
        // more levels casts from its last level and others get the box; types listed after
        // BoxedBounds are not reached.
        foreach (var type in shadowConfig.casterTypes)
        {
            if (type == ShadowCasterType.BoxedBounds)
            {
                // Starts from a real renderer's bounds, as an empty Bounds would pull the world
                // origin into the box.
                var bounds = renderers[0].bounds;
                for (int i = 1; i < renderers.Length; i++)
                {
                    bounds.Encapsulate(renderers[i].bounds);
                }

                CreateShadowCaster(bounds, root.transform);
                report.Casters++;
                return;
            }

            if (type == ShadowCasterType.MinLOD && root.GetComponentInChildren<LODGroup>(true) is { lodCount: >= 2 } group)
            {
                // A divided renderer is disabled, but its filter keeps the whole mesh, so the
                // caster still gets it in one piece.
                foreach (var renderer in group.GetLODs()[^1].renderers)
                {
                    if (renderer.IsAlive() && renderer!.GetComponent<MeshFilter>() is { } filter)
                    {
                        CreateShadowCaster(filter, root.transform);
                        report.Casters++;
                    }
                }

                return;
            }
        }
    }
}
