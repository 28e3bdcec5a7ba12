namespace jux.ui;

/// <summary>Shows a <see cref="DialogModel"/>, and destroys itself when it is closed.</summary>
public class FHWDialogView : Behaviour, IDialogView
{
    private bool closed;

    public virtual DialogModel? Model { get; set; }

    [NotCopied]
    public virtual bool Show
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public virtual void Close()
    {
        if (closed)
            return;

        closed = true;
        this.DispatchEvent(new Closed(Model));
        SceneObject.Destroy();
    }

    /// <summary>The view has closed.</summary>
    public sealed class Closed(DialogModel? model) : FHWEvent
    {
        public DialogModel? DialogModel => model;
    }

    /// <summary>The view was shown or hidden while it had its turn.</summary>
    public sealed class VisibilityChanged(bool show, bool isModal) : FHWEvent
    {
        public bool Show => show;
        public bool IsModal => isModal;
    }
}
