namespace jux.trade;

/// <summary>
/// One side of a trade in full: a title, every item with its count, and the rarities it adds up to. It has been looked through when
/// its list is scrolled to <see cref="ViewingThreshold"/>, or when everything fits, which its scroll bar tells by an alpha of exactly 0.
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

    /// <summary>Stands in the well while the side holds nothing, as a trade being put together may, and says so.</summary>
    [Authored]
    public SceneObject Empty = null!;

    [Authored]
    public JuxFTPTextArea EmptyLabel = null!;

    /// <summary>Makes the rarity summary under the items as the side is made.</summary>
    [Authored]
    public TriggeredInstantiator Anchor_TradeDetailsRarityPanel = null!;

    /// <summary>The rarities that the side's items add up to.</summary>
    public TradeDetailsRarityPanel RarityPanel { get; private set; } = null!;

    /// <summary>The label of both promo rarities' rows, which share its symbol.</summary>
    public const string PromoLabel = nameof(Rarities.RarePromo);

    // The list lays its rows out, and its bar learns their length, only in the frames after they were given.
    private const int SettlingFrames = 2;

    private int framesSinceItems;

    /// <summary>What the side holds for the viewer: what they give, or what they get.</summary>
    public enum PanelTypes
    {
        Giving = 0,
        Getting = 1,
    }

    public readonly Prop<PanelTypes> PanelType = new(PanelTypes.Giving);

    /// <summary>Set once the side's items have been made into tiles.</summary>
    public bool RenderDataCountComplete { get; private set; }

    public int ItemCount => DataSource.RenderData.Sum(item => item.count);

    /// <summary>Says which side the panel shows, and, when given, its heading and its items.</summary>
    public void Init(PanelTypes panelType, string? titleKey = null, IReadOnlyDictionary<Guid, int>? items = null)
    {
        PanelType.SetValue(panelType);
        if (titleKey is not null)
            TitleLabel.Text = L.LT(titleKey);
        if (items is not null)
            SetItems(L.LT(titleKey) ?? "", items);
    }

    /// <summary>
    /// Shows the items of one side: what the player gets in the order of the map, what they give sorted by kind and rarity, with
    /// the rarities they add up to.
    /// </summary>
    public void SetItems(string title, IReadOnlyDictionary<Guid, int> items)
    {
        TitleLabel.Text = title;
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        var getting = PanelType.Value == PanelTypes.Getting;
        var style = getting ? SmallUnivItemRenderer.RenderStyles.TradeRequest : SmallUnivItemRenderer.RenderStyles.TradeOffer;
        var known = items
            .Where(entry => entry.Value > 0)
            .Select(entry => (archetype: cards.GetArchetype(entry.Key), count: entry.Value))
            .Where(entry => entry.archetype is not null)
            .Select(entry => new SmallUnivItemData(entry.archetype, entry.count, style));
        DataSource.RenderData.SetItems(getting ? known : GivingOrder(known));
        RarityPanel.RenderData.SetItems(RarityRows(DataSource.RenderData));
        EmptyLabel.Text = L.LT(getting ? TradeTexts.NothingToGet : TradeTexts.NothingToGive);
        Empty.SetActive(DataSource.RenderData.Count == 0);
        framesSinceItems = 0;
        List.Position = 0f;
        RenderDataCountComplete = true;
    }

    /// <summary>
    /// What a player gives, in the order it is best looked over: packs, the newest set first; then cards, promos before the other
    /// rares, rares, uncommons and commons; then gameplay items, sleeves before deck boxes; then avatar items. Within a group the
    /// order given stays. Anything else, currency among it, has no tile.
    /// </summary>
    public static List<SmallUnivItemData> GivingOrder(IEnumerable<SmallUnivItemData> items)
    {
        var all = items.Where(item => item.archetype is not null).ToList();
        var packs = all.Where(item => item.archetype!.TryGetOne<ProductComponent>() is { IsPackOrPCD: true } or { IsBundle: true })
            .ToList();
        var avatars = all.Where(item => item.archetype!.IsAvatarItem()).ToList();
        var cards = all.Where(item => item.archetype!.IsCard()).ToList();
        var gameplay = all.Where(item => item.archetype!.IsGameplayItem() && !packs.Contains(item)).ToList();
        return
        [
            .. packs
                .Select((item, index) => (item, index, set: CardConstants.SetInfo.GetSet(item.archetype!.TryGetOne<CardSetData>()?.Set)))
                .OrderBy(entry => entry.set is null)
                .ThenByDescending(entry => entry.set?.Number ?? 0)
                .ThenBy(entry => entry.index)
                .Select(entry => entry.item),
            .. cards.OrderBy(item => cardGroup(getRarity(item.archetype!, defaultToCommon: true))),
            .. gameplay.OrderBy(item =>
                item.archetype.IsSleeve() ? 0
                : item.archetype.IsDeckBox() ? 1
                : 2
            ),
            .. avatars,
        ];
    }

    // Promos, then holo and other high rares, then rares, uncommons, and commons with anything below.
    private static int cardGroup(Rarities rarity) =>
        rarity switch
        {
            >= Rarities.PromoExclusive => 0,
            >= Rarities.RareHolo => 1,
            Rarities.Rare => 2,
            Rarities.Uncommon => 3,
            _ => 4,
        };

    /// <summary>One row for each rarity class that the items hold, commonest first; items without a class are left out.</summary>
    public static List<RarityCount> RarityRows(IEnumerable<SmallUnivItemData> items) =>
        items
            .Where(item => item.archetype is not null)
            .GroupBy(item => getRarity(item.archetype!, defaultToCommon: false))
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
    public static Rarities getRarity(ArchetypeComponent item, bool defaultToCommon)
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

    /// <summary>The tiles are laid out and the scroll bar knows their length, so it tells whether they fit.</summary>
    public bool Settled => RenderDataCountComplete && framesSinceItems > SettlingFrames && List.RowCount == DataSource.RenderData.Count;

    protected override void OnCreate()
    {
        RarityPanel = Anchor_TradeDetailsRarityPanel.Instantiate()!.GetComponentOrThrow<TradeDetailsRarityPanel>();
        DataSource.ItemRightClicked += handleTileRightClicked;
    }

    protected override void OnDestroyed() => DataSource.ItemRightClicked -= handleTileRightClicked;

    // The tiles are small, so a right click zooms one among all of the side's tiles, as the collection zooms its own.
    private void handleTileRightClicked(object? sender, RightClickedEventArgs e)
    {
        if ((e.EzListItemRenderer as SmallUnivItemRenderer)?.Data is not SmallUnivItemData { archetype: { } clicked })
            return;
        var shown = DataSource.RenderData.Select(item => item.archetype).OfType<ArchetypeComponent>().ToList();
        CollectionZoom.Open(shown, shown.FindIndex(item => item.ArchetypeID == clicked.ArchetypeID));
    }

    protected override void OnFrame()
    {
        if (framesSinceItems <= SettlingFrames)
            framesSinceItems++;
    }
}
