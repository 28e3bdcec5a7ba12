namespace jux.socialv2;

/// <summary>A command that changes the social state and tells whichever generators the scene has.</summary>
public abstract class SocialCommand : Command
{
    protected readonly SocialProvider social = SocialProvider.Find();

    protected ChatRoomGenerator? roomGenerator => social.GetGenerator<ChatRoomGenerator>();
    protected FriendsListGenerator? friendsGenerator => social.GetGenerator<FriendsListGenerator>();
    protected SocialGenerator? socialGenerator => social.GetGenerator<SocialGenerator>();

    protected void refreshPresence()
    {
        social.GetGenerator<ChatGenerator>()?.PresenceChanged();
        social.GetGenerator<SocialChatPreviewGenerator>()?.UpdateOpponentStatus();
    }
}
