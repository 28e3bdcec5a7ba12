/*
 * Rewrites tokens in game and chat texts as image tags, mostly by plain replacement from tables
 * built once when the class is initialized. ReplaceEnergySymbolText handles tokens in braces, at a
 * chosen picture size. GetReplacementIconText handles emotes in double square brackets and, in
 * restricted mode, first the chat aliases. All markup comes from IconTag, so the tag's form is
 * decided in one place.
 */
using System.Text.RegularExpressions;

namespace jux.text;

/// <summary>Turns energy tokens such as {W}, emotes such as [[smile]] and chat aliases such as :smile: into image tags.</summary>
public static partial class SymbolTextUtil
{
    public const string EmoteOpen = "[[";

    private const string IconTagPrefix = "<img=";
    private const string NoCostToken = "{n/a}";
    private const string SpecialEmote = "anniversary";

    // Addresses may hold anything that looks like an emote.
    private static readonly string[] excludedTexts = ["http://", "https://"];

    /// <summary>
    /// The tables below are derived from this one through byToken. Static fields are initialized
    /// from top to bottom, so it has to stay above them. A type added here gets its name key, alias
    /// and markup without further changes.
    /// </summary>
    public static readonly IReadOnlyDictionary<VexlingTypes, string> EnergyTokens = new Dictionary<VexlingTypes, string>
    {
        [VexlingTypes.Water] = "{W}",
        [VexlingTypes.Fighting] = "{F}",
        [VexlingTypes.Lightning] = "{L}",
        [VexlingTypes.Metal] = "{M}",
        [VexlingTypes.Grass] = "{G}",
        [VexlingTypes.Psychic] = "{P}",
        [VexlingTypes.Fire] = "{R}",
        [VexlingTypes.Darkness] = "{D}",
        [VexlingTypes.Colorless] = "{C}",
        [VexlingTypes.Fairy] = "{Y}",
        [VexlingTypes.Dragon] = "{N}",
    };

