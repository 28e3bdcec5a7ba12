namespace jux.socialv2;

/// <summary>
/// The add-friend popup: a name, sent as an invitation when the player confirms. The player's own names, a blocked player's and
/// the search field's hint are refused before anything is sent.
/// </summary>
public sealed class SocialSendFriendRequestFromDialog : Subscriber<PopupDialogModel>
{
    public const string Template = "social/AddFriend";

    [Authored]
    public FTPInputField usernameSearchInput = null!;

    [Authored]
    public ImageButton sendButton = null!;

    /// <summary>The result that the popup closes with once the invitation is sent.</summary>
    [Authored]
    public int closeResult = StandardDialog.Confirmed;

    private string username = "";
    private string screenname = "";
    private SocialProvider? socialProvider;

    public const string TitleKey = "social.addfriend.title";
    public const string MessageKey = "social.addfriend.body";
    public const string SendKey = "social.addfriend.send";

    protected override void OnCreate()
    {
        usernameSearchInput.OnChange += OnInputChange;
        usernameSearchInput.OnSubmit += OnInputSubmit;
        sendButton.IsEnabled = false;
    }

    protected override void start()
    {
        socialProvider = SocialProvider.Find();
        var user = UserModel.User();
        username = user?.Account?.Username ?? "";
        screenname = user?.DisplayName ?? "";
        sendButton.IsEnabled = isValid(usernameSearchInput.Text);
    }

    protected override void onDestroy()
    {
        usernameSearchInput.OnChange -= OnInputChange;
        usernameSearchInput.OnSubmit -= OnInputSubmit;
    }

    /// <summary>Whether an invitation may go to the player of this name.</summary>
    public bool isValid(string text)
    {
        var name = text.Trim();
        return name.Length > 0
            && !userIsBlocked(name)
            && name != L.LT(SocialClearFriendsSearchInput.PlaceholderKey)
            && !string.Equals(name, username, StringComparison.OrdinalIgnoreCase)
            && !string.Equals(name, screenname, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Whether a blocked player goes by this name; a player whom the computer plays, with its mark or without.</summary>
    public bool userIsBlocked(string name) =>
        socialProvider?.BlockedList.List.Any(blocked =>
            string.Equals(blocked.DisplayName, name, StringComparison.OrdinalIgnoreCase)
            || string.Equals(ComputerNames.Unmarked(blocked.DisplayName), name, StringComparison.OrdinalIgnoreCase)
        )
        ?? false;

    public void OnInputChange(string text) => sendButton.IsEnabled = isValid(text);

    public void OnInputSubmit(string text, FTPInputField? source)
    {
        if (isValid(text))
            sendRequestAndCloseDialog();
        else
            StartRoutine(keepTheKeyboard());
    }

    // Return on a name that cannot be invited sends nothing, and the field gives up the keyboard once its handlers have run: it takes
    // it back, so that the name can be mended at once.
    private IEnumerator keepTheKeyboard()
    {
        yield return null;
        if (usernameSearchInput.Exists())
            usernameSearchInput.Selected = true;
    }

    public void sendRequestAndCloseDialog()
    {
        var name = usernameSearchInput.Typed.Trim();
        if (!isValid(name))
            return;
        new SendFriendRequestCommand(name).Execute();
        if (Model is { } dialog)
            dialog.NotifyClose(closeResult, Transform);
        else
            Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }
}
