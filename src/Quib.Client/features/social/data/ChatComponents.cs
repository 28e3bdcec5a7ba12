namespace jux.socialv2;

/// <summary>The tabs of the social panel. The names are stored in a preference.</summary>
public enum SocialTabs
{
    friends,
    chat,
    notifications,
}

/// <summary>The selected room.</summary>
public sealed class CurrentRoomData(ChatRoomInfo? room) : VersionedDataComponent
{
    public ChatRoomInfo? Room { get; private set; } = room;

    public void ChangeRoom(ChatRoomInfo? next)
    {
        if (next is not null && next.RoomID == Room?.RoomID)
            return;
        Room = next;
        markDirty();
    }

    public override string ToString() => $"{base.ToString()}: {Room?.RoomType.ToString() ?? "no room"}";
}

/// <summary>Whether the current chat is that of a match.</summary>
public sealed class ChatModeData(ChatMode mode) : VersionedDataComponent
{
    public ChatMode Mode
    {
        get;
        set
        {
            if (field != value)
                markDirty();
            field = value;
        }
    } = mode;
}

/// <summary>The open tab of the social panel.</summary>
public sealed class SocialTabData(SocialTabs tab) : VersionedDataComponent
{
    public SocialTabs Tab { get; private set; } = tab;

    public void ChangeTab(SocialTabs next)
    {
        Tab = next;
        markDirty();
    }
}

/// <summary>Whether the opponent is muted.</summary>
public sealed class SquelchPlayerData : VersionedDataComponent
{
    public bool SquelchPlayer
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }
}

/// <summary>What the signed-in player may do socially, read anew each time.</summary>
public sealed class ChatPermissionData : VersionedDataComponent
{
    public UserModel? User { get; } = UserModel.User();
    public bool CanChat => User?.UserFlags?.CanChat ?? false;
    public bool CanHaveFriends => User?.UserFlags?.CanHaveFriends ?? false;
    public bool ShowChatTab => User?.UserFlags?.ShowChatTab ?? false;
    public bool ShowFriendsTab => User?.UserFlags?.ShowFriendsTab ?? false;
}

/// <summary>The player whom a view's actions concern.</summary>
public sealed class SelectedChatUserData(ChatUserInfo? user) : VersionedDataComponent
{
    public ChatUserInfo? User { get; private set; } = user;

    public void SetChatUserInfo(ChatUserInfo? next)
    {
        User = next;
        markDirty();
    }
}

/// <summary>The open categories of the menu of ready-made lines.</summary>
public sealed class CannedChatSelectionData : VersionedDataComponent
{
    public string SelectedRoot
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    } = "";
    public string SelectedLeaf
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    } = "";

    public bool CategoryIsSelected(string key) => key == SelectedRoot || key == SelectedLeaf;
}

/// <summary>The server's chat switch.</summary>
public sealed class ChatStatusData : VersionedDataComponent
{
    public ChatStatusData(bool state) => SetChatStatus(state);

    public bool ChatState { get; private set; }

    public void SetChatStatus(bool state)
    {
        ChatState = state;
        markDirty();
    }
}

/// <summary>Whether a match's chat dialog is open, and the animator flag that shows it.</summary>
public sealed class ChatDialogAnimatorData(string animationState = ChatDialogAnimatorData.Shown) : VersionedDataComponent
{
    public const string Shown = "shown";

    public string AnimationState { get; } = animationState;
    public bool CurrentState
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }
}
