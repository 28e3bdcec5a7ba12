using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Journeys.Playmat.MatchSteps;
using CreatureCard = Quib.Content.Cards.CreatureCard;

namespace Quib.Journeys.Match;

/// <summary>
/// A creature in two halves in a match that the server's rules play: played from the hand, it stands on the bench drawn from both its
/// halves, goes into the active spot, zooms, and once knocked out lies in the discard pile as its two cards again.
/// </summary>
public sealed class TwoPartMatchJourneys
{
    private const int MatchSeed = 11;

    [Fact]
    public void A_two_part_creature_played_from_the_hand_stands_whole_on_the_bench_and_in_the_active_spot_and_parts_when_knocked_out() =>
        Journey.Play(
            player =>
            {
                var (provider, entities) = player.OpenOwnTurnWith(
                    MatchSeed,
                    TwoPartDeck.Name,
                    account => TwoPartDeck.Save(player.Stage.Server, account),
                    null,
                    TwoPartDeck.Creature,
                    TwoPartDeck.Creature
                );
                var server = player.Stage.Server;
                var side = player.OwnSide();
                var firstPiece = server.Change(() =>
                    side().Hand.First(card => card.Card is CreatureCard { Piece: 1 } creature && creature.Name == TwoPartDeck.Creature).Id
                );
                var piece = entities[new EntityID(firstPiece)];
                var turn = (IEntityListSelection)Selection.Get().CurrentChoice!;
                Assert.Contains(piece.EntityID, turn.AvailableSelections);

                // Dragged onto the bench, the first piece becomes the whole, drawn from both halves, which lie out of sight.
                player.Drag(Playmat.MatchSteps.Card(piece.EntityID), provider.benchTransform.SceneObject);
                player.WaitUntil(() => EntityUtil.IsBench(piece.Parent) && piece.EntityName == EntityNames.Tessil, 30f);
                player.WaitUntil(TurnSteps.IsStill, 20f);
                var (top, bottom) = server.Change(() => side().Bench.Single(card => card.Id == firstPiece).Halves!.Value);
                var halves = new[] { top, bottom.Id }.Select(id => entities[new EntityID(id)]).ToList();
                Assert.All(halves, half => Assert.Same(piece, half.Composition!.GetOne<SplitCardData>().ParentTessilary));
                Assert.Contains(
                    World.FindComponents<TessilaryCardRenderer>(),
                    view => view.Model is not null && view.topEntity == halves[0] && view.bottomEntity == halves[1]
                );
                player.AssertMirrorsEqualTheServer("On the bench");
                player.Wait(0.5f);
                player.Screenshot("two-part-real-bench");

                // Switched into the active spot, the whole goes alone; its halves stay where they are.
                server.Change(() =>
                {
                    var game = server.Service<MatchList>().Find((Guid)MatchContext.CurrentGameID)!.Game;
                    Effects.Swap(game, side().Active!, side().Bench.Single(card => card.Id == firstPiece));
                });
                player.WaitUntil(() => EntityUtil.IsActiveArea(piece.Parent), 30f);
                player.WaitUntil(TurnSteps.IsStill, 20f);
                player.AssertMirrorsEqualTheServer("In the active spot");
                player.Wait(0.5f);
                player.Screenshot("two-part-real-active");

                // A secondary click zooms the whole, drawn by its halves.
                player.Click(
                    Target.Inside(provider.activeTransform.SceneObject, Playmat.MatchSteps.Card(piece.EntityID)),
                    MouseButton.Right
                );
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.6f);
                Assert.Contains(
                    World.FindComponents<TessilaryCardRenderer>(),
                    view => view.SceneObject.Name == "ZoomTessilCard" && view.bottomEntity == halves[1]
                );
                player.Screenshot("two-part-real-zoomed");
                player.Click("ZoomShield");
                player.WaitUntil(() => !zoom.Zooming);

                // With no hit points left it is knocked out between the turns: the whole leaves, and both halves lie in the discard.
                server.Change(() =>
                {
                    var game = server.Service<MatchList>().Find((Guid)MatchContext.CurrentGameID)!.Game;
                    var whole = side().Active!;
                    game.SetDamage(whole, Lasting.MaxHitPoints(game, whole));
                });
                var asked = Selection.Get().CurrentChoice;
                player.Click("End turn");
                player.WaitUntil(() => Selection.Get().CurrentChoice != asked || player.Sees("End your turn?"), 20f);
                if (Selection.Get().CurrentChoice == asked)
                    player.Click(Target.Inside("Hint", "End turn"));
                var discard = entities.Player1Zones.Discard!;
                player.PlayUntil(() => halves.All(half => half.Parent == discard) && !entities.EntityExists(piece.EntityID), 120f);
                player.WaitUntil(TurnSteps.IsStill, 20f);
                Assert.All(halves, half => Assert.Equal(EntityNames.Vexling, half.EntityName));
                player.Wait(0.5f);
                player.Screenshot("two-part-real-knocked-out");

                // The discard viewer shows them as the two printed cards.
                player.Click(provider.P1DiscardClickHandler);
                player.WaitUntil(() => provider.model!.pileViewerOpen, 20f);
                player.WaitUntil(TurnSteps.IsStill, 20f);
                player.Wait(1f);
                player.Screenshot("two-part-real-discard");
            },
            MatchScreens
        );
}

/// <summary>A deck of the player's own, for journeys: the first ready-made deck with a creature in two halves in it.</summary>
public static class TwoPartDeck
{
    public const string Name = "Twin Suns";
    public const string Creature = "Solmarrow";

    /// <summary>Saves the deck for the account, and gives the account the two pieces that it adds.</summary>
    public static void Save(Quib.LocalServer.Server server, Guid account)
    {
        var shelf = server.Service<DeckShelf>();
        EndSteps.SaveOwnCopyOfFirstDeck(shelf, account, Name);
        var copy = shelf.Of(account).Single(deck => deck.DeckName == Name);
        var pieces = server.Catalog.Cards.OfType<CreatureCard>().Where(card => card.Name == Creature).Select(card => card.Id).ToList();
        var main = copy.Piles[DeckWire.MainPile];
        shelf.Save(account, copy with { Piles = new() { [DeckWire.MainPile] = [.. main[..^pieces.Count], .. pieces] } });
        server.Service<Inventory>().Grant(account, pieces, tradable: false);
    }
}
