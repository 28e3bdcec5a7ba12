/*
 * Gives the nodes of a text expression one common way to be read and compared. A Value derives its
 * number and truth readings from its text: GetAsString turns the wrapped object into
 * culture-invariant text, and the other readings parse that. LiteralValue supplies a fixed object,
 * while Function gets its value from a delegate that runs on the subject and arguments last passed
 * to SetArgs.
 */
using System.Globalization;

namespace fhw.core.ui.text.parsing.nodes;

/// <summary>A part of an expression. Every question evaluates it again.</summary>
public interface IExpressionNode
{
    bool GetAsBoolean();

    bool EquateWith(IExpressionNode otherNode);
}

/// <summary>A node that has a value.</summary>
public interface IValueNode : IExpressionNode
{
    bool IsNumeric();

    bool IsBoolean();

    bool IsNull();

    float GetAsNumeric();

    string GetAsString();

    IEnumerable GetAsArray();
}

/// <summary>Reads any object as a number, a truth value, a text or a sequence.</summary>
public abstract class Value : IValueNode
{
    public const string NullText = "null";

    protected abstract object? nodeValue { get; }

    public bool IsNull() => nodeValue is null;

    /// <summary>
    /// The text decides, not the type: the string "1.5" is as numeric as the float 1.5.
    /// </summary>
    public bool IsNumeric() => float.TryParse(GetAsString(), CultureInfo.InvariantCulture, out _);

    public bool IsBoolean() => bool.TryParse(GetAsString(), out _);

    /// <summary>
    /// Throws when the text is not a number, so ask IsNumeric first.
    /// </summary>
    public float GetAsNumeric() => float.Parse(GetAsString(), CultureInfo.InvariantCulture);

    /// <summary>
    /// Text other than "true" or "false" counts as true unless the value is null, so 0 and the
    /// empty text are both true.
    /// </summary>
    public bool GetAsBoolean() => bool.TryParse(GetAsString(), out var truth) ? truth : !IsNull();

    /// <summary>
    /// A value that is no sequence becomes an array of one text: 5 gives "5" and null gives "null".
    /// </summary>
    public IEnumerable GetAsArray() => nodeValue as IEnumerable ?? new[] { GetAsString() };

    public string GetAsString() =>
        nodeValue switch
        {
            null => NullText,
            IEnumerable items and not string => $"({items.JoinString(", ")})",
            var single => Convert.ToString(single, CultureInfo.InvariantCulture) ?? "",
        };

    /// <summary>
    /// Tries numbers, then truth values, then exact text. So "1.0" equals 1 and "TRUE" equals true,
    /// but 1 does not equal true, because only one side is numeric and the texts differ. A node
    /// without a value is never equal.
    /// </summary>
    public bool EquateWith(IExpressionNode otherNode) =>
        otherNode is IValueNode other
        && (
            IsNumeric() && other.IsNumeric() ? GetAsNumeric() == other.GetAsNumeric()
            : IsBoolean() && other.IsBoolean() ? GetAsBoolean() == other.GetAsBoolean()
            : GetAsString() == other.GetAsString()
        );

    public override string ToString() => GetAsString();
}

/// <summary>A fixed value.</summary>
public sealed class LiteralValue(object? value) : Value
{
    protected override object? nodeValue => value;
}

/// <summary>A call on a subject; in an expression it follows the subject and its arguments.</summary>
public sealed class Function(string functionName, int numArgs, Func<IExpressionNode, IEnumerable<IExpressionNode>, IValueNode> function)
    : IValueNode
{
    private IExpressionNode functionThis = new LiteralValue(null);
    private IEnumerable<IExpressionNode> args = [];

    public int NumArgs => numArgs;

    /// <summary>
    /// Runs the delegate anew for each reading, so IsNumeric followed by GetAsNumeric calls it
    /// twice. Nothing is cached, which lets the result follow changes in the subject and arguments.
    /// </summary>
    private IValueNode result => function(functionThis, args);

    public void SetArgs(IExpressionNode subject, IEnumerable<IExpressionNode> arguments) => (functionThis, args) = (subject, arguments);

    public bool IsNumeric() => result.IsNumeric();

    public bool IsBoolean() => result.IsBoolean();

    public bool IsNull() => result.IsNull();

    public float GetAsNumeric() => result.GetAsNumeric();

    public string GetAsString() => result.GetAsString();

    public IEnumerable GetAsArray() => result.GetAsArray();

    public bool GetAsBoolean() => result.GetAsBoolean();

    public bool EquateWith(IExpressionNode otherNode) => result.EquateWith(otherNode);

    public override string ToString() => $"{functionThis}.{functionName}({string.Join(", ", args)})";
}
