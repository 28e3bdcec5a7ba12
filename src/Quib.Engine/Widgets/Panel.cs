using Quib.Engine.Maths;
using Quib.Engine.Rendering;

namespace Quib.Engine.Widgets;

/// <summary>Fades and clips everything below it: widgets, text and meshes. What is clipped away cannot be hit either.</summary>
public class Panel : RenderGroup
{
    private (Rect? Clip, Vector2 Content) reported;

    public Panel() => LateFrameOrder = WidgetOrder.Display;

    /// <summary>
    /// Raised late in a frame in which the clip range or the size of the widgets below changed, and by <see cref="Refresh"/>.
    /// </summary>
    public event Action? Changed;

    /// <summary>The clip range in the panel's own space; empty when nothing is clipped.</summary>
    public Rect ClipArea => ClipRect ?? default;

    public Vector2 ClipCenter
    {
        get => ClipArea.Center;
        set => ClipRect = new Rect(value - ClipSize / 2f, ClipSize);
    }

    public Vector2 ClipSize
    {
        get => ClipArea.Size;
        set => ClipRect = new Rect(ClipCenter - value / 2f, value);
    }

    /// <summary>Has all widgets below build their quads again, and tells the listeners.</summary>
    public void Refresh()
    {
        foreach (var widget in GetComponentsInChildren<Widget>())
            widget.MarkAsChanged();
        Changed?.Invoke();
    }

    protected override void OnLateFrame()
    {
        if (Changed is null)
            return;

        var now = (ClipRect, (Vector2)WidgetTools.BoundsOf(Transform).Size);
        if (now == reported)
            return;
        reported = now;
        Changed();
    }
}
