namespace jux.socialv2;

/// <summary>A row of online friends to play against: the friend's name, shown as typed and never as markup.</summary>
public sealed class OnlineFriendVSItemRenderer : Behaviour
{
    [Authored]
    public JuxFTPTextArea nameLabel = null!;

    private ChatUserInfo? _userData;

    public ChatUserInfo? UserData
    {
        get => _userData;
        set
        {
            _userData = value;
            nameLabel.Text = ChatFilter.ShowAsText(PlayerNames.Shown(value?.DisplayName ?? ""));
        }
    }
}
