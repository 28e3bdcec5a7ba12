using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>
/// What the journeys of a time to act that runs out do alike: a practice game on a fast server clock stood at its coin, the wait for
/// a defeat on time, and two item trainers put in the hand of a scripted board.
/// </summary>
internal static class TimeOutSteps
{
    /// <summary>
    /// The server's limit for an answer runs out after some twenty real seconds: long enough for a loaded machine to put each offer on
    /// the board and play it in time, which matters, as three offers in a row that run out lose the game.
    /// </summary>
    internal const double ClockFactor = 4;

    /// <summary>The board's clock runs ahead of the real one while it waits, so waits for the server's clock are given this long.</summary>
    internal const float ServerClockPatience = 400f;

    /// <summary>
    /// A practice game on a server whose clock runs fast, so that its limits for an answer run out sooner, stood at the coin's call.
    /// </summary>
    internal static void OpenAPracticeGameAtItsCoin(Player player, int? matchSeed = null)
    {
        player.Stage.StartServer(options => options with { Time = new FastTime(ClockFactor), MatchSeed = matchSeed ?? options.MatchSeed });
        player.SignIn("Wren");
        player.EnterPracticeMatch();
        player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, 60f);
    }

    /// <summary>Waits, as long as the offers that lose the game on time take to run out, until the board shows the defeat.</summary>
    internal static void WaitForTheDefeatOnTime(Player player)
    {
        var module = PlaymatProvider.Find().view.EndOfGameModule!;
        player.WaitUntil(
            () => module.CurrentAnimation is EOGAnimationController_VictoryDefeat { isDefeat: true },
            Quib.LocalServer.Matches.Match.TimeOutsToLose * ServerClockPatience,
            "the defeat shows"
        );
    }

    /// <summary>The first two item trainers of the catalogue, put in the player's hand.</summary>
    internal static (EntityComponent First, EntityComponent Second) TwoItemsInTheHand(ScriptedMatch match)
    {
        var items = Quib
            .Content.Catalog.Load()
            .Cards.OfType<Quib.Content.Cards.TrainerCard>()
            .Where(card => card.Kind == TrainerTypes.Item)
            .Take(2)
            .ToList();
        var hand = match.Entities.Player1Zones.Hand!;
        return (ScriptedBoard.AddTrainer(match.Entities, hand, items[0]), ScriptedBoard.AddTrainer(match.Entities, hand, items[1]));
    }
}
