/*
 * Feeds a fixed list of game events to ChallengeScore.Parameters and compares the strings it
 * returns with totals worked out here from the scoring constants. Played holds the events, Done
 * what they earn whoever wins, and Won adds what a victory brings; the rows multiply these by the
 * difficulty. No game is run, so the winner, the reason and the number of turns come from the row
 * alone.
 */
using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Scenarios;
using Score = Quib.Contract.ChallengeScoreWire;

namespace Quib.LocalServer.Tests.Scenarios;

/// <summary>A trainer-challenge game is scored from what its player did, and the score's parameters say so on the wire.</summary>
public sealed class ChallengeScoreTests
{
    private const int Player = 0;
    /// <summary>
    /// Static fields are set in the order they are written, so this one must stand above those that
    /// pick cards from it.
    /// </summary>
    private static readonly IReadOnlyList<Card> Cards = Quib.Content.Catalog.Load().Cards;

    private static GameCard Of(Card card, int owner) => new(Guid.NewGuid(), card, owner);

    /// <summary>
    /// The pattern accepts an energy that provides exactly one unit of exactly one type, so one
    /// that offers a choice of types or several units is passed over.
    /// </summary>
    private static EnergyCard Basic(VexlingTypes type) =>
        Cards.OfType<EnergyCard>().First(energy => !energy.IsSpecial && energy.Provides is [[var only]] && only == type);

    /// <summary>
    /// Striker and foe are the same printed card under different ids and owners, so the score has
    /// to tell the sides apart by seat and not by card.
    /// </summary>
    private static readonly GameCard Striker = Of(Cards.OfType<CreatureCard>().First(), Player);
    private static readonly GameCard Foe = Of(Cards.OfType<CreatureCard>().First(), 1 - Player);
    private static readonly Ability Attack = Cards.SelectMany(printed => printed.Abilities).First();

    /// <summary>Two fire energies, a water one and a special one attached; 30 and 50 dealt, one foe knocked out, two cards drawn.</summary>
    private static readonly GameEvent[] Played =
    [
        new CardMoved(Of(Basic(VexlingTypes.Fire), Player), Player, Zone.Hand, Zone.Attached, 0, Striker),
        new CardMoved(Of(Basic(VexlingTypes.Fire), Player), Player, Zone.Hand, Zone.Attached, 0, Striker),
        new CardMoved(Of(Basic(VexlingTypes.Water), Player), Player, Zone.Hand, Zone.Attached, 0, Striker),
        new CardMoved(
            Of(Cards.OfType<EnergyCard>().First(energy => energy.IsSpecial), Player),
            Player,
            Zone.Hand,
            Zone.Attached,
            0,
            Striker
        ),
        // The trainer's energy counts for nothing.
        new CardMoved(Of(Basic(VexlingTypes.Grass), 1 - Player), 1 - Player, Zone.Hand, Zone.Attached, 0, Foe),
        new AttackHit(Striker, Foe, 30, false, false, 0, Attack),
        new AttackHit(Striker, Foe, 50, false, false, 0, Attack),
        new CoinsFlipped(Player, [true, true, false], SequenceNames.GroupedMove),
        new MomentBegan(SequenceNames.Knockout, []),
        new CardMoved(Foe, 1 - Player, Zone.Active, Zone.Discard, 0, null),
        new MomentEnded(SequenceNames.Knockout),
        new CardMoved(Of(Cards.OfType<CreatureCard>().First(), Player), Player, Zone.Deck, Zone.Hand, 0, null),
        new CardMoved(Of(Cards.OfType<TrainerCard>().First(), Player), Player, Zone.Deck, Zone.Hand, 0, null),
    ];

    /// <summary>
    /// The expected totals already hold the multiplier: 3 for Hard, 4 for Expert, 1 for Beginner
    /// and for a name that is not known. A lost game earns Done alone, without victory, survival,
    /// grand slam or saved turns.
    /// </summary>
    public static TheoryData<string, int, WinReason, int, string, int> Bonuses =>
        new()
        {
            // Winner, reason, turns, difficulty, expected score.
            { "won by prizes in 8 turns", Player, WinReason.Prizes, 8, "Hard", 3 * Won(WinReason.Prizes, 8) },
            { "won by concession in 25 turns", Player, WinReason.Conceded, 25, "Beginner", Won(WinReason.Conceded, 25) },
            { "lost", 1 - Player, WinReason.Prizes, 8, "Expert", 4 * Done },
            { "an unknown difficulty counts as the easiest", 1 - Player, WinReason.Prizes, 8, "Fiendish", Done },
        };

    /// <summary>
    /// What the played events earn whoever wins: energies, damage, the biggest hit, heads, energy types, knock-outs, draws.
    /// </summary>
    private static int Done =>
        4 * ChallengeScore.PerEnergy
        + ChallengeScore.PerSpecialEnergy
        + 80 * ChallengeScore.PerDamage
        + 50 * ChallengeScore.PerBiggestHit
        + 2 * ChallengeScore.PerHeads
        // Fire and water; the special energy's colourless units are no type.
        + ChallengeScore.PerEnergyTypeBeyondFirst * (SpecialTypes().Union([VexlingTypes.Fire, VexlingTypes.Water]).Count() - 1)
        + ChallengeScore.PerKnockout
        + 2 * ChallengeScore.PerCardDrawn;

    /// <summary>
    /// Reads the same first special energy that Played attaches, so that Done counts its types
    /// correctly whichever card the catalog lists first.
    /// </summary>
    private static IEnumerable<VexlingTypes> SpecialTypes() =>
        Cards
            .OfType<EnergyCard>()
            .First(energy => energy.IsSpecial)
            .Provides.SelectMany(units => units)
            .Where(type => type != VexlingTypes.Colorless);

    /// <summary>
    /// The grand slam needs a win by prizes, so a concession leaves it out. Max keeps a game longer
    /// than SpeedTurns from losing points for its length.
    /// </summary>
    private static int Won(WinReason reason, int turns) =>
        Done
        + ChallengeScore.Victory
        + ChallengeScore.Survival
        + (reason == WinReason.Prizes ? ChallengeScore.GrandSlam : 0)
        + ChallengeScore.PerTurnSaved * Math.Max(0, ChallengeScore.SpeedTurns - turns);

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void A_game_is_scored_from_what_its_player_did_times_its_difficulty(
        string _,
        int winner,
        WinReason reason,
        int turns,
        string difficulty,
        int expected
    )
    {
        var parameters = ChallengeScore.Parameters(Played, Player, new GameResult(winner, reason), turns, difficulty);

        // Both sides are sorted, so the order of the keys is free, but a missing or an additional
        // key fails.
        Assert.Equal(
            [.. Score.Bonuses.Append(Score.InitialScore).Append(Score.DifficultyMultiplier).Order(StringComparer.Ordinal)],
            parameters.Keys.Order(StringComparer.Ordinal)
        );
        // The bonuses are sent before multiplication: the multiplier is a parameter of its own and
        // is applied here to their sum.
        var sum = Score.Bonuses.Sum(key => int.Parse(parameters[key], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, sum * int.Parse(parameters[Score.DifficultyMultiplier], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("0", parameters[Score.InitialScore]);
    }
}
