namespace jux.ui;

/// <summary>Shows one of a dialog's texts in the text area on its object.</summary>
public sealed class DialogModelTextRenderer : VersionedSubscriber<PopupDialogModel>
{
    [Authored]
    public DialogModelKey Field;

    /// <summary>Where set, the text is a dialog's body, which grows the dialog and whose lines are balanced.</summary>
    [Authored(Optional = true)]
    public PopupDialogResizer? Layout;

    private float widest = -1f;

    protected override void modelChanged()
    {
        var area = RequireComponent<JuxFTPTextArea>();
        var text = Model?.LocalizedStringForKey(Field) ?? "";
        if (Layout is null)
        {
            area.Text = text;
            return;
        }
        if (widest < 0f)
            widest = area.MaxWidth;
        area.Text = BalancedLines.BreakLongWords(area, text, widest);
        area.MaxWidth = BalancedLines.Width(area, area.Text, widest);
    }

    protected override void dirtyUpdate()
    {
        modelChanged();
        Layout?.Refresh();
    }
}
