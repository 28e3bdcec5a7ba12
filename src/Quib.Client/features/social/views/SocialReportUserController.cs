namespace jux.socialv2;

/// <summary>The player whom a report form is about.</summary>
public sealed class ReportedUserData(ChatUserInfo user) : VersionedDataComponent
{
    public ChatUserInfo User { get; } = user;
}

/// <summary>
/// The report form: a reason from the list and a description, without which it cannot be sent. The server's answer comes back as a
/// dialog of its own.
/// </summary>
public sealed class SocialReportUserController : Behaviour
{
    public const string Template = "social/ReportUser";
    public const string DefaultTextKey = "report.description.placeholder";
    public const string ReasonKeyPrefix = "report.reason.";

    [Authored]
    public FTPInputField playerInputLabel = null!;

    [Authored]
    public FTPPopupList reportReasonDropdown = null!;

    [Authored]
    public ImageButton submitButton = null!;

    private string defaultReportText = "";
    private readonly Dictionary<string, ReportReason> reasons = [];

    public ReportReason reportReason { get; private set; } = ReportReason.Cheating;

    public ChatUserInfo? ReportedUser { get; set; }

    public const string TitleKey = "report.title";
    public const string MessageKey = "report.body";
    public const string ConfirmKey = "report.send";

    /// <summary>Opens the stock form about the player.</summary>
    public static DataComposition Open(ChatUserInfo user) =>
        Open(Template, user, TitleKey, MessageKey, ConfirmKey, CommonTexts.Cancel, null);

    /// <summary>
    /// Queues a report form about the player, modal; its texts come from the dialog's model, the message naming the player.
    /// </summary>
    public static DataComposition Open(
        string template,
        ChatUserInfo user,
        string title,
        string message,
        string confirm,
        string cancel,
        EventHandler? onClose
    )
    {
        var composition = new DataComposition(new PopupDialogModel(title, message, confirm, cancel, onClose), new ReportedUserData(user));
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(template, isModal: true, composition);
        return composition;
    }

    public bool CanSubmit => playerInputLabel.Typed.Trim().Length > 0 && playerInputLabel.Text != defaultReportText;

    protected override void OnCreate()
    {
        defaultReportText = L.LT(DefaultTextKey) ?? "";
        foreach (var reason in Enum.GetValues<ReportReason>())
            reasons[L.LT(ReasonKeyPrefix + reason.ToString().ToLowerInvariant()) ?? reason.ToString()] = reason;
        reportReasonDropdown.Items = [.. reasons.Keys];
        reportReasonDropdown.Selection = reasons.Keys.First();
        reportReasonDropdown.OnSelectionChange += OnSelectionChange;
        playerInputLabel.OnChange += textChanged;
        submitButton.IsEnabled = false;
    }

    protected override void OnDestroyed()
    {
        reportReasonDropdown.OnSelectionChange -= OnSelectionChange;
        playerInputLabel.OnChange -= textChanged;
    }

    public void OnSelectionChange(string item)
    {
        if (reasons.TryGetValue(item, out var reason))
            reportReason = reason;
    }

    /// <summary>Sends the report and closes the form.</summary>
    public void Submit()
    {
        if (ReportedUser is not { } user || !CanSubmit)
            return;
        MessageCenterBehaviour
            .Find()
            .SendMessage(
                TradeAndQuestRequests.ReportUser(user.DisplayName, ReportLocation.Chat, playerInputLabel.Typed.Trim(), reportReason)
            );
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
    }

    private void textChanged(string text) => submitButton.IsEnabled = CanSubmit;
}

/// <summary>Hands the form the player whom it is about.</summary>
public sealed class SelectedUserSubscriber : VersionedSubscriber<ReportedUserData>
{
    private SocialReportUserController reportUserController = null!;

    protected override void start() => reportUserController = this.GetComponentOrThrow<SocialReportUserController>();

    protected override void dirtyUpdate() => reportUserController.ReportedUser = Model.User;
}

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

/// <summary>Opens the add-friend popup; a player who may have no friends finds it disabled, with the reason in its tooltip.</summary>
public sealed class SocialDisplayAddFriendDialog : Behaviour
{
    [Authored, TemplatePath]
    public string AddFriendDialog = SocialSendFriendRequestFromDialog.Template;

    [Authored(Optional = true)]
    public SceneObject? disabledTooltip;

    private PopupManagerBehaviour? popupManager;

    protected override void OnStart()
    {
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        var allowed = new ChatPermissionData().CanHaveFriends;
        if (GetComponent<ImageButton>() is { } button)
            button.IsEnabled = allowed;
        disabledTooltip?.SetActive(!allowed);
    }

    public void OnLeftClick() =>
        AddFriendPopup(
            SocialSendFriendRequestFromDialog.TitleKey,
            SocialSendFriendRequestFromDialog.MessageKey,
            SocialSendFriendRequestFromDialog.SendKey,
            CommonTexts.Cancel,
            null
        );

    /// <summary>Queues the add-friend popup, modal, with these texts; the popup's texts come from its model.</summary>
    public DataComposition AddFriendPopup(string title, string message, string confirm, string cancel, EventHandler? onClose)
    {
        var composition = new DataComposition(new PopupDialogModel(title, message, confirm, cancel, onClose));
        (popupManager ?? Finder.FindOrThrow<PopupManagerBehaviour>()).EnqueuePopup(AddFriendDialog, isModal: true, composition);
        return composition;
    }
}

/// <summary>The report form's send button.</summary>
public sealed class SocialSubmitUserReport : Behaviour
{
    [Authored]
    public SocialReportUserController reportUserController = null!;

    private void OnClick() => reportUserController.Submit();
}
