using System.Text;
using System.Text.RegularExpressions;

namespace jux.socialv2;

/// <summary>What a chat line is, to the filter.</summary>
public enum FilteredType
{
    INVALID,
    REGULAR,
    LIMITED,
    ADMIN,
}

/// <summary>A category of ready-made lines: a root holds categories, a leaf holds the keys of its lines.</summary>
public sealed record CannedChatCategory(string Key, CannedChatCategory[]? Subcategories, string[]? Messages);

/// <summary>
/// Decides what a chat line is before it is sent or shown, breaks markup in what players type, and holds the ready-made lines.
/// </summary>
public static partial class ChatFilter
{
    /// <summary>Stands for a missing line, and replaces the admin marker in what the client shows.</summary>
    public const string DefaultText = "";

    public const char ZeroWidthSpace = '\u200B';

    /// <summary>The phrases that a player who may only use ready-made lines can also say, in any letter case.</summary>
    public static readonly string[] AllowedPhrases =
    [
        "hi",
        "hello",
        "hey",
        "hey there",
        "hi all",
        "hello everyone",
        "good morning",
        "good afternoon",
        "good evening",
        "good night",
        "welcome",
        "welcome back",
        "bye",
        "goodbye",
        "see you",
        "see you later",
        "see you soon",
        "take care",
        "thanks",
        "thank you",
        "thanks a lot",
        "no problem",
        "you're welcome",
        "sorry",
        "my bad",
        "oops",
        "yes",
        "no",
        "maybe",
        "ok",
        "okay",
        "sure",
        "of course",
        "not sure",
        "i agree",
        "i disagree",
        "good luck",
        "have fun",
        "good game",
        "gg",
        "well played",
        "nice move",
        "nice play",
        "great game",
        "close game",
        "rematch?",
        "one more?",
        "again?",
        "your turn",
        "my turn",
        "take your time",
        "one moment",
        "brb",
        "back",
        "afk",
        "wait",
        "hurry up",
        "ready?",
        "ready",
        "not ready",
        "let's go",
        "let's play",
        "want to play?",
        "play later?",
        "add me",
        "friends?",
        "accept my invite",
        "trade?",
        "want to trade?",
        "what do you need?",
        "what do you have?",
        "check my lots",
        "deal",
        "no deal",
        "fair trade",
        "maybe later",
        "nice deck",
        "cool card",
        "nice card",
        "lucky",
        "unlucky",
        "wow",
        "amazing",
        "awesome",
        "cool",
        "great",
        "nice",
        "ha ha",
        "lol",
        "oh no",
        "ouch",
        "yikes",
        "whew",
        "phew",
        "congratulations",
        "congrats",
        "well done",
        "good job",
        "keep going",
        "almost",
        "so close",
        "next time",
        "you win",
        "i win",
        "draw",
        "help",
        "help please",
        "how?",
        "where?",
        "why?",
        "what?",
        "when?",
        "who?",
        "i'm new",
        "any tips?",
        "thanks for the help",
        "got it",
        "i see",
        "makes sense",
        "interesting",
        "good idea",
        "bad idea",
        "hmm",
        "yay",
        "hmm",
        "have a nice day",
    ];

    /// <summary>The menu of ready-made lines: its roots, their categories and the number of lines in each.</summary>
    private static readonly (string Root, (string Leaf, int Lines)[] Leaves)[] cannedShape =
    [
        ("greetings", [("hello", 5), ("luck", 7), ("thanks", 7), ("goodbye", 3), ("welcome", 8)]),
        ("quick", [("hello", 7)]),
        (
            "match",
            [("praise", 6), ("oops", 6), ("turn", 5), ("waiting", 4), ("rematch", 2), ("result", 3), ("tactics", 7), ("reactions", 6)]
        ),
        ("trading", [("offers", 4), ("wants", 5), ("deals", 4), ("questions", 8)]),
        ("decks", [("advice", 6), ("types", 6), ("share", 3)]),
        ("friends", [("invite", 4), ("together", 5), ("smalltalk", 10), ("feelings", 7)]),
        ("help", [("newcomers", 3), ("rules", 4), ("screens", 5), ("tips", 12), ("reporting", 2), ("moderators", 2)]),
    ];

