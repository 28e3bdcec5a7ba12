/*
 * Holds the tree nodes that operators become. Nodes keep their operands and work out the answer on
 * each request, so a question at the root runs down through the tree. Not and BinaryOperator give
 * only truth values, while ArithmeticOperator is also a value node and can therefore be an operand
 * of further calculations.
 */
using System.Globalization;

namespace fhw.core.ui.text.parsing.nodes;

/// <summary>An operator between two nodes.</summary>
public interface IBinaryOperator : IExpressionNode
{
    IExpressionNode LeftOperand { get; }
    IExpressionNode RightOperand { get; }
}

/// <summary>An operator before one node.</summary>
public interface IUnaryOperator : IExpressionNode
{
    IExpressionNode Operand { get; }
}

/// <summary>Negates a truth value.</summary>
internal sealed class Not(IExpressionNode operand) : IUnaryOperator
{
    public IExpressionNode Operand => operand;

    public bool GetAsBoolean() => !operand.GetAsBoolean();

    /// <summary>
    /// Compares truth values only, so any two nodes that are both true count as equal.
    /// </summary>
    public bool EquateWith(IExpressionNode otherNode) => GetAsBoolean() == otherNode.GetAsBoolean();

    public override string ToString() => Operators.NotText + operand;
}

/// <summary>A comparison or a logical operator.</summary>
internal class BinaryOperator(
    IExpressionNode left,
    string operatorString,
    IExpressionNode right,
    Func<IExpressionNode, IExpressionNode, bool> evaluate
) : IBinaryOperator
{
    public IExpressionNode LeftOperand => left;
    public IExpressionNode RightOperand => right;

    public bool GetAsBoolean() => evaluate(left, right);

    public virtual bool EquateWith(IExpressionNode otherNode) => GetAsBoolean() == otherNode.GetAsBoolean();

    public override string ToString() => $"({left} {operatorString} {right})";
}

/// <summary>Calculates with two numbers. It is always true, and equal to numbers that are nearly the same.</summary>
internal sealed class ArithmeticOperator(
    IExpressionNode left,
    string operatorString,
    IExpressionNode right,
    Func<float, float, float> calculate
) : BinaryOperator(left, operatorString, right, (_, _) => true), IValueNode
{
    /// <summary>
    /// Operands are checked while the tree is built, so a text in a calculation throws before
    /// anything is evaluated.
    /// </summary>
    private readonly IValueNode leftValue = numeric(left);
    private readonly IValueNode rightValue = numeric(right);

    public bool IsNumeric() => true;

    public bool IsBoolean() => false;

    public bool IsNull() => false;

    public float GetAsNumeric() => calculate(leftValue.GetAsNumeric(), rightValue.GetAsNumeric());

    /// <summary>
    /// Seven digits hide float rounding, so 0.1 + 0.2 reads "0.3". From ten million up the format
    /// turns to exponents, as in "1E+07", which int.TryParse does not accept.
    /// </summary>
    public string GetAsString() => GetAsNumeric().ToString("G7", CultureInfo.InvariantCulture);

    public IEnumerable GetAsArray() => new[] { GetAsString() };

    /// <summary>
    /// Against a node that is not numeric only truth counts, and a calculation is true even when it
    /// comes to 0.
    /// </summary>
    public override bool EquateWith(IExpressionNode otherNode) =>
        otherNode is IValueNode other && other.IsNumeric()
            ? Scalar.Approximately(GetAsNumeric(), other.GetAsNumeric())
            : base.EquateWith(otherNode);

    /// <summary>
    /// A comparison is no value node, so "(a &gt; b) + 1" is refused here.
    /// </summary>
    private static IValueNode numeric(IExpressionNode node) =>
        node is IValueNode value && value.IsNumeric() ? value : throw new ParseException($"'{node}' is not a number.");
}
