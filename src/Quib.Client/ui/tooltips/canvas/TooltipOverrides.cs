using fhw.core.layout.screen;

namespace fhw.core.ui.canvas.tooltips;

/// <summary>Fixes the side on which this object's tooltip stands.</summary>
public sealed class TooltipAnchorOverride : Behaviour, ITooltipAnchorOverride
{
    [Authored]
    public RectAlignmentAnchor.Anchor Anchor { get; set; }
}

/// <summary>Gives this object's tooltip delays of its own; a negative one leaves the area's.</summary>
public class TooltipDelayOverride : Behaviour
{
    [Authored]
    public float CursorDelay = -1f;

    [Authored]
    public float TouchDelay = -1f;
}

public sealed class StringTooltipDelayOverride : TooltipDelayOverride;
