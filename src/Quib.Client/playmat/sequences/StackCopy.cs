namespace jux.playmat;

/// <summary>
/// Copies a stack of tags with its bottom still at the bottom: a stack built from another enumerates it top first and would turn it over.
/// </summary>
public static class StackCopy
{
    public static Stack<string> Of(Stack<string> stack) => new(new Stack<string>(stack));
}
