/*
 * Keeps one SwellState per item, with its animation and three independent reasons to swell. Events
 * that reach the layout's transform set the reasons, LayoutPerformed renews the rest and swollen
 * poses, and Update, which the owner must keep calling, turns each animation the right way and
 * moves the item. An item that leaves the layout loses its state at the next LayoutPerformed, so
 * it starts at rest if it comes back later.
 */
using jux.playmat;

namespace fhw.core.layout;

/// <summary>Lets the items of a layout grow and come to the front while they are hovered or selected.</summary>
public sealed class SwollenLayoutUtil
{
    private const float LeastClearance = 0.01f;

    private readonly Direction yDir;
    private readonly Dictionary<Transform, SwellState> swellStates = [];

    public SwollenLayoutUtil(ILayoutDeprecated layout, Direction yDir = Direction.Fixed)
    {
        (Layout, this.yDir) = (layout, yDir);
        layout.Transform.AddListener<BaseLayout.LayoutPerformed>(HandleLayoutPerformed);
        layout.Transform.AddListener<SwellChanged>(HandleSwellChanged);
        HandleLayoutPerformed();
    }

    public ILayoutDeprecated Layout { get; }

    public void Update(float now)
    {
        foreach (var state in swellStates.Values)
        {
            // One reason is enough, and the item settles when the last one is gone. SetFisheye
            // ignores a repeated value, so calling it on every update does not restart the swell.
            state.Animation.SetFisheye(state.IsSelected || state.IsMouseover || state.IsSecondary, now);
            state.Animation.Update(now);
        }
    }

    private void HandleLayoutPerformed()
    {
        var items = Layout.GetAllItems().Select(item => item.Transform).ToList();
        foreach (var departed in swellStates.Keys.Except(items).ToList())
            swellStates.Remove(departed);

        var top = getPileTop();
        foreach (var item in items)
        {
            if (!swellStates.TryGetValue(item, out var state))
                swellStates[item] = state = new(new(item, Swell.Seconds));

            var size = item.GetComponentOrThrow<BoxCollider>().Size;
            // The layout has just placed the item, so its transform gives the rest pose; the scale
            // may still be that of a swell and is set to one.
            var rest = new LocalTransform(item) with { Scale = Vector3.One };
            // For a size of (2, 3, 0.1) the item rises by 0.3 times the yDir scaler and lies at
            // top + 0.11.
            var raised = rest.Position.PlusY(size.Y * (Swell.Scale - 1f) * yDir.ToScaler()).WithZ(top + size.Z * Swell.Scale);
            state.Animation.RestPose = rest;
            state.Animation.SwollenPose = new(raised, Swell.Scale.ToV3(), rest.Rotation);
            // Puts an item that is swollen or under way back into its pose at once, after the
            // layout has moved it; a resting one is not touched.
            state.Animation.Update(Clock.Time);
        }
    }

    private void HandleSwellChanged(SwellChanged evt)
    {
        // The source may lie deep inside an item, so the search climbs to the first known one and
        // stops at the layout. If none is found, the event bubbles on.
        for (var item = evt.OriginalSource; item.StillExists() && item != Layout.Transform; item = item.Parent)
        {
            if (!swellStates.TryGetValue(item, out var state))
                continue;

            if (evt is SwellMouseoverChanged hover)
                state.IsMouseover = hover.IsMouseover;
            else if (evt is SwellSelectedChanged selection)
                state.IsSelected = selection.IsSelected;
            else if (evt is SwellSecondaryChanged secondary)
                state.IsSecondary = secondary.IsSecondary;
            evt.StopBubbling();
            return;
        }
    }

    private float getPileTop()
    {
        var gap = (Layout as PileLayoutDeprecated)?.Gap.Z ?? 0f;
        // With a centre of 0, a depth of 0.2 and a gap of 0.05 this is -0.25; a gap below
        // LeastClearance counts as LeastClearance.
        return Layout.SceneObject.GetComponent<BoxCollider>() is { } box ? box.Center.Z - box.Size.Z - MathF.Max(LeastClearance, gap) : 0f;
    }

    /// <summary>Gives or takes away one reason for the item around a transform to be swollen.</summary>
    public abstract class SwellChanged(Transform? originalSource) : BubbleEvent
    {
        public Transform? OriginalSource => originalSource;
    }

    /// <summary>The item was selected or deselected.</summary>
    public sealed class SwellSelectedChanged(Transform? originalSource, bool isSelected) : SwellChanged(originalSource)
    {
        public bool IsSelected => isSelected;
    }

    /// <summary>The pointer entered or left the item.</summary>
    public sealed class SwellMouseoverChanged(Transform? originalSource, bool isMouseover) : SwellChanged(originalSource)
    {
        public bool IsMouseover => isMouseover;
    }

    /// <summary>The item is singled out for another reason, or no longer.</summary>
    public sealed class SwellSecondaryChanged(Transform? originalSource, bool isSecondary) : SwellChanged(originalSource)
    {
        public bool IsSecondary => isSecondary;
    }

    private sealed record SwellState(FisheyeSwellAnimation Animation)
    {
        public bool IsSelected { get; set; }
        public bool IsMouseover { get; set; }
        public bool IsSecondary { get; set; }
    }
}
