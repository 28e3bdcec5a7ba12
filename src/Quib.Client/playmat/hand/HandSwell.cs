namespace jux.playmat;

/// <summary>
/// The card of the player's hand under the pointer swells and comes to the front of the fan, rising a little up the screen, so that
/// the whole of its face reads, also where the next card covers it while it rests; it settles back once the pointer leaves it. Each
/// card eases either way as every swelling pile's cards do (<see cref="Swell"/>), from wherever it stands. In a hand whose cards
/// overlap, its neighbours move aside as it swells, so that the swollen card covers no more of the card on its left than at rest and
/// none of the card on its right, whose name would otherwise be hidden; the cards farther off close up to make the room, and the hand
/// keeps its width. While the pointer stays over the hand, the cards left after one is played keep their places, so that the next
/// click lands where the player saw the next card; the hand closes up and centres again once the pointer leaves it, or when a card
/// joins it. It adjusts what the hand's own area placed this frame.
/// </summary>
public sealed class HandSwell : RenderRequester
{
    /// <summary>
    /// How far a swollen card lies above the others of the fan: the camera looks down on the hand from a little behind it, so a card
    /// that rises up the screen also moves away from it, and only a lift keeps the card nearer than its neighbours, drawn over them.
    /// </summary>
    private const float Lift = 0.15f;

    [Authored]
    public EntityPlayArea Hand = null!;

    /// <summary>The camera that draws the hand; without one, the main camera.</summary>
    [Authored(Optional = true)]
    public Camera? BoardCamera;

    /// <summary>The cards that swell or settle; one that has settled leaves.</summary>
    private readonly Dictionary<EntityComponent, Swell> swells = [];

    /// <summary>Where the hand put each of its cards in the last frame, before any swell.</summary>
    private readonly Dictionary<EntityComponent, GlobalTransform> resting = [];

    /// <summary>The hand's cards of this frame from left to right, with how far each moves aside along the fan.</summary>
    private readonly List<(EntityComponent Card, VisibilityConfiguration Config, float Aside)> fan = [];

    /// <summary>
    /// Where each card of the hand stays while the pointer is over the hand; empty while the hand lies as its area places it.
    /// </summary>
    private readonly Dictionary<EntityComponent, GlobalTransform> held = [];

    /// <summary>The box on the screen that the hand covered when its places were last taken, a swollen card's rise included.</summary>
    private Rect heldBox;

    private readonly List<EntityComponent> settled = [];
    private InputManager? input;
    private JuxClickAndDragPile? drag;

    /// <summary>The card that swells now, if any.</summary>
    public EntityComponent? Swelling { get; private set; }

    /// <summary>Just above the hand's own placing, so that what it placed in this frame swells; every later requester still wins.</summary>
    public override int Layer => (int)jux.playmat.Layer.PlayArea + 1;

    /// <summary>How far a card has swollen, from 0 at rest to 1.</summary>
    public float SwellOf(EntityComponent card) => swells.TryGetValue(card, out var swell) ? swell.At(Clock.Time) : 0f;

    protected override void start()
    {
        input = Finder.TryFind<InputManager>();
        drag = Finder.TryFind<JuxClickAndDragPile>();
    }

    protected override void OnFrame()
    {
        Swelling = drag?.DragInProgress == true ? null : underPointer();
        if (Swelling is { } hovered && !swells.ContainsKey(hovered))
            swells[hovered] = new Swell();

        var now = Clock.Time;
        foreach (var (card, swell) in swells)
        {
            swell.Turn(card == Swelling, now);
            if (swell.SettledAt(now))
                settled.Add(card);
        }
        foreach (var card in settled)
            swells.Remove(card);
        settled.Clear();
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        resting.Clear();
        fan.Clear();
        var hand = Hand.AllEntities;
        for (var i = 0; i < hand.Count; i++)
        {
            var card = hand[i];
            if (card.Composition is not { } data)
                continue;
            var config = getConfig(cards, data);
            resting[card] = config.Transform;
            fan.Add((card, config, 0f));
        }
        holdPlaces();
        if (swells.Count > 0)
            swellFan();
    }

    /// <summary>
    /// Keeps the hand's cards where they lay while the pointer stays within the box the hand covered and only cards have left it; else
    /// takes the places the area gave this frame as the ones to keep.
    /// </summary>
    private void holdPlaces()
    {
        var keep = held.Count > 0 && fanIsHeld() && input?.Cursor is { } cursor && heldBox.Contains(cursor.Position);
        if (keep)
        {
            for (var i = 0; i < fan.Count; i++)
            {
                var (card, config, _) = fan[i];
                config.Transform = resting[card] = held[card];
            }
            return;
        }
        held.Clear();
        foreach (var (card, place) in resting)
            held[card] = place;
        heldBox = handOnScreen();
    }

    private bool fanIsHeld()
    {
        foreach (var (card, _, _) in fan)
            if (!held.ContainsKey(card))
                return false;
        return true;
    }

