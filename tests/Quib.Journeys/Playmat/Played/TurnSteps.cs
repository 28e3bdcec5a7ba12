using jux.playmat;
using Quib.Content.Cards;
using Quib.Journeys.Match;
using Actions = Quib.Contract.SelectionWire.Actions;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Playmat;

/// <summary>
/// The player's side of a match against the computer, played as a person would, by reading the cards and using what glows. Each turn
/// draws and searches with trainers, evolves, fills the bench, puts an energy where an attack comes nearest, plays the other trainers
/// that help, retreats a creature that can pay none of its attacks for one that can, and attacks with the strongest attack the menu
/// offers. Reminders are read and closed, a knocked-out active creature is replaced, the prizes of a knockout are taken, and a searched
/// deck gives its best card. The choices of cards on the board are <see cref="BoardPickSteps"/>, the active creature's menu
/// <see cref="ActiveMenuSteps"/> and the trainers with their searches <see cref="TrainerSteps"/>, which share this class's pace and
/// clicks.
/// </summary>
public static class TurnSteps
{
    internal const float StepSeconds = 0.5f;
    internal const float MoveSeconds = 20f;

    /// <summary>How long a click on a card is given to be taken before the player clicks again, and how many clicks are tried.</summary>
    internal const float ClickSeconds = 3f;

    internal const int MostClicks = 4;

    /// <summary>The bench's places, unless a stadium changes them.</summary>
    internal const int BenchPlaces = 5;

    /// <summary>How many pages a search window is turned at most to bring a card into view.</summary>
    internal const int MostPages = 20;

    // The board's buttons as the game's language words them.
    private static string Heads => L.LT(PlaymatTexts.Heads)!;
    private static string EndTurn => L.LT(ChoiceTexts.NextEndTurn)!;
    internal static string Done => L.LT(ViewerTexts.Done)!;

    /// <summary>What the player has done in the turn under way.</summary>
    internal sealed class Turn
    {
        public HashSet<EntityID> Passed { get; } = [];
        public bool Retreated { get; set; }
        public bool MenuLooked { get; set; }
        public bool AbilityUsed { get; set; }
    }

