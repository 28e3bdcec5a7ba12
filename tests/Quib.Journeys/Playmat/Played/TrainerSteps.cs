using Quib.Content.Cards;
using static Quib.Journeys.Playmat.TurnSteps;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Playmat;

/// <summary>The trainers that the player's turn plays, and the searches of the deck that they open.</summary>
internal static class TrainerSteps
{
    /// <summary>Below this many cards in the deck, drawing and searching bring the end nearer.</summary>
    private const int ThinDeck = 12;

    /// <summary>A hand this small is worth shuffling away for a new one; a larger one is kept.</summary>
    private const int SmallHand = 4;

    /// <summary>With more cards than this in the hand, drawing more is no help.</summary>
    private const int FullHand = 6;

    /// <summary>A trainer that draws or searches, while the deck has cards to spare.</summary>
    internal static bool Finds(EntityComponent card, MatchEntities entities)
    {
        var effects = PrintedCards.Effects(card);
        var deck = entities.Player1Zones.Deck!.Children.Count;
        var hand = entities.Player1Zones.Hand!.Children.Count;
        if (deck < ThinDeck || !effects.Any(verb => verb is Verb.Draw or Verb.Search))
            return false;
        if (effects.Any(verb => verb is Verb.ShuffleHand or Verb.DiscardHand) && hand > SmallHand)
            return false;
        return !(effects.All(verb => verb == Verb.Draw) && hand > FullHand);
    }

    /// <summary>Whether a trainer does any good now, as its text reads.</summary>
    internal static bool Helps(EntityComponent card, MatchEntities entities)
    {
        var zones = entities.Player1Zones;
        var effects = PrintedCards.Effects(card);
        List<EntityComponent> mine = [.. zones.ActiveVexling!.Children, .. zones.Bench!.Children];
        if (EntityUtil.IsStadium(card) || EntityUtil.IsVexlingTool(card))
            return true;
        if (effects.Count == 0 || effects.Any(verb => verb is Verb.Recall or Verb.Discard or Verb.DiscardHand or Verb.ShuffleHand))
            return false;
        if (effects.Any(verb => verb is Verb.Draw or Verb.Search))
            return Finds(card, entities);
        if (effects.All(verb => verb is Verb.Heal or Verb.Cure))
            return mine.Any(creature => PrintedCards.HitPointsLeft(creature) < PrintedCards.HitPoints(creature));
        if (effects.All(verb => verb is Verb.Revive or Verb.Summon))
            return zones.Bench.Children.Count < BenchPlaces;
        if (effects.All(verb => verb is Verb.Switch))
            return !PrintedCards.CanPayStrongest(mine[0]) && zones.Bench.Children.Any(PrintedCards.CanPayStrongest);
        if (effects.Any(verb => verb is Verb.Lure or Verb.Devolve))
            return entities.Player2Zones.Bench!.Children.Count > 0;
        return true;
    }

    /// <summary>
    /// Drags a trainer up onto the bench row, or a tool onto the active creature; what it asks next is answered by the main loop.
    /// </summary>
    internal static bool PlayTrainer(this Player player, EntityComponent card, IEntityListSelection offer, MatchRoad road, Turn turn)
    {
        var provider = PlaymatProvider.Find();
        var entities = provider.model!.matchEntities!;
        var (_, targets) = Offered(offer, card.EntityID);
        turn.Passed.Add(card.EntityID);
        Log.Info($"The player plays {PrintedCards.Name(card)}.");
        if (targets.Count > 0)
        {
            var active = entities.Player1Zones.ActiveVexling!.Children[0];
            var onto = targets.Contains(active.EntityID) ? active : entities[targets[0]];
            player.Drag(MatchSteps.Card(card.EntityID), OnBoard(onto));
        }
        // Let go over the bench row, the part of the board nearest the hand, it is played as it is over the middle of the board.
        else
            player.Drag(MatchSteps.Card(card.EntityID), provider.benchTransform.SceneObject);
        player.WaitUntil(() => !EntityUtil.IsHand(card.Parent), MoveSeconds);
        road.Trainers++;
        return false;
    }

    /// <summary>
    /// Takes the most useful of the cards that a search offers, paging the window to bring a copy of it into view, and closes it. The
    /// card is chosen from the whole offer, so that the window's layout (copies of one card stacked as one) does not change the play.
    /// </summary>
    internal static void Search(
        this Player player,
        CompositeRevealEntityListTargetNode search,
        SelectionRevealArea window,
        MatchEntities entities,
        MatchRoad road
    )
    {
        player.Wait(1f);
        var zones = entities.Player1Zones;
        List<EntityComponent> mine = [.. zones.ActiveVexling!.Children, .. zones.Bench!.Children];
        var wanted = Math.Max(0, search.MaxToSelect);
        var taken = new List<EntityID>();
        for (var page = 0; taken.Count < wanted && page < MostPages; )
        {
            // The most useful card still offered, the first of equals in the offer's order; then a copy of it in view.
            var goal = search.AvailableSelections.Select(id => entities[id]).MaxBy(card => Worth(card, mine, zones.Bench.Children.Count));
            if (goal is null)
                break;
            var best = World
                .FindComponents<SelectionRevealObject>()
                .FirstOrDefault(revealed =>
                    revealed.Card is { } card
                    && search.AvailableSelections.Contains(card.EntityID)
                    && PrintedCards.Name(card) == PrintedCards.Name(goal)
                    && player.CanClick(revealed.SceneObject)
                );
            if (best is null)
            {
                if (!player.CanClick("PileRight"))
                    break;
                player.Click("PileRight");
                player.Wait(StepSeconds);
                page++;
                continue;
            }
            var card = best.Card!.EntityID;
            player.Click(best.SceneObject);
            player.WaitUntil(() => search.PreviousSelections.Contains(card), MoveSeconds);
            player.Wait(StepSeconds);
            taken.Add(card);
            if (road.Searches == 0 && taken.Count == 1)
            {
                // The chosen card flies to its row and the others close up behind it: the window is shown once they have landed.
                player.WaitUntil(IsStill, MoveSeconds);
                road.WithFirstSearch?.Invoke();
            }
        }
        Log.Info($"The player takes [{string.Join(", ", taken.Select(card => PrintedCards.Name(entities[card])))}] from the search.");
        player.WaitUntil(() => window.DoneButton.IsEnabled, MoveSeconds);
        road.BeforeEachSearchDone?.Invoke();
        player.Click(Target.Inside(window, Done));
        player.WaitUntil(() => Selection.Get().CurrentChoice != search, MoveSeconds);
        road.Searches++;
    }

    /// <summary>
    /// What a found card is worth to the player: an evolution of a creature in play most, then a basic creature while the bench has room.
    /// </summary>
    private static int Worth(EntityComponent card, List<EntityComponent> mine, int benched) =>
        PrintedCards.Of(card) switch
        {
            CreatureCard { EvolvesFrom: { } from } when mine.Any(creature => PrintedCards.Of(creature)?.Name == from) => 50,
            CreatureCard { Stage: VexlingStage.Basic } when benched < BenchPlaces => 40,
            EnergyCard => 30,
            TrainerCard { Kind: TrainerTypes.Supporter } => 25,
            CreatureCard { Stage: VexlingStage.Basic } => 10,
            _ => 20,
        };
}
