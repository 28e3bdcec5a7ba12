using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>The band over the new trade's collection: its heading, search, sort and tabs in each language.</summary>
public sealed class CreateTradeToolbarTests : ThemedFixture
{
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_band_keeps_its_english_search_and_grows_its_sort_to_the_longest_way_of_sorting_and_its_tabs_to_their_words_within_its_room(
        string locale
    )
    {
        AddTextsOf(locale);
        var dialog = Templates.Load(CreateTradeDialog.TemplatePath)!.GetComponent<CreateTradeDialog>()!;
        var collection = dialog.AllCollectionPanelFactory.Template!;
        var band = collection.SelfAndDescendants().First(piece => piece.Name == "HeaderBackground").Parent!;
        float width(string name) => Ui.SizeOf(band.SelfAndDescendants().First(piece => piece.Name == name)).X;
        var tabs = CollectionTradePanel.TabKeys.Select((_, index) => width($"{(CollectionTradePanel.Tabs)index}Tab")).ToArray();
        var measured = (width("CollectionTitle"), width("CardSearch"), width("Sort"), tabs.Sum());

        // A tab is as wide as its words need, and no narrower than it was made.
        var tabWords = CollectionTradePanel.TabKeys.Select(key => Ui.SizeOf(Ui.Text(key, TextLook.Strong)).X + Space.Medium);
        Assert.All(
            tabs.Zip(tabWords, (tab, words) => (tab, words)),
            pair => Assert.InRange(pair.tab, MathF.Max(80f, pair.words), MathF.Max(100f, pair.words + 1f))
        );
        if (locale == "en_US")
            Assert.Equal(140f, measured.Item2);
        else
            Assert.True(measured.Item4 > 500f, $"the tabs stay {measured.Item4} wide");
        Assert.True(measured.Item3 >= 150f, $"the sort shrinks to {measured.Item3}");
        // Whichever way of sorting is chosen, on whichever tab, the sort's caption holds it whole.
        var caption = band.SelfAndDescendants().First(piece => piece.Name == "Sort").GetComponent<FTPPopupList>()!.TextLabel;
        var room = caption.MaxWidth;
        Assert.All(
            CardViewDropdownSort.OptionKeys,
            key => Assert.True(Ui.SizeOf(Ui.Text(key, TextLook.Body)).X <= room, $"{L.LT(key)} overflows the sort's {room}")
        );
        // Whatever grows, the band's pieces keep within it.
        var bandRoom = Ui.SizeOf(band.SelfAndDescendants().First(piece => piece.Name == "HeaderBackground")).X - Space.Medium;
        var used = measured.Item1 + Ui.SizeOf(band.SelfAndDescendants().First(piece => piece.Name == "FilterSort")).X + measured.Item4;
        Assert.True(used <= bandRoom + 0.5f, $"the band's pieces take {used} of {bandRoom}");
    }
}
