namespace jux.ui;

/// <summary>A check box whose state a command reads.</summary>
public sealed class CommandListenableCheckbox : CommandListenableUIElement
{
    [Authored]
    public Widget Checkmark = null!;

    [Authored]
    public JuxFTPTextArea Label = null!;

    /// <summary>Follows every later change too.</summary>
    [Authored]
    public bool StartChecked;

    [NotCopied]
    public bool Checked
    {
        get;
        set => Checkmark.Enabled = StartChecked = field = value;
    }

    [NotCopied]
    public string Text
    {
        get => Label.Text ?? "";
        set => Label.Text = value;
    }

    public void ResetCheckbox() => Checked = StartChecked;

    public override void ReceiveClick() => Checked = !Checked;

    protected override void OnStart() => ResetCheckbox();
}
