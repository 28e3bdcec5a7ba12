using Quib.Content.Attributes;
using Quib.LocalServer.Cards;
using static Quib.Journeys.Collection.CollectionJourneys;
using static Quib.Journeys.Collection.CollectionSteps;

namespace Quib.Journeys.Collection;

/// <summary>
/// What the server sends changes what the collection shows: a patched
/// card, a hidden set, a ban, a card held for a trade and an opened pack.
/// </summary>
public sealed class CollectionContentJourneys
{
    [Fact]
    public void A_content_patch_replaces_a_card_which_the_collection_then_shows_as_patched() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var printed = player.Stage.Server.Catalog.Cards.Single(card => card.Name == "Elderwort");
                var id = new ArchetypeID(printed.Id);
                var before = Archetypes.Find().All[id];
                Assert.Equal(
                    (150, Rarities.RareHolo),
                    (before.Attributes.Peek(GameAttributes.HitPoints), before.GetOne<RarityData>().Rarity)
                );

                // The server announces the patch; the client asks for the new content and replaces the whole definition. The
                // printed face is a picture that the patch leaves alone; the list draws the rarity from the definition.
                var patched = CardAttributes.Of(printed);
                (patched[AttributeIds.HitPoints], patched[AttributeIds.Rarity]) = (190, Rarities.Rare);
                player.Stage.Server.Service<LiveCards>().Publish(new Dictionary<Guid, AttributeMap> { [printed.Id] = patched });
                player.WaitUntil(() => !ReferenceEquals(Archetypes.Find().All[id], before));
                var after = Archetypes.Find().All[id];
                Assert.Equal(
                    (190, Rarities.Rare, "Elderwort"),
                    (after.Attributes.Peek(GameAttributes.HitPoints), after.GetOne<RarityData>().Rarity, after.GetOne<NameData>().Name)
                );

