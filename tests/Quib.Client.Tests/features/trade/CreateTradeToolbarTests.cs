using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>The band over the new trade's collection: its heading, search, sort and tabs in each language.</summary>
public sealed class CreateTradeToolbarTests : ThemedFixture
{
    // The longest names that signing up takes, 32 characters: one as a player would choose it, and one of the widest letter.
    private const string LongName = "Konstantin Aleksandrovich Zaharo";
    private const string WidestName = "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW";

    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_sort_holds_each_of_its_ways_of_sorting_whole_beside_a_search_that_keeps_its_hint_and_the_tabs_within_the_band(
        string locale
    )
    {
        AddTextsOf(locale);
        var band = Band();
        SceneObject piece(string name) => band.SelfAndDescendants().First(found => found.Name == name);
        float width(string name) => Ui.SizeOf(piece(name)).X;

        // Whichever way of sorting is chosen, on whichever tab, the sort's caption holds it at its full size.
        var caption = piece("Sort").GetComponent<FTPPopupList>()!.TextLabel;
        Assert.All(
            CardViewDropdownSort.OptionKeys,
            key => Assert.False(caption.GetTextWillOverflow(L.LT(key)), $"'{L.LT(key)}' overflows the sort's {caption.MaxWidth}")
        );
        // The search's hint keeps whole inside its field.
        var search = piece("CardSearch").GetComponent<InputFieldLook>()!;
        Assert.True(
            search.Field.Label!.GetTextSize(L.LT(TradeTexts.SearchHint)).X <= search.Viewport.ClipSize.X,
            $"the hint overflows the search's {search.Viewport.ClipSize.X}"
        );
        // A tab is as wide as its words need, and no narrower than it was made.
        var tabs = CollectionTradePanel.TabKeys.Select((_, index) => width($"{(CollectionTradePanel.Tabs)index}Tab")).ToArray();
        var tabWords = CollectionTradePanel.TabKeys.Select(key => Ui.SizeOf(Ui.Text(key, TextLook.Strong)).X + Space.Medium);
        Assert.All(
            tabs.Zip(tabWords, (tab, words) => (tab, words)),
            pair => Assert.InRange(pair.tab, MathF.Max(80f, pair.words), MathF.Max(100f, pair.words + 1f))
        );
        // The tools and the tabs share one row, inside the band.
        var room = width("HeaderBackground") - Space.Medium;
        var used = width("FilterSort") + tabs.Sum();
        Assert.True(used <= room, $"the tools and the tabs take {used} of {room}");
    }

    [Theory]
    [InlineData("en_US", LongName)]
    [InlineData("en_US", WidestName)]
    [InlineData("ru_RU", LongName)]
    [InlineData("ru_RU", WidestName)]
    public void The_heading_reads_the_longest_partners_name_whole_on_a_line_of_its_own_over_the_tools(string locale, string partner)
    {
        AddTextsOf(locale);
        var band = Band();
        SceneObject piece(string name) => band.SelfAndDescendants().First(found => found.Name == name);
        var heading = piece("CollectionTitle").GetComponentInChildren<JuxFTPTextArea>()!;

        var title = L.LT(TradeTexts.CollectionOwnedFor, partner)!;
        Assert.Contains(partner, title);
        Assert.False(heading.GetTextWillOverflow(title), $"'{title}' overflows the heading's {heading.MaxWidth}");
        // The heading's line lies wholly above the row of the search, the sort and the tabs.
        float top(string name) => piece(name).Transform.Position.Y + Ui.SizeOf(piece(name)).Y / 2f;
        float bottom(string name) => piece(name).Transform.Position.Y - Ui.SizeOf(piece(name)).Y / 2f;
        Assert.True(bottom("CollectionTitle") >= top("FilterSort"), "the heading runs into the tools");
        Assert.True(bottom("CollectionTitle") >= top("Tabs"), "the heading runs into the tabs");
    }

    // The band of the collection panel that asks for cards, as the dialog makes it.
    private static SceneObject Band()
    {
        var dialog = Templates.Load(CreateTradeDialog.TemplatePath)!.GetComponent<CreateTradeDialog>()!;
        return dialog.AllCollectionPanelFactory.Template!.SelfAndDescendants().First(piece => piece.Name == "HeaderBackground").Parent!;
    }
}
