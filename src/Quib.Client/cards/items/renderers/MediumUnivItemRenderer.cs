/*
 * Turns one item record into a medium cell and keeps it in step with selection and trade input. A
 * record set through Data or SetData reaches renderDataChanged, which first pushes the record's
 * style into RenderStyle, so that renderStyleChanged can make the spinner, and then builds the
 * picture and fills in either the counts or the shop marks. Selection runs separately through
 * selectedChanged, so parts made late read Selected for themselves. Spinner changes go the other
 * way, out to the list's receiver. The handlers are attached in OnCreate, and OnStart raises all
 * values again, so each handler must bear being run twice for the same value.
 */
namespace jux.cards.items;

/// <summary>
/// The medium cell of any item: its picture and owned counts, a spinner in a trade, and in the shop its price, the wanted mark and the
/// mark of cards legal in the modified format. Shop lists, trade panels and reveals feed it.
/// </summary>
public sealed class MediumUnivItemRenderer : EzListItemRenderer, IItemRenderer
{
    public const string TemplatePath = "cards/items/Medium";
    public const string WantedPanelPath = "cards/items/WantedMark";

    /// <summary>
    /// Upper limit of a new spinner, in force until refreshCounts sets one that fits the record.
    /// </summary>
    private const int SpinnerStartMaximum = 4;
    private const int MostTraded = 99;

    public enum RenderStyles
    {
        None = 0,
        Collection = 1,
        TradeCollection = 2,
        TradeAllItems = 3,
        Shop = 4,
        VanillaCard = 5,
    }

    [Authored]
    public SceneObject Front = null!;

    [Authored(Optional = true)]
    public FuiSprite? Background;

    [Authored]
    public Transform DeltaPanelAnchor = null!;

    [Authored]
    public FuiSprite SelectionGlow = null!;

    [Authored]
    public FuiSprite modifiedLegalIcon = null!;

    [Authored]
    public Transform ItemSubRenderAnchor = null!;

    [Authored]
    public Transform OwnedPanelAnchor = null!;

    [Authored]
    public Transform PricePanelAnchor = null!;

    [Authored]
    public Transform WantedPanelAnchor = null!;

    [Authored]
    public Transform NewItemNotificationAnchor = null!;

    [Authored(Optional = true)]
    public TriggeredInstantiator? SpinnerAnchor;

    [Authored(Optional = true)]
    public CardBannedInfoClickBehaviour? BannedItemButton;

    [Authored(Optional = true)]
    public FuiLabel? DebugNameDisplay;

    /// <summary>
    /// Init can set this ahead of the data, but each record drawn overwrites it with its own style.
    /// </summary>
    [NotCopied]
    public readonly Prop<RenderStyles> RenderStyle = new(RenderStyles.None);

    private ShopPricePanel? pricePanel;
    private AdjustableNumberSpinner? cardAmountSpinner;
    private FormatLegalityProvider? _formatProvider;
    private FuiControl? subRenderer;
    /// <summary>
    /// The last value handed to renderDataChanged, compared by reference to recognise a repeat
    /// announcement.
    /// </summary>
    private object? drawnRecord;

    public object? Data
    {
        get => RenderData.Value;
        set => RenderData.SetValue(value);
    }

    public Vector3 Size => GetComponent<BoxCollider>()?.Size ?? Vector3.Zero;

    public OwnedPanel? Owned => counts.Owned;

    public OwnedLockedPanel? OwnedLocked => counts.OwnedLocked;

    /// <summary>
    /// Built on first access, from the anchors as they are then; reading Owned or OwnedLocked is
    /// enough to build it.
    /// </summary>
    private ItemCountPanels counts =>
        field ??= new(
            OwnedPanelAnchor,
            DeltaPanelAnchor,
            anchor => TypedTemplateFactory<OwnedPanel>.Create(OwnedPanel.MediumTemplatePath, anchor),
            anchor => TypedTemplateFactory<OwnedLockedPanel>.Create(OwnedLockedPanel.MediumTemplatePath, anchor)
        );

    public ShopPricePanel? Price => pricePanel.OrNull();

    public ItemTagData? TagData => tagPanel.TagData;

