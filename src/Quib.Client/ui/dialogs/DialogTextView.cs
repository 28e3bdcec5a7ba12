namespace jux.ui;

/// <summary>Shows one of its dialog's texts in the label below it.</summary>
public sealed class DialogTextView : VersionedSubscriber<PopupDialogModel>
{
    [Authored]
    public DialogModelKey Key;

    protected override void dirtyUpdate()
    {
        var text = Model?.LocalizedStringForKey(Key) ?? "";
        GetComponentInChildren<JuxFTPTextArea>()?.Text = text;
        GetComponentInChildren<Label>()?.Text = text;
    }
}
