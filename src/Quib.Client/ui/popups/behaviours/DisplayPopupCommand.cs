namespace jux.ui;

/// <summary>Opens a popup and ends when its dialog closes, telling whether the player confirmed.</summary>
public sealed class DisplayPopupCommand(string templateName, DataComposition data) : Command
{
    private readonly string templateName = templateName;
    private readonly DataComposition data = data;
    private bool waiting;
    private PopupData? popup;

    public DisplayPopupCommand(DisplayPopupCommand other)
        : this(other.templateName, other.data) { }

    public bool CanContinue { get; private set; }

    /// <summary>The popup that the command has opened, once it has.</summary>
    public PopupData? Popup => popup;

    /// <summary>Takes the popup away from code, with the result that <paramref name="composition"/>'s dialog holds now.</summary>
    public void ForceDismiss(DataComposition composition)
    {
        waiting = false;
        handleDismissed(composition, EventArgs.Empty);
        Finder.FindOrThrow<PopupManagerBehaviour>().TakeAwayUnanswered(popup);
    }

    /// <summary>
    /// Takes the popup away unanswered, as one whose question no longer stands: the command ends without the player's confirmation.
    /// </summary>
    public void TakeAway()
    {
        if (!waiting)
            return;
        waiting = false;
        CanContinue = false;
        data.GetOne<PopupDialogModel>().OnCloseCallback -= handleDismissed;
        Finder.FindOrThrow<PopupManagerBehaviour>().TakeAwayUnanswered(popup);
    }

    protected override IEnumerator execute()
    {
        waiting = true;
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        data.GetOne<PopupDialogModel>().OnCloseCallback += handleDismissed;
        popup = popups.EnqueuePopup(templateName, isModal: true, data);
        while (waiting)
            yield return null;
    }

    private void handleDismissed(object? sender, EventArgs arguments)
    {
        var dialog = (sender as DataComposition ?? data).GetOne<PopupDialogModel>();
        CanContinue = dialog.Result == DialogResults.Confirm;
        data.GetOne<PopupDialogModel>().OnCloseCallback -= handleDismissed;
        waiting = false;
    }
}
