namespace jux.socialv2;

/// <summary>Asks for the rooms and the friends of a player who may chat.</summary>
public sealed class RequestSocialDataCommand : Command
{
    protected override IEnumerator execute()
    {
        if (UserModel.User()?.UserFlags is { CanChat: true })
            yield return new ExecuteParallel(new RequestPublicRoomsCommand(), new RequestFriendRosterCommand());
    }
}
