namespace Quib.Journeys.Playmat;

/// <summary>
/// A card's way over the screen as a watch saw it, frame by frame by its middle. It can only be made from a watch in which the card
/// was seen and drawn in every frame from the first to the last; then the step into each later frame is measured.
/// </summary>
public sealed class CardWay
{
    /// <param name="seen">Where the card was drawn, by frame.</param>
    /// <param name="card">What a failure calls the card.</param>
    /// <param name="firstFrame">The frame in which it must first be drawn; any, when not given.</param>
    public CardWay(IEnumerable<(int Frame, Vector2 Centre)> seen, string card, int? firstFrame = null)
    {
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

    /// <summary>In pixels, all its steps added up.</summary>
    public float Travelled => Steps.Sum(step => step.Step);

    /// <summary>Steps as a failure lists them: each frame with the step into it.</summary>
    public static string List(IEnumerable<(int Frame, float Step)> steps) =>
        string.Join(", ", steps.Select(step => $"{step.Frame} ({step.Step:0} px)"));
}
