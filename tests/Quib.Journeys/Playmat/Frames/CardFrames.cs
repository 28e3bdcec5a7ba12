using jux.playmat;

namespace Quib.Journeys.Playmat;

/// <summary>How one card was drawn in one frame: which side the camera saw and how tall its face or back stood on the screen.</summary>
/// <param name="Frame">Counted from the start of the watch, the first frame being 1.</param>
/// <param name="FaceShown">The card's face looked at the camera; a card whose face is not known yet always shows its back.</param>
/// <param name="Height">The height on the screen, in pixels, of the side that was seen.</param>
/// <param name="Centre">Where the middle of that side was drawn on the screen, in pixels from the lower left.</param>
/// <param name="Brightness">The mean grey level, 0 to 255, of that side as drawn, when the watch measures it.</param>
public sealed record CardFrame(int Frame, bool FaceShown, float Height, Vector2 Centre, float Brightness);

/// <summary>The side of a drawn card that the camera sees, and the camera that draws it.</summary>
public readonly record struct CardSide(bool FaceShown, Transform Side, Camera Camera)
{
    /// <summary>The box on the screen, in pixels from the lower left, around the side as drawn.</summary>
    public Rect Box => CardFrames.boxOnScreen(Side, Camera);

    /// <summary>Where the middle of the side is drawn on the screen, in pixels from the lower left.</summary>
    public Vector2 Centre
    {
        get
        {
            var point = Camera.WorldToScreenPoint(Side.Position);
            return new Vector2(point.X, point.Y);
        }
    }
}

/// <summary>
/// Watches the board's copy of one card frame by frame, as a player's eye would, and can keep each frame as a picture in
/// <c>artifacts/screens/FOLDER/NAME/</c>. Disposing it ends the watch.
/// </summary>
public sealed class CardFrames : IDisposable
{
    private const string FacePath = "Face";
    private const string PicturePath = "Face/Picture";
    private const string BackPath = "Face/Back";

    /// <summary>A card whose face is not known yet has nothing but this picture of a back.</summary>
    private const string UnknownBackPath = "Face/Image";

    private readonly Player player;
    private readonly EntityID card;
    private readonly string? pictures;
    private readonly int pictureLimit;
    private readonly bool measureBrightness;
    private int frame;

