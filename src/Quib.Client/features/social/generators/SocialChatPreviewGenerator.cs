/*
 * Feeds the playmat with the match's chat and its opponent. Generating picks the opponent from the
 * room's members, and UpdateOpponentStatus then puts the matching blocked or friend entry in their
 * place; it has to run again when those lists change.
 */
namespace jux.socialv2.generators;

/// <summary>Publishes a match's chat and the opponent's standing with the player to the playmat.</summary>
public sealed class SocialChatPreviewGenerator : Generator
{
    private MessageLookup messagelookup = null!;
    private ChatPermissionData chatPermission = null!;
    private SelectedChatUserData opponentUserComponent = null!;
    private ChatUserInfo? opponentUserInfo;

    public void AddMessage(ChatRoomMessage message) => messagelookup.AddUnderCap(message);

    public void UpdateOpponentStatus()
    {
        // The blocked list is asked first, so a player on both lists shows as blocked. Once
        // unblocked and no friend, the opponent falls back to the plain member record.
        if (opponentUserComponent.User?.AccountID is { } account)
            opponentUserComponent.SetChatUserInfo(
                socialProvider.BlockedList.FindByAccountId(account)
                    ?? socialProvider.FriendsList.FindByAccountId(account)
                    ?? opponentUserInfo
            );
    }

    protected override void register() => socialProvider.RegisterGenerator<SocialChatPreviewGenerator>(this);

    protected override DataComposition generate()
    {
        // Without a member list, the opponent found by an earlier generation is kept.
        if (socialProvider.GetCurrentRoomMembers() is { } members)
            opponentUserInfo = members.Find(member => !socialProvider.IsSelf(member.AccountID));
        opponentUserComponent = new(opponentUserInfo);
        UpdateOpponentStatus();
        return new(
            messagelookup = new(socialProvider.GetCurrentRoomMessages()),
            chatPermission = new(),
            new CurrentRoomData(socialProvider.GetCurrentRoom()),
            new SquelchPlayerData(),
            new ChatDialogAnimatorData(),
            opponentUserComponent
        );
    }
}
