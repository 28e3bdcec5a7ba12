using jux.playmat;

namespace Quib.Journeys.Playmat;

/// <summary>How one card was drawn in one frame: which side the camera saw and how tall its face or back stood on the screen.</summary>
/// <param name="Frame">Counted from the start of the watch, the first frame being 1.</param>
/// <param name="FaceShown">The card's face looked at the camera; a card whose face is not known yet always shows its back.</param>
/// <param name="Height">The height on the screen, in pixels, of the side that was seen.</param>
public sealed record CardFrame(int Frame, bool FaceShown, float Height);

/// <summary>
/// Watches the board's copy of one card frame by frame, as a player's eye would, and can keep each frame as a picture in
/// <c>artifacts/screens/FOLDER/NAME/</c>. Disposing it ends the watch.
/// </summary>
public sealed class CardFrames : IDisposable
{
    private const string PicturePath = "Face/Picture";
    private const string BackPath = "Face/Back";

    /// <summary>A card whose face is not known yet has nothing but this picture of a back.</summary>
    private const string UnknownBackPath = "Face/Image";

    private readonly Player player;
    private readonly EntityID card;
    private readonly string? pictures;
    private readonly int pictureLimit;
    private int frame;

    public CardFrames(Player player, EntityID card, string? name = null, int pictureLimit = 0)
    {
        (this.player, this.card, this.pictureLimit) = (player, card, pictureLimit);
        if (name is not null)
        {
            pictures = Path.Combine(player.Stage.ScreenFolder, name);
            if (Directory.Exists(pictures))
                Directory.Delete(pictures, recursive: true);
            Directory.CreateDirectory(pictures);
        }
        player.Stage.Framed += watch;
    }

    /// <summary>The frames in which the card was drawn, in order.</summary>
    public List<CardFrame> Frames { get; } = [];

    /// <summary>The sides seen one after another, each run of frames counted once: "back, face" for a card that turned over once.</summary>
    public string Sides =>
        string.Join(
            ", ",
            Frames
                .Select(seen => seen.FaceShown ? "face" : "back")
                .Where((side, index) => index == 0 || side != (Frames[index - 1].FaceShown ? "face" : "back"))
        );

    public void Dispose() => player.Stage.Framed -= watch;

    /// <summary>The board's own copy of a card; the one that pops out over the board where the pointer rests is left aside.</summary>
    public static SubscriptionProvider? Drawn(EntityID card) =>
        World
            .FindComponents<SubscriptionProvider>()
            .FirstOrDefault(view =>
                view.SceneObject.ActiveInHierarchy
                && view.SceneObject.Layer != JuxCardMozzer.PopOutLayer
                && view.Data?.TryGetOne<EntityComponent>()?.EntityID == card
            );

    /// <summary>The camera that draws the board's cards.</summary>
    public static Camera BoardCamera(SceneObject drawn) =>
        Camera
            .All.Where(camera => camera.Target is null && (camera.LayerMask & (1 << drawn.Layer)) != 0)
            .OrderByDescending(camera => camera.Depth)
            .Last();

    private void watch()
    {
        frame++;
        if (pictures is not null && frame <= pictureLimit)
            Screen.SaveScreenshot(Path.Combine(pictures, $"{frame:000}.png"));
        if (Drawn(card) is not { } view)
            return;

        var camera = BoardCamera(view.SceneObject);
        var picture = view.SceneObject.FindChild(PicturePath);
        var back = view.SceneObject.FindChild(BackPath);
        // A face is seen when its picture turns towards the camera: the back lies behind it, further along the card's forward axis.
        var faceShown =
            picture is { ActiveInHierarchy: true }
            && back is not null
            && Vector3.Dot(back.Transform.Position - picture.Transform.Position, picture.Transform.Position - camera.Transform.Position)
                > 0f;
        var side = faceShown ? picture! : back ?? view.SceneObject.FindChild(UnknownBackPath);
        Frames.Add(new CardFrame(frame, faceShown, side is null ? 0f : heightOnScreen(side.Transform, camera)));
    }

    private static float heightOnScreen(Transform side, Camera camera)
    {
        var corners = new[] { new Vector3(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f) }
            .Select(corner => camera.WorldToScreenPoint(side.TransformPoint(corner)).Y)
            .ToList();
        return corners.Max() - corners.Min();
    }
}
