using System.Text;

/// <summary>Conversions between arrays and between forms of text.</summary>
public static class ConvertUtil
{
    /// <summary>Elements of another type become null; anything but an array gives null.</summary>
    public static T?[]? ToArrayOf<T>(object? o)
        where T : class => o as T[] ?? (o as object[])?.Select(element => element as T).ToArray();

    public static bool IsGuid(string? s) => Guid.TryParseExact(s, "D", out _);

    public static string ToBase64(string s, Encoding encoding) => Convert.ToBase64String(encoding.GetBytes(s));
}
