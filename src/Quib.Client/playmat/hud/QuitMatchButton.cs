namespace jux.playmat;

/// <summary>Lets the player concede the match, after asking whether they mean it.</summary>
public sealed class QuitMatchButton : Behaviour
{
    private PopupManagerBehaviour? popupManager;
    private PopupData? popupData;

    /// <summary>
    /// Whether the button stands apart from the options, which offer conceding only once the player is past the tutorial funnel: it
    /// then does not show at all before.
    /// </summary>
    [Authored]
    public bool HiddenInTheFunnel;

    /// <summary>Its question whether to concede is open.</summary>
    public bool Asks => popupData is { } open && popupManager?.Popups.Contains(open) == true;

    protected override void OnStart()
    {
        if (HiddenInTheFunnel && Finder.TryFind<NUXManager>()?.IsInFunnel == true)
            SceneObject.SetActive(false);
    }

    public void OnLeftClick()
    {
        popupManager ??= Finder.TryFind<PopupManagerBehaviour>();
        var dialog = StandardDialog.ConfirmationDialog(
            PlaymatTexts.ConcedeHeader,
            PlaymatTexts.ConcedeBody,
            HandleConcedeConfirm,
            HandleConcedeCancel,
            PlaymatTexts.ConcedeConfirm,
            CommonTexts.Cancel
        );
        if (dialog is not null)
            popupData = dialog.PopupData;
    }

    public void HandleConcedeConfirm(object? sender, EventArgs args)
    {
        CommandUtil.Execute(new ResignGameCommand());
        popupManager?.DequeuePopup(Transform);
        // Whether the player is still at the table, asked as the time to act ran out and waiting beneath this question, is answered
        // by the concession: it would otherwise show over the board until the end of the game arrives.
        if (popupManager is not null)
            RequestTimeOutConfirmationCommand.StopAsking(popupManager);
        // The end of the game follows at once: the question goes with the answer, rather than shrinking away over the result.
        popupManager?.EndTransitionsOut();
    }

    public void HandleConcedeCancel(object? sender, EventArgs args) => popupManager?.DequeuePopup(popupData);
}
