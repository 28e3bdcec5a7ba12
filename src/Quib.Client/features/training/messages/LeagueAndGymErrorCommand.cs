namespace jux.training;

/// <summary>Writes a problem of the training mode to the log; the player is not told.</summary>
[method: MessageCommandConstructor]
public sealed class LeagueAndGymErrorCommand(LeagueAndGymModeError message) : PvESceneCommand
{
    public string? Text { get; } = message.Message?.DisplayText;

    protected override IEnumerator execute()
    {
        Log.Info($"The training mode reports: {Text}");
        yield return null;
    }
}
