/*
 * Scans front to back by runtime type, so list order decides which of several matches is found or
 * removed.
 */
namespace Tolvaric.Base;

/// <summary>Type look-ups over a module list shared by both owner kinds.</summary>
internal static class ModuleLists
{
    public static T? Find<TModule, T>(List<TModule>? modules)
        where T : TModule
    {
        if (modules is null)
        {
            return default;
        }

        foreach (var m in modules)
        {
            // The type test skips null entries and accepts derived types.
            if (m is T match)
            {
                return match;
            }
        }

        return default;
    }

    public static void RemoveFirst<TModule, T>(List<TModule>? modules)
        where T : TModule
    {
        // A null list yields -1, as does no match, so removal is skipped.
        int i = modules?.FindIndex(m => m is T) ?? -1;
        if (i >= 0)
        {
            modules!.RemoveAt(i);
        }
    }
}