    public CardFrames(Player player, EntityID card, string? name = null, int pictureLimit = 0, bool measureBrightness = false)
    {
        (this.player, this.card, this.pictureLimit, this.measureBrightness) = (player, card, pictureLimit, measureBrightness);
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

    /// <summary>Ends the watch; beside kept pictures, <c>frames.txt</c> lists what each frame measured.</summary>
    public void Dispose()
    {
        player.Stage.Framed -= watch;
        if (pictures is not null)
            File.WriteAllLines(Path.Combine(pictures, "frames.txt"), Frames.Select(seen => seen.ToString()));
    }

    /// <summary>
    /// The board's own copy of a card; the one that pops out over the board where the pointer rests is left aside. A stacked card is drawn
    /// as a frame that holds its top and bottom parts: the part with its own face is the card.
    /// </summary>
    public static SubscriptionProvider? Drawn(EntityID card) =>
        World.FindComponents<SubscriptionProvider>().Where(view => DrawnEntity(view) == card).OrderBy(FaceLast).FirstOrDefault();

    /// <summary>The board's copy of each card that is drawn in this frame, chosen as <see cref="Drawn"/> chooses it, in one walk.</summary>
    public static Dictionary<EntityID, SubscriptionProvider> AllDrawn()
    {
        var drawn = new Dictionary<EntityID, SubscriptionProvider>();
        foreach (var view in World.FindComponents<SubscriptionProvider>())
        {
            if (DrawnEntity(view) is not { } card)
                continue;
            if (!drawn.TryGetValue(card, out var other) || (FaceLast(other) && !FaceLast(view)))
                drawn[card] = view;
        }
        return drawn;
    }

    /// <summary>The card that a view shows on the board in this frame, if it is shown there and is no pop-out copy.</summary>
    private static EntityID? DrawnEntity(SubscriptionProvider view) =>
        view.SceneObject.ActiveInHierarchy && view.SceneObject.Layer != JuxCardMozzer.PopOutLayer
            ? view.Data?.TryGetOne<EntityComponent>()?.EntityID
            : null;

    private static bool FaceLast(SubscriptionProvider view) => view.SceneObject.FindChild(FacePath) is null;

    /// <summary>
    /// The side of a drawn card that the camera sees: its face when the picture turns towards the camera (the back lies behind it,
    /// further along the card's forward axis), otherwise its back. Nothing for a view that has no sides of a card, such as a pip.
    /// </summary>
    public static CardSide? SideOf(SubscriptionProvider view)
    {
        var camera = BoardCamera(view.SceneObject);
        var picture = view.SceneObject.FindChild(PicturePath);
        var back = view.SceneObject.FindChild(BackPath);
        var faceShown =
            picture is { ActiveInHierarchy: true }
            && back is not null
            && Vector3.Dot(back.Transform.Position - picture.Transform.Position, picture.Transform.Position - camera.Transform.Position)
                > 0f;
        return (faceShown ? picture : back ?? view.SceneObject.FindChild(UnknownBackPath)) is { } side
            ? new CardSide(faceShown, side.Transform, camera)
            : null;
    }

    /// <summary>The box on the screen around the side of a card drawn on the board that the camera sees.</summary>
    public static Rect BoxOnScreen(EntityID card) => SideOf(Drawn(card)!)!.Value.Box;

    /// <summary>
    /// The box on the screen around the side that the camera sees of each card drawn in this frame; views without the sides of a card,
    /// such as pips, are left out.
    /// </summary>
    public static List<(EntityID Card, Rect Box)> AllSidesOnScreen() =>
        AllDrawn()
            .Select(drawn => (drawn.Key, Side: SideOf(drawn.Value)))
            .Where(card => card.Side is not null)
            .Select(card => (card.Key, card.Side!.Value.Box))
            .ToList();

    /// <summary>Where the middle of a drawn object is on the screen, in pixels from the lower left.</summary>
    public static Vector2 CentreOnScreen(SubscriptionProvider view)
    {
        var point = BoardCamera(view.SceneObject).WorldToScreenPoint(view.SceneObject.Transform.Position);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The camera that draws the board's cards, or whatever lies on the drawn object's layer.</summary>
    public static Camera BoardCamera(SceneObject drawn) =>
        Camera
            .All.Where(camera => camera.Target is null && (camera.LayerMask & (1 << drawn.Layer)) != 0)
            .OrderByDescending(camera => camera.Depth)
            .Last();

    /// <summary>The box on the screen, in pixels from the lower left, around a drawn card's printed face.</summary>
    public static Rect FaceOnScreen(SubscriptionProvider drawn) =>
        boxOnScreen(drawn.SceneObject.FindChild(PicturePath)!.Transform, BoardCamera(drawn.SceneObject));

    /// <summary>The box on the screen around the printed face of a card drawn on the board.</summary>
    public static Rect FaceOnScreen(EntityComponent card) => FaceOnScreen(Drawn(card.EntityID)!);

    /// <summary>
    /// The box on the screen around the band at the top of a drawn card's printed face, above its picture, which holds the card's name
    /// and a creature's hit points.
    /// </summary>
    public static Rect NameBandOnScreen(SubscriptionProvider drawn)
    {
        var height = BoardPrint.CardHeight * BoardPrint.PixelsPerUnit;
        var band = 0.5f - PlaymatCardTemplates.PictureTop / height;
        return AreaOnScreen(drawn.SceneObject.FindChild(PicturePath)!.Transform, Rect.FromEdges(-0.5f, 0.5f - band, 0.5f, 0.5f));
    }

    /// <summary>The widest of the gaps across and along between two boxes; none when they overlap.</summary>
    public static float Gap(Rect one, Rect other) =>
        MathF.Max(MathF.Max(other.XMin - one.XMax, one.XMin - other.XMax), MathF.Max(other.YMin - one.YMax, one.YMin - other.YMax));

    /// <summary>The box on the screen around a flat quad, such as a widget's sprite, as the camera that draws its layer sees it.</summary>
    public static Rect QuadOnScreen(Transform quad) => boxOnScreen(quad, BoardCamera(quad.SceneObject));

    /// <summary>
    /// The box on the screen around a widget's area, as the camera that draws its layer sees it, flat on the board or not.
    /// </summary>
    public static Rect WidgetOnScreen(Widget widget) => AreaOnScreen(widget.Transform, widget.LocalArea);

    /// <summary>The box on the screen around the first widget of the object of that name, such as a corner's panel.</summary>
    public static Rect WidgetOnScreen(string objectName) => WidgetOnScreen(World.Find(objectName)!.GetComponentInChildren<Widget>()!);

    /// <summary>
    /// The box on the screen around the disc of an energy attached to a drawn card: its rim, which the disc's symbol sits in.
    /// </summary>
    public static Rect EnergyDiscOnScreen(EntityID energy) =>
        WidgetOnScreen(
            Drawn(energy)!.SceneObject.GetComponentsInChildren<SpriteWidget>().First(sprite => sprite.SceneObject.Name == "Rim")
        );

    /// <summary>The box on the screen around the words of a text, as the camera that draws its layer sees it.</summary>
    public static Rect WordsOnScreen(JuxFTPTextArea text) => AreaOnScreen(text.Transform, text.TextArea);

    /// <summary>The box on the screen around an area in an object's own plane, as the camera that draws its layer sees it.</summary>
    public static Rect AreaOnScreen(Transform owner, Rect area)
    {
        var camera = BoardCamera(owner.SceneObject);
        var corners = new[] { area.Min, area.Max, new Vector2(area.XMin, area.YMax), new Vector2(area.XMax, area.YMin) }
            .Select(point => camera.WorldToScreenPoint(owner.TransformPoint(new Vector3(point.X, point.Y, 0f))))
            .ToList();
        return Rect.FromEdges(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
    }

    internal static Rect boxOnScreen(Transform side, Camera camera)
    {
        var corners = new[] { new Vector3(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f) }
            .Select(corner => camera.WorldToScreenPoint(side.TransformPoint(corner)))
            .ToList();
        return Rect.FromEdges(
            corners.Min(corner => corner.X),
            corners.Min(corner => corner.Y),
            corners.Max(corner => corner.X),
            corners.Max(corner => corner.Y)
        );
    }

    private void watch()
    {
        frame++;
        if (pictures is not null && frame <= pictureLimit)
            Screen.SaveScreenshot(Path.Combine(pictures, $"{frame:000}.png"));
        if (Drawn(card) is not { } view)
            return;

        if (SideOf(view) is not { } side)
            return;
        var box = side.Box;
        var brightness = measureBrightness ? BrightnessWithin(box) : 0f;
        Frames.Add(new CardFrame(frame, side.FaceShown, box.Height, side.Centre, brightness));
    }

    /// <summary>The mean grey level inside the box around the drawn corners, border and all, less a pixel at each edge.</summary>
    public static float BrightnessWithin(Rect box)
    {
        var screen = Screen.Capture();
        var (total, count) = (0f, 0);
        var (left, right) = ((int)box.XMin + 1, (int)box.XMax - 1);
        var (bottom, top) = ((int)box.YMin + 1, (int)box.YMax - 1);
        for (var y = Math.Max(bottom, 0); y <= Math.Min(top, screen.Height - 1); y++)
        for (var x = Math.Max(left, 0); x <= Math.Min(right, screen.Width - 1); x++)
        {
            var pixel = screen.GetPixel(x, y);
            total += (pixel.R + pixel.G + pixel.B) / 3f;
            count++;
        }
        screen.DestroyNow();
        return count == 0 ? 0f : total / count;
    }
}
