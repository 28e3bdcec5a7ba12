/*
 * Maps a Color to a JSON array of its four components and back. Both directions use the order R,
 * G, B, A, so a change to one must be made in the other.
 */
namespace fhw.core.json;

/// <summary>Reads a colour from <c>[red, green, blue, alpha]</c>.</summary>
public sealed class ColorAnalyzer() : FhwTypeAnalyzer(typeof(Color))
{
    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        result = null;
        // Declining here takes no token, so the analyzer's ordinary path still sees the whole
        // value, for example a null.
        if (stream.Peek().Type != TokenType.ArrayBegin)
            return false;

        // The pattern matches exactly four numbers: [1, 0, 0] is consumed whole and then throws.
        result = analyzer.ConsumeValue<float[]>(stream) is [var red, var green, var blue, var alpha]
            ? new Color(red, green, blue, alpha)
            : throw new FhwModelAnalysisException(targetType, "a colour has four numbers");
        return true;
    }
}

/// <summary>Writes a colour as <c>[red, green, blue, alpha]</c>.</summary>
public sealed class ColorTokenizer() : FhwTypeTokenizer(typeof(Color))
{
    public override bool Tokenize(FhwModelWalker walker, CycleDetector detector, List<Token> tokens, object? value)
    {
        if (value is not Color color)
            return false;

        walker.GetTokens(tokens, detector, new[] { color.R, color.G, color.B, color.A });
        return true;
    }
}
