namespace jux.playmat;

/// <summary>
/// The paths along which cards fly. A path is authored one unit long along z and is stretched and turned to fit each flight; its lift
/// grows with the length of the way. The most specific path whose flavours are all among a flight's tags is taken, and the plain
/// flight, which has none, takes every other.
/// </summary>
public static class CardPaths
{
    public const string Folder = "playmat/paths";
    public const string Flight = Folder + "/Flight";
    public const string Deal = Folder + "/Deal";
    public const string HandSlide = Folder + "/HandSlide";
    public const string BenchSlide = Folder + "/BenchSlide";
    public const string RevealSettle = Folder + "/RevealSettle";
    public const string BenchResize = Folder + "/BenchResize";

    /// <summary>The tag of a benched creature that moves to its place in a bench that has widened or narrowed.</summary>
    public const string BenchResizeTag = "BenchResize";

    private const float FlightSeconds = 0.35f;
    private const float DealSeconds = 0.4f;
    private const float SlideSeconds = 0.25f;

    /// <summary>A whole bench lays itself out anew, its outer cards moving furthest: slower than a neighbour's slide.</summary>
    private const float BenchResizeSeconds = 0.45f;

    /// <summary>The height of the arc, as a share of the way.</summary>
    private const float FlightLift = 0.3f;

    private const float DealLift = 0.35f;

    /// <summary>How far past its place a card lands before it settles, as a share of the way.</summary>
    private const float Overshoot = 0.03f;

    /// <summary>The shares of a flight's time at which a card is at the top of its arc and at which it lands, past its place.</summary>
    private const float TopShare = 0.45f;

    private const float LandingShare = 0.85f;

    /// <summary>The frames, at the rate of paths, at which a card leaves its place and at which a flight lands.</summary>
    private const int LiftOffFrame = 0;

    private const int LandingFrame = 9;

    [Template(Flight)]
    public static SceneObject BuildFlight() => Arc("Flight", FlightSeconds, FlightLift, SoundIds.Place, LandingFrame);

    [Template(Deal)]
    public static SceneObject BuildDeal() =>
        Arc("Deal", DealSeconds, DealLift, SoundIds.Draw, LiftOffFrame, SequenceNames.DealInitialHands);

    [Template(HandSlide)]
    public static SceneObject BuildHandSlide() => Slide("HandSlide", Easing.OutCubic, GroupedMovesCommand.SecondaryPrefix + ZoneNames.Hand);

    [Template(BenchSlide)]
    public static SceneObject BuildBenchSlide() =>
        Slide("BenchSlide", Easing.OutCubic, GroupedMovesCommand.SecondaryPrefix + ZoneNames.Bench);

    /// <summary>Every creature of the bench moves at once, some of them far: each sets off gently from where it lay and lands so.</summary>
    [Template(BenchResize)]
    public static SceneObject BuildBenchResize() => Slide("BenchResize", Easing.InOutCubic, BenchResizeSeconds, BenchResizeTag);

    /// <summary>A revealed card may come from as far as the deck, so it sets off gently as well as landing so.</summary>
    [Template(RevealSettle)]
    public static SceneObject BuildRevealSettle() => Slide("RevealSettle", Easing.InOutCubic, CompositeRevealSelectionCommand.SettleTag);

    /// <summary>The name of the one curve of each clip of the curve table: the position along the way.</summary>
    public const string PositionCurve = "Position";

    /// <summary>
    /// The table of curves by where a move starts and ends: cards dealt from a deck to its hand rise higher, every other move takes
    /// the flight's arc.
    /// </summary>
    public static MatchCurves Curves()
    {
        StoredCurveClip stored(AnimationClip clip) => new() { Clip = clip, CurveNames = [PositionCurve] };
        var deal = stored(ArcClip("Deal", DealSeconds, DealLift));
        return new MatchCurves
        {
            defaultCurve = stored(ArcClip("Flight", FlightSeconds, FlightLift)),
            curves =
            [
                new(MatchCurves.EndPoint.Player1Deck, MatchCurves.EndPoint.Player1Hand, deal),
                new(MatchCurves.EndPoint.Player2Deck, MatchCurves.EndPoint.Player2Hand, deal),
            ],
        };
    }

    /// <summary>Rises from its place, crosses over the board and lands with a small overshoot.</summary>
    private static SceneObject Arc(string name, float seconds, float lift, string sound, int soundFrame, params string[] flavors) =>
        PathObject(name, ArcClip(name, seconds, lift), flavors, new PathPlayAudio { AudioClip = sound, PlayAtFrame = soundFrame });

    /// <summary>
    /// The way forward and the lift are eased apart: the card rises to the top of its arc and drops from there, but its way across goes on
    /// at one pace up to the landing, since a card that came to rest at the top and set off again would be seen to lurch.
    /// </summary>
    private static AnimationClip ArcClip(string name, float seconds, float lift) =>
        new AnimationClip(name)
            .Animate(
                "",
                static (fhw.core.paths.Path path, float along) => path.Position = path.Position with { Z = along },
                (0f, 0f),
                (seconds * LandingShare, 1f + Overshoot, Easing.Linear),
                (seconds, 1f, Easing.OutSine)
            )
            .Animate(
                "",
                static (fhw.core.paths.Path path, float height) => path.Position = path.Position with { Y = height },
                (0f, 0f),
                (seconds * TopShare, lift, Easing.OutSine),
                (seconds * LandingShare, 0f, Easing.InSine)
            );

    /// <summary>Keeps to the board: a neighbour that makes room or closes a gap.</summary>
    private static SceneObject Slide(string name, Easing easing, params string[] flavors) => Slide(name, easing, SlideSeconds, flavors);

    private static SceneObject Slide(string name, Easing easing, float seconds, params string[] flavors) =>
        PathObject(
            name,
            new AnimationClip(name).Animate(
                "",
                static (fhw.core.paths.Path path, Vector3 position) => path.Position = position,
                (0f, Vector3.Zero),
                (seconds, new Vector3(0f, 0f, 1f), easing)
            ),
            flavors
        );

    private static SceneObject PathObject(string name, AnimationClip clip, string[] flavors, params Behaviour[] extras) =>
        new SceneObject(name)
            .With(
                new fhw.core.paths.Path { Scale = 1f },
                new ClipPlayer(clip),
                new PathAnimator { StartTransform = GlobalTransform.IdentityTransform, EndTransform = GlobalTransform.IdentityTransform },
                new JuxTemplateByFlavorsMetaData { Metadata = new FlavorListMetadata(flavors) }
            )
            .With(extras);
}
