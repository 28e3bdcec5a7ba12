namespace jux.ui;

/// <summary>A handle on an open dialog, for the routine that runs behind it.</summary>
public sealed class DialogContext(PopupData? popup)
{
    public void Close()
    {
        if (popup is not null)
            Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(popup);
    }

    public void UpdateText(string? title, string? message)
    {
        if (popup?.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<PopupDialogModel>() is not { } model)
            return;

        (model.Title, model.Message) = (title, message);
        model.Refresh();
    }
}
