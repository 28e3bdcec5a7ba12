using Quib.LocalServer.Rules;
using Quib.LocalServer.Tutorial;
using static Quib.LocalServer.Tests.Tutorial.TutorialGameSteps;

namespace Quib.LocalServer.Tests.Tutorial;

/// <summary>
/// The second tutorial game's own lessons: the bench, taught again while it is empty, and an evolution that the hand holds.
/// </summary>
public sealed class SecondTutorialGameTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void In_the_second_game_the_trainer_knocks_out_the_active_creature_and_the_benched_one_steps_in(int call)
    {
        var (game, _) = FollowEveryNote(TutorialGuide.SecondLesson, call: call);

        // The lesson of the bench happens, the evolution that the lesson leads to included: the trainer's attack knocks out the
        // player's active creature, and the benched one takes its place.
        Assert.Contains(game.Events.OfType<Evolved>(), evolved => evolved.Base.Owner == 0);
        var fallen = game.Events.OfType<CardMoved>().FirstOrDefault(move => move is { Player: 0, From: Zone.Active, To: Zone.Discard });
        Assert.NotNull(fallen);
        var later = game.Events.SkipWhile(happened => happened != fallen).OfType<CardMoved>();
        Assert.Contains(later, move => move is { Player: 0, From: Zone.Bench, To: Zone.Active });
        Assert.True(game.Result is { Winner: 0 });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void In_the_second_game_the_creature_that_steps_in_after_the_knockout_brings_energy_and_attacks_in_the_next_turn(int call)
    {
        // Energy that the active creature's attacks no longer need goes to the benched one, so that once it has stepped in the
        // player does not wait turns with nothing to attack with.
        var (replaced, turn) = (false, -1);
        var (energy, attacked) = (0, false);
        FollowEveryNote(
            TutorialGuide.SecondLesson,
            call: call,
            heard: (game, said) =>
            {
                if (game.Pending is PickOffer { Kind: PickKind.ReplaceActive })
                    replaced = true;
                if (!replaced || game.Pending is not TurnOffer || turn >= 0 && game.Turn != turn)
                    return;
                if (turn < 0)
                    (turn, energy) = (game.Turn, game.Sides[0].Active!.Energy.Count());
                attacked |= said.Any(text => text.Contains("ShowAbilityMenuArrow", StringComparison.Ordinal));
            }
        );
        Assert.True(replaced, "No active creature was knocked out");
        Assert.True(energy > 0, "The creature that stepped in had no energy");
        Assert.True(attacked, $"The creature that stepped in was not led to attack in turn {turn}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void In_the_second_game_an_empty_bench_is_taught_again_whenever_the_hand_holds_a_basic_creature(int call)
    {
        // Every other card waits while the coach asks for energy or the attack: were the bench not taught again once the benched
        // creature has stepped in, a player who follows the notes would meet the next knock-out with nobody to step in.
        var empty = 0;
        FollowEveryNote(
            TutorialGuide.SecondLesson,
            call: call,
            heard: (game, said) =>
            {
                if (game.Pending is not TurnOffer turn || game.Sides[0].Bench.Count > 0)
                    return;
                if (!turn.Actions.Any(action => action.Kind == ActionKind.Bench))
                    return;
                if (
                    said.Count == 0
                    || said.All(text =>
                        text.Contains("Uninstall", StringComparison.Ordinal) || text.Contains("Hide", StringComparison.Ordinal)
                    )
                )
                    return;
                empty++;
                Assert.True(
                    said.Any(text => text.Contains("\"tutorial.match.bench\"", StringComparison.Ordinal)),
                    $"Turn {game.Turn} asked for: "
                        + $"{string.Join(' ', said.Where(text => text.Contains("ShowPopup", StringComparison.Ordinal)))}"
                );
            }
        );
        Assert.True(empty > 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void In_the_second_game_no_note_refuses_an_evolution_that_the_hand_holds(int call)
    {
        // A newcomer who holds an evolution plays it: were it refused while the coach asks for energy or the attack, as every other
        // card is, the player could never evolve, every turn of the lesson asking for one or the other.
        var evolutions = 0;
        var (game, _) = FollowEveryNote(
            TutorialGuide.SecondLesson,
            call: call,
            heard: (game, said) =>
            {
                if (game.Pending is not TurnOffer turn)
                    return;
                foreach (var evolve in turn.Actions.Where(action => action.Kind == ActionKind.Evolve))
                {
                    evolutions++;
                    Assert.False(
                        Refuses(said, evolve),
                        $"Turn {game.Turn} refused {evolve.Card}: "
                            + $"{string.Join(' ', said.Where(text => text.Contains("ShowPopup", StringComparison.Ordinal)))}"
                    );
                }
            }
        );
        Assert.True(evolutions > 0, "No evolution was ever offered");
        Assert.True(game.Result is { Winner: 0 });
    }

    /// <summary>
    /// Whether the coach's notes refuse this card: a click on a card of the hand that its event does not leave free, or a drop on each
    /// creature that the card could go on.
    /// </summary>
    private static bool Refuses(List<string> said, TurnAction action)
    {
        var refusals = said.Where(text => text.Contains("NopBlock", StringComparison.Ordinal)).ToList();
        if (
            refusals.Any(text =>
                text.Contains("\"CardInHandSelected\"", StringComparison.Ordinal)
                && !text.Contains(action.Card.Card.Id.ToString(), StringComparison.Ordinal)
            )
        )
            return true;
        var targets = action.Steps.SelectMany(step => step.Candidates).ToList();
        return targets.Count > 0
            && targets.All(target =>
                refusals.Any(text =>
                    text.Contains("\"SelectionStepTwo\"", StringComparison.Ordinal)
                    && text.Contains(target.Id.ToString(), StringComparison.Ordinal)
                )
            );
    }
}
