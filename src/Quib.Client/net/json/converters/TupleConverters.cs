/*
 * Maps two-element tuples, of both the class and the struct kind, to two-element JSON arrays and
 * back. Reading goes through a cached constructor for each closed tuple type; writing goes through
 * ITuple, which needs no knowledge of the element types.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace fhw.core.json;

/// <summary>Reads a pair from <c>[first, second]</c>.</summary>
public sealed class Tuple2Analyzer() : FhwTypeAnalyzer(typeof(Tuple<,>), typeof(ValueTuple<,>))
{
    /// <summary>
    /// Keyed by the closed type, such as (int, string), so the reflection in TupleInfo is not
    /// repeated for every pair read.
    /// </summary>
    private readonly ConcurrentDictionary<Type, TupleInfo> tuples = new(2, 17);

    public override bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result)
    {
        result = null;
        if (stream.Peek().Type != TokenType.ArrayBegin)
            return false;

        var tuple = tuples.GetOrAdd(targetType, type => new TupleInfo(type));
        stream.Pop();
        // C# evaluates arguments from left to right, so the first element is taken from the stream
        // before the second; the order of these two calls matters.
        result = tuple.Constructor.Invoke(analyzer.ConsumeValue(stream, tuple.FirstType), analyzer.ConsumeValue(stream, tuple.SecondType));
        return stream.Pop().Type == TokenType.ArrayEnd ? true : throw new FhwModelAnalysisException(targetType, "a pair has two elements");
    }

    private sealed class TupleInfo(Type type)
    {
        public Type FirstType { get; } = type.GenericTypeArguments[0];
        public Type SecondType { get; } = type.GenericTypeArguments[1];
        public ConstructorInvoker Constructor { get; } = ConstructorInvoker.Create(type.GetConstructor(type.GenericTypeArguments)!);
    }
}

/// <summary>Writes a pair as <c>[first, second]</c>.</summary>
public sealed class Tuple2Tokenizer() : FhwTypeTokenizer(typeof(Tuple<,>), typeof(ValueTuple<,>))
{
    public override bool Tokenize(FhwModelWalker walker, CycleDetector detector, List<Token> tokens, object? value)
    {
        // Null, and tuples of any other length, are declined here.
        if (value is not ITuple { Length: 2 } pair)
            return false;

        walker.GetTokens(tokens, detector, new[] { pair[0], pair[1] });
        return true;
    }
}
