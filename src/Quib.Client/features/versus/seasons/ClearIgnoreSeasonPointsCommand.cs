namespace jux.versus;

/// <summary>The server has updated the account's season points: the season manager may read them again.</summary>
public sealed class ClearIgnoreSeasonPointsCommand : Command
{
    protected override IEnumerator execute()
    {
        VersusSeasonManager.Find().IgnoreServerSeasonPointAttribute = false;
        yield break;
    }
}