    /// <summary>
    /// Plays the player's turns until the condition holds. A long match is no fault; a match in which no turn of the player's begins
    /// for this many seconds has stalled.
    /// </summary>
    public static void PlayTurnsUntil(this Player player, Func<bool> condition, MatchRoad road, float seconds = 150f)
    {
        var provider = PlaymatProvider.Find();
        var model = provider.model!;
        Turn? turn = null;
        for (var waited = 0f; !condition(); waited += StepSeconds)
        {
            // A sudden death deals a new game within the match, whose cards the board holds anew: they are read at each step.
            var entities = model.matchEntities!;
            if (waited > seconds)
                throw new JourneyFailure($"For {seconds} seconds after {road}, the match had not come to the awaited point.");
            if (model.activePlayerAccount != model.player1Account)
                turn = null;
            if (player.ReadTheReminder())
                continue;
            // A window of cards that the server reveals waits until the player has read it.
            if (
                model.revealOpen
                && provider.revealArea is { Exists: true } reveal
                && IsStill()
                && player.CanClick(Target.Inside(reveal, Done))
            )
            {
                player.Click(Target.Inside(reveal, Done));
                player.WaitUntil(() => !model.revealOpen, MoveSeconds);
                continue;
            }
            // So are the hands that a new game's deal gave back for want of a basic creature, as at the start of a match.
            if (provider.mulliganRevealArea is { Exists: true } redealt && player.CanClick(Target.Inside(redealt, Done)))
            {
                player.Click(Target.Inside(redealt, Done));
                player.WaitUntil(() => !redealt.Exists, MoveSeconds);
                continue;
            }
            if (Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand is PrizeCardSelectionCommand { InIdle: true })
            {
                road.KnockedOut();
                road.Prizes += player.TakePrizes().Count;
                continue;
            }
            switch (Selection.Get().CurrentChoice)
            {
                // A sudden death deals a new game within the match: its toss is called and its starters chosen, as at the start.
                case CoinFlipChoiceNode toss when IsStill() && player.CanClick(Heads):
                    Log.Info($"A new game begins within the match, after {road}: the player calls its toss.");
                    player.Click(Heads);
                    player.WaitUntil(() => Selection.Get().CurrentChoice != toss, MoveSeconds);
                    continue;
                case GoFirstChoiceNode or IEntityListSelection { Kind: SelectionWire.Kinds.InitialActive } when IsStill():
                    player.PlayToTheStarters();
                    continue;
                case CompositeRevealEntityListTargetNode search
                    when IsStill() && provider.selectionRevealArea is { } window && window.Exists:
                    player.Search(search, window, entities, road);
                    continue;
                case IEntityListSelection { Kind: SelectionWire.Kinds.ReplaceActive } replace when IsStill():
                    // The player is asked, in the opponent's turn too: the player's clock runs, the opponent's stands.
                    var clock = provider.view.chessClock;
                    player.WaitUntil(() => clock.player1Rate < 0 && clock.player2Rate == 0, 3f);
                    road.KnockedOut();
                    player.ReplaceActive(replace, entities);
                    continue;
                case IEntityListSelection { Kind: SelectionWire.Kinds.Turn } when provider.conditionHints.StandsOverTheBoard:
                    // A help that waited for the player's turn comes up over it as it is offered: it is read before anything is played.
                    player.Wait(StepSeconds);
                    continue;
                case IEntityListSelection { Kind: SelectionWire.Kinds.Turn } offer when IsStill():
                    if (turn is null)
                    {
                        turn = new Turn();
                        road.Turns++;
                        waited = 0f;
                        Log.Info($"The player begins turn {road.Turns} of the journey, after {road}.");
                        player.AssertMirrorsEqualTheServer($"At the start of the player's turn {road.Turns}");
                        continue;
                    }
                    if (player.PlayNext(offer, entities, road, turn))
                        turn = null;
                    continue;
                case ButtonChoiceNode { Buttons.Count: > 0 } buttons
                    when buttons is not (CoinFlipChoiceNode or GoFirstChoiceNode) && IsStill():
                    player.Answer(buttons, buttons.Buttons);
                    continue;
                // A card that offers one of several effects asks with buttons of its own.
                case ICustomChoice { Choices.Count: > 0 } custom when IsStill():
                    player.Answer(custom, custom.Choices);
                    continue;
                // The prizes of a knockout are taken once their window waits for the player, above; a click while they are
                // still being laid out is not taken.
                // A search offers its cards in its window, which may open a moment after the choice: the board shows none of them.
                case IEntityListSelection { AvailableSelections.Count: > 0 } pick
                    when IsStill()
                        && pick is not ICompositeRevealSelection
                        && pick.Kind
                            is not (SelectionWire.Kinds.InitialActive or SelectionWire.Kinds.InitialBench or SelectionWire.Kinds.PrizeCard):
                    player.PickOnBoard(pick, entities);
                    continue;
            }
            player.Wait(StepSeconds);
        }
    }

    /// <summary>The damage an attack's button prints, such as 30 for "30+", or 0 for none.</summary>
    public static int Damage(AbilityButtonRenderer button) =>
        int.TryParse(
            new string((button.damage.Text ?? "").TakeWhile(char.IsAsciiDigit).ToArray()),
            System.Globalization.CultureInfo.InvariantCulture,
            out var damage
        )
            ? damage
            : 0;

    /// <summary>No card of the board is on its way anywhere.</summary>
    public static bool IsStill() => World.FindComponents<CurveMotion>().Count == 0;

    private static void ReplaceActive(this Player player, IEntityListSelection choice, MatchEntities entities)
    {
        // The creature that can hit hardest with what it holds comes forward.
        var successor = choice
            .AvailableSelections.OrderByDescending(id => PrintedCards.CanPayStrongest(entities[id]))
            .ThenByDescending(id => PrintedCards.HitPointsLeft(entities[id]))
            .First();
        player.Drag(MatchSteps.Card(successor), PlaymatProvider.Find().activeTransform.SceneObject);
        player.WaitUntil(() => Selection.Get().CurrentChoice != choice, MoveSeconds);
        player.WaitUntil(() => EntityUtil.IsActiveArea(entities[successor].Parent), MoveSeconds);
    }

    /// <summary>The action that the turn offers for a card that glows, as its hint names it, and the cards it may go onto.</summary>
    internal static (string? Action, IReadOnlyList<EntityID> Targets) Offered(IEntityListSelection offer, EntityID card)
    {
        if (!offer.AvailableSelections.Contains(card) || offer.PeekNode(card) is not IActionSelection actions)
            return (null, []);
        var action = actions.AvailableAbilities.FirstOrDefault();
        var targets = actions.PeekNode(action?.ActionID) is IEntityListSelection list ? list.AvailableSelections : [];
        return (action?.Description, targets);
    }

