using fhw.core.layout.screen;

namespace fhw.core.ui.canvas.tooltips;

/// <summary>An element that has a tooltip.</summary>
public interface ITooltipSource : ISceneObject
{
    object? Data { get; }
    MonoBounds? Bounds { get; }
    bool IsActiveAndEnabled { get; }

    /// <summary>Changes whenever the data may have.</summary>
    ulong Version { get; }
}

/// <summary>Knows which source is under the pointer or a finger, and for how many seconds it has been.</summary>
public interface ITooltipPressProcessor : IVersionedModel
{
    float TooltipAge { get; }
    bool TooltipIsTouch { get; }
    ITooltipSource? CurrentTooltip { get; }
}

public interface ITooltipAnchorOverride
{
    RectAlignmentAnchor.Anchor Anchor { get; }
}
