namespace Quib.Contract;

/// <summary>The request for the leagues of computer trainers.</summary>
public static class ScenarioWire
{
    public const string GetAllScenarios = "GetAllScenarios";

    /// <summary>An entry requirement is this, the separator and the id of the scenario to complete first.</summary>
    public const string RequirementMarker = "ScenarioCompleted";

    public const string RequirementSeparator = ":";

    /// <summary>Names the deck that the trainer challenge offers first.</summary>
    public const string DefaultTrainerChallengeDeckMessage = "DefaultTrainerChallengeDeckMessage";

    /// <summary>The key of a trainer's rewards that the league's reward track shows under the trainer.</summary>
    public const string RewardTrackKey = "rewardTrack";

    /// <summary>
    /// The key of a trainer's rewards that hold the large prize at the end of the league's track, paid when the league is completed.
    /// </summary>
    public const string LargePrizeKey = "largePrize";

    /// <summary>The reward types of the packs that a trainer can give.</summary>
    public static readonly string[] BoosterKinds = [EndOfGameWire.BoosterName, "StandardBooster", "ExpandedBooster", "LegacyBooster"];

    public static class Keys
    {
        public const string DefaultDeckName = "defaultDeckName";
    }
}
