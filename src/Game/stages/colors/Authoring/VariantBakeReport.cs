namespace ProjectSpecific.Utility.ColorSystem.Core;

/// <summary>What one bake made for one variant, and what it lacks.</summary>
public sealed class VariantBakeReport
{
    public VariantBakeReport(int id, string name)
    {
        Id = id;
        Name = name;
    }

    public int Id { get; }

    public string Name { get; }

    public bool Skipped { get; set; }

    public int Parts { get; set; }

    public int Groups { get; set; }

    public int Colours { get; set; }

    public int Levels { get; set; }

    public int Meshes { get; set; }

    public int Presets { get; set; }

    /// <summary>What is missing or clashes; empty when the variant is whole.</summary>
    public List<string> Problems { get; } = new();
}
