/*
 * Holds 32 layers as the bits of one int, where layer n is bit n, and converts to and from int
 * implicitly so masks combine with ordinary bit operators. The names live in one static table
 * shared by the whole process, so renaming a layer changes later lookups but no mask already
 * built. Unnamed layers hold an empty string rather than null.
 */
namespace Brakkel.Engine;

/// <summary>A set of layers as bits, and the 32 layer names.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    private static readonly string[] Names = CreateDefaultNames();

    public LayerMask(int value)
    {
        this.value = value;
    }

    public int value { get; set; }

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;

    /// <summary>
    /// The range check comes first because C# shifts an int by the count modulo 32, so layer 32
    /// would test bit 0. Layer 31 is the sign bit, hence the test against zero rather than for a
    /// positive result.
    /// </summary>
    public readonly bool Contains(int layer) => layer is >= 0 and < 32 && (value & (1 << layer)) != 0;

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        for (int i = 0; i < Names.Length; i++)
        {
            // Unnamed slots are skipped, so an empty name gives -1; of duplicate names the lowest
            // layer wins.
            if (Names[i].Length > 0 && Names[i] == layerName)
            {
                return i;
            }
        }

        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : string.Empty;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0)
            {
                // "Water" and "UI" give 16 | 32 = 48.
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>Names a user layer (8 to 31) at start; the built-in layers keep their names.</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        if (layer is < 8 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "Only layers 8 to 31 can be named.");
        }

        Names[layer] = layerName ?? string.Empty;
    }

    public readonly bool Equals(LayerMask other) => value == other.value;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => value;

    private static string[] CreateDefaultNames()
    {
        var names = new string[32];
        Array.Fill(names, string.Empty);
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
