/*
 * Clicks travel outward: a made button calls its On…Button method, which goes through the matching
 * Pass…Clicked method to the public event, so an owner listens to the head and not to its buttons.
 * State travels inward: an owner sets TitleText or DoneButtonEnable, and the bindings made in
 * OnCreate carry the value to the label or the done button. The button properties hold null until
 * OnCreate has run.
 */
namespace jux.trade;

/// <summary>
/// The head of the create dialog: its band, the trade's sign and title, and, on an inset of their own, the buttons that look the trade
/// over, post it or leave it. The buttons are made under their anchors when the head is made.
/// </summary>
public sealed class CreateTradeTitlebar : FuiControl
{
    [Authored]
    public SpriteWidget Background = null!;

    [Authored]
    public SpriteWidget ButtonInsetBackground = null!;

    [Authored]
    public SpriteWidget TitlebarIcon = null!;

    [Authored]
    public JuxFTPTextArea TitleLabel = null!;

    [Authored]
    public TriggeredInstantiator Anchor_ExpandViewButton = null!;

    [Authored]
    public TriggeredInstantiator Anchor_DoneButton = null!;

    [Authored]
    public TriggeredInstantiator Anchor_CancelButton = null!;

    public ButtonBase expandViewButton { get; private set; } = null!;

    public ButtonBase doneButton { get; private set; } = null!;

    public ButtonBase cancelButton { get; private set; } = null!;

    /// <summary>
    /// False until set, so an owner has to switch it on before Done is enabled.
    /// </summary>
    [NotCopied]
    public readonly Prop<bool> DoneButtonEnable = new(false);

    [NotCopied]
    public readonly Prop<string?> TitleText = new();

    public event EventHandler? ExpandViewClicked;

    public event EventHandler? DoneClicked;

    public event EventHandler? CancelClicked;

    public void Init(string? titleText) => TitleText.SetValue(titleText);

    /// <summary>
    /// Hands the sender on unchanged; without a listener nothing happens.
    /// </summary>
    public void PassExpandViewClicked(object? sender, EventArgs e) => ExpandViewClicked?.Invoke(sender, e);

    public void PassDoneClicked(object? sender, EventArgs e) => DoneClicked?.Invoke(sender, e);

    public void PassCancelClicked(object? sender, EventArgs e) => CancelClicked?.Invoke(sender, e);

    /// <summary>
    /// The sender that listeners see is the button, not this head.
    /// </summary>
    public void OnExpandViewButton() => PassExpandViewClicked(expandViewButton, EventArgs.Empty);

    public void OnDoneButton() => PassDoneClicked(doneButton, EventArgs.Empty);

    public void OnCancelButton() => PassCancelClicked(cancelButton, EventArgs.Empty);

    protected override void OnCreate()
    {
        // The buttons come before the bindings, because the DoneButtonEnable handler dereferences
        // doneButton whenever it runs.
        expandViewButton = make(Anchor_ExpandViewButton, OnExpandViewButton);
        doneButton = make(Anchor_DoneButton, OnDoneButton);
        cancelButton = make(Anchor_CancelButton, OnCancelButton);
        bind(TitleText, text => TitleLabel.Text = text);
        bind(DoneButtonEnable, enabled => doneButton.IsEnabled = enabled);
        bind(Visible, SceneObject.SetActive);
    }

    protected override void OnDestroyed()
    {
        // Naming the same method on the same object gives a delegate equal to the one that make
        // added, which a lambda would not.
        expandViewButton.Clicked.RemoveListener(OnExpandViewButton);
        doneButton.Clicked.RemoveListener(OnDoneButton);
        cancelButton.Clicked.RemoveListener(OnCancelButton);
        base.OnDestroyed();
    }

    private static ButtonBase make(TriggeredInstantiator anchor, Action click)
    {
        // A template without a ButtonBase throws here, before any listener is added.
        var button = anchor.Instantiate()!.GetComponentOrThrow<ButtonBase>();
        button.Clicked.AddListener(click);
        return button;
    }
}
