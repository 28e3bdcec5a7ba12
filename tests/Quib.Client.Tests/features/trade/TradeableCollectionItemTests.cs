/*
 * Shows a single card tile outside any list and checks how it reacts to toggles, locks, open lots
 * and purchases. The constructor builds the managers the tile looks up; show then hands a tile its
 * card stack and lets it start. Presses go through the tile's own handler, and their effect is
 * read from the server's request log. Ownership is changed by delivering server messages to the
 * client, and open lots by writing into TradeUtil.EscrowLots.
 */
using jux.trade;
using jux.tutorial;

namespace Quib.Client.Tests.features.trade;

/// <summary>The card tile of the trade dialog's collection: its tag toggles, its counts and its hints.</summary>
public sealed class TradeableCollectionItemTests : SignedInFixture
{
    public TradeableCollectionItemTests()
    {
        // The order matters: the content object and managers must exist before the finder's cache
        // is cleared, and the asset bundle manager can be found only after that. The final step
        // lets them start before a tile does.
        AddTexts(ThemedFixture.EnglishTexts);
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().With<FoilReferenceManager>().WithInput().Spawn();
        Managers.AddComponent<PopupManagerBehaviour>();
        Managers.AddComponent<HintPopupManager>();
        Managers.AddComponent<JuxPrefFormatter>();
        // Existing session data is kept, and only what is missing is filled in. The account id is
        // random because no test here compares it.
        User.ServerSessionInfo ??= new ServerSessionInfo();
        User.ServerSessionInfo.AccountID ??= new(Guid.NewGuid());
        Finder.ClearCache();
        Finder.FindOrThrow<AssetBundleManager>().CacheManifest(new AssetBundleManifestV3 { Bundles = [] }, isNewManifest: false);
        Step();
    }

    /// <summary>
    /// Starting from a card with no copies makes the counts below exact: whatever a test delivers
    /// is all the player has.
    /// </summary>
    private static ArchetypeID unownedCard() =>
        CardWhere(card => CollectionModel.Instance.OwnedCount(card.ArchetypeID) == 0 && card.IsVexling()).ArchetypeID;

    // A tile that starts with its card, as a list hands it over before the first frame.
    private SimpleQuibCollectionItemTradeable show(ArchetypeID id, int tradeCount = 0)
    {
        // The number of unlocked copies is taken when the tile is made, so copies and locks must
        // be delivered before show is called.
        var free = TradeUtil.GetOwnedUnlockedCount(id);
        var tile = Templates
            .Load(SimpleQuibCollectionItemTradeable.TemplatePath)!
            .Instantiate()
            .RequireComponent<SimpleQuibCollectionItemTradeable>();
        tile.Data = Cards.GetTradeCardStack(id, free, tradeCount, free)!.Archetype;
        Step(2);
        return tile;
    }

    // Off the front of a carousel the toggles are hidden: the press is handed over as the toggle reports it, after it switched.
    private static void press(SimpleQuibCollectionItemTradeable tile, ToggleButton toggle)
    {
        // The state is switched before the handler runs, because the handler reads the toggle's
        // new state. Calling it without the switch would report the opposite choice.
        toggle.Selected = !toggle.Selected;
        tile.handleFlagButtonClicked(new ButtonClicked(toggle));
    }

    /// <summary>
    /// Counts by name over the whole log, so tests take the number beforehand and compare with it.
    /// </summary>
    private int sent(string request) => Server.Log.Requests.Count(each => each.Name == request);

    private void receiveTradable(ArchetypeID id, int copies) =>
        Receive(new ItemsAddedToCollection { Items = [.. Enumerable.Range(0, copies).Select(_ => Copy(id, tradable: true))] });

    // One of the player's own open lots, as the server last listed them, holds a copy of the card.
    private static void holdInAnOpenLot(ArchetypeID id)
    {
        var lot = new TradeLot { ID = Guid.NewGuid(), Items = [Copy(id)] };
        TradeUtil.EscrowLots[lot.ID] = lot;
    }

    [Fact]
    public void The_trade_toggle_of_a_card_without_a_free_copy_sends_no_tag_and_falls_back_at_the_next_frame()
    {
        // The hint is switched off so that no popup comes between the press and its outcome.
        GamePrefs.TagNotTradeableHint.SetWithoutSave(false);
        var tile = show(unownedCard());
        var before = sent(ArchetypeFlagWire.SetArchetypeForTradeCount);

        press(tile, tile.TradeButton);
        // Right after the press the toggle still looks selected; it falls back during the
        // following step, not inside the handler.
        Assert.True(tile.TradeButton.Selected);
        Step();

        Assert.False(tile.TradeButton.Selected);
        // Further frames give a late request time to show up, since the absence of one cannot be
        // waited for.
        Step(4);
        Assert.Equal(before, sent(ArchetypeFlagWire.SetArchetypeForTradeCount));
    }

