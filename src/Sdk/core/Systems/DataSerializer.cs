using System.Reflection;

namespace Tolvaric.SDK.Systems;

/// <summary>
/// Values as Base64 text of an MS-NRBF stream. The game stores flags and enumerations, and those are the kinds
/// written and read; any other serialisable type is refused rather than handed to a general deserialiser.
/// </summary>
public static class DataSerializer
{
    private static readonly MethodInfo WriteEnumMethod = typeof(NrbfValues).GetMethod(nameof(NrbfValues.WriteEnum))!;
    private static readonly MethodInfo ReadEnumMethod = typeof(NrbfValues).GetMethod(nameof(NrbfValues.ReadEnum))!;

    /// <summary>Empty text for a value whose type is not serialisable; otherwise the Base64 of its stream.</summary>
    public static string Serialize<T>(T obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var type = obj.GetType();
        if (!IsSerializable(type))
        {
            return string.Empty;
        }

        if (obj is bool flag)
        {
            return NrbfValues.WriteBoolean(flag);
        }

        if (type.IsEnum)
        {
            return (string)Invoke(WriteEnumMethod.MakeGenericMethod(type), obj, null)!;
        }

        throw new NotSupportedException($"Only flags and enumerations are stored as binary values, not {type.FullName}.");
    }

    /// <summary>Empty text gives T's default; anything else must be the stream of a T (bad text throws).</summary>
    public static T Deserialize<T>(string serializedData)
    {
        if (string.IsNullOrEmpty(serializedData))
        {
            return default!;
        }

        if (typeof(T) == typeof(bool))
        {
            return (T)(object)NrbfValues.ReadBoolean(serializedData);
        }

        if (typeof(T).IsEnum)
        {
            return (T)Invoke(ReadEnumMethod.MakeGenericMethod(typeof(T)), serializedData)!;
        }

        throw new NotSupportedException($"Only flags and enumerations are read from binary values, not {typeof(T).FullName}.");
    }

    /// <summary>An enumeration, or a type carrying the serialisable flag.</summary>
    private static bool IsSerializable(Type type) => type.IsEnum || type.IsDefined(typeof(SerializableAttribute), false);

    private static object? Invoke(MethodInfo method, params object?[] args)
    {
        try
        {
            return method.Invoke(null, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
