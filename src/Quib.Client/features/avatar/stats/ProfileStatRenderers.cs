namespace jux.avatar;

/// <summary>A statistics row: what is counted on the left, its value on the right.</summary>
public class ProfileStatRenderer : AlternatingBackgroundRenderer
{
    [Authored]
    public JuxFTPTextArea descriptionLabel = null!;

    [Authored]
    public JuxFTPTextArea contentLabel = null!;

    [NotCopied]
    public virtual ProfileStat DisplayedStat
    {
        set
        {
            if (value.IsEmpty)
            {
                descriptionLabel.Text = contentLabel.Text = "";
                return;
            }
            contentLabel.Text = value.Content ?? "";
            descriptionLabel.Text = value.Description ?? "";
        }
    }
}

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

    private int first;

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
        }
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
