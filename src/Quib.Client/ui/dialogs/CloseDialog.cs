namespace jux.ui;

/// <summary>Lets a click on its object close the dialog with a result.</summary>
public sealed class CloseDialog : Subscriber<PopupDialogModel>
{
    [Authored]
    public int Result;

    private void OnClick() => Model?.NotifyClose(Result, Transform);
}
