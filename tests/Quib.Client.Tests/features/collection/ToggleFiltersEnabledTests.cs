/*
 * Checks which filter host a ToggleFiltersEnabled picks as its data source when several are set,
 * and that the deck builder's filter flag can be written both ways. The choice is read after the
 * toggle has been shown.
 */
namespace Quib.Client.Tests.features.collection;

public sealed class ToggleFiltersEnabledTests : ThemedFixture
{
    /// <summary>
    /// Each row names the hosts that are set and the one expected to win. Read together they fix
    /// the precedence, lowest first: trades, deckEditor, collection, tradeDataManager.
    /// </summary>
    public static TheoryData<string, string> Hosts =>
        new()
        {
            { "trades", "trades" },
            { "trades deckEditor", "deckEditor" },
            { "deckEditor collection", "collection" },
            { "trades deckEditor collection tradeDataManager", "tradeDataManager" },
            { "trades tradeDataManager", "tradeDataManager" },
        };

    [Theory]
    [MemberData(nameof(Hosts))]
    public void Of_the_screens_it_is_given_the_last_in_its_order_is_the_one_it_switches(string given, string expected)
    {
        // One instance of each host is built up front, so the final check can compare by identity.
        var hosts = new Dictionary<string, IAdvancedFilterHost>
        {
            ["trades"] = new CollectionTradePanel(),
            ["deckEditor"] = new QuibDeckBuilderCollectionController(),
            ["collection"] = new CollectionFilterController(),
            ["tradeDataManager"] = new PublicTradeDataManager(),
        };
        // Splitting on spaces matches whole names, and a host that is not named stays null on the
        // toggle.
        bool has(string name) => given.Split(' ').Contains(name);
        var toggle = new ToggleFiltersEnabled
        {
            trades = has("trades") ? (CollectionTradePanel)hosts["trades"] : null,
            deckEditor = has("deckEditor") ? (QuibDeckBuilderCollectionController)hosts["deckEditor"] : null,
            collection = has("collection") ? (CollectionFilterController)hosts["collection"] : null,
            tradeDataManager = has("tradeDataManager") ? (PublicTradeDataManager)hosts["tradeDataManager"] : null,
        };

        Show(Ui.Toggle(null, isOn: true).With(toggle));

        Assert.Same(hosts[expected], toggle.dataSource);
    }

    [Fact]
    public void The_deck_builders_filters_can_be_switched_off_and_on()
    {
        IAdvancedFilterHost builder = new QuibDeckBuilderCollectionController();

        builder.AdvancedFiltersEnabled = false;
        Assert.False(builder.AdvancedFiltersEnabled);
        builder.AdvancedFiltersEnabled = true;
        Assert.True(builder.AdvancedFiltersEnabled);
    }
}
