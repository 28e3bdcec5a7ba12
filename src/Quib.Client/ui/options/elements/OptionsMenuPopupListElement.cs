/*
 * Shows a pending text or index as the list's selection and reads it back on apply; a text option
 * takes precedence when showing.
 */
namespace jux.ui;

/// <summary>A drop-down for a preference that holds the chosen text, or its place in the list.</summary>
public sealed class OptionsMenuPopupListElement : OptionsMenuElement
{
    [NotCopied]
    public string[] PopupChoices
    {
        get => [.. list.Items];
        set => list.Items = [.. value];
    }

    private FTPPopupList list => RequireComponent<FTPPopupList>();

    public override void UpdateElement()
    {
        // An index outside the list is clamped: 6 among four items selects the last, at 3.
        if (StringOption is not null)
            list.Selection = StringOption.Value;
        else if (IntOption is not null && list.Items.Count > 0)
            list.Selection = list.Items[Math.Clamp(IntOption.Value, 0, list.Items.Count - 1)];
    }

    protected override void readControl()
    {
        if (list.Selection is not { } selection)
            return;

        StringOption?.Value = selection;
        // A selection missing from the items gives -1 and leaves the pending index alone.
        if (list.Items.IndexOf(selection) is >= 0 and var index)
            IntOption?.Value = index;
    }
}
