namespace Quib.Journeys.Playmat;

/// <summary>
/// A card's way over the screen as a watch saw it, frame by frame by its middle, and the checks of how it moved. It can only be made
/// from a watch in which the card was seen and drawn in every frame from the first to the last; then the step into each later frame is
/// measured.
/// </summary>
public sealed class CardWay
{
    /// <summary>A card this still in a frame, in pixels, is at rest.</summary>
    public const float StillPixels = 1f;

    /// <summary>In pixels, a third of a place of the opponent's hand: a slide's first step covers less.</summary>
    public const float ShortestJump = 10f;

    /// <summary>
    /// A card that glides covers its way in many frames: its flight's arc takes it at most about a fifth of the way in one frame, a slide
    /// less. A card that is put down somewhere else in one frame covers the whole way at once.
    /// </summary>
    private const float LongestGlideShare = 0.3f;

    /// <summary>At most this share of its way may a card cover in the first frame in which it moves: a slide sets off gently.</summary>
    private const float SetOffShare = 0.1f;

    /// <summary>In pixels, what a slowing card may gain on one step over the step before it, for the rounding of the screen.</summary>
    private const float StepSlack = 1f;

    /// <summary>
    /// A card that moves this far in the frame before or after one in which it rests has been put down, not flown: the quickest start
    /// of a flight, back from a select area, covers some 50 px.
    /// </summary>
    private const float PutDownPixels = 60f;

    private readonly string card;

    /// <param name="seen">Where the card was drawn, by frame.</param>
    /// <param name="card">What a failure calls the card.</param>
    /// <param name="firstFrame">The frame in which it must first be drawn; any, when not given.</param>
    public CardWay(IEnumerable<(int Frame, Vector2 Centre)> seen, string card, int? firstFrame = null)
    {
        this.card = card;
        Frames = [.. seen];
        Assert.True(Frames.Count > 1, $"{card} was not seen.");
        var first = firstFrame ?? Frames[0].Frame;
        Assert.True(Frames[0].Frame == first, $"{card} was first drawn in frame {Frames[0].Frame}.");
        var unseen = Enumerable.Range(first, Frames[^1].Frame - first + 1).Except(Frames.Select(frame => frame.Frame));
        Assert.True(!unseen.Any(), $"{card} was not drawn in frames {string.Join(", ", unseen)}.");
        Steps = [.. Frames.Zip(Frames.Skip(1), (before, after) => (after.Frame, Vector2.Distance(before.Centre, after.Centre)))];
    }

    public CardWay(CardFrames watched, string card, int? firstFrame = null)
        : this(watched.Frames.Select(frame => (frame.Frame, frame.Centre)), card, firstFrame) { }

    public List<(int Frame, Vector2 Centre)> Frames { get; }

    /// <summary>The step into each frame after the first, in pixels, with the frame in which it ends.</summary>
    public List<(int Frame, float Step)> Steps { get; }

    /// <summary>In pixels, from where the card was first drawn to where it was last drawn.</summary>
    public float Length => Vector2.Distance(Frames[0].Centre, Frames[^1].Centre);

    /// <summary>The card goes some way, and no frame takes it more than a glide's share of that way.</summary>
    public void AssertGlides()
    {
        var length = Length;
        Assert.True(length > 1f, $"{card} did not move.");
        var jumps = Steps.Where(step => step.Step > LongestGlideShare * length).ToList();
        Assert.True(jumps.Count == 0, $"{card}, {length:0} px long, jumped in frames {list(jumps)}.");
    }

    /// <summary>
    /// The card rests, or it slides, perhaps aside and back: no frame takes it farther than a slide's first step and a glide's share of
    /// all the way it goes. A failure ends with what follows.
    /// </summary>
    public void AssertRestsOrGlides(string afterFrames = ".")
    {
        var travelled = Steps.Sum(step => step.Step);
        var jumps = Steps.Where(step => step.Step > ShortestJump && step.Step > LongestGlideShare * travelled).ToList();
        Assert.True(jumps.Count == 0, $"On its way of {travelled:0} px {card} jumped in frames {list(jumps)}{afterFrames}");
    }

    /// <summary>
    /// The card covers its way in one slide: it sets off from rest, gathers speed and slows down again once, never speeding up after it
    /// has begun to slow.
    /// </summary>
    public void AssertSlidesOnce()
    {
        var steps = Steps.SkipWhile(step => step.Step < StillPixels).ToList();
        Assert.True(steps.Count > 0, $"{card} did not move.");
        var length = Length;
        Assert.True(steps[0].Step <= SetOffShare * length, $"{card} set off with a step of {steps[0].Step:0} px of {length:0}.");
        var fastest = steps.FindIndex(step => step.Step == steps.Max(other => other.Step));
        var speedings = steps
            .Skip(fastest)
            .Zip(steps.Skip(fastest + 1))
            .Where(pair => pair.Second.Step > pair.First.Step + StepSlack)
            .ToList();
        Assert.True(
            speedings.Count == 0,
            $"{card} sped up again in frames "
                + $"{string.Join(", ", speedings.Select(pair => $"{pair.Second.Frame} ({pair.First.Step:0} to {pair.Second.Step:0} px)"))}."
        );
    }

    /// <summary>The card never starts or ends a move with a leap: every move eases in and out.</summary>
    public void AssertNeverPutDown()
    {
        var leaps = Steps
            .Where(
                (leap, index) =>
                    leap.Step > PutDownPixels
                    && (
                        (index > 0 && Steps[index - 1].Step < StillPixels)
                        || (index + 1 < Steps.Count && Steps[index + 1].Step < StillPixels)
                    )
            )
            .ToList();
        Assert.True(leaps.Count == 0, $"{card} leapt to or from a rest in frames {list(leaps)}.");
    }

    /// <summary>No frame takes the card farther than the given step.</summary>
    public void AssertNoStepOver(float longestStep)
    {
        var jumps = Steps.Where(step => step.Step > longestStep).ToList();
        Assert.True(jumps.Count == 0, $"{card} jumped in frames {list(jumps)}.");
    }

    private static string list(IEnumerable<(int Frame, float Step)> steps) =>
        string.Join(", ", steps.Select(step => $"{step.Frame} ({step.Step:0} px)"));
}
