namespace fhw.core.ui;

/// <summary>
/// A tooltip that a <see cref="TooltipArea"/> activates while the pointer rests on its object. Without data it has nothing to show.
/// </summary>
public interface ITooltip : IFHWElement
{
    object? Data { get; set; }

    bool ActivateTooltip(TooltipArea area);

    void DeactivateTooltip();
}
