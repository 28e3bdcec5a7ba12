namespace jux.playmat;

/// <summary>
/// Keeps a player's name and clock together in the middle of their corner, whatever the name's length: a name too long for one line
/// goes on to a second at its own size, rather than being drawn smaller, and the name and the clock stand as one block around the
/// corner's middle, placed again whenever the name changes.
/// </summary>
public sealed class CornerNameLines : Behaviour
{
    /// <summary>
    /// The part of a line by which the name's measured height may pass a whole number of lines and still count as that many: the
    /// engine rounds a line's height to whole pixels of its font's raster, so a line measures a little more or less than the theme's
    /// line height, by the font.
    /// </summary>
    private const float RasterRounding = 0.25f;

    [Authored]
    public JuxFTPTextArea Label = null!;

    /// <summary>The piece that holds the name's text area, which the corner's column places.</summary>
    [Authored]
    public Transform NameRoom = null!;

    [Authored]
    public Transform Clock = null!;

    [Authored]
    public float LineHeight;

    [Authored]
    public float ClockHeight;

    [Authored]
    public float Gap;

    [Authored]
    public int MostLines;

    private string? placed;
    private bool hasPlaced;

    /// <summary>How many lines the name takes now.</summary>
    public int Lines { get; private set; } = 1;

    protected override void OnLateFrame()
    {
        var text = Label.Text;
        if (hasPlaced && string.Equals(text, placed, StringComparison.Ordinal))
            return;
        (placed, hasPlaced) = (text, true);
        var needed = string.IsNullOrEmpty(text) ? 0f : Label.GetTextSizeWithin(text, Label.MaxWidth).Y;
        Lines = Math.Clamp((int)MathF.Ceiling(needed / LineHeight - RasterRounding), 1, MostLines);
        var nameHeight = Lines * LineHeight;
        var block = nameHeight + Gap + ClockHeight;
        NameRoom.MoveInPlane(new Vector2(NameRoom.LocalPosition.X, (block - nameHeight) / 2f));
        Clock.MoveInPlane(new Vector2(Clock.LocalPosition.X, (ClockHeight - block) / 2f));
    }
}
