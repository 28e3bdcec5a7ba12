/// <summary>Names, values and text keys of enumerations, with reflection done once for each type.</summary>
public static class EnumUtil
{
    /// <summary>
    /// Matches the exact name, case included, so digits such as "2" are not read as a value. Null
    /// is replaced first because a dictionary throws on a null key.
    /// </summary>
    public static bool TryParse<T>(string? s, out T parsed)
        where T : struct, Enum => getEnumData<T>().TryParse(s ?? "", out parsed);

    public static T Parse<T>(string? s)
        where T : struct, Enum =>
        TryParse(s, out T parsed) ? parsed : throw new ArgumentException($"No value of {typeof(T).Name} is named {s}");

    /// <summary>
    /// The result of TryParse decides, because after a failure parsed holds the zero value, which
    /// may be a declared one.
    /// </summary>
    public static T ParseOrDefault<T>(string? s, T defaultValue = default)
        where T : struct, Enum => TryParse(s, out T parsed) ? parsed : defaultValue;

    public static bool TryFromInt<T>(int i, out T result)
        where T : struct, Enum => getEnumData<T>().FromInt(i, out result);

    public static IReadOnlyList<string> Names<T>()
        where T : struct, Enum => getEnumData<T>().Names;

    public static IReadOnlyList<T> Values<T>()
        where T : struct, Enum => getEnumData<T>().Values;

    public static IReadOnlyList<int> IntValues<T>()
        where T : struct, Enum => getEnumData<T>().IntValues;

    /// <summary>
    /// Throws for a value the enumeration does not declare, such as a combination of flags without
    /// a name of its own.
    /// </summary>
    public static string GetName<T>(T value)
        where T : struct, Enum => getEnumData<T>().GetName(value);

    /// <summary>For example <c>enum.jux_shop_Sorting.Price</c>.</summary>
    public static string GetLocalizationKey<T>(this T value)
        where T : struct, Enum => Cache<T>.LocalizationPrefix + GetName(value);

    public static string LocalizeValue<T>(this T value)
        where T : struct, Enum => L.LT(value.GetLocalizationKey());

    /// <summary>For a value whose type is known only when the program runs.</summary>
    public static string LocalizeValue(this Enum value) => L.LT(localizationPrefix(value.GetType()) + value);

    /// <summary>
    /// FullName has dots between namespaces and a plus sign before a nested type; both become
    /// underscores, so jux.diagnostics.AnalyticsTypes+GameType gives
    /// jux_diagnostics_AnalyticsTypes_GameType.
    /// </summary>
    private static string localizationPrefix(Type type) =>
        $"{CoreTexts.EnumKeyPrefix}{type.FullName!.Replace('.', '_').Replace('+', '_')}.";

    private static EnumData<T> getEnumData<T>()
        where T : struct, Enum => Cache<T>.Data;

    /// <summary>
    /// The runtime keeps separate static fields for each T and fills them once, under its own lock,
    /// so callers on several threads share one table without further locking.
    /// </summary>
    private static class Cache<T>
        where T : struct, Enum
    {
        public static readonly EnumData<T> Data = new();
        public static readonly string LocalizationPrefix = localizationPrefix(typeof(T));
    }
}
