namespace fhw.core.util;

using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

/// <summary>Converts values to types that are known only at run time. Safe on any thread.</summary>
public static class TypeConversionUtil
{
    private const int UnknownEnumValue = -1;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, object>> enumLookup = new();
    private static readonly ConcurrentDictionary<(Type Source, Type Target), ConstructorInvoker?> conversionCtor = new();
    private static readonly ConcurrentDictionary<Type, CreateTypedID> typedIDConvertors = new();

    public delegate TypedID CreateTypedID(Guid guid);

    /// <summary>A type that is already registered keeps its first maker.</summary>
    public static void AddGuidToTypedIDConversion(Type type, CreateTypedID func) => typedIDConvertors.TryAdd(type, func);

    /// <summary>An unknown name is logged and gives the value -1.</summary>
    public static bool TryEnumConvert(string source, Type targetType, out object result)
    {
        var values = enumLookup.GetOrAdd(
            targetType,
            static type => Enum.GetNames(type).ToDictionary(name => name, name => Enum.Parse(type, name))
        );
        if (values.TryGetValue(source, out result!))
            return true;

        Log.Error($"\"{source}\" is no value of {targetType.FullName}.");
        result = Enum.ToObject(targetType, UnknownEnumValue);
        return false;
    }

    public static bool TryGuidConvert(Guid guid, Type targetType, [NotNullWhen(true)] out object? result)
    {
        if (!typedIDConvertors.TryGetValue(targetType, out var create))
            return TryConvertTo(guid, targetType, out result);

        result = create(guid);
        return true;
    }

    /// <summary>Tries the value as it is, then as the name of an enumeration value, then as a constructor's only argument.</summary>
    public static bool TryConvertTo(object? source, Type targetType, [NotNullWhen(true)] out object? result)
    {
        result = source switch
        {
            null => null,
            _ when targetType.IsInstanceOfType(source) => source,
            string name when targetType.IsEnum => TryEnumConvert(name, targetType, out var value) ? value : null,
            _ => conversionCtor.GetOrAdd((source.GetType(), targetType), findConstructor)?.Invoke(source),
        };
        return result is not null;
    }

    private static ConstructorInvoker? findConstructor((Type Source, Type Target) types) =>
        types.Target.GetConstructor([types.Source]) is { } constructor ? ConstructorInvoker.Create(constructor) : null;
}
