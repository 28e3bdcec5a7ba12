namespace fhw.core.fui;

/// <summary>An event that any handler can veto.</summary>
public class CancelEventArgs(bool cancel = false) : EventArgs
{
    public bool Cancel { get; set; } = cancel;
}

/// <summary>A click, with the data that the screen attached to the control.</summary>
public class ClickedEventArgs(object? data = null) : EventArgs
{
    public object? Data { get; } = data;
}

/// <summary>A dialog is closing. A forced close, that of its destruction, cannot be vetoed.</summary>
public class DialogCloseEventArgs(object? data, bool isForceClose = false) : CancelEventArgs
{
    public object? Data { get; } = data;

    public bool IsForceClose { get; } = isForceClose;
}

/// <summary>Is asked before a control is dismissed.</summary>
public delegate void DismissCancelHandler(object sender, CancelEventArgs e);
