using static Quib.Journeys.Playmat.TurnSteps;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Playmat;

/// <summary>The choices of cards on the board that a played card asks for.</summary>
public static class BoardPickSteps
{
    /// <summary>
    /// Answers a choice of cards on the board that a played card asks for, one click a card until enough are chosen: its own most hurt
    /// creature, or the opponent's weakest. A choice that does not end itself is then confirmed with the next button.
    /// </summary>
    /// <param name="cards">How many cards to choose when the player takes more than the choice needs, up to the most it takes.</param>
    /// <param name="taken">Told how many cards are chosen after each card that the choice took and that did not end it.</param>
    public static void PickOnBoard(
        this Player player,
        IEntityListSelection pick,
        MatchEntities entities,
        int? cards = null,
        Action<int>? taken = null
    )
    {
        var own = entities.Player1Zones.Player!.OwningPlayerID;
        var wanted = Math.Max(1, cards ?? pick.MinToSelect);
        var waited = 0f;
        var pages = 0;
        var clicks = 0;
        while (Selection.Get().CurrentChoice == pick && pick.PreviousSelections.Count < wanted && pick.AvailableSelections.Count > 0)
        {
            // Of the glowing cards that the board shows, the best; a card still on its way is waited for. A card of the discard pile is
            // chosen only in its viewer: a click on the top card of the closed pile opens the viewer and chooses nothing.
            var discard = entities.Player1Zones.Discard;
            var viewerOpen = PlaymatProvider.Find().model!.pileViewerOpen;
            var chosen = pick
                .AvailableSelections.Where(id => Card(id).Candidates().Any() && (viewerOpen || entities[id].Parent != discard))
                .OrderByDescending(id =>
                    entities[id].OwningPlayerID == own
                        ? PrintedCards.HitPoints(entities[id]) - PrintedCards.HitPointsLeft(entities[id])
                        : -PrintedCards.HitPointsLeft(entities[id])
                )
                .Cast<EntityID?>()
                .FirstOrDefault();
            // Cards of the discard pile are chosen in its viewer, which a click on the pile opens.
            if (
                chosen is null
                && !PlaymatProvider.Find().model!.pileViewerOpen
                && pick.AvailableSelections.Any(id => entities[id].Parent == discard)
            )
            {
                player.Click(Target.With<DiscardClickHandler>(pile => pile.discardPile.Entity == discard));
                player.WaitUntil(() => IsStill() && PlaymatProvider.Find().model!.pileViewerOpen, MoveSeconds);
                player.Wait(StepSeconds);
                continue;
            }
            // An open viewer whose page shows none of them is turned on by its forward arrow, the rightmost.
            if (
                chosen is null
                && PlaymatProvider.Find().model!.pileViewerOpen
                && pages < MostPages
                && Sight.Matching("Arrow").Where(Sight.IsShown).MaxBy(arrow => Sight.PointOf(arrow)!.Value.X) is { } forward
                && player.CanClick(forward)
            )
            {
                player.Click(forward);
                pages++;
                player.WaitUntil(IsStill, MoveSeconds);
                player.Wait(StepSeconds);
                continue;
            }
            if (chosen is not { } card)
            {
                if (waited > MoveSeconds)
                {
                    var offered = pick.AvailableSelections.Select(id =>
                        $"{PrintedCards.Name(entities[id])} {PrintedCards.Place(entities[id])}"
                    );
                    throw new JourneyFailure(
                        $"The {pick.Kind} choice offers [{string.Join(", ", offered)}], and the board shows none of them to click."
                    );
                }
                player.Wait(StepSeconds);
                waited += StepSeconds;
                continue;
            }
            var command = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand?.GetType().Name;
            Log.Info(
                $"The player picks {PrintedCards.Name(entities[card])} {PrintedCards.Place(entities[card])} "
                    + $"for a {pick.Kind} choice, under {command}."
            );
            // A card held by the pointer for its drop on the next follows the pointer there without lag, as a hand carries it.
            if (Finder.TryFind<JuxClickAndDragPile>() is { DragInProgress: true })
                player.GlideTo(Card(card));
            player.Click(Card(card));
            // A card that is still flying takes no click: the choice brings its card into the large area a moment after it is asked,
            // and a pip clicked then hits the card on its way. As a player would, the journey looks again and clicks once more.
            if (!player.Within(() => Selection.Get().CurrentChoice != pick || pick.PreviousSelections.Contains(card), ClickSeconds))
            {
                if (++clicks >= MostClicks)
                    throw new JourneyFailure(
                        $"{MostClicks} clicks on {PrintedCards.Name(entities[card])} {PrintedCards.Place(entities[card])} "
                            + $"did not choose it for the {pick.Kind} choice."
                    );
                Log.Info($"The click on {PrintedCards.Name(entities[card])} was not taken; the player looks again.");
                player.WaitUntil(IsStill, MoveSeconds);
                continue;
            }
            // Two clicks on cards must lie further apart than a double click.
            player.Wait(StepSeconds);
            if (Selection.Get().CurrentChoice == pick)
                taken?.Invoke(pick.PreviousSelections.Count);
        }
        if (Selection.Get().CurrentChoice == pick && pick.MayAdvance)
        {
            // The discard pile's viewer hides the next button: it is closed first, and the cards chosen in it stay chosen.
            if (PlaymatProvider.Find().model!.pileViewerOpen && player.CanClick(Done))
            {
                player.Click(Done);
                player.WaitUntil(() => !PlaymatProvider.Find().model!.pileViewerOpen && IsStill(), MoveSeconds);
            }
            player.Click("NextButton");
        }
        player.WaitUntil(() => Selection.Get().CurrentChoice != pick, MoveSeconds);
        // A discard pile opened for the choice is closed again, once a reminder that the choice brought over it has been read.
        var model = PlaymatProvider.Find().model!;
        for (var closing = 0f; model.pileViewerOpen || !IsStill(); closing += StepSeconds)
        {
            if (closing > MoveSeconds)
                throw new JourneyFailure(
                    $"For {MoveSeconds} seconds after the {pick.Kind} choice, the discard pile's viewer did not close."
                );
            if (player.ReadTheReminder())
                continue;
            if (model.pileViewerOpen && player.CanClick(Done))
                player.Click(Done);
            player.Wait(StepSeconds);
        }
    }
}
