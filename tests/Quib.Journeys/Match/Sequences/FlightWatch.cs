using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>
/// Follows the board's copy of one card frame by frame, as the eye does: between the first and the last frame in which it is drawn it
/// must be drawn in every frame, and never leap across the screen from one frame to the next. A card that comes to rest under another
/// in a pile is no longer drawn, which is no fault.
/// </summary>
public sealed class FlightWatch : IDisposable
{
    /// <summary>A flight covers the board in some twenty frames; a card that moves farther than this in one frame has jumped.</summary>
    private const float LongestStepPixels = 160f;

    private readonly Player player;
    private readonly EntityID card;
    private readonly List<(int Frame, Vector2? Position)> frames = [];
    private int frame;

    public FlightWatch(Player player, EntityID card)
    {
        (this.player, this.card) = (player, card);
        player.Stage.Framed += watch;
    }

    /// <summary>How many frames the card has been drawn in.</summary>
    public int Seen => frames.Count(entry => entry.Position is not null);

    public void Dispose() => player.Stage.Framed -= watch;

    public void AssertSmooth()
    {
        var first = frames.FindIndex(entry => entry.Position is not null);
        Assert.True(first >= 0, "The card was never drawn.");
        var last = frames.FindLastIndex(entry => entry.Position is not null);
        var drawn = frames[first..(last + 1)];
        var gaps = drawn.Where(entry => entry.Position is null).Select(entry => entry.Frame).ToList();
        Assert.True(gaps.Count == 0, $"The card was not drawn in frames {string.Join(", ", gaps)} of {frames.Count}.");
        var steps = drawn
            .Zip(drawn.Skip(1), (before, after) => (after.Frame, Distance: Vector2.Distance(before.Position!.Value, after.Position!.Value)))
            .Where(step => step.Distance > LongestStepPixels)
            .ToList();
        Assert.True(
            steps.Count == 0,
            $"The card jumped in frames {string.Join(", ", steps.Select(step => $"{step.Frame} ({step.Distance:0} px)"))}."
        );
    }

    private void watch()
    {
        frame++;
        if (CardFrames.Drawn(card) is not { } view)
        {
            frames.Add((frame, null));
            return;
        }
        frames.Add((frame, CardFrames.CentreOnScreen(view)));
    }
}