                // The collection deals the patched card.
                player.Click("CollectionTile");
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { } creatures && creatures.Shown.Count > 0);
                showView(player, "List");
                player.Click("Not yet owned");
                player.Type("Search", "Elderwort");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitUntil(() => names(CollectionDataType.Vexling) is ["Elderwort"]);
                var shown = tab(CollectionDataType.Vexling)!.Shown.Single();
                Assert.Equal((190, Rarities.Rare), (shown.Attributes.Peek(GameAttributes.HitPoints), shown.GetOne<RarityData>().Rarity));
                player.Hover("Search");
                player.Wait(0.5f);
                player.Screenshot("patched-card");
            },
            CollectionScreens
        );

    [Fact]
    public void The_cards_of_a_hidden_set_are_loaded_but_kept_out_of_the_collection_its_search_and_the_deck_builder_even_when_owned() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                var server = player.Stage.Server;
                var preview = server.Catalog.Sets.Single(set => set.IsHidden);
                var hidden = server.Catalog.CardsOf(preview).ToList();
                var moth = hidden.First(card => card.Name == "Cindermoth");
                var pouch = hidden.First(card => card.Name == "Kindling Pouch");
                var released = server.Catalog.Named("Amberdyne");

                // The server sends the set like any other; the client has its cards, and marks every one of them hidden.
                var util = Finder.FindOrThrow<ArchetypesUtil>();
                Assert.All(hidden, card => Assert.Contains(new ArchetypeID(card.Id), util.HiddenOnClient));
                Assert.All(hidden, card => Assert.Contains(new ArchetypeID(card.Id), Archetypes.Find().All.Keys));
                Assert.DoesNotContain(new ArchetypeID(released.Id), util.HiddenOnClient);
                Assert.DoesNotContain(ExpansionSetFilter.GetSetFilters(packsOnly: false), filter => filter.Set == preview.Code);

                // The player comes to own two of each hidden card and two of a released one.
                player.ReceiveCards(
                    [.. hidden.SelectMany(card => Enumerable.Repeat(card.Id, 2)), released.Id, released.Id],
                    tradable: true
                );
                player.Type("Search", "Amberdyne");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitUntil(() => carouselCards() is [var only] && only.cardCount!.Text == "2");
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("released-owned");

                // A search that the hidden creatures' names would answer finds only the released cards whose rules say the word.
                player.Click("Not yet owned");
                player.Click("ClearSearch");
                player.Type("Search", "Cinder");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitUntil(() => names(CollectionDataType.Vexling).Length > 0);
                Assert.DoesNotContain(names(CollectionDataType.Vexling), name => name.StartsWith("Cinder", StringComparison.Ordinal));
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("hidden-search");

                // Nor does the whole tab list them, owned or not; the trainers' tab leaves out the hidden trainer.
                player.Click("ClearSearch");
                player.WaitUntil(() => names(CollectionDataType.Vexling).Contains("Amberdyne"));
                Assert.DoesNotContain(names(CollectionDataType.Vexling), name => hidden.Any(card => card.Name == name));
                player.Click("Trainers");
                player.WaitUntil(() => names(CollectionDataType.Trainer).Length > 0);
                Assert.DoesNotContain(pouch.Name, names(CollectionDataType.Trainer));

                // The deck builder's cards, owned and not, leave them out too.
                player.Click("Home");
                player.Click("DeckBuilderTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
                player.Click("NewDeckCell");
                player.Click(nameof(CreateNewDeckDialogButton.CreateNewDeckActionType.MakeUnlimited));
                player.WaitUntil(() =>
                    World.FindComponents<QuibDeckBuilderCollectionController>().SingleOrDefault() is { } builder
                    && builder.CollapsedCollection.Count > 0
                );
                var builder = World.FindComponents<QuibDeckBuilderCollectionController>().Single();
                player.WaitUntil(() => builder.CollapsedCollection.Any(card => card.ArchetypeID == new ArchetypeID(released.Id)));
                player.Click("ShowUnowned");
                player.WaitUntil(() => builder.CollapsedCollection.Count(card => card.TryGetOne<CardTypeData>() is not null) > 100);
                Assert.DoesNotContain(builder.CollapsedCollection, card => util.HiddenOnClient.Contains(card.ArchetypeID));
                Assert.Contains(builder.CollapsedCollection, card => card.ArchetypeID == new ArchetypeID(released.Id));
                player.Type("Search", "Cinder");
                player.Wait(1f);
                player.WaitUntil(() => !builder.CollapsedCollection.Any(card => card.ArchetypeID == new ArchetypeID(released.Id)));
                Assert.DoesNotContain(Quib.Journeys.Decks.DeckSteps.Tiles(), tile => cardOf(tile).ArchetypeID == new ArchetypeID(moth.Id));
                player.WaitForThePictures(1f);
                player.Screenshot("builder-search");
            },
            CollectionScreens
        );

    [Fact]
    public void A_card_that_formats_ban_carries_a_button_in_the_carousel_that_names_the_ban_without_zooming_the_card() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                showView(player, "Carousel");
                player.Click("Not yet owned");
                player.Type("Search", "Furnasp");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitUntil(() => names(CollectionDataType.Vexling).Contains("Furnasp Drask"));
                player.WaitForThePictures(1f);

                player.Hover("BannedMark");
                player.WaitUntil(() => World.FindComponent<FTPTooltip>() is { Current: > 0.9f } tip && tip.Text.Text == "Banned card");
                player.Wait(0.5f);
                player.Screenshot("banned-mark");

                player.Click("BannedMark");
                player.WaitForText("This card is banned in every format");
                Assert.Null(World.FindComponent<CardZoomDialog>());
                // The button's tooltip fades once the pointer pressed it.
                player.Wait(0.5f);
                player.Screenshot("banned-dialog");
            },
            CollectionScreens
        );

    [Fact]
    public void A_new_card_held_for_a_trade_shows_its_free_and_held_copies_apart_until_the_hold_is_lifted_and_its_mark_until_clicked() =>
        Journey.Play(
            player =>
            {
                openCollection(player);

                // Three tradable copies of a card that the player did not have arrive.
                var card = World
                    .FindComponents<OwnedStacks>()
                    .Single()
                    .StacksOf(CollectionDataType.Vexling)
                    .Values.First(stack => stack.CardCount == 0 && stack.Archetype.TryGetOne<NameLookup>()?.Name is "Amberdyne")
                    .Archetype;
                var account = (Guid)UserModel.User()!.AccountID!;
                var server = player.Stage.Server;
                var inventory = server.Service<Quib.LocalServer.Collection.Inventory>();
                player.ReceiveCards(Enumerable.Repeat((Guid)card.ArchetypeID, 3), tradable: true);
                player.Type("Search", "Amberdyne");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitUntil(() =>
                    carouselCards() is [var only] && cardOf(only).ArchetypeID == card.ArchetypeID && only.cardCount!.Text == "3"
                );

                // A lot holds two of them: the card shows the one still free beside the two held.
                var lot = Guid.NewGuid();
                server.Change(() => inventory.Lock(account, lot, new Dictionary<Guid, int> { [(Guid)card.ArchetypeID] = 2 }));
                player.WaitUntil(() =>
                    carouselCards() is [var only]
                    && only.TradeableAnchor!.ActiveSelf
                    && (only.tradeableCountText!.Text, only.lockedCountText!.Text) == ("1", "2")
                );
                Assert.False(carouselCards()[0].CardQtyAnchor!.ActiveSelf);
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("locked");

                // The pointer resting on the two counts says in words what each of them counts.
                player.Hover(carouselCards()[0].TradeableAnchor!);
                player.WaitUntil(() =>
                    World.FindComponent<FTPTooltip>() is { Current: > 0.9f } tip
                    && tip.Text.Text == "1 you can trade · 2 locked to your account"
                );
                // The pointer rests on the counts long enough for a card to pop out, and none covers the words.
                player.Wait(1.5f);
                Assert.Null(World.FindComponent<MozCamSpaceContentSimple>(includeInactive: true)!.Instance);
                player.Screenshot("locked-explained");

                // Withdrawn, the lot gives them back.
                server.Change(() => inventory.Unlock(account, lot));
                player.WaitUntil(() => carouselCards() is [var only] && only.CardQtyAnchor!.ActiveSelf && only.cardCount!.Text == "3");

                // The card came in new; a click on it is a look at it, and its mark goes.
                var item = carouselCards()[0];
                Assert.NotNull(item.NewMarker);
                player.Click(item);
                player.WaitUntil(() => item.NewMarker is null && !Finder.FindOrThrow<NewCollectionItems>().IsNew(card.ArchetypeID));

                // A search that finds nothing says so.
                player.Type("Search", "qq");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitForText("No cards match");
                Assert.Empty(carouselCards());
                player.Screenshot("nothing-found");
            },
            CollectionScreens
        );

    /// <summary>The cell shows the free copies, and beside them the held ones when there are any.</summary>
    private static bool showsItsCounts(SimpleQuibCollectionItem item)
    {
        TradeUtil.CalculateOwnedCounts(cardOf(item).ArchetypeID, out var free, out var held);
        string text(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return held > 0
            ? item.TradeableAnchor!.ActiveSelf && (item.tradeableCountText!.Text, item.lockedCountText!.Text) == (text(free), text(held))
            : item.CardQtyAnchor!.ActiveSelf && item.cardCount!.Text == text(free);
    }

    [Fact]
    public void An_opened_pack_raises_the_counts_of_its_cards_at_once_and_its_new_cards_are_marked_until_clicked() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                var owned = CollectionModel.Instance;
                var before = owned.ArchetypesOwned.ToDictionary(entry => entry.Key, entry => entry.Value);

                // A booster of the packs tab, opened from its large view.
                player.Click("Packs");
                player.WaitUntil(() => tab(CollectionDataType.Packs) is { Shown.Count: > 0 });
                player.WaitUntil(() => World.FindComponents<LargeUnivItemRenderer>().Any(cell => cell.SceneObject.ActiveInHierarchy));
                player.DoubleClick(World.FindComponents<LargeUnivItemRenderer>().First(cell => cell.SceneObject.ActiveInHierarchy));
                player.WaitUntil(() => World.FindComponent<UnivZoomDialog>() is not null);
                // The large view steps round the tab's items to a booster of ten cards.
                static bool isBooster(ArchetypeComponent product) =>
                    product.TryGetOne<ProductComponent>() is { IsPack: true, NumberInPack: 10 };
                for (var step = 0; !isBooster(World.FindComponent<UnivZoomDialog>()!.Shown); step++)
                {
                    Assert.True(step < tab(CollectionDataType.Packs)!.Shown.Count, "the packs tab holds a booster");
                    var shown = World.FindComponent<UnivZoomDialog>()!.Shown;
                    player.Click("NextItem");
                    player.WaitUntil(() => World.FindComponent<UnivZoomDialog>()!.Shown != shown);
                }
                var booster = World.FindComponent<UnivZoomDialog>()!.Shown;
                var packsBefore = owned.OwnedCount(booster.ArchetypeID);
                player.WaitUntilShown("Open");
                player.Click("Open");
                player.WaitUntil(() => World.FindComponent<PackOpenSequencePackCoordinator>() is { PackDisplayed: true });
                player.Click("TearArea");
                var coordinator = World.FindComponent<PackOpenSequenceCardCoordinator>()!;
                player.WaitUntil(() => coordinator.NewCards is [_, ..] dealt && dealt.All(card => card.Idle));

                // While the cards still lie on the table, the collection holds them and one pack less.
                var dealt = coordinator.NewCards.Select(card => card.Card).ToArray();
                var received = dealt.GroupBy(card => card.ArchetypeID).ToDictionary(group => group.Key, group => group.Count());
                player.WaitUntil(() => owned.OwnedCount(booster.ArchetypeID) == packsBefore - 1);
                Assert.All(received, entry => Assert.Equal(before.GetValueOrDefault(entry.Key) + entry.Value, owned.OwnedCount(entry.Key)));
                var items = Finder.FindOrThrow<NewCollectionItems>();
                Assert.All(received.Keys, id => Assert.Equal(before.GetValueOrDefault(id) == 0, items.IsNew(id)));

                foreach (var card in coordinator.NewCards.Where(card => !card.Revealed).ToList())
                {
                    var view = World.FindComponents<OpenedBoosterCardAnimCoordinator>().Single(each => each.Model == card);
                    player.WaitUntil(() => view.handClickableArea.SceneObject.ActiveInHierarchy);
                    player.Click(view.GetComponentInChildren<CardImageRenderer>()!.CardImage);
                    player.WaitUntil(() => card.Revealed);
                }
                player.WaitUntilShown("Done");
                player.Click("Done");
                player.WaitUntil(() => World.FindComponent<PackOpenFullSequenceCoordinator>() is null);

                // Back among the creatures, a card of the pack shows its new count, and, when it was not owned before, its mark.
                var creature = dealt.Where(card => card.IsVexling()).OrderBy(card => before.GetValueOrDefault(card.ArchetypeID)).First();
                var name = creature.TryGetOne<NameLookup>()!.Name!;
                player.Click("Vexlings");
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { IsSelected: true, Shown.Count: > 0 });
                player.Type("Search", name);
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitUntil(() =>
                    carouselCards().FirstOrDefault(item => cardOf(item).ArchetypeID == creature.ArchetypeID) is { } shown
                    && showsItsCounts(shown)
                );
                TradeUtil.CalculateOwnedCounts(creature.ArchetypeID, out var free, out var held);
                Assert.Equal(before.GetValueOrDefault(creature.ArchetypeID) + received[creature.ArchetypeID], free + held);
                var cell = carouselCards().First(item => cardOf(item).ArchetypeID == creature.ArchetypeID);
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("opened-pack");
                if (items.IsNew(creature.ArchetypeID))
                {
                    Assert.NotNull(cell.NewMarker);
                    AssertTheRibbonLeavesTheHitPointsInSight(cell);
                    player.Click(cell);
                    player.WaitUntil(() => cell.NewMarker is null && !items.IsNew(creature.ArchetypeID));
                }
                else
                    Assert.Null(cell.NewMarker);
            },
            // The smallest window, where the cells are drawn smallest.
            CollectionScreens.Sized(1024, 768)
        );

    /// <summary>
    /// A new card's ribbon stands over the card's top edge and may hang onto its rim, but no lower: it covers no more than the top
    /// quarter of the band from the card's top down to the foot of the hit points' banner, so that the number under it stays in sight.
    /// </summary>
    private static void AssertTheRibbonLeavesTheHitPointsInSight(SimpleQuibCollectionItem cell)
    {
        var picture = cell.CardRenderer!.GetComponentInChildren<CardImageRenderer>()!.CardImage.Transform;
        var card = RayUtil.GetLargestVisibleScreenRect(picture, new Bounds(Vector3.Zero, Vector3.One));
        var ribbon = RayUtil.WidgetScreenRect(cell.NewMarker!.Transform);
        var band = card.Height * CardTemplates.HitPointsBottomShare;
        Assert.True(ribbon.Width > 0f && card.Width > 0f, $"the ribbon {ribbon} or the card {card} is not on the screen");
        Assert.True(
            ribbon.YMin >= card.YMax - band / 4f,
            $"the ribbon {ribbon} reaches down over the hit points, whose band runs {band} down from the card's top {card.YMax}"
        );
    }
}
