namespace jux.trade;

/// <summary>
/// Leaving the create-trade dialog with an unsent trade: Cancel, or a wish to leave the screen, throws away an untouched trade at once
/// and asks before throwing away any other.
/// </summary>
public sealed class TradeLeaving(CreateTradeDialog dialog)
{
    /// <summary>Cancel: a trade with nothing in it closes at once, any other asks first.</summary>
    public void CancelClicked()
    {
        if (dialog.model is not { HasChanges: true })
        {
            dialog.RaiseClose();
            return;
        }
        confirmCloseTrade();
    }

    /// <summary>
    /// Asks whether the trade is to be thrown away; yes closes the dialog and goes on with a held scene change, no keeps it.
    /// </summary>
    public void confirmCloseTrade() =>
        StandardDialog.ConfirmationDialog(
            L.LT(TradeTexts.DiscardTitle),
            L.LT(TradeTexts.DiscardBody),
            handleCancelYes,
            handleCancelNo,
            L.LT(TradeTexts.Discard),
            L.LT(TradeTexts.KeepEditing)
        );

    /// <summary>Someone wants to leave the screen: an untouched trade lets them, any other asks first.</summary>
    public void handleUnsavedChanges()
    {
        if (LeaveRequest.Verification is { SkipPrompt: true } || dialog.model is not { HasChanges: true })
        {
            handleCancelYes(dialog, EventArgs.Empty);
            return;
        }
        confirmCloseTrade();
    }

    // Leaving goes on with the scene change that was held, if one was.
    private void handleCancelYes(object? sender, EventArgs e)
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        var leave = LeaveRequest.Verification?.LeaveCommand;
        dialog.RaiseClose();
        if (leave is null)
            return;
        models.Remove(ModelNames.SceneChangeVerificationModel);
        leave.Execute();
    }

    private void handleCancelNo(object? sender, EventArgs e)
    {
        if (LeaveRequest.Verification is not { } verification)
            return;
        verification.LeaveCommand = null;
        verification.CancelCommand?.Execute();
    }
}
