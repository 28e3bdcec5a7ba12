using FreeTypePlugin;

namespace jux.text;

/// <summary>
/// Narrows a wrapped text until its lines are of about one length, keeping their number, so that the last word of a sentence does not
/// stand alone on a line of its own.
/// </summary>
public static class BalancedLines
{
    // Narrowing by less than this changes nothing that the eye sees.
    private const float Precision = 2f;
    private const float Epsilon = 0.01f;

    /// <summary>The narrowest width, down to half of the widest, at which the area lays the text out in as many lines as at the widest.</summary>
    public static float Width(FreeTypePluginTextArea area, string? text, float widest)
    {
        if (widest <= 0f || string.IsNullOrEmpty(text))
            return widest;
        var height = area.GetTextSizeWithin(text, widest).Y;
        // A text whose every paragraph fits on one line has nothing to balance.
        if (area.GetTextSizeWithin(text, 0f).Y >= height - Epsilon)
            return widest;

        var (low, high) = (widest / 2f, widest);
        while (high - low > Precision)
        {
            var middle = (low + high) / 2f;
            (low, high) = area.GetTextSizeWithin(text, middle).Y > height + Epsilon ? (middle, high) : (low, middle);
        }
        return high;
    }
}
