/*
 * Replaces the bracketed commands in a text with values, colours and chosen branches. ParseText
 * hands the text to parseVars, which cuts it into plain pieces and brackets, and
 * parseBracketedText resolves inner brackets before the command around them. The command's result
 * is parsed again, since it may hold further brackets. Conditions and modifiers go through build,
 * which makes an expression tree whose operands come from the caller's evaluator. Brackets that
 * hold no valid command lose only the brackets.
 */
using System.Text.RegularExpressions;
using fhw.core.ui.text.parsing.nodes;

namespace fhw.core.ui.text.parsing;

/// <summary>
/// Resolves <c>[var:name, default modifier]</c>, which colours a value against its default, and <c>[if:condition, then, else]</c>.
/// </summary>
public static partial class DynamicTextParser
{
    public const string UpModFormat = "<color=00FF00><b>{0}</b></color>";
    public const string DownModFormat = "<color=FF0000><b>{0}</b></color>";
    public const string EntityKeyword = "isEntity";

    private const string ConditionalPrefix = "if:";
    /// <summary>
    /// Stands in for commas inside a variable's text until ParseText puts them back, once the
    /// conditionals have been split.
    /// </summary>
    private const string SeparatorPlaceholder = "\u001F";

    private static readonly Dictionary<string, VarOption> varOptionNames = new()
    {
        ["plain"] = VarOption.NoFormat,
        ["invert"] = VarOption.InvertNumericModFormat,
    };

    /// <summary>Written as <c>[var,plain,invert:…]</c>.</summary>
    [Flags]
    public enum VarOption : ulong
    {
        NoFormat = 2,
        InvertNumericModFormat = 4,
    }

