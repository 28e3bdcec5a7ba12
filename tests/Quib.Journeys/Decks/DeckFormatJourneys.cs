using Quib.LocalServer.Collection;
using static Quib.Journeys.Decks.DeckBuilderSteps;

namespace Quib.Journeys.Decks;

/// <summary>
/// A deck built for Standard: a card that leaves the format, and Make Standard, which takes out what the format does not allow.
/// </summary>
public sealed class DeckFormatJourneys
{
    private static bool isStandard(ArchetypeComponent card) =>
        Finder.FindOrThrow<FormatLegalityProvider>().IsModifiedLegal(card.ArchetypeID);

    private static CollectionDefinitions.FormatType? buildFormat() => deck().DeckBuilderData?.Format;

    [Fact]
    public void A_card_that_leaves_Standard_while_the_deck_is_built_lets_Make_Standard_take_it_out() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);
                var legal = tiles().First(tile => isStandard(tile.Card()!));
                var legalCard = legal.Card()!;
                player.DoubleClick(legal);
                player.WaitUntil(() => copies(legalCard) == 1);
                Assert.False(player.CanClick("MakeStandard"));

                // The server sends its table again, with the card gone from Standard: the deck builder judges the deck anew.
                var withdrawn = new ArchFormatLegality
                {
                    ArchID = legalCard.ArchetypeID,
                    FormatLegality = [false, true, true],
                    FormatLegalityTime = [-1, -1, -1],
                };
                Finder
                    .FindOrThrow<SessionProvider>()
                    .DispatchOfflineMessage(new FormatLegalityForArchetypes { FormatSetList = [withdrawn] });
                player.WaitUntil(() => !isStandard(legalCard));
                player.WaitUntil(() => player.CanClick("MakeStandard"));
            },
            DeckScreens
        );

    [Fact]
    public void Make_Standard_takes_out_every_copy_the_format_does_not_allow_and_a_cancelled_format_warning_keeps_the_edits() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);

                // An Unlimited build takes cards of every set; Make Standard waits until the deck holds one that Standard does not allow.
                Assert.False(player.CanClick("MakeStandard"));
                var legal = tiles().First(tile => isStandard(tile.Card()!));
                var legalCard = legal.Card()!;
                player.DoubleClick(legal);
                player.WaitUntil(() => copies(legalCard) == 1);
                Assert.False(player.CanClick("MakeStandard"));
                // A card from a set that has left Standard, found among the cards not owned yet by its name.
                player.Click("ShowUnowned");
                player.WaitUntil(() => collection().CollapsedCollection.Any(card => !isStandard(card) && card.IsVexling()));
                var outsideCard = collection().CollapsedCollection.First(card => !isStandard(card) && card.IsVexling());
                var name = outsideCard.TryGetOne<NameLookup>()!.Name!;
                player.Type("Search", name);
                player.WaitUntil(() => tiles() is [var only, ..] && only.Card()!.ArchetypeID == outsideCard.ArchetypeID);
                player.WhileHolding(Key.LeftControl, () => player.DoubleClick(tiles()[0]));
                player.WaitUntil(() => copies(outsideCard) > 0);
                player.Wait(0.5f);
                var outsideCopies = copies(outsideCard);
                player.Click("Search");
                foreach (var _ in name)
                    player.Press(Key.Backspace);
                player.WaitUntil(() => tiles().Length > 1);

                // The dialog shows the whole deck, and with its switch only what will go; cancelling changes nothing.
                player.Click("MakeStandard");
                var dialog = player.WaitUntilShown("MakeStandardDialog").RequireComponent<QuibDeckBuilderMakeModifiedDialog>();
                player.WaitUntil(() => dialog.ActiveRenderList.Count == 2);
                player.WaitForText($"Copies of cards that Standard does not allow: {outsideCopies}");
                // Only the card that will go is marked, and each shows the deck's copies of it.
                player.WaitUntil(() =>
                    World
                        .FindComponents<SimpleQuibCollectionItemModifiedValid>()
                        .Where(item => item.Data is ArchetypeComponent)
                        .Select(item =>
                            (
                                ((ArchetypeComponent)item.Data!).ArchetypeID,
                                Marked: item.modifiedInvalidIcon!.SceneObject.ActiveSelf,
                                Copies: item.cardCount!.Text
                            )
                        )
                        .ToHashSet()
                        .SetEquals([(outsideCard.ArchetypeID, true, $"{outsideCopies}"), (legalCard.ArchetypeID, false, "1")])
                );
                // The dialog grows open: the picture is taken once it stands.
                player.WaitForThePictures(1f);
                player.Screenshot("make-standard-all");
                // The two cards stand together in the middle of the carousel, no place bare on one side only.
                var wheel = RayUtil.WidgetScreenRect(World.Find("MakeStandardCards")!.Transform);
                var shown = World
                    .FindComponents<SimpleQuibCollectionItemModifiedValid>()
                    .Where(item => item.Data is ArchetypeComponent)
                    .Select(item => RayUtil.WidgetScreenRect(item.Transform))
                    .ToList();
                var middle = (shown.Min(card => card.XMin) + shown.Max(card => card.XMax)) / 2f;
                Assert.True(
                    MathF.Abs(middle - wheel.Center.X) < wheel.Width / 20f,
                    $"the cards {middle} stand off the carousel's middle {wheel}"
                );
                // A right click zooms the card, once: its picture reports the click as its item does.
                var marked = World
                    .FindComponents<SimpleQuibCollectionItemModifiedValid>()
                    .First(item => item.Data is ArchetypeComponent card && card.ArchetypeID == outsideCard.ArchetypeID);
                player.Click(marked, MouseButton.Right);
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } zoomed } && zoomed.ArchetypeID == outsideCard.ArchetypeID
                );
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);
                player.Wait(1f);
                Assert.Null(World.FindComponent<CardZoomDialog>());
                player.Click("CancelMakeStandard");
                player.WaitUntilGone("MakeStandardDialog");
                Assert.Equal(1 + outsideCopies, total());
                Assert.Equal(CollectionDefinitions.FormatType.Unlimited, buildFormat());

                player.Click("MakeStandard");
                dialog = player.WaitUntilShown("MakeStandardDialog").RequireComponent<QuibDeckBuilderMakeModifiedDialog>();
                player.Click("OnlyRemoved");
                player.WaitUntil(() =>
                    dialog.ActiveRenderList.Count == 1 && dialog.ActiveRenderList[0].ArchetypeID == outsideCard.ArchetypeID
                );
                player.WaitForThePictures(1f);
                player.Screenshot("make-standard");
                player.Click("AcceptMakeStandard");
                player.WaitUntilGone("MakeStandardDialog");
                player.WaitUntil(() => copies(outsideCard) == 0 && copies(legalCard) == 1);
                Assert.Equal(CollectionDefinitions.FormatType.Standard, buildFormat());
                player.WaitUntil(() => tiles().Length > 0 && tiles().All(tile => isStandard(tile.Card()!)));
                Assert.False(player.CanClick("MakeStandard"));

                // No control of a Standard build offers a card outside the format, so the card is offered as the collection offers a
                // double-clicked one. Cancelling the warning keeps it out, and the edits made before stay unsaved edits.
                Assert.True(deck().ChangesMade);
                deck().AddFromCollection(outsideCard, 1);
                player.WaitForText("Leave the Standard format?");
                player.Click("Cancel");
                player.WaitUntilGone("Leave the Standard format?");
                Assert.Equal(0, copies(outsideCard));
                Assert.True(deck().ChangesMade);
                Assert.Equal(CollectionDefinitions.FormatType.Standard, buildFormat());
                player.Click("CloseDeck");
                player.WaitForText("This deck has changes that are not saved");
                player.Click("No");
                Assert.Equal(1, copies(legalCard));
            },
            DeckScreens
        );
}
