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
/// deck gives its best card.
/// </summary>
public static class TurnSteps
{
    private const float StepSeconds = 0.5f;
    private const float MoveSeconds = 20f;

    /// <summary>How long a click on a card is given to be taken before the player clicks again, and how many clicks are tried.</summary>
    private const float ClickSeconds = 3f;

    private const int MostClicks = 4;

    /// <summary>Below this many cards in the deck, drawing and searching bring the end nearer.</summary>
    private const int ThinDeck = 12;

    /// <summary>A hand this small is worth shuffling away for a new one; a larger one is kept.</summary>
    private const int SmallHand = 4;

    /// <summary>With more cards than this in the hand, drawing more is no help.</summary>
    private const int FullHand = 6;

    /// <summary>The bench's places, unless a stadium changes them.</summary>
    private const int BenchPlaces = 5;

    /// <summary>How many pages a search window is turned at most to bring a card into view.</summary>
    private const int MostPages = 20;

    /// <summary>What the player has done in the turn under way.</summary>
    private sealed class Turn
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
                && player.CanClick(Target.Inside(reveal, "Done"))
            )
            {
                player.Click(Target.Inside(reveal, "Done"));
                player.WaitUntil(() => !model.revealOpen, MoveSeconds);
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
                case CoinFlipChoiceNode when IsStill() && player.CanClick("Heads"):
                    Log.Info($"A new game begins within the match, after {road}: the player calls its toss.");
                    player.Click("Heads");
                    player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection);
                    player.ChooseStarters((IEntityListSelection)Selection.Get().CurrentChoice!);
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
    private static (string? Action, IReadOnlyList<EntityID> Targets) Offered(IEntityListSelection offer, EntityID card)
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
        if (hand.FirstOrDefault(card => Offered(offer, card.EntityID).Action == Actions.PlayTrainer && Finds(card, entities)) is { } finder)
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

        // One energy a turn, onto the creature whose strongest attack it brings nearest; the active one while it cannot attack.
        if (hand.FirstOrDefault(card => Offered(offer, card.EntityID).Action == Actions.PlayEnergy) is { } energy)
        {
            var targets = Offered(offer, energy.EntityID).Targets;
            var type = PrintedCards.EnergyType(energy);
            var onto = inPlay
                .Where(creature => targets.Contains(creature.EntityID))
                .OrderByDescending(creature => PrintedCards.Gain(creature, type) > 0)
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
            if (Helps(card, entities))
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

        if (menu is not null && !turn.MenuLooked)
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

        player.Click("End turn");
        // The button warns first while the active creature could still attack; the journey ends the turn all the same.
        player.WaitUntil(() => Selection.Get().CurrentChoice != offer || player.Sees("End your turn?"), MoveSeconds);
        if (Selection.Get().CurrentChoice == offer)
        {
            player.Click(Target.Inside("Hint", "End turn"));
            player.WaitUntil(() => Selection.Get().CurrentChoice != offer, MoveSeconds);
        }
        return true;
    }

    /// <summary>The card as the board shows it in its area: the active spot, or the bench.</summary>
    private static Target OnBoard(EntityComponent creature)
    {
        var provider = PlaymatProvider.Find();
        var area = EntityUtil.IsBench(creature.Parent) ? provider.benchTransform.SceneObject : provider.activeTransform.SceneObject;
        return Target.Inside(area, MatchSteps.Card(creature.EntityID));
    }

    /// <summary>A trainer that draws or searches, while the deck has cards to spare.</summary>
    private static bool Finds(EntityComponent card, MatchEntities entities)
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
    private static bool Helps(EntityComponent card, MatchEntities entities)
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
    private static bool PlayTrainer(this Player player, EntityComponent card, IEntityListSelection offer, MatchRoad road, Turn turn)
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

    /// <summary>Opens the active creature's menu and uses the attack that does the most damage; true when it attacked.</summary>
    private static bool Attack(this Player player, EntityComponent active, IEntityListSelection offer, MatchRoad road, Turn turn)
    {
        var provider = PlaymatProvider.Find();
        if (road.Menus == 0 && road.AtFirstMenu is not null)
        {
            // A player who reads first comes back to the card and rests the pointer on it: its pop-out shows, and the click opens the
            // menu all the same. (Where a card was just let go, nothing pops out until the pointer moves.)
            player.Hover("Concede");
            player.Hover(Target.Inside(provider.activeTransform.SceneObject, MatchSteps.Card(active.EntityID)));
            player.WaitUntil(JuxCardMozzer.IsMozzing, 5f);
            player.Wait(0.5f);
            road.WithPopOut?.Invoke();
        }
        player.Click(Target.Inside(provider.activeTransform.SceneObject, MatchSteps.Card(active.EntityID)));
        player.WaitUntil(() => Selection.Get().CurrentChoice is IActionSelection, MoveSeconds);
        player.Wait(1f);
        if (road.Menus++ == 0 && road.AtFirstMenu is { } first)
        {
            // Escape puts the card back, as a click beside the menu does; opened again, the menu offers what it did.
            first();
            player.WaitUntil(() => Selection.Get().CurrentChoice == offer, MoveSeconds);
            player.Click(Target.Inside(provider.activeTransform.SceneObject, MatchSteps.Card(active.EntityID)));
            player.WaitUntil(() => Selection.Get().CurrentChoice is IActionSelection, MoveSeconds);
            player.Wait(1f);
        }
        var buttons = World.FindComponents<AbilityButtonRenderer>().Where(button => button.SceneObject.ActiveInHierarchy).ToList();
        // What the server offered beside what the menu shows, so that a turn without an attack can be told apart in the log.
        if (Selection.Get().CurrentChoice is IActionSelection offered)
            Log.Info(
                $"The server offers [{string.Join(", ", offered.AvailableAbilities.Select(action => action.Description))}] and the menu shows [{string.Join(", ", buttons.Select(button => $"{button.title.Text} {button.damage.Text}"))}]."
            );
        var chosen =
            buttons.Where(button => Damage(button) > 0).MaxBy(Damage)
            ?? buttons.FirstOrDefault(button => button.cost.Text is { Length: > 0 });
        // With nothing to attack with, the creature's own ability is used, once a turn.
        var ability = buttons.FirstOrDefault(button => Damage(button) == 0 && button.cost.Text is not { Length: > 0 });
        if (chosen is null && ability is not null && !turn.AbilityUsed)
        {
            turn.AbilityUsed = true;
            Log.Info($"The player uses {ability.title.Text}.");
            var asked = Selection.Get().CurrentChoice;
            player.Click(ability);
            player.WaitUntil(() => Selection.Get().CurrentChoice != asked, MoveSeconds);
            return false;
        }
        if (chosen is null)
        {
            // Nothing to attack with yet: a click on the board beside the menu puts the card back.
            player.Click(provider.cancelClickShield.SceneObject);
            player.WaitUntil(() => Selection.Get().CurrentChoice == offer, MoveSeconds);
            return false;
        }
        if (road.Attacks == 0)
            road.WithFirstAttackMenu?.Invoke();
        var current = Selection.Get().CurrentChoice;
        player.Click(chosen);
        road.Attacks++;
        player.WaitUntil(() => Selection.Get().CurrentChoice != current, MoveSeconds);
        if (road.Attacks == 1)
            road.AfterFirstAttack?.Invoke();
        return true;
    }

    /// <summary>Retreats by the menu's button: the creature steps aside, the one from the bench is clicked, and the cost is paid.</summary>
    private static void Retreat(this Player player, EntityComponent active, EntityComponent successor, MatchRoad road)
    {
        var provider = PlaymatProvider.Find();
        Log.Info($"The player retreats {PrintedCards.Name(active)} for {PrintedCards.Name(successor)}.");
        player.Click(Target.Inside(provider.activeTransform.SceneObject, MatchSteps.Card(active.EntityID)));
        player.WaitUntil(() => Selection.Get().CurrentChoice is IActionSelection, MoveSeconds);
        player.Wait(1f);
        player.Click("RetreatButton");
        player.Click(Target.Inside("Hint", "Retreat"));
        player.WaitUntil(() => provider.targetSelectArea.DisplayedEntity == active.Composition && IsStill(), MoveSeconds);
        player.Click(Target.With<ClickableObject>(card => card.Model == successor));
        // The energies that pay the cost are tapped one by one on the creature that steps aside, until the choice goes on by itself.
        player.WaitUntil(
            () =>
                Selection.Get().CurrentChoice is IEntityListSelection { AvailableSelections.Count: > 0 }
                || EntityUtil.IsActiveArea(successor.Parent),
            MoveSeconds
        );
        for (
            var paid = 0;
            paid < active.Children.Count
                && Selection.Get().CurrentChoice is IEntityListSelection cost
                && cost.AvailableSelections.FirstOrDefault(id => active.Children.Any(card => card.EntityID == id)) is { } energy;
            paid++
        )
        {
            player.Wait(StepSeconds);
            player.Click(Card(energy));
            player.WaitUntil(() => Selection.Get().CurrentChoice != cost || cost.PreviousSelections.Contains(energy), MoveSeconds);
        }
        if (
            Selection.Get().CurrentChoice is { MayAdvance: true }
            && !EntityUtil.IsActiveArea(successor.Parent)
            && player.CanClick("NextButton")
        )
            player.Click("NextButton");
        player.WaitUntil(() => EntityUtil.IsActiveArea(successor.Parent), MoveSeconds);
        road.Retreats++;
    }

    /// <summary>Takes the most useful of the cards that a search shows, paging the window to bring each into view, and closes it.</summary>
    private static void Search(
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
            // Of the cards the window shows that may still be taken, the most useful one; or the next page, when none is in view.
            var best = World
                .FindComponents<SelectionRevealObject>()
                .Where(revealed =>
                    revealed.Card is { } card && search.AvailableSelections.Contains(card.EntityID) && player.CanClick(revealed.SceneObject)
                )
                .MaxBy(revealed => Worth(revealed.Card!, mine, zones.Bench.Children.Count));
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
        player.Click(Target.Inside(window, "Done"));
        player.WaitUntil(() => Selection.Get().CurrentChoice != search, MoveSeconds);
        road.Searches++;
    }

    /// <summary>What a found card is worth to the player: an evolution of a creature in play most, then a basic creature while the bench has room.</summary>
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

    /// <summary>
    /// Answers a choice of cards on the board that a played card asks for, one click a card until enough are chosen: its own most hurt
    /// creature, or the opponent's weakest. A choice that does not end itself is then confirmed with the next button.
    /// </summary>
    /// <summary>Answers a pick among cards of the board by clicking the glowing cards, the best first.</summary>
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
                    throw new JourneyFailure(
                        $"The {pick.Kind} choice offers [{string.Join(", ", pick.AvailableSelections.Select(id => $"{PrintedCards.Name(entities[id])} {PrintedCards.Place(entities[id])}"))}], and the board shows none of them to click."
                    );
                player.Wait(StepSeconds);
                waited += StepSeconds;
                continue;
            }
            Log.Info(
                $"The player picks {PrintedCards.Name(entities[card])} {PrintedCards.Place(entities[card])} for a {pick.Kind} choice, under {Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand?.GetType().Name}."
            );
            player.Click(Card(card));
            // A card that is still flying takes no click: the choice brings its card into the large area a moment after it is asked,
            // and a pip clicked then hits the card on its way. As a player would, the journey looks again and clicks once more.
            if (!player.Within(() => Selection.Get().CurrentChoice != pick || pick.PreviousSelections.Contains(card), ClickSeconds))
            {
                if (++clicks >= MostClicks)
                    throw new JourneyFailure(
                        $"{MostClicks} clicks on {PrintedCards.Name(entities[card])} {PrintedCards.Place(entities[card])} did not choose it for the {pick.Kind} choice."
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
            if (PlaymatProvider.Find().model!.pileViewerOpen && player.CanClick("Done"))
            {
                player.Click("Done");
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
            if (model.pileViewerOpen && player.CanClick("Done"))
                player.Click("Done");
            player.Wait(StepSeconds);
        }
    }

    /// <summary>Reads and closes a reminder that covers the board, such as the word on a special condition; whether there was one.</summary>
    /// <remarks>It fades out before it goes, so the journey waits for that.</remarks>
    public static bool ReadTheReminder(this Player player)
    {
        if (Sight.Matching("OK").FirstOrDefault(button => Sight.Aim(button, out _) is null) is not { } ok)
            return false;
        player.Click(ok);
        player.WaitUntil(() => !Sight.IsShown(ok), MoveSeconds);
        return true;
    }

    /// <summary>Plays frames until the condition holds, for at most this many seconds of the game's time; whether it came to hold.</summary>
    private static bool Within(this Player player, Func<bool> condition, float seconds)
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
    private static Target Card(EntityID entity) => Target.With<ClickableObject>(card => card.Model?.EntityID == entity);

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
