using jux.sharedComponents.layout;

namespace jux.playmat;

/// <summary>
/// Draws the match cards of a carousel on its own object, each gliding toward its slot at a capped speed and following a drag half-way
/// to its neighbour's slot; a card far behind catches up at once to near its slot, and one scrolled past the edge disappears there.
/// </summary>
public sealed class CarouselMatchCardsAnimator : RenderRequester
{
    /// <summary>A card that falls this much more than a gap behind jumps to within nine tenths of that.</summary>
    private const float CatchUpShare = 0.9f;

    /// <summary>Scene units a second.</summary>
    [Authored(Optional = true)]
    public float ItemSpeed = 20f;

    [Authored(Optional = true)]
    public float MaxItemDistance = 0.1f;

    [Authored]
    public bool showCards;

    [Authored]
    public jux.playmat.Layer layer = jux.playmat.Layer.Reveal;

    private Carousel carousel = null!;
    private Dictionary<DataComposition, LocalTransform> cardViews = [];

    /// <summary>The board may ask for its cards more than once a frame; the cards move only on the first.</summary>
    private int movedInFrame = -1;

    public override int Layer => (int)layer;

    protected override void start()
    {
        cardViews = [];
        carousel = this.GetComponentOrThrow<Carousel>();
    }

    public int getAdjustedIndex(int dataIndex) => dataIndex - carousel.LeftMostIndex;

    public LocalTransform getLayoutTransform(int adjustedIndex) =>
        carousel.Layout.Transforms[Math.Clamp(adjustedIndex, 0, carousel.Layout.Transforms.Count - 1)];

    public static int furthestFromZero(float x) =>
        x > 0f ? (int)MathF.Ceiling(x)
        : x < 0f ? (int)MathF.Floor(x)
        : 0;

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        carousel.UpdateCarousel();
        if (carousel.Layout.Transforms.Count == 0)
            return;
        var moving = movedInFrame != Clock.Frame;
        movedInFrame = Clock.Frame;
        var step = ItemSpeed * Clock.DeltaTime;
        var far = carousel.Gap + MaxItemDistance;
        var jump = far * CatchUpShare;
        var space = new GlobalTransform(Transform);
        for (var i = 0; i < carousel.Data.Count; i++)
        {
            if (carousel.Data[i] is not DataComponent { Composition: { } card })
                continue;
            var adjusted = getAdjustedIndex(i);
            var from = getLayoutTransform(adjusted).Position;
            var to = getLayoutTransform(adjusted + furthestFromZero(carousel.DragAmount)).Position;
            var target = Vector3.Lerp(from, to, MathF.Abs(carousel.DragAmount));
            var current = cardViews.TryGetValue(card, out var known) ? known.Position : Vector3.Zero;

            var config = getConfig(cards, card);
            if (config.Setting<RenderModeConfig>() is { } mode)
                mode.RenderMode = RenderModeConfig.RenderModes.CarouselCard;
            config.Show = showCards;
            if (moving && current != target)
            {
                var way = target - current;
                current =
                    way.Magnitude <= step ? target
                    : way.Magnitude > far ? target - way.Normalized * jump
                    : current + way.Normalized * step;
            }
            else if (current == target && (adjusted < 0 || adjusted >= carousel.Layout.Transforms.Count))
                config.Show = false;
            cardViews[card] = new LocalTransform(current, Vector3.One, Quaternion.Identity);
            config.Transform = new GlobalTransform(space.TransformPoint(current), space.Scale, space.Rotation);
        }
    }
}
