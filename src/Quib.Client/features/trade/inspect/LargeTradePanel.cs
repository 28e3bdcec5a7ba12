namespace jux.trade;

/// <summary>
/// One side of a trade in full: a title, every item with its count, and the rarities it adds up to. It counts as looked through once
/// its list has been scrolled to <see cref="ViewingThreshold"/>, or at once when everything fits, which its scroll bar tells by an
/// alpha of exactly 0.
/// </summary>
public sealed class LargeTradePanel : Behaviour
{
    [Authored]
    public float ViewingThreshold = 0.95f;

    [Authored]
    public JuxFTPTextArea TitleLabel = null!;

    [Authored]
    public SmallTradePanelDataSource DataSource = null!;

    [Authored]
    public ListView List = null!;

    [Authored]
    public ScrollBar ScrollBar = null!;

    // The list lays its rows out, and its bar learns their length, only in the frames after they were given.
    private const int SettlingFrames = 2;

    private int framesSinceItems;

    public bool ContentsViewed { get; private set; }

    public int ItemCount => DataSource.RenderData.Sum(item => item.count);

    /// <summary>Shows the items of one side, in the order of the map.</summary>
    public void SetItems(string titleKey, IReadOnlyDictionary<Guid, int> items, SmallUnivItemRenderer.RenderStyles style)
    {
        TitleLabel.Text = L.LT(titleKey);
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        DataSource.RenderData.SetItems(
            items
                .Where(entry => entry.Value > 0)
                .Select(entry => new SmallUnivItemData(cards.GetArchetype(entry.Key), entry.Value, style))
                .Where(item => item.archetype is not null)
        );
        ContentsViewed = false;
        framesSinceItems = 0;
        List.Position = 0f;
    }

    protected override void OnFrame()
    {
        if (
            ContentsViewed
            || DataSource.RenderData.Count == 0
            || ++framesSinceItems <= SettlingFrames
            || List.RowCount != DataSource.RenderData.Count
        )
            return;
        ContentsViewed = ScrollBar.Alpha == 0f || List.Position >= ViewingThreshold;
    }
}