    /// <summary>Does the next thing of the turn; true when the turn is over.</summary>
    private static bool PlayNext(this Player player, IEntityListSelection offer, MatchEntities entities, MatchRoad road, Turn turn)
    {
        var provider = PlaymatProvider.Find();
        var zones = entities.Player1Zones;
        var active = zones.ActiveVexling!.Children[0];
        var hand = zones
            .Hand!.Children.Where(card => offer.AvailableSelections.Contains(card.EntityID) && !turn.Passed.Contains(card.EntityID))
            .ToList();
        List<EntityComponent> inPlay = [active, .. zones.Bench!.Children];

        // Cards that bring more cards come first, so that what they find can still be played this turn.
        if (
            hand.FirstOrDefault(card =>
                Offered(offer, card.EntityID).Action == Actions.PlayTrainer && TrainerSteps.Finds(card, entities)
            ) is
            { } finder
        )
            return player.PlayTrainer(finder, offer, road, turn);

        foreach (var card in hand)
        {
            var (action, targets) = Offered(offer, card.EntityID);
            if (action == Actions.Evolve && targets.Count > 0)
            {
                var under = targets.Contains(active.EntityID) ? active.EntityID : targets[0];
                Log.Info($"The player evolves {PrintedCards.Name(entities[under])} into {PrintedCards.Name(card)}.");
                player.Drag(MatchSteps.Card(card.EntityID), OnBoard(entities[under]));
                player.WaitUntil(() => card.Parent == entities[under].Parent || !EntityUtil.IsHand(card.Parent), MoveSeconds);
                road.Evolved++;
                return false;
            }
        }

        foreach (var card in hand)
        {
            if (Offered(offer, card.EntityID).Action == Actions.PlayCreature && EntityUtil.IsBasicVexling(card))
            {
                if (road.Benched == 0)
                    road.BeforeFirstBench?.Invoke(card);
                player.Drag(MatchSteps.Card(card.EntityID), provider.benchTransform.SceneObject);
                player.WaitUntil(() => EntityUtil.IsBench(card.Parent), MoveSeconds);
                if (road.Benched++ == 0)
                    road.AfterFirstBench?.Invoke(card);
                return false;
            }
        }

        // One energy a turn, onto the creature whose strongest attack it brings nearest; the active one while it cannot attack, and
        // for a player who keeps the hurt ones back, while it cannot pay its retreat.
        if (hand.FirstOrDefault(card => Offered(offer, card.EntityID).Action == Actions.PlayEnergy) is { } energy)
        {
            var targets = Offered(offer, energy.EntityID).Targets;
            var type = PrintedCards.EnergyType(energy);
            var retreatUnpaid =
                road.RetreatsTheHurt && active.Children.Count(EntityUtil.IsEnergy) < (PrintedCards.Creature(active)?.RetreatCost ?? 0);
            var onto = inPlay
                .Where(creature => targets.Contains(creature.EntityID))
                .OrderByDescending(creature => retreatUnpaid && creature == active)
                .ThenByDescending(creature => PrintedCards.Gain(creature, type) > 0)
                .ThenByDescending(creature => creature == active)
                .ThenByDescending(creature => PrintedCards.Gain(creature, type))
                .FirstOrDefault();
            if (onto is not null)
            {
                player.Drag(MatchSteps.Card(energy.EntityID), OnBoard(onto));
                player.WaitUntil(() => energy.Parent == onto, MoveSeconds);
                road.Attached++;
                if (onto != active)
                    road.AttachedToBench++;
                if (road.Attached == 1)
                {
                    player.WaitUntil(
                        () => IsStill() && Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.Turn },
                        MoveSeconds
                    );
                    road.AfterFirstAttach?.Invoke();
                }
                return false;
            }
        }

        foreach (var card in hand)
        {
            var (action, _) = Offered(offer, card.EntityID);
            if (action is not (Actions.PlayTrainer or Actions.PlayStadium))
                continue;
            if (TrainerSteps.Helps(card, entities))
                return player.PlayTrainer(card, offer, road, turn);
            turn.Passed.Add(card.EntityID);
        }