    [Fact]
    public void A_card_whose_copies_are_all_in_open_lots_can_still_be_tagged_for_trade()
    {
        GamePrefs.TagForTradeHint.SetWithoutSave(false);
        var card = unownedCard();
        receiveTradable(card, 2);
        // Two tradable copies arrive and two are locked, which leaves 2 - 2 = 0 free. The
        // assertion below confirms that before the press.
        Receive(new ItemsLocked { ArchCounts = [new() { ArchetypeID = card, Tradable = 2 }] });
        Step();
        // With no free copy left, the entry in the open lots is what separates this card from the
        // unowned one in the test above.
        holdInAnOpenLot(card);
        var tile = show(card);
        Assert.Equal(0, TradeUtil.GetOwnedUnlockedCount(card));
        var before = sent(ArchetypeFlagWire.SetArchetypeForTradeCount);

        press(tile, tile.TradeButton);

        PumpUntil(() => sent(ArchetypeFlagWire.SetArchetypeForTradeCount) > before);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tagging_a_card_as_wanted_shows_its_hint_only_while_the_hints_preference_is_on(bool hintOn)
    {
        GamePrefs.TagWantedHint.SetWithoutSave(hintOn);
        var tile = show(unownedCard());
        var before = sent(ArchetypeFlagWire.SetArchetypeWantedCount);

        press(tile, tile.WantedButton);
        // The tag has to be sent whether or not the hint is on, so waiting for the request covers
        // both cases before the popup is looked at.
        PumpUntil(() => sent(ArchetypeFlagWire.SetArchetypeWantedCount) > before);
        Step();

        Assert.Equal(hintOn, Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup is not null);
    }

    [Fact]
    public void A_tile_outside_a_carousel_shows_none_of_the_toggles()
    {
        var card = unownedCard();
        receiveTradable(card, 2);
        var tile = show(card);

        Assert.Equal((false, false, false), (tile.TradeButton.Show, tile.WantedButton.Show, tile.ReviewButton.Show));
    }

    [Fact]
    public void A_delivered_purchase_refreshes_the_tiles_counts_and_the_spinner_follows_the_copies_in_the_trade()
    {
        var tile = show(unownedCard(), tradeCount: 0);
        // This is the stack the tile itself holds, taken out of its data, so changing it imitates
        // the tab updating a tile already on screen.
        var stack = ((ArchetypeComponent)tile.Data!).Composition!.GetOne<TradeCardStack>();
        Assert.Equal("0", tile.cardCount!.Text);

        // The tab counts the new copies into the stack; the tile draws them once the purchase is delivered.
        stack.CardCount = 3;
        Step();
        // The stack already says 3, yet the text stays at 0 after a frame: a new CardCount alone
        // does not redraw the tile.
        Assert.Equal("0", tile.cardCount!.Text);
        Receive(new ProductsFulfilled());
        Step();
        Assert.Equal("3", tile.cardCount!.Text);

        // Unlike the card count, the trade count reaches the spinner at the next frame without any
        // message.
        stack.TradeCount = 2;
        Step();
        Assert.Equal(2, tile.Spinner!.CurrentValue);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]
    public void The_tradable_mark_shows_for_a_card_with_a_free_copy_or_one_in_an_open_lot(int free, bool inEscrow, bool shown)
    {
        var card = unownedCard();
        // With a count of 0 this delivers an empty message, so the same path serves the cases
        // without a free copy.
        receiveTradable(card, free);
        Step();
        if (inEscrow)
            holdInAnOpenLot(card);
        var mark = new SceneObject("Mark");
        var holder = new SceneObject("Tags", mark)
            .With(out SubscriptionProvider provider)
            .With(new SetStateBasedOnTradable { dependentObjects = [mark] })
            .Spawn();
        var tags = new DataComposition(1);
        tags.Add(new ItemTagData(Cards.GetArchetype(card), selected: false, hideWantedIcon: false));

        provider.SetData(tags);
        Step();

        Assert.Equal(shown, mark.ActiveSelf);
        // The component sits on the parent and switches the child mark, so the parent must stay
        // active even when the mark is hidden.
        Assert.True(holder.ActiveSelf);
    }
}
