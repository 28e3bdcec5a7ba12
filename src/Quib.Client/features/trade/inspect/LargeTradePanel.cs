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

    [Authored]
    public TradeDetailsRarityPanel RarityPanel = null!;

    /// <summary>The label of both promo rarities' rows, which share its symbol.</summary>
    public const string PromoLabel = nameof(Rarities.RarePromo);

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
        RarityPanel.RenderData.SetItems(RarityRows(DataSource.RenderData));
        ContentsViewed = false;
        framesSinceItems = 0;
        List.Position = 0f;
    }

    /// <summary>One row for each rarity class that the items hold, commonest first; items without a class are left out.</summary>
    public static List<RarityCount> RarityRows(IEnumerable<SmallUnivItemData> items) =>
        items
            .Where(item => item.archetype is not null)
            .GroupBy(item => RarityClass(item.archetype!, defaultToCommon: false))
            .Where(group => group.Key != Rarities.DisplayNone)
            .OrderBy(group => group.Key)
            .Select(group => new RarityCount(
                group.Key is Rarities.PromoExclusive or Rarities.RarePromo ? PromoLabel : group.Key.ToString(),
                group.Sum(item => item.count)
            ))
            .ToList();

    /// <summary>
    /// The rarity under which a trade counts an item: the five common classes and the vesko rares as they are, exclusive promos apart,
    /// every other rare as a holo rare; avatar items, and items without a rarity unless <paramref name="defaultToCommon"/>, under none.
    /// </summary>
    public static Rarities RarityClass(ArchetypeComponent item, bool defaultToCommon)
    {
        if (item.IsAvatarItem())
            return Rarities.DisplayNone;
        if (item.Rarity() is not { } rarity || rarity == Rarities.UNSET)
            return defaultToCommon ? Rarities.Common : Rarities.DisplayNone;
        if (item.Attributes.HasTag(CardTags.PromoExclusive))
            return Rarities.PromoExclusive;
        return
            rarity is Rarities.Common or Rarities.Uncommon or Rarities.Rare or Rarities.RareHolo or Rarities.RareVesko or Rarities.RarePromo
            ? rarity
            : Rarities.RareHolo;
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
