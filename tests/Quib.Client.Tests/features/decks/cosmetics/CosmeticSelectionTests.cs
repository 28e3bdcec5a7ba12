/*
 * Checks the choice of cosmetic items for a deck, and the tab that decides which list is open,
 * without spawning any panel. A CosmeticSelection is made from a deck, and item data built on that
 * selection writes to it through SelectItem and reads from it through IsSelected. The resolved
 * values prefer a choice and otherwise fall back on the deck's own attributes. Version counters
 * show whether an action counted as a change.
 */
namespace Quib.Client.Tests.features.decks.cosmetics;

public sealed class CosmeticSelectionTests : ClientFixture
{
    private static readonly ArchetypeID OwnCoin = new(Guid.NewGuid());
    private static readonly ArchetypeID OtherCoin = new(Guid.NewGuid());

    /// <summary>
    /// Runs before each test body, so the definitions are in place when DeckWithCoin sets an
    /// attribute.
    /// </summary>
    public CosmeticSelectionTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    [Fact]
    public void Nothing_is_selected_until_chosen_and_making_a_holder_does_not_count_as_a_choice()
    {
        var selection = new CosmeticSelection(DeckWithCoin());
        var coin = new CosmeticCoinData(OtherCoin, "coin-b", "Bronze", selection);
        // Read after the coin is built, so the comparison below covers only the reads of
        // IsSelected and SelectedSleeve.
        var before = selection.Version;

        Assert.False(coin.IsSelected);
        _ = selection.SelectedSleeve;
        Assert.Equal(before, selection.Version);

        coin.SelectItem();
        Assert.True(coin.IsSelected);
        Assert.True(selection.Version > before);
        // The sleeve has the same ID as the chosen coin, yet is not selected: a choice counts only
        // for its own kind of item.
        Assert.False(new CosmeticSleeveData(OtherCoin, "sleeve", "Plain", selection).IsSelected);
    }

    [Fact]
    public void The_deck_keeps_its_own_items_where_nothing_was_chosen()
    {
        var selection = new CosmeticSelection(DeckWithCoin());
        Assert.Equal(OwnCoin, selection.ResolvedCoin);
        // The deck has a coin attribute but no sleeve, so there is nothing to fall back on.
        Assert.Null(selection.ResolvedSleeve);

        new CosmeticCoinData(OtherCoin, "coin-b", "Bronze", selection).SelectItem();
        Assert.Equal(OtherCoin, selection.ResolvedCoin);
    }

    [Fact]
    public void Items_of_one_card_are_equal_whatever_their_names()
    {
        var selection = new CosmeticSelection(DeckWithCoin());
        Assert.Equal(new CosmeticCoinData(OwnCoin, "a", "Gold", selection), new CosmeticCoinData(OwnCoin, "b", "Golden", selection));
        Assert.NotEqual(new CosmeticCoinData(OwnCoin, "a", "Gold", selection), new CosmeticCoinData(OtherCoin, "a", "Gold", selection));
    }

    [Theory]
    [InlineData("Coins", CosmeticTabData.CosmeticType.Coins)]
    [InlineData("Deckboxes", CosmeticTabData.CosmeticType.Deckboxes)]
    [InlineData("Sleeves", CosmeticTabData.CosmeticType.Sleeves)]
    [InlineData("Hats", CosmeticTabData.CosmeticType.Coins)]
    [InlineData(null, CosmeticTabData.CosmeticType.Coins)]
    public void A_tab_name_opens_its_list_and_any_other_the_coins(string? name, CosmeticTabData.CosmeticType shown)
    {
        var tab = new CosmeticTabData(name);
        var before = tab.Version;

        // Assigning the value it already has must still raise the version by exactly one; the
        // setter does not skip equal values.
        tab.CosmeticTab = tab.CosmeticTab;

        Assert.Equal((shown, before + 1), (tab.CosmeticTab, tab.Version));
    }

    private static DeckRecord DeckWithCoin()
    {
        var deck = new DeckRecord();
        deck.Attributes.SetAttribute(GameAttributes.Coin, OwnCoin);
        return deck;
    }
}
