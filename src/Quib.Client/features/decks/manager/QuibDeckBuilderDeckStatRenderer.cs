namespace jux.decks;

/// <summary>One line of a deck's statistics: its name and figure on a background that alternates from line to line.</summary>
public sealed class QuibDeckBuilderDeckStatRenderer : ListCell
{
    public const string OddBackground = Sprites.RowLight;
    public const string EvenBackground = Sprites.RowDark;

    [Authored]
    public JuxFTPTextArea StatName = null!;

    [Authored]
    public JuxFTPTextArea StatValue = null!;

    [Authored]
    public SpriteWidget BackgroundSprite = null!;

    public DeckStatEntry? Data { get; private set; }

    public void SetData(DeckStatEntry entry)
    {
        Data = entry;
        updateData();
    }

    public void updateData()
    {
        StatName.Text = Data is { Label.Length: > 0 } entry ? L.LT(entry.Label) ?? entry.Label : "";
        StatValue.Text = Data?.Value ?? "";
    }

    public void SetBackground(bool odd) => BackgroundSprite.SpriteName = odd ? OddBackground : EvenBackground;
}
