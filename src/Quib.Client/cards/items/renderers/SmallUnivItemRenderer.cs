using jux.rewards;

namespace jux.cards.items;

/// <summary>
/// The small tile of any item: its picture, how many the player owns (and how many a trade holds), in a trade the amount moved and a
/// spinner to choose it, and the mark of a new item. Trade panels, the collection's tiles and reward lists feed it.
/// </summary>
public sealed class SmallUnivItemRenderer : EzListItemRenderer, IItemRenderer
{
    public const string TemplatePath = "cards/items/Small";

    /// <summary>Sent to the list's receiver with the spinner's event, whose source is then this tile's transform.</summary>
    public const string SpinnerChangedMessage = "OnItemSpinnerChanged";

    private const int SpinnerStartMaximum = 4;
    private const int MostRequested = 99;

    public enum RenderStyles
    {
        NONE = 0,
        TradeRequest = 1,
        TradeOffer = 2,
        Collection = 3,
        NonTrade = 4,
        VanillaItem = 5,
    }

    [Authored]
    public SceneObject Front = null!;

    [Authored]
    public TriggeredInstantiator Anchor_DeltaPanel = null!;

    /// <summary>
    /// Where the gain or loss stands over a coin or a ticket, whose emblem fills the picture's middle: above it, in the picture's top
    /// corner. Over anything else it stands where the template put it, low on a card's art.
    /// </summary>
    [Authored]
    public Vector3 DeltaAboveCoin;

    [Authored]
    public TriggeredInstantiator Anchor_OwnedPanel = null!;

    [Authored]
    public TriggeredInstantiator Anchor_OwnedLockedPanel = null!;

    [Authored]
    public Transform Anchor_ITEMSubRender = null!;

    [Authored]
    public TriggeredInstantiator Anchor_NewItemNotification = null!;

    [Authored(Optional = true)]
    public TriggeredInstantiator? Anchor_Spinner;

    [Authored]
    public FuiSprite SelectionGlow = null!;

    [Authored(Optional = true)]
    public CardRewardZoomOnClick? inputZoomer;

    [Authored(Optional = true)]
    public CardBannedInfoClickBehaviour? BannedItemButton;

    [Authored]
    public bool UseDataForCount;

    /// <summary>The text key of the word before a count taken from the data; without one, the count is of owned copies.</summary>
    public string? CountCaption;

    /// <summary>
    /// How wide the count plate may grow where the tile stands in a box wider than itself, so that a long word and four digits keep
    /// their size; 0 for no wider than the tile.
    /// </summary>
    public float PlateRoom;

    /// <summary>
    /// Under the picture of tokens or tickets that a list says were given, what they are, which the picture alone does not say.
    /// </summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? RewardName;

    [NotCopied]
    public readonly Prop<RenderStyles> RenderStyle = new(RenderStyles.NONE);

    [NotCopied]
    public readonly Prop<bool> MouseActive = new(true);

    private DeltaPanel? deltaPanel;
    private OwnedPanel? ownedPanel;
    private OwnedLockedPanel? ownedLockedPanel;
    private AdjustableNumberSpinner? cardAmountSpinner;
    private DummyBoosterCollectionItemDisplay? dummyBoosterCollectionItemDisplay;
    private FuiControl? subRenderer;

    // Where the template put the gain or loss, for the pictures other than a coin's or a ticket's.
    private Vector3? deltaOnArt;

    // What the card face of the sub-renderer hides of the tile; a face that hides something else is not reused.
    private SceneObject? faceHides;
    private object? drawnRecord;

    public object? Data
    {
        get => RenderData.Value;
        set => RenderData.SetValue(value);
    }

    public Vector3 Size => GetComponent<BoxCollider>()?.Size ?? Vector3.Zero;

    public DeltaPanel? Delta => deltaPanel.OrNull();

    public OwnedPanel? Owned => ownedPanel.OrNull();

    public OwnedLockedPanel? OwnedLocked => ownedLockedPanel.OrNull();

    public AdjustableNumberSpinner? Spinner => cardAmountSpinner.OrNull();

    public FuiControl? SubRenderer => subRenderer.OrNull();

