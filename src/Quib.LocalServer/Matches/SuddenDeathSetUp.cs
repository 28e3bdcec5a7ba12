using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Matches;

/// <summary>
/// Lays out the board of the sudden-death script as a person's first turn comes: each side gives back all but one of its prize cards
/// to its deck, and each active creature is poisoned with one poison's damage left. Nothing else is touched, so the rules themselves
/// knock both creatures out between the turns, have both players take their last prize, and start the game again with one prize each.
/// </summary>
internal sealed class SuddenDeathSetUp(Game game, MatchTable table)
{
    private bool laidOut;

    public static bool IsAskedFor(IReadOnlyDictionary<string, string> options) =>
        options.GetValueOrDefault(MatchWire.ScriptOption) == MatchWire.Scripts.SuddenDeath;

    /// <summary>Lays the board out once, before the first turn's offer to a person goes out.</summary>
    public void BeforeOffer(Offer offer)
    {
        if (laidOut || offer is not TurnOffer || table.Seats[offer.Player].IsComputer || game.SuddenDeaths > 0)
            return;
        laidOut = true;
        game.Begin(SequenceNames.GroupedMove);
        foreach (var side in game.Sides)
        {
            foreach (var prize in side.Prizes.OfType<GameCard>().Skip(1).ToList())
                game.Move(prize, Zone.Deck);
            game.Tell(
                new PrizesChanged(side.Seat, [.. Enumerable.Range(0, side.Prizes.Length).Where(place => side.Prizes[place] is null)])
            );
        }
        game.End(SequenceNames.GroupedMove);
        foreach (var active in game.Sides.Select(side => side.Active).OfType<GameCard>())
        {
            game.SetDamage(active, Lasting.MaxHitPoints(game, active) - GameFlow.PoisonDamage);
            Conditions.Add(game, active, SpecialConditions.Poisoned);
        }
    }
}
