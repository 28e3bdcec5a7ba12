using System.Globalization;
using jux.trade;
using static Quib.Journeys.Trade.TradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>
/// A public trade put together in the create dialog one copy at a time,
/// refused with the same card on both sides, and posted for a chosen time.
/// </summary>
public sealed class NewTradeJourneys
{
    [Fact]
    public void Return_never_posts_a_public_trade_and_Post_does_once_its_time_is_chosen() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Rowan");
                player.OpenTheTradeScreen();
                player.StartAPublicTrade();
                player.AskForAnotherCard(player.OfferAFreeCard(_ => true));
                player.Click("Done");
                player.WaitUntilShown("ConfirmTrade");
                player.WaitUntilUsable(Target.Inside("ConfirmTrade", "Cancel"));

                // Until a time is chosen Post is greyed, and Return leaves the question standing.
                player.Press(Key.Return);
                player.Wait(1f);
                player.WaitUntilShown("ConfirmTrade");
                // Posting spends the time's tokens, so Return does not post once a time is chosen either: Post is clicked.
                player.Click(Target.Inside("ConfirmTrade", "Duration0"));
                var post = World.FindComponent<ConfirmTradeDialogButtonBehaviour>()!;
                player.WaitUntil(() => post.RequireComponent<ButtonBase>().IsEnabled);
                player.Press(Key.Return);
                player.Wait(1f);
                Assert.True(player.Sees("ConfirmTrade"), "the question stands after Return");
                Assert.False(post.model!.TradeSent, "Return sent the trade");
                player.Click(Target.Inside("ConfirmTrade", "Post"));
                player.AcknowledgeThePosting();
            },
            new JourneyOptions().Sized(1024, 768)
        );

    [Fact]
    public void A_public_trade_is_put_together_one_copy_at_a_time_refused_with_the_same_card_on_both_sides_and_posted_for_a_chosen_time() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Rowan");
                player.OpenTheTradeScreen();
                player.StartAPublicTrade();
                Assert.Equal(PointerPositions.Left, CreateDialog.PointerPosition);

                // The offer lists what the player tagged for trade; a new player tagged nothing, and the empty tab says how to see more.
                player.Click("OfferHeading");
                player.WaitUntilShown("NoItems");
                player.WaitForText(L.LT(TradeTexts.ForTradeEmpty)!);
                // The side's sort offers its orders from the frame after the side is first shown.
                player.WaitUntil(() => CreateDialog.OwnedCollectionPanel!.sortDropdown.dropDown.Selection is { Length: > 0 });
                player.Screenshot("create-untagged");
                // With the tag filter unchecked it lists every free copy; each double click moves exactly one, and past what is free
                // only a notice comes.
                player.ShowEveryFreeCopy();
                var owned = CreateDialog.CollectionPanel.Shown()[0];
                var free = TradeUtil.GetOwnedUnlockedCount(owned.ArchetypeID);
                for (var copy = 1; copy <= free; copy++)
                {
                    player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == owned.ArchetypeID));
                    player.WaitUntil(() =>
                        CreateTradeModel.Counts(CreateDialog.model!.OfferStacks).GetValueOrDefault((Guid)owned.ArchetypeID) == copy
                    );
                }
                // The card's tile holds every free copy in the trade.
                var tile = CreateDialog.CollectionPanel.Shown().Single(card => card.ArchetypeID == owned.ArchetypeID);
                Assert.Equal(free, TradeCardDisplayPanel.stackOf(tile)!.TradeCount);
                player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == owned.ArchetypeID));
                player.WaitForText(L.LT(TradeTexts.NoMoreCopies)!);
                // The picture waits for the notice to finish fading in.
                player.WaitUntil(() => CreateDialog.ToastMessageObject.MainPanel.Alpha >= 1f);
                player.Screenshot("create-no-more");
                Assert.Equal(free, CreateTradeModel.Counts(CreateDialog.model!.OfferStacks)[(Guid)owned.ArchetypeID]);

                // The asked side narrows by the collection's own filter dialog of the tab's kind, and widens again.
                player.Click("RequestHeading");
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count > 0);
                var everything = CreateDialog.CollectionPanel.Shown().Count;
                player.Click(Target.Inside("AllCollection", "Filters"));
                player.WaitUntilShown("RarityRare");
                player.Click(Target.Inside("Filters", "RarityRare"));
                player.Click(Target.Inside("Filters", "Apply"));
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count is > 0 and var shown && shown < everything);
                Assert.All(CreateDialog.CollectionPanel.Shown(), card => Assert.True(card.Rarity() >= Rarities.Rare));
                // The pictures of the filters wait for the earlier notice to have faded away.
                player.WaitUntilGone(L.LT(TradeTexts.NoMoreCopies)!);
                player.WaitForThePictures();
                player.Screenshot("create-filtered");
                // The box beside the filter button sets the filters aside and brings them back as they were.
                var narrowed = CreateDialog.CollectionPanel.Shown().Count;
                player.Click(Target.Inside("AllCollection", "FiltersOn"));
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count == everything);
                player.WaitForThePictures();
                player.Screenshot("create-filters-off");
                player.Click(Target.Inside("AllCollection", "FiltersOn"));
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count == narrowed);
                player.Click(Target.Inside("AllCollection", "Filters"));
                player.WaitUntilShown("RarityRare");
                player.Click(Target.Inside("Filters", "RarityRare"));
                player.Click(Target.Inside("Filters", "Apply"));
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count == everything);

                // Asked for too, the same card makes the trade refused before anything is sent.
                player.Type("CardSearch", owned.GetOne<NameLookup>().Name!);
                player.WaitUntil(() => TradeSteps.CollectionTile(card => card.ArchetypeID == owned.ArchetypeID).Candidates().Any());
                player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == owned.ArchetypeID));
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).Count == 1);
                player.Click("Done");
                player.WaitForText(L.LT(TradeWire.Errors.IdenticalCards)!);
                player.Wait(0.5f);
                player.Screenshot("identical-cards");
                player.Click(Target.Inside("Dialog", "OK"));
                player.DoubleClick(
                    Target.With<SmallUnivItemRenderer>(tile => tile.Receiver == CreateDialog.requestPanel.DataSource.SceneObject)
                );
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).Count == 0);
                player.Click("CardSearch");
                foreach (var _ in owned.GetOne<NameLookup>().Name!)
                    player.Press(Key.Backspace);
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count > 1);
                var wanted = CreateDialog.CollectionPanel.Shown().First(card => card.ArchetypeID != owned.ArchetypeID);
                player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == wanted.ArchetypeID));
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).Count == 1);
                // A chosen tile's spinner moves one copy a press.
                var wantedId = (Guid)wanted.ArchetypeID;
                player.Click(Target.With<SmallUnivItemRenderer>(tile => tile.Receiver == CreateDialog.requestPanel.DataSource.SceneObject));
                player.Click(Target.Inside("Request", "More"));
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).GetValueOrDefault(wantedId) == 2);
                player.Click(Target.Inside("Request", "Fewer"));
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).GetValueOrDefault(wantedId) == 1);
                // With Control held a double click moves four copies, in and out.
                player.WhileHolding(
                    Key.LeftControl,
                    () => player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == wanted.ArchetypeID))
                );
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).GetValueOrDefault(wantedId) == 5);
                player.WhileHolding(
                    Key.LeftControl,
                    () =>
                        player.DoubleClick(
                            Target.With<SmallUnivItemRenderer>(tile => tile.Receiver == CreateDialog.requestPanel.DataSource.SceneObject)
                        )
                );
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.RequestStacks).GetValueOrDefault(wantedId) == 1);

                // Every one of the six tabs lists its kind: the card tabs on card tiles, the pack and item tabs on item tiles.
                foreach (var tab in Enum.GetValues<CollectionTradePanel.Tabs>())
                {
                    player.Click(Target.Inside("AllCollection", $"{tab}Tab"));
                    player.WaitUntil(() =>
                        CreateDialog.CollectionPanel.CurrentTab == tab && CreateDialog.CollectionPanel.Shown().Count > 0
                    );
                    Assert.Equal(
                        tab >= CollectionTradePanel.Tabs.Packs,
                        CreateDialog.CollectionPanel.DisplayPanel is TradeItemDisplayPanel
                    );
                    if (tab == CollectionTradePanel.Tabs.Packs)
                    {
                        player.WaitForThePictures();
                        player.Screenshot("create-packs");
                    }
                }
                player.Click(Target.Inside("AllCollection", "VexlingTab"));
                player.WaitUntil(() => TradeSteps.CollectionTile(card => card.ArchetypeID == wanted.ArchetypeID).Candidates().Any());
                player.WaitForThePictures();
                player.Screenshot("create");

                // The trade can be looked over at full size, and the dialog comes back as it was.
                player.LookOverTheTrade(
                    "create-expanded",
                    looking: () => Assert.Equal(free, World.FindComponent<InspectTradeDraftDialog>()!.OfferPanel.ItemCount)
                );

                // Each duration shows the price that the server named for it, and the server's answer says that the trade is up.
                player.PostThePublicTrade(
                    duration: 1,
                    pictures: ("confirm", "trade-posted"),
                    confirming: () =>
                        Assert.All(
                            World.FindComponent<ConfirmTradeCreationDialog>()!.PriceRenderers,
                            price =>
                                Assert.Equal(
                                    TradeLotPriceRenderer.PriceOf(price.LotPriceIndex)?.ToString(CultureInfo.InvariantCulture),
                                    price.LotPrice.Text
                                )
                        )
                );
                player.Click("MyTradesTab");
                player.WaitUntil(() => Rows(MainPanel.MyTradesTabPanel) == 1);
                var posted = MainPanel.MyTradesTabPanel.DataSource.RenderData[0].GetOne<TradeLotData>().lot!;
                Assert.Equal(TradeWire.Durations.TwentyFour, posted.ExpirationType);
                Assert.Equal(free, posted.Items.Length);
                Assert.Equal([(Guid)wanted.ArchetypeID], posted.CardPrice.Keys);
                Assert.False(player.Sees("NoOwnLots"));

                // The request carried seven parameters: the offer and the wish by archetype and count, no price, no deck, an empty
                // message, no receiver and the chosen duration.
                var sent = player.Stage.Server.Log.Requests.Single(request => request.Name == TradeWire.CreateLotWithArchetypes);
                Assert.Equal(
                    new Dictionary<Guid, int> { [(Guid)owned.ArchetypeID] = free },
                    sent.Get<Dictionary<Guid, int>>(TradeWire.Keys.ForTrade)
                );
                Assert.Equal(0, sent.Get<int>(TradeWire.Keys.Price));
                Assert.False(sent.Get<bool>(TradeWire.Keys.IsDeck));
                Assert.Equal(
                    new Dictionary<Guid, int> { [(Guid)wanted.ArchetypeID] = 1 },
                    sent.Get<Dictionary<Guid, int>>(TradeWire.Keys.ToReceive)
                );
                Assert.Equal("", sent.Get<string>(TradeWire.Keys.Message));
                Assert.Null(sent.Find<Guid?>(TradeWire.Keys.PrivateTo));
                Assert.Equal(TradeWire.Durations.TwentyFour, sent.Get<int>(TradeWire.Keys.ExpirationType));
            },
            TradeScreens
        );
}
