using fhw.core.ui.text.parsing;
using fhw.core.ui.text.parsing.nodes;
using Quib.Content;

namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// Texts with placeholders, as they come in the server's text bundles: filled with arguments by the text store, then with named
/// values, then through the parser of variables and conditions. The store takes a text that does not fit its arguments and shows it
/// as it is; the parser logs any failure and gives the text back.
/// </summary>
internal sealed class DynamicTextTarget : FuzzTarget
{
    private const string Key = "fuzz.text";

    private static readonly object?[] arguments = ["Ember Dash", 3, 2.5f, null];

    private readonly LocalizationLookup texts = new();

    private readonly TextVariables variables = new(
        new() { ["$count$"] = 3 },
        new() { ["$name$"] = "common.ok" },
        new() { ["$list$"] = new object[] { "Fire", "Water" }, ["$player$"] = "Rowan" }
    );

    public override string Name => "dynamic";

    public override IReadOnlyList<byte[]> Tokens =>
        Utf8(
            "{0}",
            "{1}",
            "{3}",
            "{0,999999}",
            "{0:D99}",
            "{{",
            "}}",
            "{",
            "}",
            "$count$",
            "$name$",
            "$",
            "[var:",
            "[if:",
            "[var,plain,invert:",
            "]",
            ","
        );

    public override byte[]? NestingOpener => "[if:["u8.ToArray();

    public override void Prepare() => L.SetLocalizer(texts);

    /// <summary>Every English text of the content that has a placeholder, and the named values and variables that texts may hold.</summary>
    public override IReadOnlyList<byte[]> Samples() =>
        Utf8([
            .. Directory
                .EnumerateFiles(Path.Combine(ContentFolders.OfCheckout().Source, "texts", "en_US"), "*.txt")
                .SelectMany(file => ConfigFile.FromFileContents(File.ReadAllText(file)))
                .Select(pair => pair.Value)
                .Where(text => text.Contains('{') || text.Contains('$'))
                .Order(StringComparer.Ordinal),
            "$count$ cards for $player$: $list$",
            "[var:$count$, 2 + 1] damage[if:$count$ > 2, , twice]",
        ]);

    public override bool Read(byte[] input)
    {
        var template = Text(input);
        texts.SetPairs([new(Key, template)]);
        var formatted = L.LT(Key, arguments);
        DynamicTextParser.ParseText(variables.Apply(formatted), token => new LiteralValue(token));

        // The store shows a text that does not fit its arguments as it stands.
        return formatted != template || !template.Contains('{');
    }
}
