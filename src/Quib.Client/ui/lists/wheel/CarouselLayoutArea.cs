/*
 * Owns the CarouselLayout, which only calculates targets, and moves the items there frame by
 * frame. Each authored setting is stored here and passed on once OnCreate has built the layout
 * from the stored values. A layout pass with items first dispatches ReportIndexPosition, where a
 * saved index is applied, and then MoveEvent, which hands the visible renderers to the list.
 * OnFrame reads the same targets and eases each item towards its own.
 */
namespace fhw.core.layout.wheel;

/// <summary>Eases the items of a wheel towards their places, and tells its list which of them are visible.</summary>
public class CarouselLayoutArea : Behaviour, ILayoutComponent
{
    private const float LerpStepsPerSecond = 200f;

    [Authored]
    public CarouselLayoutRenderer LayoutRenderer = null!;

    [Authored]
    public float LerpStep = 0.04f;

    private bool initialized;
    private int savedIndex;
    private bool useSavedIndex;

    /// <summary>Null until the area has been created.</summary>
    public CarouselLayout Layout { get; private set; } = null!;

    ILayoutDeprecated ILayoutComponent.Layout => Layout;

    /// <summary>
    /// An odd number is shown in full: 19 gives places -9 to 9, since a place is visible when its
    /// distance from the centre is below (19 + 1) / 2 = 10.
    /// </summary>
    [Authored]
    public int Indices
    {
        get;
        set
        {
            field = value;
            Layout?.SetIndices(value);
        }
    } = 19;

    [Authored]
    public float CenterScale
    {
        get;
        set
        {
            field = value;
            Layout?.CenterScale = value;
        }
    } = 1.25f;

    [Authored]
    public float XGapMagnitude
    {
        get;
        set
        {
            field = value;
            Layout?.XGapMagnitude = value;
        }
    } = 1.5f;

    [Authored]
    public float ZItemOffset
    {
        get;
        set
        {
            field = value;
            Layout?.ZItemOffset = value;
        }
    } = 0.32f;

    /// <summary>
    /// With the defaults, the items at places 1, 2 and 3 turn by 32, 64 and 72 degrees, the last
    /// cut from 96 by MaxRotation.
    /// </summary>
    [Authored]
    public float DegreesToRotate
    {
        get;
        set
        {
            field = value;
            Layout?.DegreesToRotate = value;
        }
    } = 32f;

    [Authored]
    public float MaxRotation
    {
        get;
        set
        {
            field = value;
            Layout?.MaxRotation = value;
        }
    } = 72f;

    /// <summary>Asked before there are items, it takes effect when they arrive.</summary>
    public void CenterOnIndex(int index)
    {
        (savedIndex, useSavedIndex) = (index, Layout.ChildCount == 0);
        Layout.SetScrollPercent(Layout.ChildCount == 0 ? 0f : (float)index / Layout.ChildCount);
    }

    protected override void OnCreate()
    {
        Layout = new(SceneObject, Indices, CenterScale, ZItemOffset, MaxRotation, DegreesToRotate, XGapMagnitude);
        Layout.AddListener<CarouselLayout.MoveEvent>(handleMoveEvent);
        Transform.AddListener<CarouselLayout.ReportIndexPosition>(handleUpdateIndexPosition);
    }

    protected override void OnFrame()
    {
        // Scaled by the frame time to keep the pace steady: at 60 frames a second the default
        // covers 0.04 * 200 / 60, about 0.13 of the remaining way.
        var share = initialized ? LerpStep * LerpStepsPerSecond * Clock.DeltaTime : 1f;
        // Comes from the BoxCollider on this object, which must exist even while there are no
        // items.
        var width = Layout.Size.X;
        // Set after the share was read, so the first frame with targets still uses 1 and puts the
        // items in place at once.
        initialized |= Layout.Targets.Count > 0;
        for (var i = 0; i < Layout.Targets.Count; i++)
            approach(Layout.Targets[i], share, width);
    }

    private static void approach(CarouselItemTransform target, float share, float width)
    {
        var (now, goal) = (new LocalTransform(target.Item.Transform), new LocalTransform(target.Position, target.Scale, target.Rotation));
        if (now.Equals(goal))
            return;

        // A long frame can push the share above 1, which would overshoot the goal without the
        // clamp.
        var next = LocalTransform.Lerp(now, goal, Scalar.Clamp01(share));
        // An item that wraps from one end to the other must not be seen crossing.
        if (Vector3.Distance(now.Position, goal.Position) > width)
            next.Position = goal.Position;
        next.ApplyToTransform(target.Item.Transform);
    }

    private void handleMoveEvent() =>
        LayoutRenderer.SetRenderables(
            Layout
                .Targets.Where(target => target.Visible)
                .Select(target => target.Item.GetComponent<VirtualItemRenderer>())
                .OfType<VirtualItemRenderer>()
        );

    private void handleUpdateIndexPosition(CarouselLayout.ReportIndexPosition evt)
    {
        if (!useSavedIndex)
            return;

        // This report still names the centre from before the saved index is applied, so it goes no
        // farther up.
        evt.StopBubbling();
        useSavedIndex = false;
        CenterOnIndex(savedIndex);
    }
}
