namespace jux.collection;

/// <summary>
/// Keeps a card popped out of a row of the collection's list within the rows' view, up and down: below the column headers, whose
/// sorting it would hide, and so below the page's controls above them. A card taller than the view keeps its top under the headers.
/// Cards popped out of anything else are left where they stand.
/// </summary>
public sealed class PopOutWithinListRows : Behaviour, IMozContentPositionOffsetSource
{
    /// <summary>The rows' view, whose clip range is the room that the card keeps to.</summary>
    [Authored]
    public Panel Rows = null!;

    bool IMozContentPositionOffsetSource.enabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    public void OffsetContentScreenPosition(IMozContent mozContent, IMozSource source, ref Vector2 contentScreenPosition)
    {
        if (source is not Component row || !row.Transform.IsChildOf(Rows.Transform))
            return;

        var clip = Rows.ClipArea;
        var room = RayUtil.GetLargestVisibleScreenRect(
            Rows.Transform,
            new Bounds(new(clip.Center.X, clip.Center.Y, 0f), new(clip.Width, clip.Height, 0f))
        );
        var covered = mozContent.GetScreenAreaOccupiedAtRootPosition(contentScreenPosition);
        if (covered.YMin < room.YMin)
            contentScreenPosition.Y += room.YMin - covered.YMin;
        // The top is kept last, so that it wins where the card is the taller.
        covered = mozContent.GetScreenAreaOccupiedAtRootPosition(contentScreenPosition);
        if (covered.YMax > room.YMax)
            contentScreenPosition.Y -= covered.YMax - room.YMax;
    }
}
