using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>The band over the new trade's collection: its heading, search, sort and tabs in each language.</summary>
public sealed class CreateTradeToolbarTests : ThemedFixture
{
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_band_keeps_its_english_search_sort_and_heading_and_grows_only_what_longer_words_need_within_its_room(string locale)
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
            Assert.Equal((140f, 140f, 150f), (measured.Item1, measured.Item2, measured.Item3));
        else
        {
            Assert.True(measured.Item3 > 150f, $"the sort stays {measured.Item3} wide");
            Assert.True(measured.Item4 > 500f, $"the tabs stay {measured.Item4} wide");
        }
        // Whatever grows, the band's pieces keep within it.
        var room = Ui.SizeOf(band.SelfAndDescendants().First(piece => piece.Name == "HeaderBackground")).X - Space.Medium;
        var used = measured.Item1 + Ui.SizeOf(band.SelfAndDescendants().First(piece => piece.Name == "FilterSort")).X + measured.Item4;
        Assert.True(used <= room + 0.5f, $"the band's pieces take {used} of {room}");
    }
}
