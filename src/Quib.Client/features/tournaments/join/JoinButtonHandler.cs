namespace jux.tournaments;

/// <summary>
/// The join button of the detail panel: the entry-failed dialog when a fee cannot be paid, a warning at the token cap, and
/// otherwise the choice of a deck.
/// </summary>
public sealed class JoinButtonHandler : Behaviour
{
    /// <summary>A second press within this much real time is taken for the same press.</summary>
    public const float GuardSeconds = 1f;

    [Authored]
    public TournamentDetailView detailView = null!;

    [Authored]
    public string selectDeckDialog = TournamentTemplates.DeckSelect;

    [Authored]
    public string entryFailedDialog = TournamentTemplates.EntryFailed;

    private PopupManagerBehaviour popupManager = null!;
    private float? lastClickTime;

    protected override void OnCreate() => popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();

    public void OnLeftClick()
    {
        if (lastClickTime is { } last && Clock.RealTime - last < GuardSeconds)
            return;
        lastClickTime = Clock.RealTime;
        if (detailView.Model?.SelectedTournament.Value is null)
            return;
        if (detailView.entryState.Failed)
        {
            popupManager.EnqueuePopup(entryFailedDialog, isModal: true, detailView.entryDataComposition);
            return;
        }
        var wallet = BaseUserModel.Current?.CurrencyModel;
        var cap = wallet?.Caps.GetValueOrDefault(AttributeIds.Tokens) ?? 0;
        if (wallet is null || wallet.CurrencyValue(AttributeIds.Tokens) < cap)
            openDeckSelection();
        else
            StandardDialog.ConfirmationDialog(
                L.LT(TournamentTexts.CapTitle),
                L.LT(TournamentTexts.CapBody, Amounts.Text(cap)),
                handleCapConfirmed,
                null,
                L.LT(TournamentTexts.CapConfirm),
                L.LT(TournamentTexts.CapCancel)
            );
    }

    private void handleCapConfirmed(object? sender, EventArgs args) => openDeckSelection();

    private void openDeckSelection()
    {
        var popup = popupManager.EnqueuePopup(selectDeckDialog, isModal: true);
        if (popup.View?.GetComponentInChildren<jux.play.DeckSelectDialog>(includeInactive: true) is not { } dialog)
            return;
        var model = detailView.Model!;
        model.DeckSelectionOpen = true;
        // The model first, so that a dialog that closes at once for want of a deck clears the flag.
        dialog.SetModel(model);
        dialog.SetTournament(model.SelectedTournament.Value);
    }
}