    private ItemTagPanel tagPanel => field ??= new(WantedPanelAnchor);

    public AdjustableNumberSpinner? Spinner => cardAmountSpinner.OrNull();

    public FuiControl? SubRenderer => subRenderer.OrNull();

    /// <summary>
    /// Looked up on first use, which only the shop marks make, so a cell outside the shop never
    /// searches for the provider.
    /// </summary>
    private FormatLegalityProvider formatProvider => _formatProvider ??= Finder.FindOrThrow<FormatLegalityProvider>();

    public static MediumUnivItemRenderer Create(Transform? parentTransform, Vector3? localPosition = null) =>
        TypedTemplateFactory<MediumUnivItemRenderer>.Create(TemplatePath, parentTransform, localPosition);

    public void Init(RenderStyles renderStyle) => RenderStyle.SetValue(renderStyle);

    public void SetData(object? value) => RenderData.SetValue(value);

    /// <summary>Reports the click to the list and dismisses the new mark, then the item is no longer new.</summary>
    public override void OnClick()
    {
        base.OnClick();
        if ((RenderData.Value as MediumUnivItemData)?.archetype is { } arch)
            Finder.FindOrThrow<NewCollectionItems>().Remove(arch.ArchetypeID);
    }

    protected override void OnCreate()
    {
        RenderData.ValueChanged += renderDataChanged;
        Selected.ValueChanged += selectedChanged;
        RenderStyle.ValueChanged += renderStyleChanged;
    }

    /// <summary>
    /// Brings the visuals into line with values that never changed, such as a selection glow that
    /// must start hidden because Selected is false.
    /// </summary>
    protected override void OnStart() => PropUtil.RaiseAllValueChange(this);

    protected override void OnDestroyed()
    {
        RenderData.ValueChanged -= renderDataChanged;
        Selected.ValueChanged -= selectedChanged;
        RenderStyle.ValueChanged -= renderStyleChanged;
        if (cardAmountSpinner.Exists())
            cardAmountSpinner.Transform.RemoveListener<AdjustableNumberSpinner.SpinnerChangedEvent>(onSpinnerChanged);
    }

    private void renderDataChanged(object? sender, ValueChangeEventArgs<object?> change)
    {
        // The start announces the record again; one that was drawn already is not drawn twice.
        if (change.RaisedValue && change.NewValue is not null && ReferenceEquals(change.NewValue, drawnRecord))
            return;

        drawnRecord = change.NewValue;
        if (change.NewValue is not MediumUnivItemData record)
            return;

        // Must come before refreshCounts: the change of style is what creates the spinner, and
        // refreshCounts gives that spinner its amount and limit.
        RenderStyle.SetValue(record.renderStyle);
        var arch = record.archetype;
        if (arch is not null)
        {
            BannedItemButton?.card = arch;
            DebugNameDisplay?.Text.SetValue("");
            // The old picture goes before its successor is built under the same anchor. Unlike the
            // small tile, this cell builds a new picture even when one card follows another.
            subRenderer.DismissIfExists();
            var shop = record.renderStyle == RenderStyles.Shop;
            subRenderer = UnivSubRenderFactory.Create(
                arch,
                new(
                    UnivRenderSize.Medium,
                    ItemSubRenderAnchor,
                    shop ? UnivSubRenderStyle.URL : UnivSubRenderStyle.Default,
                    CollectionAndProductsUtil.IsTreasureBox(arch) ? UnivSubRenderStyle.Resources : UnivSubRenderStyle.Default,
                    Front,
                    Currencies: false
                )
            );
            // Shop and vanilla cells skip the counts, and with them the grey for unowned items and
            // the spinner's limits.
            if (record.renderStyle is not (RenderStyles.Shop or RenderStyles.VanillaCard))
                refreshCounts(record, arch);
        }

        // Hidden for each record first, because showShopMarks only ever turns it on; otherwise a
        // cell reused for a card that is not legal would keep the mark of the one before.
        modifiedLegalIcon.Visible.SetValue(false);
        if (arch is null)
            return;

        if (record.renderStyle == RenderStyles.Shop)
            showShopMarks(record, arch);
        if (record.renderStyle == RenderStyles.VanillaCard && Background is not null)
            Background.SceneObject.SetActive(false);
        MarkIfNew(arch.ArchetypeID, NewItemNotificationAnchor);
    }

