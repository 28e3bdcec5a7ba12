namespace fhw.core.json;

/// <summary>
/// A custom reader. The start-up scan finds every public subclass and asks it for the given types or generic definitions.
/// </summary>
public abstract class FhwTypeAnalyzer(params Type[] analyzedTypes)
{
    public IReadOnlyList<Type> AnalyzedTypes { get; } = analyzedTypes;

    /// <summary>Takes one value from the stream, or declines without taking anything.</summary>
    public abstract bool Analyze(FhwModelAnalyzer analyzer, MorePeekableStream stream, Type targetType, out object? result);
}
