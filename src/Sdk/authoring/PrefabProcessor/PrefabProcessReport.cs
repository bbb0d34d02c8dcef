namespace Utility.PrefabProcessor;

/// <summary>What a sequence did to one template.</summary>
public sealed class PrefabProcessReport
{
    public PrefabProcessReport(string template)
    {
        Template = template;
    }

    /// <summary>The template's name before the sequence ran.</summary>
    public string Template { get; }

    /// <summary>The name the template has afterwards.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>Each processor's name and whether it marked the record successful.</summary>
    public List<(string Processor, bool Success)> Processors { get; } = new();

    /// <summary>Meshes split into pieces, and how many pieces they made.</summary>
    public int Divisions { get; set; }

    public int Pieces { get; set; }

    public int Casters { get; set; }

    public int ShadowTrianglesBefore { get; set; }

    public int ShadowTrianglesAfter { get; set; }

    /// <summary>Skipped because it was processed before in this run.</summary>
    public bool Skipped { get; set; }

    public bool Succeeded
    {
        get
        {
            foreach (var (_, success) in Processors)
            {
                if (!success)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