    private void refreshCounts(MediumUnivItemData record, ArchetypeComponent arch)
    {
        var (unlocked, locked) = counts.Refresh(arch, record.count, ownedShowsRecordCount: false);
        // In the collection an item that the player owns none of is drawn in grey, as in the small and large cells.
        if (record.renderStyle == RenderStyles.Collection && !arch.IsCurrency())
            UnownedGrey.Apply(subRenderer, unlocked == 0 && locked == 0);
        if (!cardAmountSpinner.Exists())
            return;

        cardAmountSpinner.CurrentValue = record.count;
        // Only unlocked copies can be offered: with 3 unlocked and 1 locked the limit is 3, and
        // with none unlocked it is 0, the same as the minimum. Items asked from outside the
        // collection are not bound by what the player owns, so they get the fixed limit.
        if (record.renderStyle == RenderStyles.TradeCollection)
            cardAmountSpinner.MaxValue = unlocked;
        else if (record.renderStyle == RenderStyles.TradeAllItems)
            cardAmountSpinner.MaxValue = MostTraded;
    }

    private void showShopMarks(MediumUnivItemData record, ArchetypeComponent arch)
    {
        // One price panel serves the cell for later records too; only its price is set anew.
        pricePanel = pricePanel.OrNull() ?? ShopPricePanel.Create(PricePanelAnchor);
        pricePanel.Init(record.shopPrice);
        // Passes the current selection along, since the cell may have been selected before the tag
        // was shown.
        tagPanel.Show(arch, Selected.Value);
        if (formatProvider.IsModifiedLegal(arch.ArchetypeID))
            modifiedLegalIcon.Visible.SetValue(true);
    }

    private void renderStyleChanged(object? sender, ValueChangeEventArgs<RenderStyles> change)
    {
        switch (change.NewValue)
        {
            case RenderStyles.Collection or RenderStyles.Shop:
                counts.DismissDelta();
                break;
            // The guard covers both trade styles. It stops the repeat announcement at start, or a
            // move from one trade style to the other, from making a second spinner with a second
            // listener.
            case RenderStyles.TradeCollection or RenderStyles.TradeAllItems when !cardAmountSpinner.Exists() && SpinnerAnchor is not null:
                cardAmountSpinner = SpinnerAnchor.Instantiate()!.GetComponentOrThrow<AdjustableNumberSpinner>();
                cardAmountSpinner.Transform.AddListener<AdjustableNumberSpinner.SpinnerChangedEvent>(onSpinnerChanged);
                cardAmountSpinner.StartingValue = 0;
                cardAmountSpinner.MinValue = 0;
                cardAmountSpinner.MaxValue = SpinnerStartMaximum;
                // selectedChanged skips a spinner that does not exist yet, so a new one takes its
                // visibility from the selection here.
                cardAmountSpinner.SceneObject.SetActive(Selected.Value);
                break;
        }
    }

    private void onSpinnerChanged(AdjustableNumberSpinner.SpinnerChangedEvent changed)
    {
        // Without a living receiver the change is dropped.
        if (Receiver is not { Exists: true } receiver)
            return;

        var copy = changed.CloneWithNewSource();
        // The receiver sees the cell, not the spinner inside it, as the source, and so can tell
        // which item changed. The message name is the small tile's, so one handler can serve both
        // sizes.
        copy.Source = Transform;
        receiver.SendMessage(SmallUnivItemRenderer.SpinnerChangedMessage, copy);
    }

    private void selectedChanged(object? sender, ValueChangeEventArgs<bool> change)
    {
        SelectionGlow.Visible.SetValue(change.NewValue);
        // Goes by the record's own style, and leaves the tag alone unless one is showing.
        if ((RenderData.Value as MediumUnivItemData)?.renderStyle == RenderStyles.Shop && tagPanel.Shown)
            tagPanel.TagData?.SetRendererSelected(change.NewValue);
        cardAmountSpinner.OrNull()?.SceneObject.SetActive(change.NewValue);
    }
}
