namespace Quib.Contract;

/// <summary>
/// The additional parameters by which a completed trainer-challenge game tells its score: the marker of a scored game with the score
/// it started from, the bonuses that the game earned, and the difficulty's multiplier. The score is the sum of the bonuses times the
/// multiplier, all whole numbers written in decimal.
/// </summary>
public static class ChallengeScoreWire
{
    /// <summary>Present only in a scored game; the score that the game started from.</summary>
    public const string InitialScore = "TCInitialScore";

    /// <summary>The whole number by which the bonuses are multiplied.</summary>
    public const string DifficultyMultiplier = "TCDifficultyMultiplier";

    public const string Energetic = "TCEnergeticBonus";
    public const string Heal = "TCHealBonus";
    public const string Damage = "TCDamageBonus";
    public const string SpecialEnergy = "TCSpecialEnergyBonus";
    public const string OneShot = "TCOneShotBonus";
    public const string Lucky = "TCLuckyBonus";
    public const string GrandSlam = "TCGrandSlamBonus";
    public const string DiverseEnergy = "TCDiverseEnergyBonus";
    public const string Speed = "TCSpeedBonus";
    public const string Survival = "TCSurvivalBonus";
    public const string Victory = "TCVictoryBonus";
    public const string Evolver = "TCEvolverBonus";
    public const string KnockOut = "TCKnockOutBonus";
    public const string Draw = "TCDrawBonus";

    /// <summary>The bonuses, in the order in which the score lists them.</summary>
    public static readonly IReadOnlyList<string> Bonuses =
    [
        Energetic,
        Heal,
        Damage,
        SpecialEnergy,
        OneShot,
        Lucky,
        GrandSlam,
        DiverseEnergy,
        Speed,
        Survival,
        Victory,
        Evolver,
        KnockOut,
        Draw,
    ];
}
