namespace jux.ui;

/// <summary>
/// Shows a <see cref="DialogModel"/> with one button for each of its labels, records which enabled button closed it, and destroys
/// itself when it is closed.
/// </summary>
public class FHWDialogView : Behaviour, IDialogView
{
    /// <summary>Moved to the model's position.</summary>
    [Authored]
    public SceneObject Panel = null!;

    [Authored(Optional = true)]
    public JuxFTPTextArea? TitleText;

    [Authored]
    public JuxFTPTextArea MessageText = null!;

    [Authored]
    public LayoutListRenderer Buttons = null!;

    private readonly VersionedList<object?> buttonList = [];
    private DialogModel? model;

    public virtual DialogModel? Model
    {
        get => model ??= new();
        set
        {
            if (value == model)
                return;

            model?.RemoveListener<DialogModel.Changed>(onModelChanged);
            model = value;
            model?.AddListener<DialogModel.Changed>(onModelChanged);
            updateDisplay();
        }
    }

    /// <summary>Once set, stays set.</summary>
    [NotCopied]
    public bool IsClosed
    {
        get;
        set => field |= value;
    }

    [NotCopied]
    public virtual bool Show
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public virtual void Close()
    {
        if (IsClosed)
            return;

        close();
        IsClosed = true;
        this.DispatchEvent(new Closed(Model));
        if (SceneObject.Exists)
            SceneObject.Destroy();
    }

    /// <summary>Runs once, just before the view closes.</summary>
    protected virtual void close() { }

    protected override void OnCreate()
    {
        if (IsClosed)
            return;

        Buttons.Transform.AddListener<ListItemClicked>(buttonClicked);
        Buttons.Data = buttonList;
        updateDisplay();
    }

    protected override void OnDestroyed()
    {
        Close();
        Buttons.OrNull()?.Transform.RemoveListener<ListItemClicked>(buttonClicked);
        model?.RemoveListener<DialogModel.Changed>(onModelChanged);
    }

    private void onModelChanged() => updateDisplay();

    private void updateDisplay()
    {
        if (IsClosed || model is null)
            return;

        Panel.Transform.LocalPosition = new(model.PanelPosition.X, model.PanelPosition.Y, 0f);
        buttonList.Set(model.Buttons.Cast<object?>());
        TitleText?.Text = model.Title;
        MessageText.Text = model.Message;
    }

    private void buttonClicked(ListItemClicked click)
    {
        if (click.Item is not ButtonListItem { Button.ButtonEnabled: true } item)
            return;

        Model!.SetSelectedButton(Buttons.IndexOfRenderer(item));
        Close();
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
