using jux.playmat;

namespace Quib.Journeys.Playmat;

/// <summary>
/// Watches every card of both players frame by frame, as the eye sees the whole board, and lists what a player would take for a fault:
/// a card of a pile that shows it not drawn for more than a frame; a card that leaps across the screen in one frame when no flight
/// carries it, or a pip that leaps beside its creature; a face-down card that shows its face for a moment and turns back again; a card
/// drawn beneath the mat; a card that goes to its place beside an open window, or stands there, drawn beneath the window's panel.
/// Disposing it ends the watch.
/// </summary>
public sealed class BoardFrames : IDisposable
{
    /// <summary>A card that lies in its pile, or slides along it as the pile makes room, moves less than this in one frame.</summary>
    public const float RestingStepPixels = 16f;

    /// <summary>
    /// A pip hangs beside its creature, a row of them a card wide: one that moves beside it by more than this share of the card's height
    /// in one frame, about half a pip's place, has jumped. Taken as a share, the creature may grow or shrink on the screen, pips and all.
    /// </summary>
    public const float PipStepShare = 0.1f;

    /// <summary>
    /// A flight covers the board in some twenty frames; a flying card that moves farther than this in one frame has jumped.
    /// </summary>
    public const float FlyingStepPixels = 160f;

    /// <summary>
    /// A flight eases in and out, so that once under way each step is at most a few times the one before: a card that moves more than a
    /// resting step and this many times farther than it did in the frame before has jumped, however short the jump.
    /// </summary>
    public const float FlightSpeedUp = 3f;

    /// <summary>A flying card that moved less than this in the frame before was still there: its next step sets off from rest.</summary>
    public const float StillPixels = 1f;

    /// <summary>
    /// A face shown for fewer frames than this, on a card that lay face down before and after, was never meant to be seen.
    /// </summary>
    public const int GlimpseFrames = 12;

    /// <summary>The panel of a window of revealed cards, under which its rows and the card beside it lie.</summary>
    private const string WindowPanelPath = "Window/Face/Layout/Panel";

    /// <summary>At most this many frames with a fault are kept as pictures.</summary>
    private const int MostPictures = 40;

    private readonly Player player;
    private readonly Dictionary<EntityID, Track> tracks = [];
    private readonly Dictionary<EntityID, MotionRequester> flyingBefore = [];
    private readonly string pictures;
    private int frame;
    private int pictured;
    private bool disposed;

    /// <summary>
    /// Starts the watch; the frames in which it sees a fault are kept as pictures in <c>artifacts/screens/FOLDER/NAME/</c>.
    /// </summary>
    public BoardFrames(Player player, string name)
    {
        this.player = player;
        pictures = Path.Combine(player.Stage.ScreenFolder, name);
        if (Directory.Exists(pictures))
            Directory.Delete(pictures, recursive: true);
        player.Stage.Framed += watch;
    }

    /// <summary>The faults seen so far, each with the frames in which it showed.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>How many frames have been watched with a board on the screen.</summary>
    public int FramesWatched { get; private set; }

    /// <summary>The longest step, in pixels, that a card took in one frame while no flight carried it, and while one did.</summary>
    public float LongestRestingStep { get; private set; }

    public float LongestFlyingStep { get; private set; }

    /// <summary>The longest step, in pixels, that a pip took beside its creature in one frame.</summary>
    public float LongestPipStep { get; private set; }

    /// <summary>How many times a card that showed its back turned to show its face.</summary>
    public int TurnsToFace { get; private set; }

    /// <summary>How many cards were seen at least once.</summary>
    public int CardsSeen => tracks.Values.Count(track => track.EverDrawn);

