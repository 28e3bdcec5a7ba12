/*
 * The static methods work on one shared instance: they change its list and then call displayPopup,
 * which makes the head of the list the visible dialog. Until a PopupArea is registered that call
 * does nothing, so entries collect until RegisterArea repeats it. A dialog that closes itself
 * leaves the list through handleDialogClosed, and the next head takes its place.
 */
namespace jux.ui;

/// <summary>Shows dialog views one at a time in the scene's <see cref="jux.ui.PopupArea"/>.</summary>
public sealed class DialogQueue
{
    // Listeners are held weakly and so must be methods of an object that is kept.
    private static DialogQueue instance = new();

    private readonly List<(IDialogView Dialog, bool IsModal)> queue = [];
    private PopupArea? area;
    private IDialogView? current;

    static DialogQueue() => StaticState.OnReset(() => instance = new());

    private DialogQueue() { }

    public static bool PopupShown => CurrentDialog is not null;
    public static IDialogView? CurrentDialog => instance.current.OrNull();
    public static PopupArea? PopupArea => instance.area.OrNull();

    public static void RegisterArea(PopupArea area)
    {
        if (PopupArea is not null)
            throw new InvalidOperationException("A scene can have only one popup area.");

        instance.area = area;
        instance.displayPopup();
    }

    /// <summary>Without an area, the dialog waits hidden for one.</summary>
    public static void EnqueuePopup(IDialogView dialog, bool isModal = true, bool isInterrupt = false)
    {
        dialog.Show = false;
        dialog.AddListener<FHWDialogView.Closed>(instance.handleDialogClosed);
        dialog.Transform.ParentToAndZero(PopupArea?.Transform);
        // An interrupting dialog goes to the front: with A shown and B waiting, C makes the order
        // C, A, B, so A is hidden and returns when C closes.
        instance.queue.Insert(isInterrupt ? 0 : instance.queue.Count, (dialog, isModal));
        instance.displayPopup();
    }

    public static void DequeuePopup(IDialogView dialog)
    {
        instance.queue.RemoveAll(entry => entry.Dialog == dialog);
        // Unsubscribed before Close is called, so that the Closed event raised there does not lead
        // back into this method.
        dialog.RemoveListener<FHWDialogView.Closed>(instance.handleDialogClosed);
        if (dialog.StillExists())
            Log.Guard(dialog.Close);
        instance.displayPopup();
    }

    /// <summary>Closes the shown dialog and forgets the waiting ones.</summary>
    public static void Flush()
    {
        // Emptied first, so that the closing dialog finds no waiting one to bring up.
        instance.queue.Clear();
        CurrentDialog?.Close();
        instance.displayPopup();
    }

    private void displayPopup()
    {
        if (PopupArea is not { } place)
            return;

        queue.RemoveAll(entry => !entry.Dialog.StillExists());
        // An empty queue gives a null head and false, which also ends the area's modality.
        var (head, isModal) = queue.FirstOrDefault();
        if (head == current)
            return;

        current.RemoveListener<FHWDialogView.VisibilityChanged>(handleDialogVisibilityChanged);
        CurrentDialog?.Show = false;
        current = head;
        place.IsModal = isModal;
        if (head is null)
            return;

        if (head.Transform.Parent != place.Transform)
            head.Transform.ParentToAndZero(place.Transform);
        head.AddListener<FHWDialogView.VisibilityChanged>(handleDialogVisibilityChanged);
        Log.Guard(head, static dialog => dialog.Show = true);
        // Set again so that the queued value wins over one that handleDialogVisibilityChanged
        // wrote during Show.
        place.IsModal = isModal;
    }

    private void handleDialogClosed(FHWDialogView.Closed closed) => DequeuePopup((IDialogView)closed.Source!);

    private void handleDialogVisibilityChanged(FHWDialogView.VisibilityChanged change)
    {
        if (change.Show)
            area?.IsModal = change.IsModal;
    }
}
