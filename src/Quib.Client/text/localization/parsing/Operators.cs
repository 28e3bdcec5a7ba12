/*
 * Defines the operators that expressions may use. Two tables give each binary operator its
 * precedence and its calculation or test, and the token sets for recognising operators are built
 * from their keys. InfixToPostfix asks for precedence and associativity to order the tokens, and
 * PostfixToExpression calls Join to make a node. Negation has no table entry and is handled
 * separately in each of these steps.
 */
using fhw.core.ui.text.parsing.nodes;

namespace fhw.core.ui.text.parsing;

/// <summary>The operators of dynamic text: how tightly each binds and which node it makes.</summary>
public static class Operators
{
    public const string NotText = "!";
    public const string GroupOpen = "(";
    public const string GroupClose = ")";
    public const string Separator = ",";

    private const string PowerText = "^";
    private const int Tightest = 4;

    /// <summary>
    /// A higher number binds tighter. These are float calculations, so division by zero gives
    /// infinity or NaN and does not throw.
    /// </summary>
    private static readonly Dictionary<string, (int Precedence, Func<float, float, float> Calculate)> arithmetic = new()
    {
        [PowerText] = (Tightest, (left, right) => (float)Math.Pow(left, right)),
        ["*"] = (3, (left, right) => left * right),
        ["/"] = (3, (left, right) => left / right),
        ["%"] = (3, (left, right) => left % right),
        ["+"] = (2, (left, right) => left + right),
        ["-"] = (2, (left, right) => left - right),
    };

    /// <summary>
    /// "And" and "or" share level 0 and group from the left: "a || b &amp;&amp; c" means (a || b)
    /// &amp;&amp; c, so other groupings need brackets.
    /// </summary>
    private static readonly Dictionary<string, (int Precedence, Func<IExpressionNode, IExpressionNode, bool> Evaluate)> relational = new()
    {
        ["=="] = (1, equal),
        ["="] = (1, equal),
        ["!="] = (1, (left, right) => !equal(left, right)),
        [">"] = (1, ordered((left, right) => left > right)),
        ["<"] = (1, ordered((left, right) => left < right)),
        [">="] = (1, ordered((left, right) => left >= right)),
        ["<="] = (1, ordered((left, right) => left <= right)),
        ["&&"] = (0, and),
        ["&"] = (0, and),
        ["||"] = (0, or),
        ["|"] = (0, or),
    };

    /// <summary>
    /// Static initialisers run from top to bottom, so these sets must stay below the tables, and
    /// All below the other two.
    /// </summary>
    public static IReadOnlySet<string> Arithmetic { get; } = arithmetic.Keys.ToHashSet();
    public static IReadOnlySet<string> Relational { get; } = relational.Keys.Append(NotText).ToHashSet();
    public static IReadOnlySet<string> All { get; } = Arithmetic.Union(Relational).ToHashSet();

    /// <summary>
    /// An unknown token gets 0 from the default entry, the same as the logical operators, so
    /// callers check All first.
    /// </summary>
    public static int Precedence(string token) =>
        token == NotText ? Tightest
        : arithmetic.TryGetValue(token, out var entry) ? entry.Precedence
        : relational.GetValueOrDefault(token).Precedence;

    public static bool LeftAssociative(string token) => token is not (NotText or PowerText);

    /// <summary>
    /// Takes binary operators only; the negation sign is in neither table and would throw here.
    /// </summary>
    internal static IExpressionNode Join(IExpressionNode left, string token, IExpressionNode right) =>
        arithmetic.TryGetValue(token, out var entry)
            ? new ArithmeticOperator(left, token, right, entry.Calculate)
            : new BinaryOperator(left, token, right, relational[token].Evaluate);

    /// <summary>
    /// The left operand chooses the kind of equality, so a calculation on the left compares numbers
    /// approximately.
    /// </summary>
    private static bool equal(IExpressionNode left, IExpressionNode right) => left.EquateWith(right);

    private static bool and(IExpressionNode left, IExpressionNode right) => left.GetAsBoolean() && right.GetAsBoolean();

    private static bool or(IExpressionNode left, IExpressionNode right) => left.GetAsBoolean() || right.GetAsBoolean();

    /// <summary>
    /// An operand that is not a number makes the comparison false, so for the same pair both "&lt;"
    /// and "&gt;=" can fail.
    /// </summary>
    private static Func<IExpressionNode, IExpressionNode, bool> ordered(Func<float, float, bool> compare) =>
        (left, right) =>
            left is IValueNode a && right is IValueNode b && a.IsNumeric() && b.IsNumeric() && compare(a.GetAsNumeric(), b.GetAsNumeric());
}