    public static readonly CannedChatCategory[] CannedChat =
    [
        .. cannedShape.Select(root => new CannedChatCategory(
            ChatTexts.CategoryPrefix + root.Root,
            [
                .. root.Leaves.Select(leaf => new CannedChatCategory(
                    ChatTexts.CategoryPrefix + leaf.Leaf,
                    null,
                    [.. Enumerable.Range(1, leaf.Lines).Select(line => $"{ChatTexts.CannedPrefix}{root.Root}.{leaf.Leaf}.{line}")]
                )),
            ],
            null
        )),
    ];

    /// <summary>Classifies a line and gives the text to send: markup broken, and the admin marker replaced for an admin line.</summary>
    public static FilteredType filterMessage(string? message, out string filtered, string adminReplacement)
    {
        filtered = message ?? DefaultText;
        if (string.IsNullOrEmpty(message) || invalidPattern().IsMatch(message) || !validPattern().IsMatch(message))
            return FilteredType.INVALID;
        if (
            AllowedPhrases.Any(phrase => string.Equals(phrase, message, StringComparison.OrdinalIgnoreCase))
            || cannedChatContains(message, CannedChat)
        )
            return FilteredType.LIMITED;

        var spaced = new StringBuilder(message);
        var matches = spacingPattern().Matches(message);
        for (var i = matches.Count - 1; i >= 0; i--)
            spaced.Insert(matches[i].Index + 1, ZeroWidthSpace);
        filtered = spaced.ToString();

        if (!filtered.StartsWith(ChatTexts.AdminPrefix, StringComparison.Ordinal))
            return FilteredType.REGULAR;
        if (filtered.IndexOf(ChatTexts.AdminMarker, StringComparison.Ordinal) != 0)
            return FilteredType.REGULAR;
        filtered = filtered.Replace(ChatTexts.AdminMarker, adminReplacement, StringComparison.Ordinal);
        return FilteredType.ADMIN;
    }

    /// <summary>
    /// Lets a character into a chat field only when a line may hold it, so that a line typed or pasted there is never dropped whole
    /// when it is sent: an emoji, which comes in two halves that no letter or symbol class takes, stays out, and the rest goes.
    /// </summary>
    public static char AdmitCharacter(string text, char next)
    {
        var one = next.ToString();
        return validPattern().IsMatch(one) && !invalidPattern().IsMatch(one) ? next : '\0';
    }

    /// <summary>
    /// What another player wrote or is called, made safe for the markup renderer: every bracket that could open a tag is escaped,
    /// so that it shows as text and never acts. The zero-width spaces that broke tags on the way are not needed for that. Emoticon
    /// aliases are turned into pictures afterwards, by the label itself.
    /// </summary>
    public static string ShowAsText(string text) =>
        text.Replace(ZeroWidthSpace.ToString(), "", StringComparison.Ordinal).Replace("<", "\\<", StringComparison.Ordinal);

    /// <summary>Whether a line is the key of a ready-made line among these categories or below them; keys are compared exactly.</summary>
    public static bool cannedChatContains(string message, CannedChatCategory[] nodes)
    {
        if (!message.StartsWith(ChatTexts.CannedPrefix, StringComparison.Ordinal))
            return false;
        foreach (var node in nodes)
        {
            if (node.Messages is { } messages && messages.Any(key => string.Equals(key, message, StringComparison.Ordinal)))
                return true;
            if (node.Subcategories is { Length: > 0 } subcategories && cannedChatContains(message, subcategories))
                return true;
        }
        return false;
    }

    /// <summary>A key of a translatable line becomes the reader's text for it; anything else stays as it is.</summary>
    public static string translateMessage(string message) =>
        message.StartsWith(ChatTexts.TranslatablePrefix, StringComparison.Ordinal) && L.Has(message) ? L.LT(message) : message;

    /// <summary>Whether a chat level lets a line of this kind into a room.</summary>
    public static bool Allows(ChatLevel level, FilteredType kind) =>
        level switch
        {
            ChatLevel.Open => kind is FilteredType.REGULAR or FilteredType.LIMITED,
            ChatLevel.Limited => kind == FilteredType.LIMITED,
            _ => false,
        };

    [GeneratedRegex(ChatTexts.InvalidPattern)]
    private static partial Regex invalidPattern();

    [GeneratedRegex(ChatTexts.ValidPattern)]
    private static partial Regex validPattern();

    [GeneratedRegex(ChatTexts.SpacingPattern)]
    private static partial Regex spacingPattern();
}
