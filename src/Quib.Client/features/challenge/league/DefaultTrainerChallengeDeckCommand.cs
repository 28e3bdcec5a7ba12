namespace jux.challenge;

/// <summary>Remembers the default trainer-challenge deck for the account.</summary>
[method: MessageCommandConstructor]
public sealed class DefaultTrainerChallengeDeckCommand(DefaultTrainerChallengeDeckMessage message) : Command
{
    protected override IEnumerator execute()
    {
        GamePrefs.DefaultTrainerChallengeDeckName.Set(message.DefaultDeckName);
        yield break;
    }
}
