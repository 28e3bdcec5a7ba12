using jux.challenge;

namespace jux.account;

/// <summary>Gives the user the attributes of an account, and refreshes what follows from them.</summary>
public sealed class ReplaceAccountAttributesCommand(SerializableAccount account) : Command
{
    protected override IEnumerator execute()
    {
        UserModel.User()?.Account?.Attributes.ReplaceWith(account.Attributes);
        new LoadScenarioStarsCommand().Execute();
        new UpdateSameDayFlagCommand().Execute();
        yield break;
    }
}
