using System.Text;
using System.Text.RegularExpressions;

namespace fhw.core.ui.text.parsing;

/// <summary>Plain text, or the contents of an outermost pair of brackets.</summary>
public enum TokenType
{
    String,
    Expression,
}

/// <summary>One piece of a dynamic text.</summary>
public readonly record struct Token(TokenType Type, string Value);

/// <summary>Cuts dynamic texts and expressions into pieces. Plain text that is a key is replaced by its text.</summary>
public static partial class Tokenizer
{
    /// <summary>A text can lead back to its own key, and a stack overflow cannot be caught.</summary>
    internal const int DeepestNesting = 32;

    [GeneratedRegex(@"(==|!=|>=|<=|&&|\|\||[-+*/%^=<>&|!(),])|\s+")]
    public static partial Regex OperatorSplitter { get; }

    public static IEnumerable<Token> TokenizeText(string text, char open = '[', char close = ']') => tokenize(text, open, close, 0);

    public static IEnumerable<string> TokenizeExpression(string input, Regex? splitter = null) =>
        (splitter ?? OperatorSplitter).Split(input).Where(piece => piece.Length > 0);

    private static IEnumerable<Token> tokenize(string text, char open, char close, int expansions)
    {
        if (expansions > DeepestNesting)
            throw new ParseException("A text leads back to itself.");

        var (current, depth) = (new StringBuilder(), 0);
        foreach (var c in text)
        {
            if ((c == open && depth == 0) || (c == close && depth == 1))
            {
                foreach (var token in depth == 0 ? Plain() : [new(TokenType.Expression, current.ToString())])
                    yield return token;
                current.Clear();
            }
            else
                current.Append(c);
            depth =
                c == open ? depth + 1
                : c == close ? Math.Max(0, depth - 1)
                : depth;
        }
        foreach (var token in Plain())
            yield return token;

        IEnumerable<Token> Plain() =>
            current.ToString().Trim('$') is not { Length: > 0 } key ? []
            : L.TryLocalize(key, out var localized) ? tokenize(localized, open, close, expansions + 1)
            : [new(TokenType.String, key)];
    }
}
