/*
 * Builds a one-line text from an attribute's name and its current, original and modifier values.
 */
namespace jux.cards.attributes;

/// <summary>Describes attributes for logs and debugging.</summary>
public static class AttributeUtil
{
    public static string GetHumanReadableName(BaseAttribute attribute) =>
        $"{attribute.Name}: {describe(attribute.ObjectValue)} (original {describe(attribute.ObjectOriginalValue)}, "
        + $"modifier {describe(attribute.ObjectModValue)})";

    /// <summary>
    /// A string is itself a sequence, so it is excluded to stay whole; an array of 1 and 2 gives
    /// "1, 2", and null gives an empty text.
    /// </summary>
    private static string describe(object? value) =>
        value is IEnumerable items and not string ? string.Join(", ", items.Cast<object>()) : $"{value}";
}
