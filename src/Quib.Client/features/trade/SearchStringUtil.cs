namespace jux.trade;

/// <summary>How well a typed search text matches a name.</summary>
public static class SearchStringUtil
{
    private const float StartCap = 0.99f;
    private const float StartBoost = 1.5f;
    private const float EndCap = 0.98f;
    private const float EndBoost = 1.49f;

    /// <summary>
    /// 0 unless the name holds the text; otherwise the share of the name that the text covers, raised for a name that starts or
    /// ends with it. Both are expected in lower case.
    /// </summary>
    public static float compareStringsRelevance(string text, string name)
    {
        if (text.Length == 0 || name.Length == 0 || !name.Contains(text, StringComparison.Ordinal))
            return 0f;
        var ratio = (float)text.Length / name.Length;
        if (name.StartsWith(text, StringComparison.Ordinal))
            return MathF.Max(ratio, MathF.Min(StartCap, StartBoost * ratio));
        if (name.EndsWith(text, StringComparison.Ordinal))
            return MathF.Max(ratio, MathF.Min(EndCap, EndBoost * ratio));
        return ratio;
    }
}