    public static SmallUnivItemRenderer Create(Transform? parentTransform, Vector3? localPosition = null) =>
        TypedTemplateFactory<SmallUnivItemRenderer>.Create(TemplatePath, parentTransform, localPosition);

    public void Init(RenderStyles renderStyle) => RenderStyle.SetValue(renderStyle);

    public void SetData(object? value) => RenderData.SetValue(value);

    public void RefreshItemCounts()
    {
        if (RenderData.Value is not SmallUnivItemData record)
            return;

        nameReward(null);
        if (RenderStyle.Value == RenderStyles.VanillaItem)
        {
            dismissCountPanels();
            return;
        }

        var (unlocked, locked) = (0, 0);
        if (record.archetype is { } arch)
            ICollapsedCardsCache.CountOwned(arch, out unlocked, out locked);

        if (cardAmountSpinner.Exists())
        {
            cardAmountSpinner.CurrentValue = record.count;
            if (RenderStyle.Value == RenderStyles.TradeOffer)
                cardAmountSpinner.MaxValue = unlocked;
            else if (RenderStyle.Value == RenderStyles.TradeRequest)
                cardAmountSpinner.MaxValue = MostRequested;
        }

        if (record.archetype?.TryGetOne<RewardCardStack>() is { } reward)
        {
            dismiss(ref ownedLockedPanel, Anchor_OwnedLockedPanel);
            var panel = makeOwnedPanel();
            // A list of what was given says so over the amount; a balance shown in its place keeps the plain count.
            if (UseDataForCount && CountCaption is { } caption && record.count != 0)
            {
                panel.SetCaption(caption);
                nameReward(reward.Label);
            }
            panel.Init(record.count == 0 ? balanceOf(reward) : record.count);
        }
        else if (UseDataForCount || locked < 1)
        {
            dismiss(ref ownedLockedPanel, Anchor_OwnedLockedPanel);
            var panel = makeOwnedPanel();
            panel.countIsOwned = UseDataForCount;
            panel.SetCaption(UseDataForCount ? CountCaption ?? OwnedPanel.OwnedCaption : OwnedPanel.OwnedCaption);
            panel.Init(UseDataForCount ? record.count : unlocked);
        }
        else
        {
            dismiss(ref ownedPanel, Anchor_OwnedPanel);
            ownedLockedPanel = ownedLockedPanel.OrNull() ?? Anchor_OwnedLockedPanel.Instantiate()!.GetComponentOrThrow<OwnedLockedPanel>();
            ownedLockedPanel.Init(unlocked, locked);
        }

        if (deltaPanel.Exists())
            deltaPanel.Init(record.count);

        // In the collection a card or item that the player owns none of is drawn in grey.
        if (RenderStyle.Value == RenderStyles.Collection && record.archetype is { } item && item.TryGetOne<RewardCardStack>() is null)
            UnownedGrey.Apply(subRenderer, unlocked == 0 && locked == 0);
    }

    protected override void OnCreate()
    {
        RenderData.ValueChanged += renderDataChanged;
        Selected.ValueChanged += selectedChanged;
        RenderStyle.ValueChanged += renderStyleChanged;
        MouseActive.ValueChanged += mouseActiveChanged;
        dummyBoosterCollectionItemDisplay = GetComponent<DummyBoosterCollectionItemDisplay>();
    }

    protected override void OnStart() => PropUtil.RaiseAllValueChange(this);

    protected override void OnDestroyed()
    {
        RenderData.ValueChanged -= renderDataChanged;
        Selected.ValueChanged -= selectedChanged;
        RenderStyle.ValueChanged -= renderStyleChanged;
        MouseActive.ValueChanged -= mouseActiveChanged;
        if (cardAmountSpinner.Exists())
            cardAmountSpinner.Transform.RemoveListener<AdjustableNumberSpinner.SpinnerChangedEvent>(onSpinnerChanged);
        if (NewItemNotificationDisplay.Exists() && (RenderData.Value as SmallUnivItemData)?.archetype is { } arch)
            Finder.TryFind<NewCollectionItems>()?.Remove(arch.ArchetypeID);
    }

    /// <summary>A click on the spinner's buttons reaches those buttons alone, so every click here is one on the item.</summary>
    public override void OnClick()
    {
        if ((RenderData.Value as SmallUnivItemData)?.archetype is { } arch)
            Finder.FindOrThrow<NewCollectionItems>().Remove(arch.ArchetypeID);
        base.OnClick();
    }

