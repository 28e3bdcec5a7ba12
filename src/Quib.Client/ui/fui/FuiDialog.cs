namespace fhw.core.fui;

/// <summary>
/// A control that announces its closing: once on request, when it can be vetoed, and once more, forced, when it is destroyed.
/// </summary>
public class FuiDialog : FuiControl
{
    public event EventHandler<DialogCloseEventArgs>? Close;

    public virtual void PassClose(object? sender, EventArgs e)
    {
        var closing = e as DialogCloseEventArgs ?? new DialogCloseEventArgs(Data.Value);
        Close?.Invoke(sender, closing);
        if (!closing.Cancel)
            Dismiss();
    }

    public virtual void RaiseClose() => OnClose(new DialogCloseEventArgs(Data.Value));

    protected virtual void OnClose(DialogCloseEventArgs e) => PassClose(this, e);

    protected override void OnDestroyed()
    {
        OnClose(new DialogCloseEventArgs(Data.Value, isForceClose: true));
        base.OnDestroyed();
    }
}
