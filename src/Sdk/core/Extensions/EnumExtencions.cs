namespace Extensions;

/// <summary>The game's enumeration helpers.</summary>
public static class EnumExtencions
{
    public static IEnumerable<T> GetValues<T>()
        where T : struct, Enum
        => Enum.GetValues<T>();

    /// <summary>A declared value drawn uniformly from the engine's shared source, never the one whose integer is 0.</summary>
    public static T RandomEnumValue<T>()
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        if (!values.Any(v => Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) != 0))
        {
            throw new InvalidOperationException($"{typeof(T).Name} has no value other than 0 to draw.");
        }

        while (true)
        {
            var value = values[Random.Range(0, values.Length)];
            if (Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) != 0)
            {
                return value;
            }
        }
    }
}
