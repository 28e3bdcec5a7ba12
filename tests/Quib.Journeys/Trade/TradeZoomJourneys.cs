/*
 * Plays three journeys on the trade screens, driving the card zoom with clicks and keys and
 * reading the result from the create dialog's model or from the zoom itself. Each journey signs a
 * player in, opens the trade screen, reaches a tile, right-clicks it and waits for the zoom to
 * show before it acts on it. Nearly every press is followed by a wait on the state it should bring
 * about, so the next step does not run against a list or dialog that is still changing. The
 * journeys share no stored state: the dialogs are looked up in the running world, and a zoom is
 * closed before the next tile is clicked.
 */
using jux.trade;
using static Quib.Journeys.Trade.TradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>
/// The create dialog's card zoom, whose add button puts one copy at a time on the side the pointer shows, whose evolution line follows the
/// panel's filters, and its empty tabs; and the zoom of the cards on the sides of a lot and of a trade being put together.
/// </summary>
public sealed class TradeZoomJourneys
{
    /// <summary>
    /// Looked up anew on every read, so it follows a zoom that was closed and opened again. Read it
    /// only once a wait has seen the zoom; waits that expect it to be gone call FindComponent
    /// themselves and compare with null.
    /// </summary>
    private static CardZoomDialog zoom => World.FindComponent<CardZoomDialog>()!;

    /// <summary>
    /// The order matters: the asked side comes first, then the offer, then the avatar tab of that
    /// same offer. The free copies are counted before any is offered, and the search comes last
    /// because it empties the tab that the earlier steps pick tiles from.
    /// </summary>
    [Fact]
    public void A_tile_s_zoom_adds_a_copy_a_press_rests_once_every_free_copy_is_offered_its_boxes_tag_it_and_an_empty_tab_says_why() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Hazel");
                player.OpenTheTradeScreen();
                player.StartAPublicTrade();

