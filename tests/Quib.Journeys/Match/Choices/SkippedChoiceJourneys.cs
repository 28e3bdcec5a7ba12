using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using static Quib.Journeys.Playmat.MatchSteps;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Match;

/// <summary>
/// Against the computer, choices that leave nothing to choose are not asked: a retreat paid by its one energy, and an attack that
/// discards one of its energy cards all alike, whose knockout then follows the hit at once. Energy of two kinds is asked for, and the
/// knocked-out foe lies in its place, not thrown back and turned, while the player chooses.
/// </summary>
public sealed class SkippedChoiceJourneys
{
    /// <summary>Any seed whose first turns leave the player's creatures standing.</summary>
    private const int MatchSeed = 15;

    private const string Attacker = "Tinderstoat";
    private const string Stepping = "Sedgehop";
    private const string Ember = "Ember Energy";
    private const string Tide = "Tide Energy";

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Choices_with_nothing_to_choose_are_not_asked_and_a_real_choice_lays_the_knocked_out_foe_down(int width, int height) =>
        Journey.Play(
            player =>
            {
                var (provider, entities) = player.OpenOwnTurn(MatchSeed);
                var model = provider.model!;
                var (mine, theirs) = (entities.Player1Zones, entities.Player2Zones);
                var size = $"{width}x{height}";
                // What went wrong is gathered and told at the end, so that each screenshot is taken whatever the board asked.
                var faults = new List<string>();

                // The next turn begins with a Sedgehop paying its retreat with one Ember, and a Tinderstoat with one on the bench.
                player.LayOutTheNextTurn((Stepping, [Ember]), (Attacker, [Ember]));
                player.EndTheTurn(model);
                var sedgehop = mine.ActiveVexling!.Children.Single();
                var stoat = mine.Bench!.Children.Single(card => PrintedCards.Name(card) == Attacker);
                if (player.RetreatSteps() != 1)
                    faults.Add("The retreat paid by its one energy asks which energy pays.");
                player.RetreatWithItsOneEnergy(provider, sedgehop, stoat, size);

                // A second Ember from the hand: Flashover discards one of two alike, and the knockout follows the hit.
                var foe = theirs.ActiveVexling!.Children.Single();
                player.AttachFromTheHand(provider, mine, stoat);
                if (player.AttackWithFlashover(stoat, foe, theirs))
                {
                    faults.Add("Flashover asks which of two Embers to discard.");
                    player.Wait(1f);
                    player.Screenshot($"discard-alike-{size}");
                    player.DiscardOneOf(stoat, Ember);
                    player.WaitUntil(() => foe.Parent == theirs.Discard, 30f);
                }
                else
                    player.Screenshot($"discard-alike-{size}");
                // Next time an Ember and a Tide: the player chooses, and meanwhile the knocked-out foe lies in its place. The turn is
                // laid out before the prize is taken, which lets the computer's turn go by.
                player.LayOutTheNextTurn((Attacker, [Ember, Tide]));
                player.TakePrizes();
                player.PlayUntilOwnTurn(model);
                stoat = mine.ActiveVexling!.Children.Single();
                foe = theirs.ActiveVexling!.Children.Single();
                player.AttachFromTheHand(provider, mine, stoat);
                Assert.True(player.AttackWithFlashover(stoat, foe, theirs), "Flashover did not ask which of two kinds to discard.");
                player.Wait(1f);
                if (provider.knockoutPile.Contains(foe))
                    faults.Add("The knocked-out foe stays thrown back over its place while the player chooses.");
                player.Screenshot($"discard-choice-{size}");
                var tide = player.DiscardOneOf(stoat, Tide);
                player.WaitUntil(() => foe.Parent == theirs.Discard, 30f);
                Assert.Same(mine.Discard, entities[tide].Parent);
                player.AssertMirrorsEqualTheServer("After the second knockout");
                Assert.Empty(faults);
            },
            MatchScreensAt(width, height)
        );
}

