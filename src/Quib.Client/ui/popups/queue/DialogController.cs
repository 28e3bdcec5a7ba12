/*
 * Show copies the template, hands the copy the model and puts it in DialogQueue. View stays set
 * from then until Close, so a second Show in between does nothing. Closing works from either end:
 * the view's own Closed event leads to Close here, and a direct call to Close closes the view.
 */
namespace jux.ui;

/// <summary>Shows a model in a queued dialog view, and reports when that has closed.</summary>
public class DialogController(DialogModel? model = null, IDialogView? template = null) : IDialog
{
    public const string DefaultTemplatePath = "dialogs/DialogView";

    public DialogController(IDialogView template)
        : this(null, template) { }

    public virtual IDialogView Template =>
        template
        ?? Templates.Load(DefaultTemplatePath)?.GetComponent<IDialogView>()
        ?? throw new InvalidOperationException($"There is no dialog template {DefaultTemplatePath}");

    public virtual IDialogView? View { get; protected set; }
    public virtual DialogModel Model
    {
        get => model ??= new();
        set => model = value;
    }

    public virtual void Show(bool modal) => Show(modal, interrupt: false);

    public virtual void Show(bool modal, bool interrupt)
    {
        if (View is not null)
            return;

        var view = View = Template.SceneObject.Instantiate().RequireComponent<IDialogView>();
        view.AddListener<FHWDialogView.Closed>(Close);
        view.Model = Model;
        DialogQueue.EnqueuePopup(view, modal, interrupt);
    }

    public virtual void Close()
    {
        if (View is not { } view)
            return;

        // View is cleared and the listener removed before the view closes, because closing raises
        // the view's Closed event, which would otherwise come back into this method.
        View = null;
        view.RemoveListener<FHWDialogView.Closed>(Close);
        view.OrNull()?.Close();
        this.DispatchEvent(new Closed(Model));
    }

    /// <summary>The dialog has closed; the model says by which button.</summary>
    public sealed class Closed(DialogModel model) : FHWEvent
    {
        public DialogModel DialogModel => model;
    }
}
