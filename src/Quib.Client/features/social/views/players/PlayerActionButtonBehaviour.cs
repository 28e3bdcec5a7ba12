namespace jux.socialv2;

/// <summary>
/// A button of an action panel that asks first. The question names the player and shows the action's picture; the button stays
/// pressed while it is open, only its confirming answer runs <see cref="doAction"/>, and the panel closes whatever the answer.
/// </summary>
public abstract class PlayerActionButtonBehaviour : Subscriber<SelectedChatUserData>
{
    /// <summary>Shown while the button's question is open.</summary>
    [Authored(Optional = true)]
    public SceneObject? checkedSprite;

    [Authored, TemplatePath]
    public string PopupTemplate = UserAction.PopupTemplate;

    public string titleKey = "";
    public string messageKey = "";
    public string confirmKey = "";
    public string cancelKey = "";
    public string popupImageKey = "";

    /// <summary>Set when the button answers a notification, which is let go once a request has been sent.</summary>
    public SocialNotificationsController? notifController;

    public NotificationID? NotificationID;

    protected PopupManagerBehaviour? popupManager;
    protected bool isNotification;

    private PlayerActionRendererPanel? playerActionRendererPanel;

    protected PlayerActionButtonBehaviour(UserAction? action = null)
    {
        if (action is null)
            return;
        (titleKey, messageKey, confirmKey, popupImageKey) = (action.TitleKey, action.MessageKey, action.ConfirmKey, action.ImageKey);
    }

    /// <summary>The answer that the question was closed with, or -1 while it is open.</summary>
    public int LastResult { get; private set; } = -1;

    protected override void start()
    {
        if (confirmKey.Length == 0)
            confirmKey = CommonTexts.Ok;
        if (cancelKey.Length == 0)
            cancelKey = CommonTexts.Cancel;
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        playerActionRendererPanel = GetComponentInParent<PlayerActionRendererPanel>();
    }

    public void OnClick()
    {
        if (Enabled)
            ProcessClick();
    }

    public virtual void ProcessClick()
    {
        checkedSprite?.SetActive(true);
        playerActionRendererPanel?.PanelOpen();
        PlayerActionPopup();
    }

    /// <summary>Queues the question; the composition is what its view shows and what the closing hands back.</summary>
    public DataComposition PlayerActionPopup() =>
        UserAction.Popup(
            PopupTemplate,
            titleKey,
            messageKey,
            confirmKey,
            cancelKey,
            popupImageKey,
            playerActionRendererPanel?.CurrentlySelectedUser ?? Model?.User,
            onPlayerActionPopupDismissed
        );

    public void onPlayerActionPopupDismissed(object? sender, EventArgs arguments)
    {
        if (checkedSprite is { Exists: true })
            checkedSprite.SetActive(false);
        playerActionRendererPanel?.HideRenderer();
        if (sender is DataComposition composition)
            popupDismissed(composition);
    }

    protected virtual void popupDismissed(DataComposition composition)
    {
        LastResult = composition.TryGetOne<PopupDialogModel>()?.Result ?? -1;
        if (LastResult == StandardDialog.Confirmed)
            doAction(composition);
    }

    /// <summary>What a yes does, to the player of the question's composition.</summary>
    protected virtual void doAction(DataComposition composition) { }

    protected static ChatUserInfo? userOf(DataComposition composition) => composition.TryGetOne<SelectedChatUserData>()?.User;
}