                // Asked for: each press of the zoom's button asks for one more copy.
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count > 0);
                // Whichever card comes first will do, so no card is named here; the wait before it
                // makes sure that index 0 exists.
                var wanted = CreateDialog.CollectionPanel.Shown()[0];
                var wantedId = (Guid)wanted.ArchetypeID;
                player.Click(TradeSteps.CollectionTile(card => card.ArchetypeID == wanted.ArchetypeID), MouseButton.Right);
                // The dialog alone is not enough: the wait also needs a card in it, so a zoom that
                // has none yet does not let the journey go on.
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });
                player.WaitForText(L.LT(CardZoomDialog.AddToTradeKey)!);
                player.Click("Action");
                // A card not yet on the side counts as 0 instead of throwing. Waiting for exactly
                // 1 before the second press, then for exactly 2, ties one copy to each press.
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).GetValueOrDefault(wantedId) == 1);
                player.Click("Action");
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).GetValueOrDefault(wantedId) == 2);
                player.Screenshot("zoom-add");
                player.Press(Key.Escape);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);

                // Offered: the button rests once every free copy of the card is on the offer.
                player.Click("OfferHeading");
                // The collection panel is shared by both sides, so its first tile is read only
                // after the pointer has turned to the offer; read sooner, it could still come from
                // the asked side's list.
                player.WaitUntil(() => CreateDialog.PointerPosition == PointerPositions.Right);
                player.ShowEveryFreeCopy();
                var owned = CreateDialog.CollectionPanel.Shown()[0];
                var ownedId = (Guid)owned.ArchetypeID;
                var free = TradeUtil.GetOwnedUnlockedCount(owned.ArchetypeID);
                // With no free copy the loop below would make no pass, and the resting button
                // would prove nothing about copies being used up.
                Assert.True(free > 0);
                player.Click(TradeSteps.CollectionTile(card => card.ArchetypeID == owned.ArchetypeID), MouseButton.Right);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });

                // The zoom's tag boxes tag the card on the server; the first tag of its kind explains itself.
                player.Click("ZoomReview");
                player.WaitForText(L.LT(TradeTexts.ReviewHintTitle)!);
                // The tag is read from the flags data and not from the box, so a box that only
                // looked ticked would not pass.
                player.WaitUntil(() => ArchetypeFlagsData.Instance.CountOf(ownedId, ArchetypeFlagCounts.Flag.Review) > 0);
                // The hint is closed and seen gone before the add button is pressed, and the zoom
                // must still be there behind it.
                player.Click("OK");
                player.WaitUntilGone(L.LT(TradeTexts.ReviewHintTitle)!);
                player.WaitUntilShown("ZoomReview");
                player.Screenshot("zoom-tag");
                // With 2 free copies, the presses bring the count to 1 and then 2, and only after
                // that is the button expected to rest. Each wait ends before the loop moves on, so
                // the lambda reads the copy number of its own pass.
                for (var copy = 1; copy <= free; copy++)
                {
                    player.Click("Action");
                    player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.OfferStacks).GetValueOrDefault(ownedId) == copy);
                }
                player.WaitUntil(() => !zoom.actionButton.IsEnabled);
                Assert.Equal(free, CreateTradeModel.Counts(CreateDialog.model!.OfferStacks)[ownedId]);
                player.Press(Key.Escape);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);

                // A new player holds an avatar item in both its forms free to trade; offered, its form for the other figure goes with it,
                // and taken back, both leave. A search that names nothing empties the tab, which says why.
                player.Click("AvatarsTab");
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count > 0);
                var item = CreateDialog.CollectionPanel.Shown()[0];
                var forms = Finder.FindOrThrow<ArchetypesUtil>().GetLinkedArchetypeList(item);
                // With a single form, the checks on all forms below would say nothing about a
                // linked one.
                Assert.True(forms.Count > 1);
                // Its zoom marks it as an item the player can trade.
                player.Click(TradeSteps.CollectionTile(card => card.ArchetypeID == item.ArchetypeID), MouseButton.Right);
                player.WaitUntilShown("Tradable");
                player.Wait(0.5f);
                player.Screenshot("zoom-item-tradable");
                player.Click(Target.Inside("ItemZoom", "Close"));
                player.WaitUntilGone("ItemZoom");
                player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == item.ArchetypeID));
                player.WaitUntil(() => forms.All(form => CreateDialog.model!.OfferStacks.CountOf(form.ArchetypeID) == 1));
                // Both forms are the player's to give, so Done stays on.
                Assert.True(CreateDialog.model!.DoneButtonEnable);
                player.Screenshot("create-avatar-linked");
                // The receiver narrows the match to the offer side, so a tile of the same item
                // elsewhere is not picked. Tiles without an archetype fail the pattern and are
                // passed over.
                player.DoubleClick(
                    Target.With<SmallUnivItemRenderer>(tile =>
                        tile.SceneObject.ActiveInHierarchy
                        && tile.Receiver == CreateDialog.offerPanel.DataSource.SceneObject
                        && tile.Data is SmallUnivItemData { archetype: { } card }
                        && card.ArchetypeID == item.ArchetypeID
                    )
                );
                // Only one form's tile was double-clicked, yet the count of each form must drop to
                // 0.
                player.WaitUntil(() => forms.All(form => CreateDialog.model!.OfferStacks.CountOf(form.ArchetypeID) == 0));
                player.Type("CardSearch", "zzzz");
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count == 0);
                player.WaitForText(L.LT(TradeTexts.OwnedEmpty)!);
                player.Screenshot("create-empty-tab");
            },
            TradeScreens
        );

    /// <summary>
    /// The lot's two sides are tried in turn, then the asked side of the counter-offer made from
    /// it. The zoom must close between passes and leave the lot open, since the next tile and the
    /// Counter button are on it.
    /// </summary>
    [Fact]
    public void A_right_click_on_a_card_of_a_lot_zooms_it_on_either_side_of_the_lot_and_of_its_counter_offer() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Ash");
                player.OpenTheTradeScreen();
                player.Click("PrivateTab");
                player.WaitUntil(() => Rows(MainPanel.PrivateTradeTabPanel) == 1);
                var lot = player.OpenTheFriendsLot();
                foreach (var side in new[] { lot.RequestPanel, lot.OfferPanel })
                {
                    // Only cards are picked, as a side can list other items too; First throws if a
                    // side holds no card, so the friend's lot needs one on each.
                    var card = side.DataSource.RenderData.First(item => item.archetype!.IsCard()).archetype!;
                    player.Click(
                        Target.With<SmallUnivItemRenderer>(tile =>
                            tile.Receiver == side.DataSource.SceneObject
                            && tile.Data is SmallUnivItemData { archetype: { } shown }
                            && shown.ArchetypeID == card.ArchetypeID
                        ),
                        MouseButton.Right
                    );
                    // Comparing the ids shows that the zoom opened on the clicked card and not
                    // merely that some zoom is open.
                    player.WaitUntil(() =>
                        World.FindComponent<CardZoomDialog>() is { ShownCard: { } zoomed } && zoomed.ArchetypeID == card.ArchetypeID
                    );
                    player.WaitForThePictures();
                    player.Screenshot($"inspect-zoom-{side.PanelType.Value}");
                    player.Press(Key.Escape);
                    player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);
                    player.WaitUntilShown("InspectLot");
                }

                // The counter-offer's own sides zoom their cards the same way.
                player.Click(Target.Inside("InspectLot", "Counter"));
                player.WaitUntilShown("CreateTrade");
                var asked = CreateDialog.requestPanel.DataSource.RenderData.First(item => item.archetype!.IsCard()).archetype!;
                player.Click(
                    Target.With<SmallUnivItemRenderer>(tile =>
                        tile.Receiver == CreateDialog.requestPanel.DataSource.SceneObject
                        && tile.Data is SmallUnivItemData { archetype: { } shown }
                        && shown.ArchetypeID == asked.ArchetypeID
                    ),
                    MouseButton.Right
                );
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } zoomed } && zoomed.ArchetypeID == asked.ArchetypeID
                );
                player.WaitForThePictures();
                player.Screenshot("counter-zoom");
            },
            TradeScreens
        );

    /// <summary>
    /// The panel's filter is set through its own dialog, while a second filter built here serves as
    /// the measure: first for the panel's list, then for the zoom's evolution line.
    /// </summary>
    [Fact]
    public void A_zoomed_cards_evolution_line_keeps_to_the_trade_panels_filters() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Hazel");
                player.OpenTheTradeScreen();
                player.StartAPublicTrade();

                // The asked side lists every card; its filter keeps those of the Standard format.
                player.Click("RequestHeading");
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count > 0);
                player.Click(Target.Inside("AllCollection", "Filters"));
                player.WaitUntilShown(nameof(FilterClicked.FilterTypes.IsModified));
                player.Click(Target.Inside("Filters", nameof(FilterClicked.FilterTypes.IsModified)));
                player.Click(Target.Inside("Filters", "Apply"));
                player.WaitUntilGone(nameof(FilterClicked.FilterTypes.IsModified));
                var standard = new CollectionFilterModel(CollectionFilterModel.Filters.Cards).modifiedFilter;
                standard.SetFilterState(true);
                // All holds for an empty list, so the count is checked too; otherwise a list still
                // being refilled would end the wait.
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown() is { Count: > 0 } shown && shown.All(standard.Filter));

                // A creature whose line, unfiltered, holds a card that Standard leaves out.
                var cards = Finder.FindOrThrow<ArchetypesUtil>();
                static IEnumerable<ArchetypeID> members(EvolutionLineIDs line) =>
                    line.Basic.Concat(line.Stage1).Concat(line.Stage2).Concat(line.Drask);
                // Asking for the line with no filter and in the Unlimited format gives its full
                // membership. If a line has three cards and one fails Standard, its creature
                // qualifies, and the zoom must then leave that one out. Without such a gap the
                // last check would pass even if the zoom ignored the filters; First throws if no
                // shown creature has one.
                var zoomed = CreateDialog
                    .CollectionPanel.Shown()
                    .First(card =>
                        card.IsVexling()
                        && members(EvolutionsRenderUtil.GetEvolutions(card, null, CollectionDefinitions.FormatType.Unlimited))
                            .Any(id => !standard.Filter(cards.GetArchetype(id)!))
                    );
                // Searching by name narrows the list so that the chosen card's tile can be
                // reached.
                player.Type("CardSearch", zoomed.GetOne<NameLookup>().Name!);
                player.Click(TradeSteps.CollectionTile(card => card.ArchetypeID == zoomed.ArchetypeID), MouseButton.Right);
                player.WaitUntilShown("Expand");
                player.Click("Expand");
                player.WaitUntil(() => player.Sees("EvolutionCard") && player.CanClick("Expand"));

                var module = zoom.GetComponent<CardZoomDialogEvolutionModule>()!;
                var listed = module.renderSources.SelectMany(source => source.cards).ToList();
                // Checked before the filter, because a check over all listed cards would also pass
                // on an empty line.
                Assert.Contains(listed, card => card.ArchetypeID == zoomed.ArchetypeID);
                Assert.All(listed, card => Assert.True(standard.Filter(card), $"{card.GetOne<NameLookup>().Name} is listed"));
                player.WaitForThePictures();
                player.Screenshot("zoom-evolutions-filtered");
            },
            TradeScreens
        );
}
