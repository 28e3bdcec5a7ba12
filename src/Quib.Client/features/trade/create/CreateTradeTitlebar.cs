namespace jux.trade;

/// <summary>The head of the create dialog: the trade's title, and the buttons that look it over, post it or leave it.</summary>
public sealed class CreateTradeTitlebar : FuiControl
{
    [Authored]
    public JuxFTPTextArea TitleLabel = null!;

    [Authored]
    public ButtonBase expandViewButton = null!;

    [Authored]
    public ButtonBase doneButton = null!;

    [Authored]
    public ButtonBase cancelButton = null!;

    [NotCopied]
    public readonly Prop<bool> DoneButtonEnable = new(false);

    [NotCopied]
    public readonly Prop<string?> TitleText = new();

    public event EventHandler? ExpandViewClicked;

    public event EventHandler? DoneClicked;

    public event EventHandler? CancelClicked;

    public void Init(string? titleText) => TitleText.SetValue(titleText);

    public void PassExpandViewClicked(object? sender, EventArgs e) => ExpandViewClicked?.Invoke(sender, e);

    public void PassDoneClicked(object? sender, EventArgs e) => DoneClicked?.Invoke(sender, e);

    public void PassCancelClicked(object? sender, EventArgs e) => CancelClicked?.Invoke(sender, e);

    public void OnExpandViewButton() => PassExpandViewClicked(expandViewButton, EventArgs.Empty);

    public void OnDoneButton() => PassDoneClicked(doneButton, EventArgs.Empty);

    public void OnCancelButton() => PassCancelClicked(cancelButton, EventArgs.Empty);

    protected override void OnCreate()
    {
        bind(TitleText, text => TitleLabel.Text = text);
        bind(DoneButtonEnable, enabled => doneButton.IsEnabled = enabled);
        bind(Visible, SceneObject.SetActive);
    }
}
