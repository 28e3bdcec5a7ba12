using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// Hands a piece of a screen a share of the height that a window taller than the root's design adds (a 4:3 window shows 960 units of a 1280
/// by 720 design): the piece moves down by <see cref="Move"/> of it, and its widget, clip range and collider grow by <see cref="Grow"/> of
/// it, a widget about its pivot and the others about their middles; a picture keeps its shape and shows less of its sides. A window of the
/// design's shape, or a wider one, adds nothing and leaves the piece as it was built.
/// </summary>
/// <remarks>
/// It owns only the height and the place up and down, every frame while the window is taller, so that what widens, slides or scrolls a
/// piece sideways keeps doing so. The move is counted from the root, whatever the pieces above take: a move of minus a half keeps a piece
/// as far from the top edge as it was built, and one of a half as far from the bottom edge. So a screen's body that moves up by half keeps
/// under the header; a panel in it that grows by all of it and does not move keeps its top where it was and reaches as much further down;
/// and a part of either that moves down by half keeps to the bottom edge.
/// </remarks>
public sealed class SpareHeight : Behaviour
{
    /// <summary>The share of the spare height by which the piece moves down from where it was built; a negative one moves it up.</summary>
    [Authored]
    public float Move;

    /// <summary>The share of the spare height by which its widget, clip range and collider grow.</summary>
    [Authored]
    public float Grow;

    private Built? built;
    private float applied;

    // Looked up once rather than every frame, and looked up again when the piece, or one above it, gets another parent.
    private WidgetRoot? root;

    public SpareHeight() => LateFrameOrder = WidgetOrder.Placement;

    /// <summary>The height that the root's window shows beyond its design, in the root's units.</summary>
    public static float Of(WidgetRoot root) => MathF.Max(0f, root.Area.Height - root.DesignSize.Y);

    public void Apply()
    {
        if (!root.StillExists())
            root = GetComponentInParent<WidgetRoot>() ?? WidgetCamera.ForLayer(SceneObject.Layer)?.GetComponentInParent<WidgetRoot>();
        if (root is null)
            return;

        var built = this.built ??= new Built(
            Transform.LocalPosition,
            GetComponent<Widget>()?.Size,
            GetComponent<Panel>()?.ClipRect,
            GetComponent<BoxCollider>()?.Size,
            GetComponent<TextureWidget>()?.Uv
        );
        // In the parent's units, which a scaled parent makes larger or smaller than the root's.
        var parentScale = Transform.Parent?.WorldScale.Y ?? 1f;
        var spare = Of(root) * root.Transform.WorldScale.Y / (parentScale == 0f ? 1f : parentScale);
        if (spare == 0f && applied == 0f)
            return;
        applied = spare;

        var above = Transform.Parent?.SceneObject.GetComponentInParent<SpareHeight>()?.Move ?? 0f;
        Transform.LocalPosition = Transform.LocalPosition with { Y = built.Position.Y - (Move - above) * spare };
        var grow = Grow * spare;
        var scale = Transform.LocalScale.Y == 0f ? 1f : Transform.LocalScale.Y;
        if (built.Size is { } size)
        {
            var widget = GetComponent<Widget>()!;
            widget.Size = widget.Size with { Y = size.Y + grow };
            if (built.Uv is { } uv && size.Y + grow > 0f)
            {
                var shown = size.Y / (size.Y + grow);
                GetComponent<TextureWidget>()!.Uv = new Rect(uv.X + uv.Width * (1f - shown) / 2f, uv.Y, uv.Width * shown, uv.Height);
            }
        }

        if (built.Clip is { } clip && GetComponent<Panel>() is { ClipRect: { } now } panel)
            panel.ClipRect = now with { Y = clip.Y - grow / scale / 2f, Height = clip.Height + grow / scale };
        if (built.Collider is { } box && GetComponent<BoxCollider>() is { } collider)
            collider.Size = collider.Size with { Y = box.Y + grow / scale };
    }

    protected override void OnEnabled() => Apply();

    protected override void OnLateFrame() => Apply();

    protected override void OnParentChanged() => root = null;

    private sealed record Built(Vector3 Position, Vector2? Size, Rect? Clip, Vector3? Collider, Rect? Uv);
}
