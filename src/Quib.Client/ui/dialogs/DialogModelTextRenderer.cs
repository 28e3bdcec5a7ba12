namespace jux.ui;

/// <summary>Shows one of a dialog's texts in the text area on its object.</summary>
public sealed class DialogModelTextRenderer : VersionedSubscriber<PopupDialogModel>
{
    [Authored]
    public DialogModelKey Field;

    [Authored(Optional = true)]
    public PopupDialogResizer? Layout;

    protected override void modelChanged() => RequireComponent<JuxFTPTextArea>().Text = Model?.LocalizedStringForKey(Field) ?? "";

    protected override void dirtyUpdate()
    {
        modelChanged();
        Layout?.Refresh();
    }
}
