namespace jux.ui;

/// <summary>Shows a text in the tooltip while the toolkit's pointer rests on its object.</summary>
public class BasicStringUITooltipReceiver : Behaviour
{
    /// <summary>A key until the start; what is set later is shown as it is.</summary>
    [Authored(Optional = true), TextKey]
    public string? TooltipText;

    /// <summary>
    /// A text that the tooltip stands beside, on its line and past its end on the side that the text leaves open, rather than under
    /// the pointer: for a name over what its owner wrote, which a tooltip under the pointer would cover.
    /// </summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? Alongside;

    public void OnTooltip(bool show) => FTPTooltip.ShowText(show && IsActiveAndEnabled ? TooltipText : null, this);

    protected override void OnStart() => TooltipText = L.LocalizeIfNeeded(TooltipText);

    protected override void OnDisabled() => OnTooltip(false);
}