/// <summary>The steps of the journey above: the board laid out on the server, and the player's retreat and attack.</summary>
internal static class SkippedChoiceSteps
{
    private const string Ember = "Ember Energy";
    private const string Benched = "Sedgehop";
    private const float MoveSeconds = 30f;

    /// <summary>The hit points that the computer's active creature has left as the player's turn comes: Flashover knocks it out.</summary>
    private const int FoeLeft = 40;

    /// <summary>
    /// As the player's next turn begins, before its draw: the player's creatures, active first, with the energy cards on them, an
    /// Ember in the hand with energy still to play, and the computer's active creature hurt down to a Flashover's worth with a
    /// creature on its bench. Each card comes from the deck, whose cards the board knows only as backs.
    /// </summary>
    public static void LayOutTheNextTurn(this Player player, params (string Name, string[] Energy)[] creatures)
    {
        var server = player.Stage.Server;
        var own = player.OwnSide();
        server.Change(() =>
        {
            var game = server.Service<MatchList>().Find((Guid)MatchContext.CurrentGameID)!.Game;
            var side = own();
            void layOut(GameEvent happened)
            {
                if (happened is not MomentEnded { Name: SequenceNames.ActivePlayerSet } || game.Current != side.Seat)
                    return;
                game.Happened -= layOut;
                game.Begin(SequenceNames.GroupedMove);
                foreach (var creature in side.InPlay.ToList())
                {
                    foreach (var part in creature.Stack.ToList())
                        game.Move(part, Zone.Discard);
                }
                foreach (var (index, (name, energy)) in creatures.Index())
                {
                    var card = FromTheDeck(server, side, name);
                    game.Move(card, index == 0 ? Zone.Active : Zone.Bench);
                    foreach (var each in energy)
                        game.Move(FromTheDeck(server, side, each), Zone.Attached, card);
                }
                game.Move(FromTheDeck(server, side, Ember), Zone.Hand);
                var foe = game.Sides[1 - side.Seat];
                if (foe.Bench.Count == 0)
                    game.Move(FromTheDeck(server, foe, Benched), Zone.Bench);
                game.End(SequenceNames.GroupedMove);
                game.SetDamage(foe.Active!, Lasting.MaxHitPoints(game, foe.Active!) - FoeLeft);
                side.EnergyPlayed = false;
            }
            game.Happened += layOut;
        });
    }

    /// <summary>The top card of the deck, made the named card: the board sees it only once it leaves the deck.</summary>
    private static GameCard FromTheDeck(Quib.LocalServer.Server server, Side side, string name)
    {
        var deck = side.Deck;
        deck[^1] = new GameCard(deck[^1].Id, server.Catalog.Named(name), side.Seat) { Zone = Zone.Deck };
        return deck[^1];
    }

    /// <summary>Ends the player's turn, through the question that a creature still able to attack asks, and plays on to the next.</summary>
    public static void EndTheTurn(this Player player, PlaymatGameModel model)
    {
        var turn = Selection.Get().CurrentChoice;
        player.Click("End turn");
        player.WaitUntil(() => Selection.Get().CurrentChoice != turn || player.Sees("End your turn?"), 20f);
        if (Selection.Get().CurrentChoice == turn)
            player.Click(Target.Inside("Hint", "End turn"));
        player.WaitUntil(() => model.activePlayerAccount != model.player1Account, MoveSeconds);
        player.PlayUntilOwnTurn(model);
    }

    /// <summary>How many steps the retreat that the server offers now asks for: the creature that comes forward, and the energy.</summary>
    public static int RetreatSteps(this Player player)
    {
        var server = player.Stage.Server;
        return server.Change(() =>
        {
            var turn = (TurnOffer)server.Service<MatchList>().Find((Guid)MatchContext.CurrentGameID)!.Game.Pending!;
            return turn.Actions.Single(action => action.Kind == ActionKind.Retreat).Steps.Count;
        });
    }

