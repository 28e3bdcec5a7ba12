/*
 * Interpolates a card's position over time, out to a given end point and later back to where this
 * object stood when the flight began. Zoom and UnZoom each set the two ends, the clock and the
 * state, then take a first step at once; OnFrame takes the rest while a flight is on. Each step
 * stores currentPosition, which updateCards copies into the card's configuration. The step that
 * lands a flight changes the state and then dispatches the matching completion event.
 */
namespace jux.playmat;

/// <summary>
/// One card's round trip between its place on the board and the zoom slot. It draws the card only while it flies: once the card has
/// arrived, the zoom area shows it.
/// </summary>
public sealed class CardZoomer : RenderRequester
{
    /// <summary>The scene layer of a card in flight, that of the zoom camera.</summary>
    public const int FlightSceneLayer = ZoomRenderRequester.ZoomLayer;

    public enum States
    {
        /// <summary>
        /// Also the state after a completed return, so the same object can zoom again.
        /// </summary>
        INIT = 0,
        ZOOMING = 1,
        ZOOMED = 2,
        UNZOOMING = 3,
    }

    private GlobalTransform startPoint;
    private GlobalTransform source;
    private GlobalTransform target;
    private float startTime;
    private float duration;
    private bool suppressHint;
    private HintConfig? hintConfig;

    public override int Layer => (int)jux.playmat.Layer.ZoomAnimation;

    public States state { get; private set; } = States.INIT;

    public EntityComponent? Entity { get; private set; }

    public GlobalTransform currentPosition { get; private set; }

    public void Zoom(EntityComponent entity, GlobalTransform endPoint, float seconds, bool suppressHint)
    {
        if (state != States.INIT)
            throw new InvalidOperationException($"A card zoom can start only once; this one is {state}.");

        (Entity, this.suppressHint, hintConfig) = (entity, suppressHint, entity.Composition?.TryGetOne<HintConfig>());
        // The place is captured here; source keeps it unchanged until UnZoom needs it as the way
        // back's end.
        source = startPoint = currentPosition = new GlobalTransform(Transform);
        target = endPoint;
        (startTime, duration, state) = (Clock.Time, seconds, States.ZOOMING);
        step();
    }

    /// <summary>Flies back from the zoom slot, also when the card had not reached it yet.</summary>
    public void UnZoom(float seconds)
    {
        if (state is not (States.ZOOMING or States.ZOOMED))
            throw new InvalidOperationException($"Only a zoomed card can fly back; this one is {state}.");

        // This must come before target is overwritten, or both ends would be the same place.
        startPoint = target;
        target = source;
        (startTime, duration, state) = (Clock.Time, seconds, States.UNZOOMING);
        step();
    }

    public static GlobalTransform Move(GlobalTransform start, GlobalTransform end, float t) =>
        GlobalTransform.Lerp(start, end, Scalar.Clamp01(t));

    protected override void OnFrame()
    {
        if (state is States.ZOOMING or States.UNZOOMING)
            step();
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (Entity?.Composition is not { } card)
            return;

        // A card that has landed still gets its configuration written, with Show false, because
        // Entity is kept after the flight.
        var config = getConfig(cards, card);
        (config.Transform, config.Show) = (currentPosition, state is States.ZOOMING or States.UNZOOMING);
        if (config.Setting<HierarchyData>() is { } hierarchy)
            hierarchy.Parent = Transform;
        if (config.Setting<LayerConfig>() is { } layer)
            layer.Layer = FlightSceneLayer;
    }

    private void step()
    {
        // A start at 10 with a duration of 0.5 gives 0.4 at time 10.2. A duration of zero or less
        // counts as finished, which avoids the division and dispatches the event before Zoom or
        // UnZoom returns.
        var t = duration <= 0f ? 1f : (Clock.Time - startTime) / duration;
        var flying = state;
        if (t >= 1f)
        {
            state = flying == States.ZOOMING ? States.ZOOMED : States.INIT;
            if (suppressHint && hintConfig is not null)
                hintConfig.SuppressHint = flying == States.ZOOMING;
        }

        // A late frame may bring t above 1; Move clamps it, so the card lands exactly on target.
        currentPosition = Move(startPoint, target, t);
        if (t < 1f)
            return;

        // Dispatched last, so a listener finds the new state and final position and may call
        // UnZoom straight from the zoom's completion.
        if (flying == States.ZOOMING)
            this.DispatchEvent(new ZoomCompleteEvent(Entity!));
        else
            this.DispatchEvent(new UnzoomCompleteEvent(Entity!));
    }

    public sealed class ZoomCompleteEvent(EntityComponent entity) : FHWEvent
    {
        public EntityComponent Entity { get; } = entity;
    }

    public sealed class UnzoomCompleteEvent(EntityComponent entity) : FHWEvent
    {
        public EntityComponent Entity { get; } = entity;
    }
}