    // The texts keep the stray brace of the Fighting key.
    public static readonly IReadOnlyDictionary<string, string> EnergyNameKeys = byToken(type =>
        $"playmat.energy.{nameOf(type)}{(type == VexlingTypes.Fighting ? "}" : "")}"
    );
    /// <summary>
    /// Maps token to alias, for example "{W}" to ":water:".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> EnergyAliases = byToken(type => $":{nameOf(type)}:");
    public static readonly IReadOnlyDictionary<string, string> FastSymbols = markupIn(TextIcons.FastSize);

    /// <summary>
    /// These tables must stay above ChatIcons, whose initializer reads largeSymbols. ChatIcons in
    /// turn needs distinct aliases: an emoticon named like an energy, such as "water", would repeat
    /// ":water:" and make the dictionary's constructor throw.
    /// </summary>
    private static readonly Dictionary<string, string> largeSymbols = markupIn(TextIcons.LargeSize);
    private static readonly Dictionary<string, string> smallSymbols = markupIn(TextIcons.SmallSize);
    private static readonly Dictionary<string, string> defaultSymbols = markupIn(TextIcons.DefaultSize);

    /// <summary>Alias to markup.</summary>
    public static readonly IReadOnlyDictionary<string, string> ChatIcons = new Dictionary<string, string>([
        .. EnergyTokens.SelectMany(energy =>
            new[] { EnergyAliases[energy.Value], $"({nameOf(energy.Key)})", energy.Value.ToLowerInvariant() }.Select(alias =>
                KeyValuePair.Create(alias, largeSymbols[energy.Value])
            )
        ),
        .. TextIcons.Emoticons.Select(name => KeyValuePair.Create($":{name}:", IconTag(name))),
        new(":-)", IconTag("smile")),
        new(":-(", IconTag("sad")),
        new(";-)", IconTag("wink")),
        new(NoCostToken, IconTag(TextIcons.NoCost)),
    ]);

    /// <summary>The resolution of the icon's picture; every icon is as tall as the text around it.</summary>
    public enum SymbolTextTypes
    {
        Large,
        Small,
        Fast,
        Default,
    }

    public static string IconTag(string name) => $"{IconTagPrefix}{TextIcons.Folder}{name}>";

    /// <summary>
    /// Doubled braces stand for single ones in an interpolated string, so "W" gives "{W}".
    /// </summary>
    public static string FormatStringAsSymbolReplacement(string text) => $"{{{text}}}";

    /// <summary>
    /// True only when one tag fills the whole text: the first closing bracket must be the last
    /// character, so a tag followed by a word or by a second tag fails. The prefix test also rules
    /// out the empty text, where -1 would equal -1.
    /// </summary>
    public static bool TextIsEmoticon(string text) =>
        text.StartsWith(IconTagPrefix, StringComparison.Ordinal) && text.IndexOf('>') == text.Length - 1;

    /// <summary>A text that is itself a localization key is left alone.</summary>
    public static string ReplaceEnergySymbolText(string? text, SymbolTextTypes size = SymbolTextTypes.Default)
    {
        // The cheap test for a brace comes before the key lookup, so plain text is returned at
        // once. Null becomes the empty text.
        if (text is null || !text.Contains('{') || L.Has(text))
            return text ?? "";

        var symbols = size switch
        {
            SymbolTextTypes.Large => largeSymbols,
            SymbolTextTypes.Small => smallSymbols,
            SymbolTextTypes.Fast => FastSymbols,
            _ => defaultSymbols,
        };
        // Matching is case-sensitive and unknown tokens stay as written: "{W}" is replaced, "{w}"
        // is not.
        text = symbols.Aggregate(text, (result, symbol) => result.Replace(symbol.Key, symbol.Value));
        // The no-cost token has one picture and no sizes, so it is not in the tables; in the large
        // and small sizes it stays as text.
        return size is SymbolTextTypes.Large or SymbolTextTypes.Small ? text : text.Replace(NoCostToken, IconTag(TextIcons.NoCost));
    }

    /// <summary>The restricted mode is for what players write: chat aliases and set emotes only.</summary>
    public static string GetReplacementIconText(string text, bool restrictedToChatIcons)
    {
        if (restrictedToChatIcons)
            text = getChatIconReplacementString(text);
        // One address anywhere keeps the emotes in the whole text as written. Chat aliases have
        // already been replaced by then.
        if (!text.Contains(EmoteOpen) || excludedTexts.Any(excluded => text.Contains(excluded, StringComparison.OrdinalIgnoreCase)))
            return text;

        return emoteRegex()
            .Replace(
                text,
                emote =>
                {
                    var name = resolveAlternateSetCode(emote.Groups[1].Value);
                    // In restricted mode only the special emote and filterable sets give an icon.
                    // Otherwise any name is taken unchecked, except one that reads as an integer:
                    // [[12]] stays as written.
                    var icon =
                        restrictedToChatIcons ? chatEmoteIcon(name)
                        : int.TryParse(name, out _) ? null
                        : name;
                    return icon is null ? emote.Value : IconTag(icon);
                }
            );
    }

    private static IEnumerable<CardConstants.SetInfo> filterableSets => CardConstants.SetInfo.SetsByCode.Values.Where(set => set.Filter);

    /// <summary>
    /// Two nulls count as equal, but a set without an external id never matches a name, since names
    /// here are not null.
    /// </summary>
    private static bool same(string? a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Gives the set's own name for an external id; a name that matches none passes through
    /// unchanged.
    /// </summary>
    private static string resolveAlternateSetCode(string name) =>
        filterableSets.FirstOrDefault(set => same(set.ExternalId, name))?.Name ?? name;

    // Promotional sets share one icon.
    private static string? chatEmoteIcon(string name) =>
        same(name, SpecialEmote) ? TextIcons.Anniversary
        : filterableSets.FirstOrDefault(set => same(set.Name, name)) is not { } found ? null
        : found.Promo && !same(found.Name, SetCodes.FreeEnergy) ? SetCodes.PromoKTLM
        : found.Name;

    /// <summary>
    /// Each alias is replaced as listed and in capitals, so ":smile:" and ":SMILE:" work but
    /// ":Smile:" does not. The regex then puts every image prefix into lower case, the form that
    /// TextIsEmoticon compares with.
    /// </summary>
    private static string getChatIconReplacementString(string text) =>
        chatIconRegex()
            .Replace(
                ChatIcons.Aggregate(
                    text,
                    (result, icon) => result.Replace(icon.Key, icon.Value).Replace(icon.Key.ToUpperInvariant(), icon.Value)
                ),
                IconTagPrefix
            );

    /// <summary>
    /// The lower-case enum name is part of localization keys, aliases and icon names, so renaming a
    /// member of VexlingTypes changes all three.
    /// </summary>
    private static string nameOf(VexlingTypes type) => type.ToString().ToLowerInvariant();

    private static Dictionary<string, string> byToken(Func<VexlingTypes, string> value) =>
        EnergyTokens.ToDictionary(energy => energy.Value, energy => value(energy.Key));

    /// <summary>
    /// The format in TextIcons.Energy receives the energy's name first and the size second.
    /// </summary>
    private static Dictionary<string, string> markupIn(int size) =>
        byToken(type => IconTag(string.Format(TextIcons.Energy, nameOf(type), size)));

    [GeneratedRegex(@"\[\[(\w+)\]\]")]
    private static partial Regex emoteRegex();

    [GeneratedRegex(IconTagPrefix, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex chatIconRegex();
}
