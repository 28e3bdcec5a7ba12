namespace jux.ui;

/// <summary>Passes the clicks on its object to a command.</summary>
public sealed class ClickToCommandSender : Behaviour
{
    [NotCopied]
    public IClickReceiver? Receiver { get; set; }

    private void OnClick() => Receiver?.OnClick();
}
