/*
 * Lets Sight read toolkit components by matching their type: a component of another type gives
 * null, or false for hiddenness.
 */
namespace Quib.Journeys.Harness;

/// <summary>Sees the widget toolkit. Its controls are colliders.</summary>
internal sealed class ToolkitProbe : IProbe
{
    public string? TextOf(Component component) => component is Label label ? Sight.TextOf(label.Layout.Glyphs) : null;

    public Bounds? BoundsOf(Component component) =>
        component is Widget widget ? new Bounds(widget.LocalArea.Center, widget.LocalArea.Size) : null;

    public Texture? PictureOf(Component component) => (component as TextureWidget)?.Texture;

    public bool IsHidden(Component component) => component is Widget { Color.A: <= 0f };

    /// <summary>
    /// The distance runs from the origin of this camera's ray, as WorldProbe's does, since Sight
    /// orders both probes' hits by it.
    /// </summary>
    public (SceneObject, float)? HitAt(Camera camera, Vector2 point) =>
        camera.GetComponent<WidgetCamera>() is { Enabled: true } input && input.HitAt(point) is { } hit
            ? (hit.Target, Vector3.Distance(camera.ScreenPointToRay(point).Origin, hit.Point))
            : null;
}
