using jux.playmat;

namespace Quib.Journeys.Playmat;

/// <summary>
/// Watches every card of the board frame by frame and notes what the eye would catch: a card that vanishes for a moment and comes
/// back, a card that turns face up and down again at once, and a card that leaps across the screen in one frame between two calm ones.
/// Disposing it ends the watch.
/// </summary>
public sealed class BoardFrames : IDisposable
{
    /// <summary>A card missing for at most this many frames, between frames in which it is drawn, has flickered.</summary>
    private const int FlickerFrames = 3;

    /// <summary>A move in one frame this long, in pixels, ...</summary>
    private const float LeapPixels = 60f;

    /// <summary>... and this many times as long as the moves of the frames before and after it, is a jump.</summary>
    private const float LeapShare = 4f;

    private readonly Player player;
    private readonly Dictionary<EntityID, List<(int Frame, Vector2 Centre, bool FaceShown)>> seen = [];
    private int frame;

    public BoardFrames(Player player)
    {
        this.player = player;
        player.Stage.Framed += watch;
    }

    /// <summary>What was caught, one line each, with the frame and the card.</summary>
    public List<string> Faults { get; } = [];

    public int Frames => frame;

    public void Dispose()
    {
        player.Stage.Framed -= watch;
        foreach (var (card, frames) in seen)
            judge(card, frames);
    }

    private void watch()
    {
        frame++;
        foreach (var view in World.FindComponents<SubscriptionProvider>())
        {
            if (
                !view.SceneObject.ActiveInHierarchy
                || view.SceneObject.Layer == JuxCardMozzer.PopOutLayer
                || view.Data?.TryGetOne<EntityComponent>()?.EntityID is not { } card
                || view.SceneObject.FindChild("Face") is null
            )
                continue;
            var camera = CardFrames.BoardCamera(view.SceneObject);
            var centre = camera.WorldToScreenPoint(view.Transform.Position);
            var picture = view.SceneObject.FindChild("Face/Picture");
            var back = view.SceneObject.FindChild("Face/Back");
            var faceShown =
                picture is { ActiveInHierarchy: true }
                && back is not null
                && Vector3.Dot(back.Transform.Position - picture.Transform.Position, picture.Transform.Position - camera.Transform.Position)
                    > 0f;
            if (!seen.TryGetValue(card, out var frames))
                seen[card] = frames = [];
            if (frames.Count == 0 || frames[^1].Frame != frame)
                frames.Add((frame, new Vector2(centre.X, centre.Y), faceShown));
        }
    }

    private void judge(EntityID card, List<(int Frame, Vector2 Centre, bool FaceShown)> frames)
    {
        for (var index = 1; index < frames.Count; index++)
        {
            var missing = frames[index].Frame - frames[index - 1].Frame - 1;
            if (missing is > 0 and <= FlickerFrames)
                Faults.Add($"frame {frames[index - 1].Frame + 1}: card {card} vanished for {missing} frames at {frames[index].Centre}");
        }
        for (var index = 2; index + 1 < frames.Count; index++)
        {
            if (frames[index].FaceShown != frames[index - 1].FaceShown)
            {
                var next = frames.FindIndex(index, entry => entry.FaceShown != frames[index].FaceShown);
                if (next > 0 && frames[next].Frame - frames[index].Frame <= FlickerFrames * 2)
                    Faults.Add($"frame {frames[index].Frame}: card {card} turned and turned back within {frames[next].Frame - frames[index].Frame} frames");
            }
            if (frames[index].Frame - frames[index - 2].Frame != 2 || frames[index + 1].Frame - frames[index].Frame != 1)
                continue;
            var before = Vector2.Distance(frames[index - 1].Centre, frames[index - 2].Centre);
            var leap = Vector2.Distance(frames[index].Centre, frames[index - 1].Centre);
            var after = Vector2.Distance(frames[index + 1].Centre, frames[index].Centre);
            if (leap > LeapPixels && leap > LeapShare * Math.Max(before, after))
                Faults.Add(
                    $"frame {frames[index].Frame}: card {card} jumped {leap:0} px from {frames[index - 1].Centre} to {frames[index].Centre}"
                );
        }
    }
}