    public override void OnDoubleClick()
    {
        if (cardAmountSpinner.Exists() && WidgetInput.CurrentTouchId == WidgetPointer.MiddleButton)
            return;

        base.OnDoubleClick();
    }

    private void renderDataChanged(object? sender, ValueChangeEventArgs<object?> change)
    {
        // The start announces the record again; one that was drawn already is not drawn twice.
        if (change.RaisedValue && change.NewValue is not null && ReferenceEquals(change.NewValue, drawnRecord))
            return;

        drawnRecord = change.NewValue;
        if (change.NewValue is not SmallUnivItemData record)
        {
            if (change.NewValue is not null)
                Log.Error($"A small item tile was given {change.NewValue.GetType().Name}, not a {nameof(SmallUnivItemData)}.");
            return;
        }

        RenderStyle.SetValue(record.renderStyle);
        BannedItemButton?.card = record.archetype;
        bool made;
        if (reuseCardFace(record))
            made = true;
        else
        {
            subRenderer.DismissIfExists();
            subRenderer = null;
            made = record.archetype is null || makeSubRenderer(record);
        }
        if (record.archetype.IsCurrency())
            (subRenderer as UnivCurrencySubRender)?.SetCurrency(record.currencyType);
        placeDelta();
        dummyBoosterCollectionItemDisplay?.SetCollectionItemData(record.archetype?.Composition);
        if (made)
        {
            RefreshItemCounts();
            if (!record.archetype.IsCurrency())
                updateNewMark(record.archetype);
        }
        inputZoomer?.SetCard(record.archetype);
    }

    /// <summary>
    /// A tile that showed a card and is given another keeps its card face and only changes the card on it, so that a list scrolling past
    /// many cards builds no new faces.
    /// </summary>
    private bool reuseCardFace(SmallUnivItemData record)
    {
        if (
            subRenderer.OrNull() is not UnivCardSubRender face
            || record.archetype is not { } arch
            || arch.TryGetOne<CardTypeData>() is null
        )
            return false;
        var hidden = hiddenByCard(record);
        if (!ReferenceEquals(hidden, faceHides))
            return false;
        if (hidden is null)
            face.Init(arch);
        else
            face.Init(arch, hidden);
        return true;
    }

    private void placeDelta()
    {
        var anchor = Anchor_DeltaPanel.Transform;
        deltaOnArt ??= anchor.LocalPosition;
        anchor.LocalPosition = subRenderer.OrNull() is UnivCoinSubRender or UnivCurrencySubRender ? DeltaAboveCoin : deltaOnArt.Value;
    }

    private SceneObject? hiddenByCard(SmallUnivItemData record) =>
        record.renderStyle is RenderStyles.TradeOffer or RenderStyles.TradeRequest ? null : Front;

    private bool makeSubRenderer(SmallUnivItemData record)
    {
        var arch = record.archetype!;
        Front.SetActive(true);
        var packStyle = CollectionAndProductsUtil.IsTreasureBox(arch) ? UnivSubRenderStyle.Resources : UnivSubRenderStyle.Default;
        var hidden = faceHides = hiddenByCard(record);
        subRenderer = UnivSubRenderFactory.Create(
            arch,
            new(
                UnivRenderSize.Small,
                Anchor_ITEMSubRender,
                UnivSubRenderStyle.Default,
                packStyle,
                hidden,
                Currencies: true,
                record.currencyType
            )
        );
        return subRenderer is not null;
    }

    private void updateNewMark(ArchetypeComponent? arch)
    {
        if (arch is null || !Finder.FindOrThrow<NewCollectionItems>().IsNew(arch.ArchetypeID))
        {
            NewItemNotificationDisplay.DismissIfExists();
            Anchor_NewItemNotification.DestroyInstance();
            NewItemNotificationDisplay = null;
        }
        else if (!NewItemNotificationDisplay.Exists())
            NewItemNotificationDisplay = Anchor_NewItemNotification.Instantiate()!.GetComponentOrThrow<NewItemPanelControl>();
    }

