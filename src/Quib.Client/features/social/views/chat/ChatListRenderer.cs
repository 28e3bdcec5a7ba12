namespace jux.socialv2;

/// <summary>
/// The view of one line on its bubble: it fills the bubble whenever the line changes, as when its sender's standing does, and hands
/// the bubble's actions the sender, as the friends list knows a friend.
/// </summary>
public sealed class ChatListRenderer : VersionedView<ChatListItemModel>
{
    [Authored]
    public SocialChatMessageRenderer bubble = null!;

    /// <summary>Binds the line and fills the bubble at once, so that the list never shows a bubble of another line.</summary>
    public void Show(ChatListItemModel item)
    {
        if (item == Model)
            return;
        Model = item;
        dirtyUpdate();
    }

    protected override void dirtyUpdate()
    {
        var sender = Model.Message.User;
        var selected =
            Model.Type == PlayerType.Friend && sender is not null
                ? SocialProvider.Find().FriendsList.FindByAccountId(sender.AccountID) ?? sender
                : sender;
        this.GetComponentOrThrow<SubscriptionProvider>().SetData(new DataComposition(new SelectedChatUserData(selected)));
        bubble.Show(Model);
    }
}
