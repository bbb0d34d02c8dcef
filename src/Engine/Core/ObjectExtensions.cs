using System.Diagnostics.CodeAnalysis;

namespace Brakkel.Engine;

/// <summary>The liveness test for engine objects.</summary>
public static class ObjectExtensions
{
    /// <summary>
    /// False for null and for an object that has been destroyed. A destroyed object is not null, so code that
    /// holds engine objects asks this wherever the object may have died.
    /// </summary>
    public static bool IsAlive([NotNullWhen(true)] this Object? obj) => obj is not null && !obj.IsDestroyed;
}
