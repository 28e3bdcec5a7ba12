/*
 * Turns the tokens of an expression into a tree in two steps. InfixToPostfix settles precedence
 * and brackets with a stack of waiting operators, so its output queue needs neither.
 * PostfixToExpression then reads that queue with a stack of nodes, asking the symbol lookup for
 * each operand and joining nodes at each operator. Malformed input ends in an exception, which the
 * caller has to catch.
 */
using fhw.core.ui.text.parsing.nodes;

namespace fhw.core.ui.text.parsing;

/// <summary>A dynamic text or one of its expressions is malformed.</summary>
public sealed class ParseException(string message) : Exception(message);

/// <summary>Reorders an expression's tokens so that each operator follows its operands.</summary>
public static class InfixToPostfix
{
    public static void Convert(IEnumerable<string> input, Queue<string> output)
    {
        var operators = new Stack<string>();
        foreach (var token in input)
        {
            if (token == Operators.GroupOpen)
                operators.Push(token);
            else if (token is Operators.GroupClose or Operators.Separator)
            {
                // Both tokens complete the expression before them, but only a closing bracket
                // removes its opening one; a separator leaves the group open for the next
                // argument.
                PopWhile(_ => true);
                if (token == Operators.GroupClose && !operators.TryPop(out _))
                    throw new ParseException("A group is closed that was never opened.");
            }
            else if (Operators.All.Contains(token))
            {
                // Equal precedence pops the earlier operator only if the new one is left
                // associative: "10-4-3" becomes 10 4 - 3 -, which is 3. The added 1 keeps "2^3^2"
                // as 2 3 2 ^ ^, which is 512.
                PopWhile(top => Operators.Precedence(token) + (Operators.LeftAssociative(token) ? 0 : 1) <= Operators.Precedence(top));
                operators.Push(token);
            }
            else
                output.Enqueue(token);
        }

        PopWhile(_ => true);
        // PopWhile stops only at an opening bracket, so whatever remains is an unclosed group.
        if (operators.Count > 0)
            throw new ParseException("A group was left open.");

        void PopWhile(Func<string, bool> goesFirst)
        {
            while (operators.TryPeek(out var top) && top != Operators.GroupOpen && goesFirst(top))
                output.Enqueue(operators.Pop());
        }
    }
}

/// <summary>Builds an expression tree from tokens in postfix order.</summary>
public static class PostfixToExpression
{
    public static IExpressionNode Convert(Queue<string> input, Func<string, IValueNode> symbolLookup)
    {
        var nodes = new Stack<IExpressionNode>();
        foreach (var token in input)
        {
            if (Operators.All.Contains(token))
            {
                // The right operand was pushed last and comes off first: 10 4 - must give 10 - 4.
                var right = nodes.Pop();
                nodes.Push(token == Operators.NotText ? new Not(right) : Operators.Join(nodes.Pop(), token, right));
                continue;
            }

            var operand = symbolLookup(token);
            if (operand is Function function)
            {
                // The stack holds the function's target with the arguments above it, so these are
                // filled in from last to first.
                var args = new IExpressionNode[function.NumArgs];
                for (var i = args.Length - 1; i >= 0; i--)
                    args[i] = nodes.Pop();
                function.SetArgs(nodes.Pop(), args);
            }
            nodes.Push(operand);
        }
        // An empty expression leaves no node and "2 3" leaves two; both are refused.
        return nodes.Count == 1 ? nodes.Pop() : throw new ParseException("The expression does not come to exactly one value.");
    }
}

/// <summary>The bodies of the built-in functions.</summary>
public static class TextFunctions
{
    public static IValueNode Contains(IExpressionNode functionThis, IEnumerable<IExpressionNode> functionArgs)
    {
        // Items are compared by their text, and only the first argument is read.
        var wanted = ((IValueNode)functionArgs.First()).GetAsString();
        return new LiteralValue(((IValueNode)functionThis).GetAsArray().Cast<object?>().Any(item => item?.ToString() == wanted));
    }
}
