using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// Keeps its object placed relative to a rectangle: a widget, the clip range of a panel or, with neither, the screen. The screen is taken
/// to be centred on the parent, so that a whole page can slide or grow with its anchored parts.
/// </summary>
public abstract class AreaFollower : Behaviour
{
    [Authored(Optional = true)]
    public Widget? Widget;

    [Authored(Optional = true)]
    public Panel? Panel;

    protected AreaFollower() => LateFrameOrder = WidgetOrder.Placement;

    public void Apply()
    {
        if (Widget is not null)
            Apply(Widget.Transform, Widget.LocalArea);
        else if (Panel is not null)
            Apply(Panel.Transform, Panel.ClipArea);
        else if (
            (GetComponentInParent<WidgetRoot>() ?? WidgetCamera.ForLayer(SceneObject.Layer)?.GetComponentInParent<WidgetRoot>()) is { } root
        )
            Follow(root.Area);
    }

    /// <param name="area">In the parent's space.</param>
    protected abstract void Follow(Rect area);

    protected override void OnEnabled() => Apply();

    protected override void OnLateFrame() => Apply();

    private void Apply(Transform space, Rect area)
    {
        var toParent = Transform.Parent is { } parent ? parent.WorldToLocal * space.LocalToWorld : space.LocalToWorld;
        var bounds = new Bounds(area.Center, area.Size).Transformed(toParent);
        if (float.IsFinite(bounds.Size.X + bounds.Size.Y))
            Follow(new Rect(bounds.Min, bounds.Size));
    }
}