    private void renderStyleChanged(object? sender, ValueChangeEventArgs<RenderStyles> change)
    {
        if (change.NewValue == change.OldValue || change.NewValue == RenderStyles.NONE)
            return;

        switch (change.NewValue)
        {
            case RenderStyles.TradeRequest:
                makeDeltaPanel().RenderType.SetValue(DeltaPanel.RenderTypes.Gain);
                break;
            case RenderStyles.TradeOffer:
                makeDeltaPanel().RenderType.SetValue(DeltaPanel.RenderTypes.Loss);
                break;
            case RenderStyles.Collection or RenderStyles.NonTrade:
                dismiss(ref deltaPanel, Anchor_DeltaPanel);
                break;
            case RenderStyles.VanillaItem:
                dismissCountPanels();
                break;
        }
    }

    /// <summary>
    /// The spinner comes with the delta panel only, so a tile that goes from one trade side to the other keeps its first one.
    /// </summary>
    private DeltaPanel makeDeltaPanel()
    {
        if (deltaPanel.Exists())
            return deltaPanel;

        deltaPanel = Anchor_DeltaPanel.Instantiate()!.GetComponentOrThrow<DeltaPanel>();
        if (Anchor_Spinner is not null)
        {
            cardAmountSpinner = Anchor_Spinner.Instantiate()!.GetComponentOrThrow<AdjustableNumberSpinner>();
            cardAmountSpinner.Transform.AddListener<AdjustableNumberSpinner.SpinnerChangedEvent>(onSpinnerChanged);
            cardAmountSpinner.StartingValue = 0;
            cardAmountSpinner.MinValue = 0;
            cardAmountSpinner.MaxValue = SpinnerStartMaximum;
            cardAmountSpinner.SceneObject.SetActive(Selected.Value);
        }
        return deltaPanel;
    }

    private void nameReward(string? name)
    {
        if (RewardName is null)
            return;
        RewardName.Text = name ?? "";
        RewardName.SceneObject.SetActive(name is { Length: > 0 });
    }

    private OwnedPanel makeOwnedPanel()
    {
        if (ownedPanel.OrNull() is { } made)
            return made;
        ownedPanel = Anchor_OwnedPanel.Instantiate()!.GetComponentOrThrow<OwnedPanel>();
        if (PlateRoom > 0f)
            ownedPanel.WidensUpTo(PlateRoom);
        return ownedPanel;
    }

    private void dismissCountPanels()
    {
        dismiss(ref ownedLockedPanel, Anchor_OwnedLockedPanel);
        dismiss(ref ownedPanel, Anchor_OwnedPanel);
        dismiss(ref deltaPanel, Anchor_DeltaPanel);
    }

    // A dismissed panel lives on until the end of the frame, so its anchor forgets it at once and makes a new one when asked.
    private static void dismiss<T>(ref T? panel, TriggeredInstantiator anchor)
        where T : FuiControl
    {
        panel.DismissIfExists();
        anchor.DestroyInstance();
        panel = null;
    }

    private void onSpinnerChanged(AdjustableNumberSpinner.SpinnerChangedEvent changed)
    {
        if (Receiver is not { Exists: true } receiver)
            return;

        var copy = changed.CloneWithNewSource();
        copy.Source = Transform;
        receiver.SendMessage(SpinnerChangedMessage, copy);
    }

    private void selectedChanged(object? sender, ValueChangeEventArgs<bool> change)
    {
        SelectionGlow.Visible.SetValue(change.NewValue);
        cardAmountSpinner.OrNull()?.SceneObject.SetActive(change.NewValue);
    }

    private void mouseActiveChanged(object? sender, ValueChangeEventArgs<bool> change)
    {
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = change.NewValue;
    }

    private static int balanceOf(RewardCardStack reward)
    {
        if (BaseUserModel.Current?.CurrencyModel is not { } wallet)
            return 0;

        var key = reward.Currency switch
        {
            ProductPriceKey.CurrencyTypes.EventTickets => AttributeIds.ExtraTickets,
            ProductPriceKey.CurrencyTypes.VirtualCurrency => AttributeIds.Tokens,
            _ => (int?)null,
        };
        return key is { } held && wallet.HasCurrency(held) ? wallet.CurrencyValue(held) : 0;
    }
}
