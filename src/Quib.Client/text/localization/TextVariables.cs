using System.Globalization;

namespace fhw.core.localization;

/// <summary>
/// Replaces named parts of a text, such as <c>$count$</c>, by plain values, by other texts and by numbers, in that order.
/// </summary>
public sealed class TextVariables(
    Dictionary<string, int>? numberMap,
    Dictionary<string, string>? stringMap,
    Dictionary<string, object?>? varMap
)
{
    private const string ListSeparator = ", ";

    public TextVariables()
        : this(null, null, null) { }

    public TextVariables(string name, int number)
        : this(new() { [name] = number }, null, null) { }

    public TextVariables(string name, string text)
        : this(null, new() { [name] = text }, null) { }

    [JsonName(TextWire.NumberMap)]
    public Dictionary<string, int>? NumberMap { get; } = numberMap;

    /// <summary>Its values are text keys.</summary>
    [JsonName(TextWire.StringMap)]
    public Dictionary<string, string>? StringMap { get; } = stringMap;

    /// <summary>Its values are texts or lists of texts, shown as they are.</summary>
    [JsonName(TextWire.VarMap)]
    public Dictionary<string, object?>? VarMap { get; } = varMap;

    public string Apply(string s)
    {
        var result = substNumbers(substStrings(substVars(s)));
        if (result.Contains(TextWire.Delimiter))
            Log.Warning($"A text still has variables in it: {result}");
        return result;
    }

    /// <summary>Takes the delimiters off the keys in <see cref="StringMap"/>, which the server may leave on.</summary>
    public void SanitizeStringMap()
    {
        foreach (var (name, key) in StringMap?.ToArray() ?? [])
            StringMap![name] = key?.Replace(TextWire.Delimiter, "") ?? "";
    }

    private static string substitute<T>(string s, Dictionary<string, T>? map, Func<T, string?> wording)
    {
        foreach (var (name, value) in map ?? [])
        {
            if (name.Length > 0 && wording(value) is { } words)
                s = s.Replace(name, words);
        }
        return s;
    }

    private static string? plainText(object? value) =>
        value is IEnumerable<object> list && list.All(element => element is string) ? string.Join(ListSeparator, list) : value as string;

    private string substVars(string s) => substitute(s, VarMap, plainText);

    private string substStrings(string s) => substitute(s, StringMap, key => L.LT(key));

    private string substNumbers(string s) => substitute(s, NumberMap, number => number.ToString(CultureInfo.InvariantCulture));
}