    /// <summary>A failure is logged and gives the text back as it came.</summary>
    public static string ParseText(string text, Func<string, IValueNode> tokenEvaluator)
    {
        try
        {
            text = parseVars(text, tokenEvaluator, 0);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        // The assignment above happens only on success, so after an exception this still works on
        // the text as it came.
        return text.Replace(SeparatorPlaceholder, Operators.Separator);
    }

    /// <summary>The usual evaluator: an attribute's number gives its value in the first lookup that has one.</summary>
    public static IValueNode ParseTokenToEntityValue(
        string token,
        ISet<BaseAttribute>? trackedAttributes,
        IAttributeDefinitions attributeDefinitions,
        params IHasAttributes[] attributeLookups
    )
    {
        // A number that names no attribute is an ordinary literal, which is how a default such as
        // 10 can be written out.
        if (!int.TryParse(token, out var key) || attributeDefinitions[key] is null)
            return new LiteralValue(
                token switch
                {
                    Value.NullText => null,
                    EntityKeyword => (attributeLookups is [EntityComponent, ..]).ToString(),
                    _ => L.LocalizeIfNeeded(token),
                }
            );

        // Select is lazy: attributes are tracked up to and including the first with a value, and
        // later lookups are not asked.
        foreach (var attribute in attributeLookups.Select(lookup => lookup.GetAttribute(key)))
        {
            trackedAttributes?.Add(attribute);
            if (attribute.ObjectValue is { } value)
                return new LiteralValue(value is LocalizableText text ? text.ID : value.ToString());
        }
        return new LiteralValue(null);
    }

    [GeneratedRegex(@"^var(?:,(?<option>[^,:]*))*:")]
    private static partial Regex variablePrefix();

    /// <summary>
    /// "12, 10*2" gives name "12", default "10" and modifier "*2". The default stops at the first
    /// character that is not a letter, digit or dot.
    /// </summary>
    [GeneratedRegex(@"^\s*(?<name>[^,]*),\s*(?<default>[\p{L}\d.]*)\s*(?<modifier>.*)$", RegexOptions.Singleline)]
    private static partial Regex variableBody();

    /// <summary>
    /// The depth grows with each bracket entered and carries over to the parsing of its result, so
    /// a value that brings back its own command ends in an exception and not in a stack overflow.
    /// </summary>
    private static string parseVars(string text, Func<string, IValueNode> evaluator, int depth) =>
        depth > Tokenizer.DeepestNesting
            ? throw new ParseException("A text leads back to itself.")
            : string.Concat(
                Tokenizer
                    .TokenizeText(text)
                    .Select(token => token.Type == TokenType.String ? token.Value : parseBracketedText(token.Value, evaluator, depth + 1))
            );

    private static string parseBracketedText(string contents, Func<string, IValueNode> evaluator, int depth)
    {
        // The command is recognised in the raw contents but its prefix is cut by length from the
        // processed text, so processing must leave the prefix unchanged.
        var processed = parseVars(contents, evaluator, depth);
        var result =
            variablePrefix().Match(contents) is { Success: true } prefix ? parseVar(processed[prefix.Length..], prefix, evaluator)
            : contents.FastStartsWith(ConditionalPrefix) ? parseConditional(processed[ConditionalPrefix.Length..], evaluator)
            : null;
        return result is null ? processed : parseVars(result, evaluator, depth);
    }

    /// <summary>
    /// The modifier applies to both sides: with "12, 10*2", where 12 stands for 15 and 10 for
    /// itself, 30 is compared with 20. Without a comma the body does not match, and null makes the
    /// caller show the processed text.
    /// </summary>
    private static string? parseVar(string body, Match prefix, Func<string, IValueNode> evaluator)
    {
        if (variableBody().Match(body) is not { Success: true, Groups: var parts })
            return null;

        IValueNode Modified(string token)
        {
            // A null value skips the modifier, so that the default can still take its place.
            var node = evaluator(token);
            return parts["modifier"].Length == 0 || node.IsNull()
                ? node
                : build(node.GetAsString() + parts["modifier"].Value, evaluator) as IValueNode
                    ?? throw new ParseException("A modifier must give a value.");
        }

        // Options combine as flags, and an unknown name adds nothing.
        var options = prefix
            .Groups["option"]
            .Captures.Aggregate(default(VarOption), (all, option) => all | varOptionNames.GetValueOrDefault(option.Value));
        return formattedVariable(
            Modified(parts["name"].Value),
            parts["default"].Length == 0 ? "" : Modified(parts["default"].Value).GetAsString(),
            options
        );
    }

    /// <summary>
    /// Colours show only where value and default differ. For whole numbers, 30 against 20 gets the
    /// up format, or the down format with "invert"; "plain" leaves out the colour. Anything else,
    /// decimals included, is compared as text and gets the up format.
    /// </summary>
    private static string formattedVariable(IValueNode variable, string defaultText, VarOption options)
    {
        if (variable.IsNull())
            return defaultText;
        if (int.TryParse(variable.GetAsString(), out var value) && int.TryParse(defaultText, out var usual))
            return value == usual ? defaultText
                : options.HasFlag(VarOption.NoFormat) ? StringUtil.IntToString(value)
                : string.Format((value > usual) != options.HasFlag(VarOption.InvertNumericModFormat) ? UpModFormat : DownModFormat, value);

        // A comma in a value must not split a conditional around it.
        var text = L.LocalizeIfNeeded(variable.GetAsString()).Replace(Operators.Separator, SeparatorPlaceholder);
        return text == defaultText ? text : string.Format(UpModFormat, text);
    }

    /// <summary>
    /// At most three parts are cut, so further commas stay in the last: "a, b, c, d" has the else
    /// text "c, d". A missing else gives an empty text, and a body without a comma gives null.
    /// </summary>
    private static string? parseConditional(string body, Func<string, IValueNode> evaluator) =>
        body.Split(Operators.Separator, 3) is { Length: > 1 } parts
            ? parts.ElementAtOrDefault(build(parts[0], evaluator).GetAsBoolean() ? 1 : 2)?.TrimStart() ?? ""
            : null;

    private static IExpressionNode build(string expression, Func<string, IValueNode> evaluator)
    {
        var postfix = new Queue<string>();
        InfixToPostfix.Convert(Tokenizer.TokenizeExpression(expression), postfix);
        return PostfixToExpression.Convert(postfix, evaluator);
    }
}
