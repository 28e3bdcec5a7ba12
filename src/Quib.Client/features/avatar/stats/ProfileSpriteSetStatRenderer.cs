namespace jux.avatar;

/// <summary>A statistics row whose value is a row of set icons, with arrows when they do not all fit.</summary>
public sealed class ProfileSpriteSetStatRenderer : ProfileStatRenderer
{
    [Authored]
    public SceneObject leftScrollButton = null!;

    [Authored]
    public SceneObject rightScrollButton = null!;

    /// <summary>How many icons one arrow moves by; the row shows as many.</summary>
    [Authored]
    public int rowsToMove = 6;

    [Authored]
    public SceneObject emptyValueMarker = null!;

    [Authored]
    public SimpleSpriteSetDataSource spriteSetDataSource = null!;

    /// <summary>How far one icon of the row lies from the next.</summary>
    [Authored]
    public float iconPitch;

    /// <summary>What the right arrow takes of the row, with its gap.</summary>
    [Authored]
    public float arrowAllowance;

    private int first;
    private Vector3? home;

    [NotCopied]
    public override ProfileStat DisplayedStat
    {
        set
        {
            emptyValueMarker.SetActive(string.IsNullOrEmpty(value.Content));
            if (value.IsEmpty)
            {
                spriteSetDataSource.SpriteNames = [];
                descriptionLabel.Text = "";
                return;
            }
            spriteSetDataSource.SpriteNames = value.Content?.Split(CollectionStatGenerator.SpriteSeparator) ?? [];
            descriptionLabel.Text = value.Description ?? "";
            var scrolling = spriteSetDataSource.RowCount(spriteSetDataSource.List) > rowsToMove;
            leftScrollButton.SetActive(scrolling);
            rightScrollButton.SetActive(scrolling);
            first = 0;
            alignRight(scrolling);
        }
    }

    // Without arrows, the icons end where the other rows' values end, as a text value would.
    private void alignRight(bool scrolling)
    {
        var icons = spriteSetDataSource.Transform;
        home ??= icons.LocalPosition;
        var count = spriteSetDataSource.RowCount(spriteSetDataSource.List);
        var shift = scrolling ? 0f : arrowAllowance + (rowsToMove - count) * iconPitch;
        icons.LocalPosition = home.Value with { X = home.Value.X + shift };
    }

    public void ScrollLeft() => scrollTo(first - rowsToMove);

    public void ScrollRight() => scrollTo(first + rowsToMove);

    private void scrollTo(int row)
    {
        var count = spriteSetDataSource.RowCount(spriteSetDataSource.List);
        first = Math.Clamp(row, 0, Math.Max(0, count - 1));
        spriteSetDataSource.List.ScrollToRow(first);
    }
}
