using fhw.core.switchboard;

namespace jux.play;

/// <summary>Follows the server's switch for the leaderboards, and fetches them when they come on.</summary>
public sealed class LeaderboardFeatureStatusCommand(FeatureStatus status) : Command
{
    protected override IEnumerator execute()
    {
        var model = LeaderboardsFeatureModel.Find() ?? throw new InvalidOperationException("The leaderboards' model is not registered.");
        if (status.IsOpen && !model.Enabled)
            TournamentManager.Find().AskForTheBoards();
        model.Enabled.Value = status.IsOpen;
        yield break;
    }
}
