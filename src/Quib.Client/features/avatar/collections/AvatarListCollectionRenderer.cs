/*
 * Ties one row to a collection filter, whose state stays the single source for the tick. Show
 * binds the filter and draws the row; OnSelection writes the new state to the filter, then reads
 * it back through RefreshFilter.
 */
namespace jux.avatar;

/// <summary>One outfit of the filter panel: its name and a tick while its filter is checked.</summary>
public sealed class AvatarListCollectionRenderer : Behaviour
{
    [Authored]
    public SpriteWidget[] backgrounds = [];

    /// <summary>For even rows, then for odd ones.</summary>
    [Authored]
    public string[] spriteNames = [Sprites.RowLight, Sprites.RowDark];

    [Authored]
    public SpriteWidget checkboxSprite = null!;

    [Authored]
    public SpriteWidget checkbox = null!;

    [Authored]
    public JuxFTPTextArea label = null!;

    public AvatarCollectionFilter? linkedFilter { get; private set; }
    public AvatarCollectionDataSource? dataSource { get; private set; }

    public void Show(AvatarCollectionFilter filter, AvatarCollectionDataSource source, int row)
    {
        (linkedFilter, dataSource) = (filter, source);
        label.Text = AvatarCollectionDataSource.Title(filter.CollectionName);
        // Row 0 takes the first sprite name, row 1 the second and row 2 the first again, so
        // spriteNames needs two entries.
        Background(row % 2 == 0);
        RefreshFilter();
    }

    public void Background(bool even)
    {
        foreach (var background in backgrounds)
            background.SpriteName = spriteNames[even ? 0 : 1];
    }

    public void OnSelection(bool state)
    {
        linkedFilter?.SetFilterState(state);
        RefreshFilter();
    }

    /// <summary>
    /// A row with no filter yet shows no tick.
    /// </summary>
    public void RefreshFilter() => checkbox.Enabled = linkedFilter?.FilterState == true;
}
