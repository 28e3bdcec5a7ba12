namespace jux.ui;

/// <summary>
/// A list item that is a mesh button: it shows its datum as the button's text and reports the button's clicks to its list.
/// </summary>
public sealed class ButtonListItem : BaseItemRenderer
{
    private IFHWButton? button;

    public IFHWButton Button => button ??= this.GetComponentInterfaceOrThrow<IFHWButton>();

    [NotCopied]
    public override bool Selected
    {
        get => base.Selected;
        set
        {
            base.Selected = value;
            applySelection();
        }
    }

    protected override void HandleDataChange() =>
        Button.Text = Data switch
        {
            Enum value => value.LocalizeValue(),
            { } datum when datum.ToString() is { Length: > 0 } text => text,
            _ => L.LT(CommonTexts.Ok),
        };

    protected override void start()
    {
        Button.AddListener<ButtonClicked>(buttonClicked);
        applySelection();
    }

    protected override void onDestroy() => button?.RemoveListener<ButtonClicked>(buttonClicked);

    // The list hears the button, not the pointer on the item.
    protected override void handleMouseClick(MouseClickEvent evt) { }

    private void applySelection()
    {
        if (Button is ToggleButton toggle)
            toggle.Selected = Selected;
    }

    private void buttonClicked(ButtonClicked click) =>
        Transform.DispatchEvent(
            click is ButtonDoubleClicked ? new ListItemDoubleClicked(this, MouseButton.Left) : new ListItemClicked(this, MouseButton.Left)
        );
}
