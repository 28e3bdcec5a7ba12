/*
 * Turns the loosely typed predictive targets in an offer's parameters into typed records and keeps
 * whatever can be read. Read walks the entries, id parses the source and the ability that an entry
 * needs, and indices converts its optional target indices. Malformed text or numbers are logged
 * and become null, so they cost one entry or its indices and not the whole offer.
 */
using System.Globalization;

namespace fhw.core.match.selection;

/// <summary>Reads the actions whose targets the playmat may foresee from an offer's parameters.</summary>
internal static class PredictiveTargetParameter
{
    public static IReadOnlyList<PredictiveTargetInfo> Read(Dictionary<string, object?>? parameters)
    {
        // Null parameters, a missing key and a value that is not a list all give an empty result.
        if (parameters?.GetValueOrDefault<string, object?>(SelectionWire.Params.PredictiveTargets) is not IList entries)
            return [];

        var result = new List<PredictiveTargetInfo>();
        foreach (var entry in entries)
        {
            if (entry is not IDictionary<string, object?> map)
                continue;
            var source = id(map, SelectionWire.Params.PredictedSource, text => new EntityID(text));
            var ability = id(map, SelectionWire.Params.PredictedAbility, text => new AbilityID(Guid.Parse(text)));
            // An entry without both ids is dropped, while one whose indices are null is kept.
            if (source is not null && ability is not null)
                result.Add(
                    new(
                        source,
                        ability,
                        indices(map.TryGetValue(SelectionWire.Params.PredictedTargetIndices, out var indexes) ? indexes : null)
                    )
                );
        }
        return result.AsReadOnly();
    }

    private static T? id<T>(IDictionary<string, object?> map, string key, Func<string, T> parse)
        where T : class
    {
        if ((map.TryGetValue(key, out var found) ? found : null) is not string text)
            return null;
        try
        {
            return parse(text);
        }
        catch (FormatException error)
        {
            Log.Exception(error);
            return null;
        }
    }

    private static int[]? indices(object? value)
    {
        if (value is not IList list)
            return null;
        try
        {
            // One item that cannot be converted discards the whole list. A null item becomes 0, so
            // 1, null and "3" give 1, 0 and 3.
            return [.. list.Cast<object?>().Select(item => Convert.ToInt32(item, CultureInfo.InvariantCulture))];
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            Log.Exception(error);
            return null;
        }
    }
}
