using ProjectSpecific.Utility.ColorSystem.Extensions;

namespace Utility.PrefabProcessor.Renamer;

/// <summary>Names the root in snake case, less the delete patterns, between a prefix and a postfix.</summary>
[AssetMenu("Tolvaric/PrefabProcessor/Processors/Renamer", FileName = "prefab_renamer")]
public class PrefabRenamer : PrefabProcessorBase
{
    public string[] deletePatterns = [];
    public string postfix = string.Empty;
    public string prefix = string.Empty;
    public string groupName = string.Empty;

    public override void Process(ref PrefabProcessorData data)
    {
        data.pathPostfix += "/" + groupName;
        if (data.root is { } root)
        {
            root.name = prefix + Rename(root.name) + postfix;
        }

        data.success = true;
    }

    /// <summary>The name without the delete patterns, in snake case.</summary>
    public string Rename(string name)
    {
        foreach (string pattern in deletePatterns ?? [])
        {
            // An empty pattern would throw in the replace; it deletes nothing anyway.
            if (!string.IsNullOrEmpty(pattern))
            {
                name = name.Replace(pattern, string.Empty, StringComparison.Ordinal);
            }
        }

        return name.ToSnakeCase();
    }
}
