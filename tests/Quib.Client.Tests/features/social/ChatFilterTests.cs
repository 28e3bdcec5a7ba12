/*
 * Pins down how chat lines are classed, cleaned and shown, and how many ready-made lines there
 * are. On the way out, AdmitCharacter screens single characters for the chat field, and
 * filterMessage classes the whole line and returns the text to send. On the way in, ShowAsText
 * prepares another player's line for Tag.Parse, so that it yields plain text only.
 */
using FreeTypePlugin;
using jux.socialv2;

namespace Quib.Client.Tests.features.social;

public sealed class ChatFilterTests
{
    /// <summary>
    /// A zero-width space: put after "&lt;", it stops a tag from being read and leaves the line
    /// looking the same.
    /// </summary>
    private const string Zws = "\u200B";

    /// <summary>
    /// A null line gives an empty text, and a control character makes a line invalid but leaves its
    /// text alone. Canned keys are matched by case, so "Greetings" makes the line a regular one.
    /// The admin marker counts only when it stands at both ends; it is then cut off, and the markup
    /// between is still broken.
    /// </summary>
    [Theory]
    [InlineData(null, FilteredType.INVALID, "")]
    [InlineData("", FilteredType.INVALID, "")]
    [InlineData("bell\u0007", FilteredType.INVALID, "bell\u0007")]
    [InlineData("GOOD LUCK", FilteredType.LIMITED, "GOOD LUCK")]
    [InlineData("chat.canned.greetings.hello.1", FilteredType.LIMITED, "chat.canned.greetings.hello.1")]
    [InlineData("chat.canned.Greetings.hello.1", FilteredType.REGULAR, "chat.canned.Greetings.hello.1")]
    [InlineData("a <b>bold</b> try", FilteredType.REGULAR, "a <" + Zws + "b>bold<" + Zws + "/b> try")]
    [InlineData(":smile: [[leaf]]", FilteredType.REGULAR, ":smile: [[leaf]]")]
    [InlineData("say " + ChatTexts.AdminMarker, FilteredType.REGULAR, "say " + ChatTexts.AdminMarker)]
    [InlineData(
        ChatTexts.AdminMarker + "Mind the <i>rules</i>" + ChatTexts.AdminMarker,
        FilteredType.ADMIN,
        "Mind the <" + Zws + "i>rules<" + Zws + "/i>"
    )]
    public void A_line_is_classed_and_its_markup_broken_before_it_is_sent(string? line, FilteredType kind, string sent)
    {
        Assert.Equal(kind, ChatFilter.filterMessage(line, out var filtered, ChatFilter.DefaultText));
        Assert.Equal(sent, filtered);
    }

    // What the chat field keeps of a pasted line is a line that the filter lets through: letters of any script stay, and the two
    // halves of an emoji, a joiner and a bell go.
    [Theory]
    [InlineData("Привет, fox \U0001F98A!", "Привет, fox !")]
    [InlineData("a\u200Db\u0007c", "abc")]
    public void The_chat_field_keeps_only_characters_that_a_line_may_hold(string pasted, string kept)
    {
        // AdmitCharacter answers '\0' for a character it refuses. The text so far is passed as
        // empty, so each character is judged by itself.
        var line = string.Concat(pasted.Where(each => ChatFilter.AdmitCharacter("", each) != '\0'));

        Assert.Equal(kept, line);
        Assert.Equal(FilteredType.REGULAR, ChatFilter.filterMessage(line, out _, ChatFilter.DefaultText));
    }

    [Fact]
    public void The_ready_made_lines_have_seven_roots_thirty_one_categories_and_a_hundred_and_sixty_six_keys()
    {
        var leaves = ChatFilter.CannedChat.SelectMany(root => root.Subcategories!).ToList();

        Assert.Equal(7, ChatFilter.CannedChat.Length);
        Assert.Equal(31, leaves.Count);
        Assert.Equal(166, leaves.Sum(leaf => leaf.Messages!.Length));
        // The second root has exactly one subcategory, whose key equals that of the first leaf in
        // the whole list.
        Assert.Equal(leaves[0].Key, ChatFilter.CannedChat[1].Subcategories!.Single().Key);
        Assert.Equal(166, leaves.SelectMany(leaf => leaf.Messages!).Distinct().Count());
        // One phrase stands twice, at 122 and 124, so 126 entries hold 125 different ones;
        // removing the repeat would fail here.
        Assert.Equal((126, 125), (ChatFilter.AllowedPhrases.Length, ChatFilter.AllowedPhrases.Distinct().Count()));
        Assert.Equal(ChatFilter.AllowedPhrases[122], ChatFilter.AllowedPhrases[124]);
    }

    /// <summary>
    /// The rows cover whole tags with an unclosed one at the end, tags already broken by a
    /// zero-width space, and a backslash before a tag.
    /// </summary>
    [Theory]
    [InlineData("<i>slanted</i> <img=texticons/star> <b")]
    [InlineData("<" + Zws + "b>bold<" + Zws + "/b>")]
    [InlineData("\\<b>backslashed</b>")]
    public void What_another_player_wrote_never_opens_a_tag_when_shown(string line)
    {
        var segments = new List<TagInfo>();

        Tag.Parse(ChatFilter.ShowAsText(line), segments);

        Assert.All(segments, segment => Assert.Equal(TagType.Text, segment.TagType));
        // The joined text must equal the line without its zero-width spaces, so nothing that
        // ShowAsText adds may remain after parsing.
        Assert.Equal(line.Replace(Zws, ""), string.Concat(segments.Select(segment => segment.Parameter)));
    }
}
