using System.Collections.Concurrent;

namespace Brakkel.Engine;

/// <summary>
/// A shader by name. The desktop renderer has one lit shader for everything; the name only tells how a
/// material is drawn: names with "Unlit" skip lighting, names with "Transparent" or "Particles" blend.
/// </summary>
public sealed class Shader : Object
{
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Shader> ByName = new(StringComparer.Ordinal);
    private static int nextId;

    private Shader(string name)
    {
        this.name = name;
        isUnlit = name.Contains("Unlit", StringComparison.OrdinalIgnoreCase);
        isTransparent = name.Contains("Transparent", StringComparison.OrdinalIgnoreCase) || name.Contains("Particles", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The lit, opaque shader materials get by default.</summary>
    public static Shader Standard => Find("Standard")!;

    /// <summary>True when the shader's colour is not lit by the sun or ambient light.</summary>
    public bool isUnlit { get; }

    /// <summary>True when materials of this shader are drawn after the opaque ones, blended.</summary>
    public bool isTransparent { get; }

    /// <summary>The render queue its materials start with: 2000 opaque, 3000 transparent.</summary>
    public int renderQueue => isTransparent ? 3000 : 2000;

    /// <summary>The shader of that name; every name is known (the renderer has one shader).</summary>
    public static Shader? Find(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        return ByName.GetOrAdd(name, static n => new Shader(n));
    }

    /// <summary>A number for a property name, the same for the whole process.</summary>
    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref nextId));
    }
}