    /// <summary>
    /// Retreats the active creature for the benched one and shows the board once the click on the benched one is taken: the retreat
    /// done, or the energy asked for, which is then paid.
    /// </summary>
    public static void RetreatWithItsOneEnergy(
        this Player player,
        PlaymatProvider provider,
        EntityComponent active,
        EntityComponent successor,
        string size
    )
    {
        player.StartRetreat(provider, active);
        player.Click(Target.With<ClickableObject>(card => card.Model == successor));
        player.WaitUntil(
            () => EntityUtil.IsActiveArea(successor.Parent) || Selection.Get().CurrentChoice is RetreatCostEntityListTargetNode,
            MoveSeconds
        );
        player.WaitUntil(TurnSteps.IsStill, MoveSeconds);
        player.Wait(0.5f);
        player.Screenshot($"retreat-one-energy-{size}");
        if (Selection.Get().CurrentChoice is RetreatCostEntityListTargetNode cost)
        {
            player.Click(Target.With<ClickableObject>(card => card.Model?.EntityID == cost.AvailableSelections[0]));
            player.WaitUntil(() => Selection.Get().CurrentChoice != cost || cost.SelectionMade, MoveSeconds);
            if (Selection.Get().CurrentChoice == cost)
                player.Click("NextButton");
        }
        player.WaitUntil(() => EntityUtil.IsActiveArea(successor.Parent), MoveSeconds);
        player.WaitUntil(TurnSteps.IsStill, MoveSeconds);
    }

    /// <summary>Picks the energy of that name among those that the attack asks to discard, and goes on; gives the card picked.</summary>
    public static EntityID DiscardOneOf(this Player player, EntityComponent attacker, string name)
    {
        var pick = (IEntityListSelection)Selection.Get().CurrentChoice!;
        var energy = pick.AvailableSelections.First(id =>
            attacker.Children.Any(card => card.EntityID == id && PrintedCards.Name(card) == name)
        );
        player.Click(Target.With<ClickableObject>(card => card.Model?.EntityID == energy));
        player.WaitUntil(() => Selection.Get().CurrentChoice != pick || pick.PreviousSelections.Contains(energy), MoveSeconds);
        if (Selection.Get().CurrentChoice == pick)
            player.Click("NextButton");
        return energy;
    }

    /// <summary>Drags the hand's Ember onto the creature, and waits until it hangs there and the next offer is up.</summary>
    public static void AttachFromTheHand(this Player player, PlaymatProvider provider, PlayerZones mine, EntityComponent creature)
    {
        var ember = mine.Hand!.Children.Last(card => PrintedCards.Name(card) == Ember);
        var turn = Selection.Get().CurrentChoice;
        player.Drag(Card(ember.EntityID), provider.activeTransform.SceneObject);
        player.WaitUntil(() => ember.Parent == creature && Selection.Get().CurrentChoice != turn, MoveSeconds);
        player.WaitUntil(() => Selection.Get().CurrentChoice is IEntityListSelection && TurnSteps.IsStill(), MoveSeconds);
    }

    /// <summary>
    /// Attacks with Flashover from the active creature's menu and waits until the foe is knocked out or the board asks which energy
    /// to discard; true when it asks.
    /// </summary>
    public static bool AttackWithFlashover(this Player player, EntityComponent attacker, EntityComponent foe, PlayerZones theirs)
    {
        var flashover = ChoiceSteps.AsShown(
            ChoiceSteps.CardOf(attacker),
            ChoiceSteps.CardOf(attacker).Attacks.First(attack => attack.Name == "Flashover")
        );
        player.OpenTheMenuOf(attacker, flashover);
        player.Wait(0.5f);
        player.Click(flashover);
        bool asks() =>
            Selection.Get().CurrentChoice is IEntityListSelection pick
            && pick.AvailableSelections.Any(id => attacker.Children.Any(card => card.EntityID == id));
        player.WaitUntil(() => asks() || foe.Parent == theirs.Discard, MoveSeconds);
        if (asks())
            return true;
        player.WaitUntil(TurnSteps.IsStill, MoveSeconds);
        return false;
    }
}
