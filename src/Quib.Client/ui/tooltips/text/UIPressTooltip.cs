/*
 * Long-press events on this object's transform pass through a filter on what was hit, then to one
 * method that hands FTPTooltip either the localized text or null to hide it.
 */
namespace jux.ui;

/// <summary>On a touch device, shows a tooltip during a long press.</summary>
public sealed class UIPressTooltip : Behaviour
{
    [Authored(Optional = true), TextKey]
    public string? TooltipString = "";

    /// <summary>Ignores presses on the object's children.</summary>
    [Authored]
    public bool OnlyThisTransform;

    private ButtonBase? tooltipItem;

    public void OnTouchTooltip(bool show) => FTPTooltip.ShowText(show ? L.LocalizeIfNeeded(TooltipString) : null, this);

    protected override void OnStart()
    {
        if (!Device.IsMobile)
            return;

        Transform.AddListener<LongPressStartedEvent>(handleStartTooltip);
        Transform.AddListener<LongPressEndedEvent>(handleEndTooltip);
        tooltipItem = GetComponent<ButtonBase>();
        // Worked out once, at start: a later change to TooltipString or TooltipsEnabled does not
        // update the button's flag.
        tooltipItem?.HasTooltip = FTPTooltip.TooltipsEnabled && !string.IsNullOrEmpty(TooltipString);
    }

    /// <summary>
    /// Hides the text without waiting for the long press to end.
    /// </summary>
    protected override void OnDisabled() => OnTouchTooltip(false);

    protected override void OnDestroyed()
    {
        if (!Device.IsMobile)
            return;

        Transform.RemoveListener<LongPressStartedEvent>(handleStartTooltip);
        Transform.RemoveListener<LongPressEndedEvent>(handleEndTooltip);
        tooltipItem?.HasTooltip = false;
    }

    private void handleStartTooltip(LongPressStartedEvent started)
    {
        if (counts(started.Press.Current))
            OnTouchTooltip(true);
    }

    private void handleEndTooltip(LongPressEndedEvent ended)
    {
        // Tests the Down sample, whereas the start handler tests Current.
        if (counts(ended.Press.Down))
            OnTouchTooltip(false);
    }

    /// <summary>
    /// With OnlyThisTransform set, a sample without a hit compares null with Transform and does not
    /// count.
    /// </summary>
    private bool counts(InputSample sample) => !OnlyThisTransform || sample.Hit?.Hit.Collider.Transform == Transform;
}
