namespace fhw.core.layout.wheel;

/// <summary>
/// Works out places on an endless wheel, whose centre item is large and in front. Moving the items there is left to its area.
/// </summary>
public class CarouselLayout(
    SceneObject sceneObject,
    int indices,
    float centerScale,
    float zItemOffset,
    float maxRotation,
    float degreesToRotate,
    float xGapMagnitude
) : BaseLayout(sceneObject)
{
    // In single precision, index / count * count can fall just short of the index.
    private const float IndexTolerance = 1e-3f;

    private readonly List<CarouselItemTransform> targets = [];

    public IReadOnlyList<CarouselItemTransform> Targets => targets;

    private float scrollPercent;
    private int indices = indices;

    /// <summary>A share of the item count; 1 wraps to 0.</summary>
    public float ScrollPercent => scrollPercent;

    /// <summary>How many positions are visible.</summary>
    public int Indices => indices;

    public float CenterScale
    {
        get;
        set => change(ref field, value, field.Approximately(value));
    } = centerScale;

    public float XGapMagnitude
    {
        get;
        set => change(ref field, value, field.Approximately(value));
    } = xGapMagnitude;

    public float ZItemOffset
    {
        get;
        set => change(ref field, value, field.Approximately(value));
    } = zItemOffset;

    public float DegreesToRotate
    {
        get;
        set => change(ref field, value, field.Approximately(value));
    } = degreesToRotate;

    public float MaxRotation
    {
        get;
        set => change(ref field, value, field.Approximately(value));
    } = maxRotation;

    public void SetScrollPercent(float value) =>
        change(ref scrollPercent, value.Clamp01() % 1f, scrollPercent.Approximately(value.Clamp01()));

    public void SetIndices(int value) => change(ref indices, value, indices == value);

    public int CenterIndex => ChildCount == 0 ? 0 : Scalar.FloorToInt(ScrollPercent * ChildCount + IndexTolerance) % ChildCount;

    public override Vector3 Size => SceneObject.GetComponentOrThrow<BoxCollider>().Size;

    public override void PerformLayout()
    {
        targets.Clear();
        targets.AddRange(children.Select((item, index) => targetOf(item, adjustedIndex(index))));
        if (targets.Count > 0)
        {
            Transform.DispatchEvent(new ReportIndexPosition(CenterIndex, ChildCount));
            this.DispatchEvent(new MoveEvent());
        }

        base.PerformLayout();
    }

    private int adjustedIndex(int index)
    {
        var (distance, onEitherSide) = (index - CenterIndex, (Indices - 1) / 2);
        var wraps = Math.Abs(distance) > onEitherSide && ChildCount > 2 * onEitherSide;
        return wraps ? distance - Math.Sign(distance) * ChildCount : distance;
    }

    private CarouselItemTransform targetOf(SceneObject item, int place) =>
        new(
            item,
            new(XGapMagnitude * place, 0f, calcualteZDepth(place)),
            Quaternion.Euler(item.Transform.LocalEulerAngles.WithY(calculateYAngle(place))),
            place == 0 ? CenterScale.ToV3() : Vector3.One,
            Visible: Math.Abs(place) < (Indices + 1) / 2
        );

    /// <summary>Items farther from the centre stand farther back.</summary>
    private float calcualteZDepth(int place) => MathF.Abs(ZItemOffset * place);

    /// <summary>Items on either side turn away from the centre by a step per place, up to the largest turn.</summary>
    private float calculateYAngle(int place) => Math.Sign(place) * MathF.Min(DegreesToRotate * Math.Abs(place), MaxRotation);

    /// <summary>Tells which item is in the centre.</summary>
    public sealed class ReportIndexPosition(int centerIndex, int count) : BubbleEvent
    {
        public int CenterIndex => centerIndex;

        public int Count => count;
    }

    /// <summary>Dispatched on the layout itself when it has new targets.</summary>
    public sealed class MoveEvent : FHWEvent;
}
