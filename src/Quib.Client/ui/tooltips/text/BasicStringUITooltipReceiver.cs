namespace jux.ui;

/// <summary>Shows a text in the tooltip while the toolkit's pointer rests on its object.</summary>
public class BasicStringUITooltipReceiver : Behaviour
{
    /// <summary>A key until the start; what is set later is shown as it is.</summary>
    [Authored(Optional = true), TextKey]
    public string? TooltipText;

    public void OnTooltip(bool show) => FTPTooltip.ShowText(show && IsActiveAndEnabled ? TooltipText : null, this);

    protected override void OnStart() => TooltipText = L.LocalizeIfNeeded(TooltipText);

    protected override void OnDisabled() => OnTooltip(false);
}
