/*
 * Handles the array form of a dictionary and declines the object form, which FhwModelAnalyzer
 * reads itself from the same map shape.
 */
namespace fhw.core.json;

/// <summary>Reads a dictionary that is written as an array of pairs: <c>[[key, value], ...]</c>.</summary>
public sealed class DictionaryAnalyzer()
    : FhwTypeAnalyzer(typeof(IDictionary), typeof(IDictionary<,>), typeof(IReadOnlyDictionary<,>), typeof(Dictionary<,>))
{
    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        result = null;
        // Two tokens are peeked before any is taken: "[]" is accepted as an empty dictionary,
        // while "[1, 2]" is declined with the stream untouched.
        if (stream.Peek().Type != TokenType.ArrayBegin || stream.PeekAhead(1).Type is not (TokenType.ArrayBegin or TokenType.ArrayEnd))
            return false;

        var map = JsonShape.Of(targetType).Map!;
        result = map.Create();
        stream.Pop();
        // Each turn takes the opening bracket of one pair, or the outer closing bracket, which
        // ends the loop.
        while (stream.Pop() is { Type: not TokenType.ArrayEnd } start)
        {
            if (start.Type != TokenType.ArrayBegin)
                throw new FhwModelAnalysisException(targetType);

            var key = analyzer.ConsumeValue(stream, map.KeyType);
            var value = analyzer.ConsumeValue(stream, map.ValueType);
            // A pair of three elements fails here, because the third stands where its closing
            // bracket must be.
            if (key is null || stream.Pop().Type != TokenType.ArrayEnd)
                throw new FhwModelAnalysisException(targetType);
            map.Add(result, key, value);
        }
        return true;
    }
}
