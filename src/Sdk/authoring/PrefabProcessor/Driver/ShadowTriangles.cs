namespace Utility.PrefabProcessor;

/// <summary>How many triangles a hierarchy sends to the sun's shadow map when seen close up.</summary>
public static class ShadowTriangles
{
    /// <summary>
    /// The casting renderers' triangles (a mesh's stand-in caster in its place), less the renderers that only
    /// farther levels of detail show.
    /// </summary>
    public static int Of(GameObject root)
    {
        var far = new HashSet<Renderer>();
        foreach (var group in root.GetComponentsInChildren<LODGroup>(true))
        {
            var levels = group.GetLODs();
            for (int level = 1; level < levels.Length; level++)
            {
                foreach (var renderer in levels[level].renderers)
                {
                    if (renderer is not null)
                    {
                        far.Add(renderer);
                    }
                }
            }

            if (levels.Length > 0)
            {
                foreach (var renderer in levels[0].renderers)
                {
                    if (renderer is not null)
                    {
                        far.Remove(renderer);
                    }
                }
            }
        }

        int triangles = 0;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (!renderer.enabled || !renderer.gameObject.activeSelf
                || renderer.shadowCastingMode == ShadowCastingMode.Off || far.Contains(renderer)
                || renderer.GetComponent<MeshFilter>()?.sharedMesh is not { } mesh)
            {
                continue;
            }

            triangles += (mesh.shadowCaster ?? mesh).triangles.Length / 3;
        }

        return triangles;
    }
}
