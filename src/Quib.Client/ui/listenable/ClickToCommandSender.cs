namespace jux.ui;

/// <summary>
/// Passes the clicks on its object to a command: those of the left button, a finger or a key, as the toolkit's buttons take them. A
/// right click, which zooms what it lands on elsewhere on the board, is no press of the button.
/// </summary>
public sealed class ClickToCommandSender : Behaviour
{
    [NotCopied]
    public IClickReceiver? Receiver { get; private set; }

    public void SetReceiver(IClickReceiver? receiver) => Receiver = receiver;

    private void OnLeftClick() => Receiver?.OnClick();
}
