namespace ProjectSpecific.Utility.ColorSystem.Extensions;

/// <summary>Type look-ups for the colour system's authoring tools.</summary>
public static class TypeExtensions
{
    /// <summary>The concrete types of <paramref name="type"/>'s library that are it, derive from it or implement it.</summary>
    public static IEnumerable<Type> GetInherited(this Type type)
    {
        foreach (var candidate in type.Assembly.GetTypes())
        {
            if (!candidate.IsAbstract && (type.IsAssignableFrom(candidate) || DerivesFromGeneric(candidate, type)))
            {
                yield return candidate;
            }
        }
    }

    /// <summary>The type of that full name from the first loaded library that has one.</summary>
    public static Type? FindType(string fullName)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var found = assembly.GetType(fullName, throwOnError: false);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static bool DerivesFromGeneric(Type candidate, Type definition)
    {
        if (!definition.IsGenericTypeDefinition)
        {
            return false;
        }

        for (var t = candidate; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == definition)
            {
                return true;
            }
        }

        return false;
    }
}
