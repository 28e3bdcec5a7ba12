namespace jux.playmat;

/// <summary>
/// The card of the player's hand under the pointer swells and comes to the front of the fan, rising a little up the screen, so that
/// the whole of its face reads, also where the next card covers it while it rests; it settles back once the pointer leaves it. Each
/// card eases either way over <see cref="Duration"/> from wherever it stands. It adjusts what the hand's own area placed this frame.
/// </summary>
public sealed class HandSwell : RenderRequester
{
    [Authored]
    public EntityPlayArea Hand = null!;

    /// <summary>The camera that draws the hand; without one, the main camera.</summary>
    [Authored(Optional = true)]
    public Camera? BoardCamera;

    /// <summary>Seconds of a whole swell or settling.</summary>
    [Authored]
    public float Duration = 0.2f;

    [Authored]
    public float SwellScale = 1.1f;

    /// <summary>
    /// How far a swollen card lies above the others of the fan: the camera looks down on the hand from a little behind it, so a card
    /// that rises up the screen also moves away from it, and only a lift keeps the card nearer than its neighbours, drawn over them.
    /// </summary>
    [Authored]
    public float Lift = 0.15f;

    /// <summary>How far each card swells, from 0 at rest to 1 swollen.</summary>
    private readonly Dictionary<EntityComponent, float> swells = [];

    /// <summary>Where the hand put each of its cards in the last frame, before any swell.</summary>
    private readonly Dictionary<EntityComponent, GlobalTransform> resting = [];

    private readonly List<EntityComponent> moving = [];
    private InputManager? input;
    private JuxClickAndDragPile? drag;

    /// <summary>The card that swells now, if any.</summary>
    public EntityComponent? Swelling { get; private set; }

    /// <summary>Just above the hand's own placing, so that what it placed in this frame swells; every later requester still wins.</summary>
    public override int Layer => (int)jux.playmat.Layer.PlayArea + 1;

    /// <summary>How far a card has swollen, from 0 at rest to 1.</summary>
    public float SwellOf(EntityComponent card) => swells.GetValueOrDefault(card);

    protected override void start()
    {
        input = Finder.TryFind<InputManager>();
        drag = Finder.TryFind<JuxClickAndDragPile>();
    }

    protected override void OnFrame()
    {
        Swelling = drag?.DragInProgress == true ? null : underPointer();
        if (Swelling is { } hovered && !swells.ContainsKey(hovered))
            swells[hovered] = 0f;

        var step = Duration > 0f ? Clock.DeltaTime / Duration : 1f;
        moving.AddRange(swells.Keys);
        foreach (var card in moving)
        {
            var (swell, target) = (swells[card], card == Swelling ? 1f : 0f);
            var next = swell < target ? MathF.Min(target, swell + step) : MathF.Max(target, swell - step);
            if (next <= 0f && target == 0f)
                swells.Remove(card);
            else
                swells[card] = next;
        }
        moving.Clear();
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        resting.Clear();
        foreach (var card in Hand.AllEntities)
        {
            if (card.Composition is not { } data)
                continue;
            var config = getConfig(cards, data);
            var place = resting[card] = config.Transform;
            if (swells.GetValueOrDefault(card) is var swell && swell <= 0f)
                continue;

            // As a fanned pile swells its item: larger, in front of the others, and risen by as much as it has grown.
            var grown = Scalar.Lerp(1f, SwellScale, swell);
            var up = Hand.Transform.TransformDirection(Vector3.Forward) * (BoardPrint.CardHeight * place.Scale.Z * (grown - 1f));
            config.Transform = place with { Position = place.Position + up + Vector3.Up * (Lift * swell), Scale = place.Scale * grown };
        }
    }

    /// <summary>
    /// The hand's card that the pointer rests on. A swollen card keeps the pointer while it lies where the card rested: in front, the
    /// card covers all of that place but the strip at its lower edge that it rose from, where the pointer would otherwise find the card
    /// beneath it, or none, and let it go.
    /// </summary>
    private EntityComponent? underPointer()
    {
        if (input?.Cursor is not { } cursor)
            return null;
        if (
            Swelling is { } held
            && Hand.AllEntities.Contains(held)
            && resting.TryGetValue(held, out var place)
            && restingOnScreen(place).Contains(cursor.Position)
        )
            return held;
        return
            cursor.Hit is { Transforms: [var first, ..] }
            && JuxCardMozzer.getCardEntityComponent(first) is { } card
            && Hand.AllEntities.Contains(card)
            ? card
            : null;
    }

    /// <summary>The box on the screen that a card of the hand covers where it rests.</summary>
    private Rect restingOnScreen(GlobalTransform place)
    {
        if ((BoardCamera ?? Camera.Main) is not { } camera)
            return default;
        var half = new Vector3(BoardPrint.CardWidth * place.Scale.X, 0f, BoardPrint.CardHeight * place.Scale.Z) / 2f;
        var corners = new[] { new Vector3(-1f, 0f, -1f), new(1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f) }
            .Select(corner => camera.WorldToScreenPoint(place.Position + place.Rotation * Vector3.Scale(corner, half)))
            .ToList();
        return Rect.FromEdges(
            corners.Min(corner => corner.X),
            corners.Min(corner => corner.Y),
            corners.Max(corner => corner.X),
            corners.Max(corner => corner.Y)
        );
    }
}