    /// <summary>
    /// The box on the screen over all the hand's cards at rest, grown upwards and downwards by as much as a card rises when it swells.
    /// </summary>
    private Rect handOnScreen()
    {
        var (xMin, yMin, xMax, yMax, height, any) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue, 0f, false);
        foreach (var place in resting.Values)
        {
            var box = restingOnScreen(place);
            if (box.Width <= 0f)
                continue;
            (xMin, yMin, xMax, yMax) = (
                MathF.Min(xMin, box.XMin),
                MathF.Min(yMin, box.YMin),
                MathF.Max(xMax, box.XMax),
                MathF.Max(yMax, box.YMax)
            );
            (height, any) = (MathF.Max(height, box.Height), true);
        }
        if (!any)
            return default;
        var rise = height * (Swell.Scale - 1f);
        return Rect.FromEdges(xMin, yMin - rise, xMax, yMax + rise);
    }

    // Apart from the placing of the resting hand, whose every frame would otherwise make the sort's closure too.
    private void swellFan()
    {
        var across = Hand.Transform.TransformDirection(Vector3.Right).Normalized;
        fan.Sort(
            (left, right) =>
                Vector3.Dot(left.Config.Transform.Position, across).CompareTo(Vector3.Dot(right.Config.Transform.Position, across))
        );
        moveAside(across);
        var up = Hand.Transform.TransformDirection(Vector3.Forward);
        foreach (var (card, config, aside) in fan)
        {
            var place = config.Transform;
            var swell = SwellOf(card);
            // As a fanned pile swells its item: larger, in front of the others, and risen by as much as it has grown.
            var grown = Scalar.Lerp(1f, Swell.Scale, swell);
            var rise = up * (BoardPrint.CardHeight * place.Scale.Z * (grown - 1f)) + Vector3.Up * (Lift * swell);
            config.Transform = place with { Position = place.Position + across * aside + rise, Scale = place.Scale * grown };
        }
    }

    /// <summary>
    /// How far each card of the fan moves along it for the cards that swell, each in proportion to its swell. The card on the right
    /// of a swollen one moves until it meets the swollen card's edge, the card on its left by as much as the swollen card grows
    /// towards it, both only as far as they lie too close for that; the cards between a neighbour and the end of the fan close up
    /// evenly, so that the ends stay where they are. The swollen card stays under the pointer, unless its neighbour is an end card:
    /// then the swollen card moves away from that end instead, so that no card leaves the hand's room.
    /// </summary>
    private void moveAside(Vector3 across)
    {
        var last = fan.Count - 1;
        for (var swollen = 0; swollen <= last; swollen++)
        {
            var swell = SwellOf(fan[swollen].Card);
            if (swell <= 0f)
                continue;
            var width = BoardPrint.CardWidth * fan[swollen].Config.Transform.Scale.X;
            var right = swollen < last ? MathF.Max(0f, width * (Swell.Scale + 1f) / 2f - stepAfter(swollen, across)) : 0f;
            var left =
                swollen > 0 ? MathF.Max(0f, width * (Swell.Scale - 1f) / 2f - MathF.Max(0f, stepAfter(swollen - 1, across) - width)) : 0f;
            var own = (swollen == 1, swollen == last - 1) switch
            {
                (true, true) => (left - right) / 2f,
                (true, false) => left,
                (false, true) => -right,
                _ => 0f,
            };
            // A neighbour moves all the way, the end card beyond it not at all, and the cards between them by their share.
            for (var index = 0; index <= last; index++)
            {
                var aside =
                    index < swollen ? (own - left) * share(index, swollen - 1)
                    : index > swollen ? (own + right) * share(last - index, last - swollen - 1)
                    : own;
                fan[index] = fan[index] with { Aside = fan[index].Aside + swell * aside };
            }
        }
    }

    /// <summary>The share of a neighbour's move that a card takes, counted in cards from the end towards that neighbour.</summary>
    private static float share(int fromEnd, int neighbourFromEnd) => neighbourFromEnd > 0 ? (float)fromEnd / neighbourFromEnd : 1f;

    /// <summary>How far along the fan the card after a card rests from it.</summary>
    private float stepAfter(int index, Vector3 across) =>
        Vector3.Dot(fan[index + 1].Config.Transform.Position - fan[index].Config.Transform.Position, across);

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
        // Corner by corner, as the hand asks for its box every frame and a frame at rest should leave nothing to collect.
        var (xMin, yMin, xMax, yMax) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var side = new Vector3(corner % 2 == 0 ? -1f : 1f, 0f, corner < 2 ? -1f : 1f);
            var point = camera.WorldToScreenPoint(place.Position + place.Rotation * Vector3.Scale(side, half));
            (xMin, yMin) = (MathF.Min(xMin, point.X), MathF.Min(yMin, point.Y));
            (xMax, yMax) = (MathF.Max(xMax, point.X), MathF.Max(yMax, point.Y));
        }
        return Rect.FromEdges(xMin, yMin, xMax, yMax);
    }
}
