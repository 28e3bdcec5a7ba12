namespace jux.trade;

/// <summary>Tells the player what a finished trade gave and took, then has the trade screen list its tabs again.</summary>
public sealed class TradeCompletedCommand(TradeCompleted message) : Command
{
    private bool dialogClosed;

    protected override IEnumerator execute()
    {
        // Without a running game there is no dialog to wait for: the decks are looked after at once.
        if (displayTradeCompleteDialog() is null)
            handleTradeCompletedDialogClosed(null, EventArgs.Empty);
        while (!dialogClosed && AppStateManager.Running())
            yield return null;
    }

    /// <summary>What the trade gave and took; its closing looks after the decks and the trade screen.</summary>
    public StandardDialog? displayTradeCompleteDialog() =>
        StandardDialog.DefaultDialog(
            L.LT(TradeTexts.CompletedTitle),
            string.Join(
                "\n",
                [L.LT(BodyKey), side(TradeTexts.CompletedReceived, message.Received), side(TradeTexts.CompletedGiven, message.Given)]
            ),
            handleTradeCompletedDialogClosed
        );

    /// <summary>The owner of the lot is told that another took it; the one who accepted it, that the cards changed hands.</summary>
    public string BodyKey => message.RoleInTrade == TradeWire.Roles.Owner ? TradeTexts.CompletedBodyOwner : TradeTexts.CompletedBody;

    public void handleTradeCompletedDialogClosed(object? sender, EventArgs arguments)
    {
        dialogClosed = true;
        checkForAlteredDecks();
        World.FindComponent<TradeScene>()?.RefreshAfterTrade();
    }

    /// <summary>The most copies of a card that a deck may hold, and so the most that a trade can leave a deck short of.</summary>
    private const int MostCopiesInDeck = 3;

    /// <summary>
    /// What the trade took may leave decks without a card they hold, or wearing a coin, sleeve or box that is no longer owned: the
    /// first are marked invalid, the second are saved with the default in its place.
    /// </summary>
    public void checkForAlteredDecks()
    {
        if (DeckModel.GetDeckModel() is not { } decks)
            return;

        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        var owned = CollectionModel.Instance.ItemsMap;
        var lost = message
            .Given.Select(item => cards.GetArchetype(item.ArchetypeID))
            .OfType<ArchetypeComponent>()
            .DistinctBy(item => item.ArchetypeID);
        var lostCards = new Dictionary<Guid, int>();
        var missingCosmetics = new List<ArchetypeComponent>();
        foreach (var item in lost)
        {
            if (item.IsCoin() || item.IsSleeve() || item.IsEquippedGameplayItem())
            {
                if (!owned.ContainsKey(item.ArchetypeID))
                    missingCosmetics.Add(item);
            }
            else if (item.IsCard())
            {
                var left = owned.TryGetValue(item.ArchetypeID, out var count) ? count.GetTotalOwned() : 0;
                if (left <= MostCopiesInDeck)
                    lostCards[(Guid)item.ArchetypeID] = left;
            }
        }
        if (lostCards.Count > 0)
            ValidateDecksList(lostCards);

        // A copy of the decks, since each save puts its answer into the model.
        foreach (var cosmetic in missingCosmetics)
        {
            foreach (var deck in decks.AllDecks.Values.ToList())
            {
                var (coin, sleeve, box) =
                    cosmetic.IsSleeve() ? (false, deck.Sleeve() == cosmetic.ArchetypeID, false)
                    : cosmetic.IsDeckBox() ? (false, false, deck.DeckBox() == cosmetic.ArchetypeID)
                    : (deck.Coin() == cosmetic.ArchetypeID, false, false);
                if (coin || sleeve || box)
                    saveDeck(GetDeckWithItems(deck, coin, sleeve, box));
            }
        }
    }

    /// <summary>
    /// Marks invalid every deck that holds more copies of a card than are left, a ready-made one too, whose bought cards are as
    /// tradable as any.
    /// </summary>
    public void ValidateDecksList(Dictionary<Guid, int> owned)
    {
        var validation = Finder.FindOrThrow<DeckValidationManager>();
        var changed = false;
        foreach (var deck in DeckModel.Decks)
        {
            if (!deck.ToCardStacks().Any(stack => owned.TryGetValue(stack.Guid, out var left) && left < stack.CardCount))
                continue;
            validation.ModelOf(deck)?.ClearFormatsOfUnownedCards(deck);
            changed = true;
        }
        if (changed)
            validation.RefreshAfterModelChange();
    }

    /// <summary>The deck, to be saved, with the default coin, sleeve or box in place of each one that was traded.</summary>
    public static DeckRecord GetDeckWithItems(DeckRecord deck, bool coin, bool sleeve, bool deckBox)
    {
        var attributes = deck.Attributes;
        if (coin)
            attributes.SetAttribute(GameAttributes.Coin, new ArchetypeID(Guid.Parse(ProductMarkers.DefaultCoinId)));
        if (sleeve)
            attributes.SetAttribute(GameAttributes.Sleeve, new ArchetypeID(Guid.Parse(ProductMarkers.DefaultSleeveId)));
        if (deckBox)
            attributes.SetAttribute(GameAttributes.DeckBox, new ArchetypeID(Guid.Parse(ProductMarkers.DefaultDeckBoxId)));
        return ClientDeckRecord.ForSaving(deck.DeckID, deck.DeckName(), attributes, deck.Piles);
    }

    /// <summary>Saves at once, without the deck builder's questions.</summary>
    public static void saveDeck(DeckRecord deck)
    {
        var playType = DeckValidityUtil.ValidFor(DeckDefinitions.DeckType.Modified, deck)
            ? DeckDefinitions.DeckType.Modified
            : DeckDefinitions.DeckType.Unlimited;
        Finder.FindOrThrow<FHWDataManager>().Add(new DeckSavedModel(deck, playType) { SuppressDialogs = true });
        new SaveDeckCommand(null).Execute();
    }

    private static string side(string key, Item[] items) =>
        L.LT(key, CardNames(items.GroupBy(item => (Guid)item.ArchetypeID).ToDictionary(group => group.Key, group => group.Count()))) ?? "";

    /// <summary>The names of cards, each followed by its number of copies where there are several, one after the other.</summary>
    public static string CardNames(IReadOnlyDictionary<Guid, int> copies)
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        return string.Join(
            ", ",
            copies.Select(card =>
                (cards.GetArchetype(card.Key)?.TryGetOne<NameLookup>()?.Name ?? L.LT(TradeTexts.UnknownCard))
                + (card.Value > 1 ? $" ×{card.Value}" : "")
            )
        );
    }
}
