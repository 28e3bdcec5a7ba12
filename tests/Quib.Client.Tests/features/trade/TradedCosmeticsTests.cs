/*
 * Checks how TradeCompletedCommand repairs decks after a trade. SaveWearing stores a deck with a
 * given coin on the server; the command is then built with that coin as given away, and
 * checkForAlteredDecks is called directly. The outcome is read after a new sign-in, so it is what
 * the server stored and not the client's own copy.
 */
using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>After a trade, the decks that wore a coin or sleeve that is no longer owned are saved with the default one.</summary>
public sealed class TradedCosmeticsTests : SignedInFixture
{
    private static readonly ArchetypeID defaultCoin = new(Guid.Parse(ProductMarkers.DefaultCoinId));

    public TradedCosmeticsTests()
    {
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<PopupManagerBehaviour>();
        Step(2);
    }

    [Fact]
    public void A_deck_that_wore_a_traded_coin_is_saved_with_the_default_coin_and_a_deck_with_another_coin_is_left_alone()
    {
        var coins = Archetypes.Find().AllKeysExcept([]).Select(Cards.GetArchetype).Where(item => item.IsCoin()).ToList();
        // The first and last coins that are not the default are two different ones as long as the
        // catalog has at least two such coins.
        var (traded, kept) = (
            coins.First(coin => coin!.ArchetypeID != defaultCoin)!,
            coins.Last(coin => coin!.ArchetypeID != defaultCoin)!
        );
        // The player must not own the coin, or the deck would still be entitled to it after the
        // trade and nothing would be saved.
        Assert.False(CollectionModel.Instance.ItemsMap.ContainsKey(traded.ArchetypeID));
        var wearer = SaveWearing("Ember Tide", traded.ArchetypeID);
        var other = SaveWearing("Tide Pool", kept.ArchetypeID);
        var saves = Server.Log.Requests.Count(request => request.Name == DeckWire.SaveDeck);

        var command = new TradeCompletedCommand(
            new TradeCompleted { Given = [new Item { ArchetypeID = traded.ArchetypeID }], Received = [] }
        );
        command.checkForAlteredDecks();

        PumpUntil(() => Server.Log.Requests.Count(request => request.Name == DeckWire.SaveDeck) > saves);
        // The wait ends at the first new save; the extra frames let a wrong second one appear
        // before the count is checked for exactly one more.
        Step(4);
        Assert.Equal(saves + 1, Server.Log.Requests.Count(request => request.Name == DeckWire.SaveDeck));
        var stored = (DeckRecord)DecksAfterNewSignIn().Single(deck => (Guid)deck.DeckID == (Guid)wearer);
        Assert.Equal(defaultCoin, stored.Coin());
        Assert.Equal(kept.ArchetypeID, OwnDecks.Find(other)!.Coin());
    }

    [Fact]
    public void The_save_with_the_default_coin_reaches_the_server_when_the_player_signs_out_at_once()
    {
        var traded = Archetypes
            .Find()
            .AllKeysExcept([])
            .Select(Cards.GetArchetype)
            .First(item => item is not null && item.IsCoin() && item.ArchetypeID != defaultCoin)!;
        var wearer = SaveWearing("Ember Tide", traded.ArchetypeID);

        new TradeCompletedCommand(
            new TradeCompleted { Given = [new Item { ArchetypeID = traded.ArchetypeID }], Received = [] }
        ).checkForAlteredDecks();
        // No frame runs between the check and the disconnect, so the save must already be on its
        // way or be sent during the sign-out.
        Center.Disconnect();
        PumpUntil(() => !Center.Initialized);

        var stored = (DeckRecord)DecksAfterNewSignIn().Single(deck => (Guid)deck.DeckID == (Guid)wearer);
        Assert.Equal(defaultCoin, stored.Coin());
    }

    /// <summary>
    /// Saves a new deck, hence the null id, and returns the id it is listed under afterwards.
    /// </summary>
    private DeckID SaveWearing(string name, ArchetypeID coin)
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(GameAttributes.Coin, coin);
        var deck = ClientDeckRecord.ForSaving(null, name, attributes, new() { [DeckWire.MainPile] = [.. ThemeDeck.Cards] });
        var before = OwnDecks.Version;
        Center.SendMessage(new DeckRequests.QuibSaveDeck(deck, DeckWire.DefaultReason));
        // A newer version alone could come from another change, and the name alone from an older
        // deck, so both are required.
        PumpUntil(() => OwnDecks.Version > before && OwnDecks.AllDecks.Values.Any(other => other.Name == name));
        return OwnDecks.AllDecks.Values.Last(other => other.Name == name).DeckID!;
    }
}
