/*
 * Turns calls to ReceiveClick and ReceivePress into flags that can be read later. Clicked stays
 * set until ResetClick, which also runs at the start and so drops an earlier click.
 */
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
    public bool IsEnabled => Button.IsEnabled;

    /// <summary>
    /// Without a label the text reads as empty, and SetText does nothing.
    /// </summary>
    [NotCopied]
    public string Text => Label?.Text ?? "";

    public void SetIsEnabled(bool enabled) => Button.IsEnabled = enabled;

    public void SetText(string text) => Label?.Text = text;

    public void ResetClick() => Clicked = false;

    public override void ReceiveClick() => Clicked = true;

    public override void ReceivePress(bool pressed) => Pressed = pressed;

    protected override void OnStart() => ResetClick();

    /// <summary>
    /// A release may not arrive while disabled, which would leave the button held.
    /// </summary>
    protected override void OnDisabled() => Pressed = false;
}
