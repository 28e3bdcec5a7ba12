namespace jux.ui;

/// <summary>A button that remembers a click until it is reset, and whether it is held.</summary>
public sealed class CommandListenableButton : CommandListenableUIElement
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? Label;

    [Authored]
    public ImageButton Button = null!;

    [NotCopied]
    public bool Clicked { get; private set; }

    [NotCopied]
    public bool Pressed { get; private set; }

    [NotCopied]
    public bool IsEnabled
    {
        get => Button.IsEnabled;
        set => Button.IsEnabled = value;
    }

    [NotCopied]
    public string Text
    {
        get => Label?.Text ?? "";
        set => Label?.Text = value;
    }

    public void ResetClick() => Clicked = false;

    public override void ReceiveClick() => Clicked = true;

    public override void ReceivePress(bool pressed) => Pressed = pressed;

    protected override void OnStart() => ResetClick();

    protected override void OnDisabled() => Pressed = false;
}
