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
