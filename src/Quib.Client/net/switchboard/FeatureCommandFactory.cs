/*
 * Picks a command by feature name and hands it the status, leaving its execution to the caller.
 */
using jux.play;

namespace fhw.core.switchboard;

/// <summary>Knows the command that opens or closes each feature.</summary>
public static class FeatureCommandFactory
{
    /// <summary>
    /// The match is exact, including case. An unlisted name gives null, which
    /// FeatureMessageCommand.apply passes over without an error.
    /// </summary>
    public static Command? GetFeatureCommand(FeatureStatus status) =>
        status.FeatureName switch
        {
            FeatureWire.Leaderboards => new LeaderboardFeatureStatusCommand(status),
            FeatureWire.Chat => new ChatFeatureStatusCommand(status),
            FeatureWire.CodeRedemption => new CodeRedemptionFeatureStatusCommand(status),
            FeatureWire.Exchange => new ExchangeFeatureCommand(status),
            FeatureWire.Tournaments => new TournamentFeatureCommand(status),
            FeatureWire.Shop => new ShopFeatureCommand(status),
            _ => null,
        };
}
