using System.Globalization;
using Quib.Content.Cards;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Score = Quib.Contract.ChallengeScoreWire;
using Stats = Quib.Contract.MatchResultWire.Stats;

namespace Quib.LocalServer.Scenarios;

/// <summary>
/// The score of a game against a trainer of the challenge, as bonuses for what the player did in it, lost or won, times the multiplier
/// of the difficulty it was played at. Every game starts from nothing.
/// </summary>
public static class ChallengeScore
{
    public const int InitialScore = 0;

    public const int PerEnergy = 100;
    public const int PerHealed = 10;
    public const int PerDamage = 10;
    public const int PerSpecialEnergy = 250;
    public const int PerBiggestHit = 5;
    public const int PerHeads = 100;
    public const int GrandSlam = 2000;
    public const int PerEnergyTypeBeyondFirst = 300;

    /// <summary>A win earns <see cref="PerTurnSaved"/> for each turn it took fewer than <see cref="SpeedTurns"/>.</summary>
    public const int SpeedTurns = 20;
    public const int PerTurnSaved = 200;
    public const int Survival = 1500;
    public const int Victory = 3000;
    public const int PerEvolution = 300;
    public const int PerKnockout = 500;
    public const int PerCardDrawn = 10;

    /// <summary>
    /// The score's parameters for the player of <paramref name="seat"/>: the starting score, each bonus and the multiplier, the
    /// multiplier being the stars that a win at the difficulty earns.
    /// </summary>
    public static Dictionary<string, string> Parameters(
        IReadOnlyList<GameEvent> events,
        int seat,
        GameResult result,
        int turns,
        string? difficulty
    )
    {
        var tally = new MatchTally(events);
        var won = result.Winner == seat;
        var energies = events
            .OfType<CardMoved>()
            .Where(moved => moved is { From: Zone.Hand, To: Zone.Attached } && moved.Card.Owner == seat)
            .Select(moved => moved.Card.Card)
            .OfType<EnergyCard>()
            .ToArray();
        var types = energies
            .SelectMany(energy => energy.Provides.SelectMany(units => units))
            .Where(type => type != VexlingTypes.Colorless)
            .Distinct()
            .Count();
        var bonuses = new Dictionary<string, int>
        {
            [Score.Energetic] = PerEnergy * tally.Of(seat, Stats.EnergyPlayed),
            [Score.Heal] = PerHealed * tally.Of(seat, Stats.Healing),
            [Score.Damage] = PerDamage * tally.Of(seat, Stats.DamageTotal),
            [Score.SpecialEnergy] = PerSpecialEnergy * energies.Count(energy => energy.IsSpecial),
            [Score.OneShot] = PerBiggestHit * tally.Of(seat, Stats.BiggestHit),
            [Score.Lucky] = PerHeads * tally.Of(seat, Stats.Heads),
            [Score.GrandSlam] = won && result.Reason == WinReason.Prizes ? GrandSlam : 0,
            [Score.DiverseEnergy] = PerEnergyTypeBeyondFirst * Math.Max(0, types - 1),
            [Score.Speed] = won ? PerTurnSaved * Math.Max(0, SpeedTurns - turns) : 0,
            [Score.Survival] = won && tally.Of(1 - seat, Stats.Knockouts) == 0 ? Survival : 0,
            [Score.Victory] = won ? Victory : 0,
            [Score.Evolver] = PerEvolution * tally.Of(seat, Stats.Evolutions),
            [Score.KnockOut] = PerKnockout * tally.Of(seat, Stats.Knockouts),
            [Score.Draw] = PerCardDrawn * tally.Of(seat, Stats.CardsDrawn),
        };
        var parameters = bonuses.ToDictionary(bonus => bonus.Key, bonus => bonus.Value.ToString(CultureInfo.InvariantCulture));
        parameters[Score.InitialScore] = InitialScore.ToString(CultureInfo.InvariantCulture);
        parameters[Score.DifficultyMultiplier] = ChallengeDifficulties.StarsFor(difficulty).ToString(CultureInfo.InvariantCulture);
        return parameters;
    }
}
