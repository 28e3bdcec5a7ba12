namespace fhw.core.json;

/// <summary>
/// A custom writer. The start-up scan finds every public subclass and asks it for the given types or generic definitions.
/// </summary>
public abstract class FhwTypeTokenizer(params Type[] tokenizedTypes)
{
    public IReadOnlyList<Type> TokenizedTypes { get; } = tokenizedTypes;

    /// <summary>Appends the value's tokens, or declines without appending anything.</summary>
    public abstract bool Tokenize(FhwModelWalker walker, CycleDetector detector, List<Token> tokens, object? value);
}
