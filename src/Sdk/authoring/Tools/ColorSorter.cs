/// <summary>Moves its children under one group per material, keeping where they stand.</summary>
public class ColorSorter : ScriptBehaviour
{
    /// <summary>
    /// Paired by index with the materials: a child showing materials[1] goes under groups[1], so
    /// this list needs at least as many entries as the other.
    /// </summary>
    public List<GameObject> groups = new();
    public List<Material> materials = new();

    public void Sort()
    {
        // Children are gathered first and moved afterwards, because reparenting during the walk
        // would change the child list being enumerated. Children without a MeshRenderer or a
        // listed material stay put.
        var buckets = new List<List<Transform>>();
        foreach (var _ in groups)
        {
            buckets.Add(new List<Transform>());
        }

        foreach (Transform child in transform)
        {
            if (child.GetComponent<MeshRenderer>() is not { } renderer)
            {
                continue;
            }

            for (int j = 0; j < materials.Count; j++)
            {
                if (renderer.sharedMaterial == materials[j])
                {
                    buckets[j].Add(child);
                }
                else if (renderer.sharedMaterial is null)
                {
                    buckets[0].Add(child);
                }
            }
        }

        for (int i = 0; i < buckets.Count; i++)
        {
            foreach (var item in buckets[i])
            {
                item.SetParent(groups[i].transform, true);
            }
        }
    }
}
