namespace jux.ui;

/// <summary>Passes the clicks on its object to a command.</summary>
public sealed class ClickToCommandSender : Behaviour
{
    [NotCopied]
    public IClickReceiver? Receiver { get; private set; }

    public void SetReceiver(IClickReceiver? receiver) => Receiver = receiver;

    private void OnClick() => Receiver?.OnClick();
}