        var menu = offer.AvailableSelections.Contains(active.EntityID) ? offer.PeekNode(active.EntityID) as IActionSelection : null;
        // The server offers a retreat only while the bench holds a creature and the active one can pay its cost.
        if (!turn.Retreated && menu?.AvailableAbilities.Any(action => action.Description == Actions.Retreat) == true)
        {
            // A creature that can pay none of its attacks steps back for the one on the bench that hits hardest with what it holds.
            var fighter = zones
                .Bench.Children.Where(creature => PrintedCards.StrongestPaid(creature) is not null)
                .OrderByDescending(creature => PrintedCards.StrongestPaid(creature)!.PrintedDamage)
                .FirstOrDefault();
            if (PrintedCards.StrongestPaid(active) is null && fighter is not null)
            {
                turn.Retreated = true;
                player.Retreat(active, fighter, road);
                return false;
            }
            // A player who keeps the hurt ones back sends a hurt active creature to the bench for one that is hurt less.
            var whole = zones.Bench.Children.MaxBy(PrintedCards.HitPointsLeft);
            if (
                road.RetreatsTheHurt
                && whole is not null
                && PrintedCards.HitPointsLeft(active) < PrintedCards.HitPoints(active)
                && PrintedCards.HitPointsLeft(whole) > PrintedCards.HitPointsLeft(active)
            )
            {
                turn.Retreated = true;
                player.Retreat(active, whole, road);
                return false;
            }
            // A player set on trying a retreat takes the first one offered, for the benched creature that is best fit to fight.
            if (road.RetreatsAtFirstChance && road.Retreats == 0)
            {
                var successor = zones
                    .Bench.Children.OrderByDescending(creature => PrintedCards.StrongestPaid(creature)?.PrintedDamage ?? -1)
                    .ThenByDescending(PrintedCards.HitPointsLeft)
                    .First();
                turn.Retreated = true;
                player.Retreat(active, successor, road);
                return false;
            }
        }

        if (menu is not null && !turn.MenuLooked && !road.HoldsAttacks)
        {
            turn.MenuLooked = true;
            if (player.Attack(active, offer, road, turn))
                return true;
            if (turn.AbilityUsed && Selection.Get().CurrentChoice != offer)
            {
                // The ability may change what is worth doing: the menu is looked at once more after it.
                turn.MenuLooked = false;
                return false;
            }
        }
        else if (menu is null)
            Log.Info(
                $"The server does not offer the active creature this turn: it holds {active.Children.Count(EntityUtil.IsEnergy)} energies."
            );

        player.Click(EndTurn);
        // The button warns first while the active creature could still attack; the journey ends the turn all the same.
        player.WaitUntil(() => Selection.Get().CurrentChoice != offer || player.Sees(L.LT(ChoiceTexts.EndTurnWarningTitle)!), MoveSeconds);
        if (Selection.Get().CurrentChoice == offer)
        {
            player.Click(Target.Inside("Hint", L.LT(ChoiceTexts.EndTurnWarningConfirm)!));
            player.WaitUntil(() => Selection.Get().CurrentChoice != offer, MoveSeconds);
        }
        road.TurnsEnded++;
        return true;
    }

    /// <summary>The card as the board shows it in its area: the active spot, or the bench.</summary>
    internal static Target OnBoard(EntityComponent creature)
    {
        var provider = PlaymatProvider.Find();
        var area = EntityUtil.IsBench(creature.Parent) ? provider.benchTransform.SceneObject : provider.activeTransform.SceneObject;
        return Target.Inside(area, MatchSteps.Card(creature.EntityID));
    }

    /// <summary>
    /// Reads and closes a reminder that covers the board, such as the word on a special condition; whether there was one.
    /// </summary>
    /// <remarks>It fades out before it goes, so the journey waits for that.</remarks>
    public static bool ReadTheReminder(this Player player)
    {
        if (Sight.Matching(L.LT(CommonTexts.Ok)!).FirstOrDefault(button => Sight.Aim(button, out _) is null) is not { } ok)
            return false;
        player.Click(ok);
        player.WaitUntil(() => !Sight.IsShown(ok), MoveSeconds);
        return true;
    }

    /// <summary>
    /// Plays frames until the condition holds, for at most this many seconds of the game's time; whether it came to hold.
    /// </summary>
    internal static bool Within(this Player player, Func<bool> condition, float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += FrameLoop.DefaultStep)
        {
            if (condition())
                return true;
            player.Stage.Step();
        }
        return condition();
    }

    /// <summary>A card or pip of the board that answers clicks.</summary>
    internal static Target Card(EntityID entity) => Target.With<ClickableObject>(card => card.Model?.EntityID == entity);

    /// <summary>Answers a question of buttons with the first one that the screen shows.</summary>
    private static void Answer(this Player player, object choice, IEnumerable<LocalizableTextVariables> buttons)
    {
        // Buttons that are still coming in are waited for.
        if (buttons.Select(text => text.DisplayText).FirstOrDefault(text => player.CanClick(text)) is not { } button)
        {
            player.Wait(StepSeconds);
            return;
        }
        Log.Info($"The player answers {button}.");
        player.Click(button);
        player.WaitUntil(() => !ReferenceEquals(Selection.Get().CurrentChoice, choice), MoveSeconds);
    }
}
