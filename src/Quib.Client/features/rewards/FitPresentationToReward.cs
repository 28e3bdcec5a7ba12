namespace jux.rewards;

/// <summary>
/// Keeps a reward presentation as tall as what it shows: the place of the reward takes the height of whichever of its pictures is on (a
/// card, an item's picture or a sign), and the frame, its shadow and the pieces above and below close up around it.
/// </summary>
public sealed class FitPresentationToReward : Behaviour
{
    /// <summary>The place of the reward, one of whose children is on at a time.</summary>
    [Authored]
    public SceneObject shown = null!;

    /// <summary>The pictures that can stand in the place, each with the height that it takes.</summary>
    [Authored]
    public SceneObject[] pictures = [];

    [Authored]
    public float[] heights = [];

    /// <summary>The pieces stacked above the place, and those below it.</summary>
    [Authored]
    public SceneObject[] above = [];

    [Authored]
    public SceneObject[] below = [];

    /// <summary>The frame's parts that grow and shrink with it, such as its background and shadow.</summary>
    [Authored]
    public SceneObject[] frame = [];

    private float height = -1f;

    /// <summary>The height that the place takes now.</summary>
    public float Height => height;

    protected override void OnStart()
    {
        height = Ui.SizeOf(shown).Y;
        Fit();
    }

    protected override void OnFrame() => Fit();

    /// <summary>Closes the presentation up around the picture that is on; with none on, it keeps its size.</summary>
    public void Fit()
    {
        var index = Array.FindIndex(pictures, picture => picture.ActiveSelf);
        if (index < 0 || index >= heights.Length || heights[index] == height)
            return;
        var change = heights[index] - height;
        height = heights[index];
        // The column stays centred: what is above the place moves up by half the change, what is below it down by half.
        foreach (var piece in above)
            move(piece, change / 2f);
        foreach (var piece in below)
            move(piece, -change / 2f);
        foreach (var part in frame)
        {
            var scale = part.Transform.LocalScale;
            part.Transform.LocalScale = new Vector3(scale.X, scale.Y + change, scale.Z);
        }
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
            box.Size = new Vector3(box.Size.X, box.Size.Y + change, box.Size.Z);
    }

    private static void move(SceneObject piece, float by)
    {
        var place = piece.Transform.LocalPosition;
        piece.Transform.LocalPosition = new Vector3(place.X, place.Y + by, place.Z);
    }
}
