namespace jux.rewards;

/// <summary>
/// Keeps a reward presentation as tall as what it shows: the place of the reward takes the height of whichever of its pictures is on (a
/// card, an item's picture or a sign), and the frame, its shadow and the pieces above and below close up around it. A line of the amount
/// that says nothing, as for a single pack, gives up its room too, so that the name follows the picture.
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

    /// <summary>The line of the amount among the pieces below, which closes up while it says nothing.</summary>
    [Authored]
    public JuxFTPTextArea? amount;

    /// <summary>The room that the amount's line takes in the column: its height and the space after it.</summary>
    [Authored]
    public float amountRoom;

    private float height = -1f;
    private bool amountShown = true;

    /// <summary>The height that the place takes now.</summary>
    public float Height => height;

    protected override void OnStart()
    {
        height = Ui.SizeOf(shown).Y;
        Fit();
    }

    protected override void OnFrame() => Fit();

    /// <summary>Closes the presentation up around the picture that is on and the amount, if it says anything; with no picture on, it
    /// keeps its size.</summary>
    public void Fit()
    {
        var index = Array.FindIndex(pictures, picture => picture.ActiveSelf);
        if (index < 0 || index >= heights.Length)
            return;
        var saysAmount = amount is null || !string.IsNullOrEmpty(amount.Text);
        if (heights[index] == height && saysAmount == amountShown)
            return;
        var picture = heights[index] - height;
        var line =
            saysAmount == amountShown ? 0f
            : saysAmount ? amountRoom
            : -amountRoom;
        var change = picture + line;
        height = heights[index];
        amountShown = saysAmount;
        // The column stays centred: its top moves up by half the change and its bottom down by half; the place of the picture, and
        // the amount under it, keep to the top of what is above them.
        foreach (var piece in above)
            move(piece, change / 2f);
        move(shown, line / 2f);
        foreach (var piece in below)
            move(
                piece,
                amount is not null && piece.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true) == amount
                    ? (line - picture) / 2f
                    : -change / 2f
            );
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
