using CanvasTooltips = fhw.core.ui.canvas.tooltips;

namespace fhw.core.ui.tooltips;

// The older names of the canvas tooltips. They still work, and warn so that scenes get moved over.

public interface ITooltipSource : CanvasTooltips.ITooltipSource;

public interface ITooltipPressProcessor : CanvasTooltips.ITooltipPressProcessor;

public abstract class TooltipSource : CanvasTooltips.TooltipSource, ITooltipSource;

public class StringTooltipSource : CanvasTooltips.StringTooltipSource;

/// <summary>Has another text while its selectable cannot be used.</summary>
public sealed class InteractableButtonTooltipSource : CanvasTooltips.SelectableStringTooltipSource
{
    protected override void OnStart() => Superseded.Warn(this);
}

/// <summary>Has another text while its toggle is off.</summary>
public sealed class ToggleActiveTooltipSource : CanvasTooltips.ToggleStringTooltipSource
{
    protected override void OnStart()
    {
        base.OnStart();
        Superseded.Warn(this);
    }
}

/// <summary>Follows its selectable's own switch, even while the tooltip shows.</summary>
public sealed class SelectableStringTooltipSource : TooltipSource
{
    [Authored]
    public string tooltipString = "";

    [Authored]
    public string disabledTooltipString = "";

    private Selectable selectable = null!;
    private bool lastKnownState;

    public override ulong Version
    {
        get
        {
            if (lastKnownState != selectable.Interactable)
                markDirty();
            lastKnownState = selectable.Interactable;
            return base.Version;
        }
    }

    protected override void awake() => lastKnownState = this.GetComponentOrThrow(out selectable).Interactable;

    protected override void OnStart() => Superseded.Warn(this);

    protected override object? getData() => selectable.Interactable ? tooltipString : disabledTooltipString;
}

/// <summary>No activator reads these delays.</summary>
public sealed class TooltipDelayOverride : Behaviour
{
    [Authored]
    public float CursorDelay = -1f;

    [Authored]
    public float TouchDelay = -1f;

    protected override void OnStart() => Superseded.Warn(this);
}

public sealed class DefaultTooltipActivator : CanvasTooltips.TooltipActivator
{
    public DefaultTooltipActivator(float cursorDelay, float touchDelay, params CanvasTooltips.ITooltipPressProcessor[] processors)
        : base(cursorDelay, touchDelay, processors) => Superseded.Warn(this);
}

internal static class Superseded
{
    public static void Warn(object old) => Log.Warning($"{old.GetType().Name} is superseded by the canvas tooltips.", old as Component);
}