    /// <summary>Ends the watch; <c>faults.txt</c> beside the pictures tells what it measured and lists the faults.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        player.Stage.Framed -= watch;
        foreach (var track in tracks.Values)
            endMissing(track);
        Directory.CreateDirectory(pictures);
        File.WriteAllLines(Path.Combine(pictures, "faults.txt"), [Summary, .. Faults]);
    }

    /// <summary>Fails with the whole list of faults, if there are any.</summary>
    public void AssertNoFaults()
    {
        Dispose();
        Assert.True(Faults.Count == 0, string.Join(Environment.NewLine, [Summary, .. Faults]));
    }

    /// <summary>What the watch measured, in one line.</summary>
    public string Summary =>
        $"{FramesWatched} frames of {CardsSeen} cards watched: {Faults.Count} faults, {TurnsToFace} turns face up, longest steps "
        + $"{LongestRestingStep:0} px at rest, {LongestPipStep:0} px for a pip and {LongestFlyingStep:0} px in flight.";

    /// <summary>What the watch knows of one card from the frames before.</summary>
    private sealed class Track(EntityComponent card)
    {
        public EntityComponent Card { get; } = card;
        public bool EverDrawn { get; set; }

        /// <summary>Where the card was drawn in the frame before, on the screen or beside its holder; none if it was not drawn.</summary>
        public Vector2? Last { get; set; }
        public EntityComponent? LastHolder { get; set; }
        public bool? LastFace { get; set; }

        /// <summary>The first frame of the run in which the card, in a pile that shows it, was not drawn.</summary>
        public int MissingFrom { get; set; }
        public int MissingTo { get; set; }

        /// <summary>Where in the list of faults that run is told.</summary>
        public int MissingFault { get; set; }

        /// <summary>The first frame of the run in which a card that lay face down shows its face.</summary>
        public int FaceFrom { get; set; }
        public bool Sunk { get; set; }
        public bool Covered { get; set; }

        /// <summary>How far the card moved in the frame before, if a flight carried it then.</summary>
        public float? LastFlightStep { get; set; }

        /// <summary>The flights that drew the card two frames ago and in the frame before.</summary>
        public (MotionRequester? Earlier, MotionRequester? Last) Flights { get; set; }
    }

    /// <summary>The column that the board left to a panel in the frame before.</summary>
    private float lastRoom;

    private void watch()
    {
        frame++;
        // The end of the match draws over the board, which is then no longer watched.
        if (
            Finder.TryFind<PlaymatProvider>() is not { model.matchEntities: { } entities } provider
            || provider.view.EndOfGameModule?.CurrentAnimation is not null
        )
        {
            foreach (var track in tracks.Values)
                forget(track);
            return;
        }
        FramesWatched++;

        var drawn = CardFrames.AllDrawn();
        var flying = flyingCards();
        var held = Finder.TryFind<JuxClickAndDragPile>() is { DragInProgress: true } drag ? drag.currentDragTargetID : null;
        var shown = shownCards(entities, provider);
        var matCamera = Camera.All.FirstOrDefault(camera => camera.LayerMask == 1 << PlaymatScene.MatLayer);
        var panels = windowPanels();
        // While the board eases aside out of an opening panel's column and back, every card moves with it, at rest or in flight.
        var room = World.FindComponent<FitMatToWindow>()?.Room ?? 0f;
        var boardMoved = room != lastRoom;
        lastRoom = room;
        var besideWindow = (SingleCardArea[])[provider.targetSelectArea, provider.abilitySelectArea];

        foreach (var card in entities.All.Values)
        {
            if (!EntityUtil.IsCard(card))
                continue;
            if (!tracks.TryGetValue(card.EntityID, out var track))
                tracks[card.EntityID] = track = new Track(card);

            if (!drawn.TryGetValue(card.EntityID, out var view))
            {
                if (shown.TryGetValue(card.EntityID, out var place) && held != card.EntityID && !standsInFor(card, drawn))
                {
                    if (track.MissingFrom == 0)
                        track.MissingFrom = frame;
                    else if (track.MissingTo == track.MissingFrom)
                    {
                        track.MissingFault = Faults.Count;
                        fault($"Frame {frame}: {describe(card)} was not drawn since frame {track.MissingFrom} while it lay {place}.");
                    }
                    track.MissingTo = frame;
                }
                else
                    endMissing(track);
                forgetPlace(track);
                continue;
            }
            endMissing(track);
            track.EverDrawn = true;

            // An attached card is drawn as a pip that hangs beside its holder and moves with it: its own step is taken beside the holder,
            // and it has no sides to turn.
            SubscriptionProvider? holderView = null;
            var holder = EntityUtil.IsCard(card.Parent) && drawn.TryGetValue(card.Parent!.EntityID, out holderView) ? card.Parent : null;
            var side = holder is null ? CardFrames.SideOf(view) : null;
            var holderHeight = holderView is null ? 1f : Math.Max(1f, CardFrames.SideOf(holderView)?.Box.Height ?? 1f);
            var at = holderView is null
                ? side?.Centre ?? CardFrames.CentreOnScreen(view)
                : (CardFrames.CentreOnScreen(view) - CardFrames.CentreOnScreen(holderView)) / holderHeight;

            // A flight sets off from where the card lay: only once it is under way, up to the frame in which it lands, may the card cover
            // more than a resting step a frame. A pip seen beside a flying holder shifts with the holder's turn and distance.
            var carried =
                flyingBefore.ContainsKey(card.EntityID)
                || held == card.EntityID
                || (holder is not null && (flyingBefore.ContainsKey(holder.EntityID) || flying.ContainsKey(holder.EntityID)));
            // The flight that draws the card now; one that landed in this frame drew it here last.
            var flight = flying.GetValueOrDefault(card.EntityID) ?? flyingBefore.GetValueOrDefault(card.EntityID);
            if (track.Last is { } last && track.LastHolder == holder)
            {
                // A pip's step is measured in shares of its creature's height, and told in pixels.
                var step = Vector2.Distance(last, at);
                var pixels = step * holderHeight;
                if (carried)
                    LongestFlyingStep = Math.Max(LongestFlyingStep, pixels);
                else if (holder is not null)
                    LongestPipStep = Math.Max(LongestPipStep, pixels);
                else
                    LongestRestingStep = Math.Max(LongestRestingStep, pixels);
                // A card in hand follows the pointer, not a flight of its own; a pip follows its creature.
                var flown = carried && holder is null && held != card.EntityID;
                // A step is judged against the one before only within one flight: another that takes the card over sets off anew.
                var sameFlight =
                    flight is not null && track.Flights is var (twoBefore, oneBefore) && twoBefore == oneBefore && oneBefore == flight;
                var speedUp =
                    flown && sameFlight && track.LastFlightStep is >= StillPixels and var before && pixels > RestingStepPixels
                        ? pixels / before
                        : 0f;
                var jumped =
                    !boardMoved
                    && (
                        carried ? pixels > FlyingStepPixels || speedUp > FlightSpeedUp
                        : holder is not null ? step > PipStepShare
                        : pixels > RestingStepPixels
                    );
                if (jumped)
                    fault(
                        $"Frame {frame}: {describe(card)} {PrintedCards.Place(card)} "
                            + $"{(holder is null ? "" : "as a pip ")}jumped {pixels:0} px"
                            + (
                                speedUp > FlightSpeedUp
                                    ? $" in its flight{along(flight)}, after {track.LastFlightStep:0} px in the frame before"
                                : held == card.EntityID ? " while the pointer held it"
                                : carried ? $" in its flight{along(flight)}"
                                : flying.TryGetValue(card.EntityID, out var setOff) ? $" as its flight{along(setOff)} set off"
                                : " with no flight to carry it"
                            )
                            + "."
                    );
                track.LastFlightStep = flown ? pixels : null;
            }
            else
                track.LastFlightStep = null;

            if (side is { } seen)
            {
                watchFace(track, seen.FaceShown);
                watchSinking(track, seen, matCamera);
                var beside = besideWindow.Any(area => area.DisplayedEntity == card.Composition);
                watchCovering(track, seen, beside ? panels : [], flying.ContainsKey(card.EntityID));
            }
            else
                track.LastFace = null;
            (track.Last, track.LastHolder) = (at, holder);
            track.Flights = (track.Flights.Last, flight);
        }

        flyingBefore.Clear();
        foreach (var (card, flight) in flying)
            flyingBefore[card] = flight;
    }

    /// <summary>A face-down card turns over for good or not at all; a glimpse of its face and its back again is a flicker.</summary>
    private void watchFace(Track track, bool face)
    {
        if (track.LastFace == false && face)
        {
            track.FaceFrom = frame;
            TurnsToFace++;
        }
        else if (track.LastFace == true && !face && track.FaceFrom > 0 && frame - track.FaceFrom < GlimpseFrames)
            fault(
                $"Frames {track.FaceFrom}-{frame - 1}: {describe(track.Card)} {PrintedCards.Place(track.Card)}, face down, "
                    + "showed its face and turned back without a reveal."
            );
        if (!face)
            track.FaceFrom = 0;
        track.LastFace = face;
    }

    /// <summary>
    /// The cloth is drawn first, by a camera of its own: a card that this camera draws, and no later one, lies hidden under it.
    /// </summary>
    private void watchSinking(Track track, CardSide side, Camera? matCamera)
    {
        var sunk = matCamera is not null && side.Camera.Depth <= matCamera.Depth;
        if (sunk && !track.Sunk)
            fault($"Frame {frame}: {describe(track.Card)} was drawn behind the mat, by the camera {side.Camera.SceneObject.Name}.");
        track.Sunk = sunk;
    }

    /// <summary>
    /// A card that goes to its place beside an open window, the card whose effect opened it, must be seen all the way: one that the
    /// camera draws before the window's panel, where the two overlap, is hidden under it.
    /// </summary>
    private void watchCovering(Track track, CardSide side, List<Renderer> panels, bool moving)
    {
        var covered =
            side.Side.SceneObject.GetComponent<Renderer>() is { } card
            && panels.Any(panel => DrawnBefore(card, side.Camera, panel) && side.Box.Overlaps(CardFrames.QuadOnScreen(panel.Transform)));
        if (covered && !track.Covered)
            fault(
                $"Frame {frame}: {describe(track.Card)} was drawn beneath the open window's panel "
                    + $"{(moving ? "as it went to" : "while it stood in")} its place beside the window."
            );
        track.Covered = covered;
    }

    /// <summary>The panels of the windows that are open over the board.</summary>
    private static List<Renderer> windowPanels() =>
        [
            .. World
                .FindComponents<RevealArea>()
                .Select(window => window.SceneObject.FindChild(WindowPanelPath))
                .Where(panel => panel is { ActiveInHierarchy: true })
                .Select(panel => panel!.GetComponent<Renderer>())
                .OfType<Renderer>(),
        ];

    /// <summary>
    /// Whether the screen shows one renderer before another: the lower camera draws first, and a camera orders what it sees by sort order,
    /// then the farther first. A group that sorts as one stands at its own place for all that lies in it.
    /// </summary>
    public static bool DrawnBefore(Renderer first, Camera camera, Renderer second)
    {
        var other = CardFrames.BoardCamera(second.SceneObject);
        if (camera != other)
            return camera.Depth < other.Depth;
        if (first.SortOrder != second.SortOrder)
            return first.SortOrder < second.SortOrder;
        var (eye, forward) = (camera.Transform.Position, camera.Transform.Forward);
        float distance(Renderer renderer) => Vector3.Dot(sortPoint(renderer) - eye, forward);
        return distance(first) > distance(second);
    }

    private static Vector3 sortPoint(Renderer renderer)
    {
        Transform? root = null;
        for (var group = renderer.Group; group is not null; group = group.Outer)
            if (group.SortsAsOne)
                root = group.Transform;
        return (root ?? renderer.Transform).Position;
    }

    /// <summary>Lists a fault, and keeps the frame in which it was seen as a picture.</summary>
    private void fault(string text)
    {
        Faults.Add($"{text} {(pictured < MostPictures ? $"(picture {frame:00000})" : "")}".TrimEnd());
        if (pictured++ >= MostPictures)
            return;
        Directory.CreateDirectory(pictures);
        Screen.SaveScreenshot(Path.Combine(pictures, $"{frame:00000}.png"));
    }

    /// <summary>A card that is not drawn has no place to step from and no side that it turned.</summary>
    private static void forgetPlace(Track track) =>
        (track.Last, track.LastHolder, track.LastFace, track.FaceFrom, track.Sunk, track.Covered, track.LastFlightStep, track.Flights) = (
            null,
            null,
            null,
            0,
            false,
            false,
            null,
            (null, null)
        );

    private void forget(Track track)
    {
        endMissing(track);
        forgetPlace(track);
    }

    private void endMissing(Track track)
    {
        if (track.MissingFrom > 0 && track.MissingTo > track.MissingFrom)
            Faults[track.MissingFault] += $" It stayed unseen up to frame {track.MissingTo}.";
        track.MissingFrom = 0;
    }

    /// <summary>
    /// A discard pile or a lost zone shows one card on top: while a choice among its cards is open, it may show the card that can be
    /// chosen instead of the top one, and then another card of the pile is drawn in the top card's stead.
    /// </summary>
    private static bool standsInFor(EntityComponent top, Dictionary<EntityID, SubscriptionProvider> drawn) =>
        top.Parent is { } pile
        && (EntityUtil.IsDiscard(pile) || EntityUtil.IsLostZone(pile))
        && pile.Children.Any(card => card != top && drawn.ContainsKey(card.EntityID));

    /// <summary>
    /// The cards that a flight or another motion carries in this frame, each with the one that places it: of two, the one on the higher
    /// layer, which is asked last, or else the later one.
    /// </summary>
    private static Dictionary<EntityID, MotionRequester> flyingCards()
    {
        var flying = new Dictionary<EntityID, MotionRequester>();
        foreach (var motion in World.FindComponents<MotionRequester>())
            if (
                motion is { Started: true, Completed: false, DataToAnimate: { } data }
                && data.TryGetOne<EntityComponent>() is { } card
                && (
                    !flying.TryGetValue(card.EntityID, out var other)
                    || (motion.Layer, motion.InstanceId).CompareTo((other.Layer, other.InstanceId)) > 0
                )
            )
                flying[card.EntityID] = motion;
        return flying;
    }

    /// <summary>
    /// The cards that the board shows where they lie, each with its place: every card of a hand, a prize
    /// pile, an active spot, the bench, the stadium and the row of a search window, and the top card of
    /// a discard pile and a lost zone. A deck is drawn as a stack of sleeves, which stand for its cards.
    /// </summary>
    private static Dictionary<EntityID, string> shownCards(MatchEntities entities, PlaymatProvider provider)
    {
        var shown = new Dictionary<EntityID, string>();
        void all(EntityComponent? pile, string place)
        {
            foreach (var card in pile?.Children ?? [])
                if (EntityUtil.IsCard(card))
                    shown[card.EntityID] = place;
        }
        void top(EntityComponent? pile, string place)
        {
            if (pile?.Children is [.., var card] && EntityUtil.IsCard(card))
                shown[card.EntityID] = place;
        }
        foreach (var (zones, whose) in new[] { (entities.Player1Zones, "your"), (entities.Player2Zones, "the opponent's") })
        {
            all(zones.Hand, $"in {whose} hand");
            all(zones.PrizePile, $"among {whose} prizes");
            all(zones.ActiveVexling, $"in {whose} active spot");
            all(zones.Bench, $"on {whose} bench");
            top(zones.Discard, $"on top of {whose} discard pile");
            top(zones.LostZone, $"on top of {whose} lost zone");
        }
        all(entities.ActiveStadium, "in the stadium's place");
        // The row of a search window shows a card on each of its places; the cards beyond them wait out of view.
        if (provider.selectionRevealArea is { Exists: true, SceneObject.ActiveInHierarchy: true } window)
            foreach (var card in window.PileContents.CardsOnAnchors())
                if (card is not null)
                    shown[card.EntityID] = "in the row of the search window";
        return shown;
    }

    /// <summary>Which path a flight follows and on which layer, so that a jump tells what moved the card.</summary>
    private static string along(MotionRequester? flight) =>
        flight is null ? "" : $" along the path {flight.SceneObject.Name} on layer {(Layer)flight.Layer}";

    private static string describe(EntityComponent card) => $"{PrintedCards.Name(card)} ({card.EntityID})";
}
