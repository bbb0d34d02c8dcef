using System.Globalization;
using System.Text.RegularExpressions;

namespace Tolvaric.ProjectSpecific.Utility;

/// <summary>An authoring tool: builds a level-of-detail group from children whose names end in their level's digit.</summary>
public partial class CreateLOD : ScriptBehaviour
{
    /// <summary>The screen-relative transition height of each level, by level number.</summary>
    public List<float> heigts = new() { 0.5f, 0.3f, 0.2f, 0.1f };

    /// <summary>Adds a level-of-detail group with one level per numbered child, in ascending number.</summary>
    public void Create()
    {
        var byNumber = new SortedDictionary<int, Transform>();
        for (int c = 0; c < transform.childCount; c++)
        {
            var child = transform.GetChild(c);
            var match = TrailingDigit().Match(child.name);
            if (!match.Success)
            {
                continue;
            }

            int n = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            if (!byNumber.TryAdd(n, child))
            {
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Two children for level of detail {0}", n), this);
            }
        }

        var lods = new List<LOD>(byNumber.Count);
        foreach (var (n, child) in byNumber)
        {
            float height = n < heigts.Count ? heigts[n] : 0f;
            lods.Add(new LOD(height, child.GetComponentsInChildren<Renderer>(true)) { fadeTransitionWidth = 0f });
        }

        gameObject.AddComponent<LODGroup>().SetLODs(lods.ToArray());
    }

    /// <summary>Logs each level's transition height and renderer count.</summary>
    public void ShowLODS()
    {
        var group = GetComponent<LODGroup>();
        if (!group.IsAlive())
        {
            return;
        }

        foreach (var lod in group.Levels)
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "{0} | {1}", lod.screenRelativeTransitionHeight, lod.renderers.Length));
        }
    }

    // The greedy prefix leaves only the last digit to the group.
    [GeneratedRegex(@".+(\d+)$", RegexOptions.CultureInvariant)]
    private static partial Regex TrailingDigit();
}
