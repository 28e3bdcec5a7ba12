namespace jux.trade;

/// <summary>The two colours of a side: blue for what the player offers, gold for what they ask for.</summary>
public enum PanelAccentColors
{
    Blue = 0,
    Gold = 1,
}

/// <summary>
/// One side of the trade being put together: its heading, its tiles and the number of copies. The tiles always mirror the side's
/// stacks, rebuilt on each of their changes. While the pointer stands at the other side it is dimmed, and it takes the copies
/// dragged out of the collection only while the pointer stands here.
/// </summary>
public sealed class SmallTradePanel : Behaviour
{
    [Authored]
    public SmallTradePanelDataSource DataSource = null!;

    [Authored]
    public JuxFTPTextArea ItemCountLabel = null!;

    /// <summary>The colour of each side, which its heading band and the pointer take on.</summary>
    [Authored]
    public Color headerBackgroundGold;

    [Authored]
    public Color headerBackgroundBlue;

    /// <summary>The band behind the heading, in the side's colour.</summary>
    [Authored]
    public SpriteWidget HeaderBackground = null!;

    [Authored]
    public JuxFTPTextArea TitleLabel = null!;

    /// <summary>The veil over the side while the pointer stands at the other one.</summary>
    [Authored]
    public SceneObject DimmerSprite = null!;

    /// <summary>The frame round the side while the pointer stands at it.</summary>
    [Authored]
    public SceneObject SelectedSprite = null!;

    [Authored]
    public SceneObject UIListEmptyMessageLabel = null!;

    /// <summary>
    /// Catches a click anywhere on the side while it is veiled, which points at the side. It lies just in front of the tiles and
    /// behind the collection's sort list, which opens over the sides.
    /// </summary>
    [Authored]
    public FuiClickBehaviour PanelClick = null!;

    /// <summary>Where tiles dragged out of the collection are dropped onto this side.</summary>
    [Authored]
    public TradePanelDragTarget DragTarget = null!;

    public readonly Prop<PanelAccentColors> PanelAccentColor = new(PanelAccentColors.Blue);
    public readonly Prop<string> TitleText = new("");
    public readonly Prop<TradeStacksModel?> RenderData = new(null);
    public readonly Prop<bool> Dimmed = new(true);
    public readonly Prop<bool> Selected = new(false);
    public readonly Prop<bool> DragTargetEnable = new(true);

    private TradeStacksModel? shown;

    /// <summary>One of the side's tiles was clicked.</summary>
    public event EventHandler? Clicked;

    /// <summary>The side's colour, which the pointer takes on as it comes here.</summary>
    public Color AccentColor => PanelAccentColor.Value == PanelAccentColors.Gold ? headerBackgroundGold : headerBackgroundBlue;

    /// <summary>A gold side's tiles are drawn as asked for, a blue side's as offered.</summary>
    public SmallUnivItemRenderer.RenderStyles TileStyle =>
        PanelAccentColor.Value == PanelAccentColors.Gold
            ? SmallUnivItemRenderer.RenderStyles.TradeRequest
            : SmallUnivItemRenderer.RenderStyles.TradeOffer;

    public void Init(PanelAccentColors panelAccentColor, string titleText, TradeStacksModel renderData)
    {
        PanelAccentColor.SetValue(panelAccentColor);
        TitleText.SetValue(titleText);
        RenderData.SetValue(renderData);
    }

    /// <summary>The side's heading was clicked, which points at the side as a click on one of its tiles does.</summary>
    public void HeadingClicked() => Clicked?.Invoke(this, EventArgs.Empty);

    /// <summary>The pointer stands here: the side is framed, not veiled.</summary>
    public void SetPointed(bool pointed)
    {
        Selected.SetValue(pointed);
        Dimmed.SetValue(!pointed);
    }

    /// <summary>One tile for each stack, in the side's order, with its copies; then the count and the empty message.</summary>
    public void RebuildTiles()
    {
        IReadOnlyCollection<CardStack> stacks = RenderData.Value is { } side ? side.Stacks.Values : [];
        var style = TileStyle;
        DataSource.RenderData.SetItems(stacks.Select(stack => new SmallUnivItemData(stack.Archetype, stack.CardCount, style)));
        ItemCountLabel.Text = L.LT(TradeTexts.CopiesCount, stacks.Sum(stack => stack.CardCount));
        UpdateEmptyMessage();
    }

    public void UpdateEmptyMessage() => UIListEmptyMessageLabel.SetActive(DataSource.RenderData.Count == 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        PanelAccentColor.AddValueChangedHandler(handleAccentColorChanged);
        TitleText.AddValueChangedHandler(handleTitleTextChanged);
        RenderData.AddValueChangedHandler(handleRenderDataChanged);
        Dimmed.AddValueChangedHandler(handleDimmedChanged);
        Selected.AddValueChangedHandler(handleSelectedChanged);
        DragTargetEnable.AddValueChangedHandler(handleDragTargetEnableChanged);
        DataSource.ItemSelectionClick += handleTileClick;
        DataSource.ItemRightClicked += handleTileRightClicked;
        PanelClick.Clicked += handlePanelClick;
        PanelAccentColor.RaiseValueChange();
        TitleText.RaiseValueChange();
        RenderData.RaiseValueChange();
        Dimmed.RaiseValueChange();
        Selected.RaiseValueChange();
        DragTargetEnable.RaiseValueChange();
    }

    protected override void OnDestroyed()
    {
        PanelAccentColor.RemoveValueChangedHandler(handleAccentColorChanged);
        TitleText.RemoveValueChangedHandler(handleTitleTextChanged);
        RenderData.RemoveValueChangedHandler(handleRenderDataChanged);
        Dimmed.RemoveValueChangedHandler(handleDimmedChanged);
        Selected.RemoveValueChangedHandler(handleSelectedChanged);
        DragTargetEnable.RemoveValueChangedHandler(handleDragTargetEnableChanged);
        DataSource.ItemSelectionClick -= handleTileClick;
        DataSource.ItemRightClicked -= handleTileRightClicked;
        PanelClick.Clicked -= handlePanelClick;
        shown?.RemoveListener<CardStacksModel.Changed>(handleStacksChanged);
        shown = null;
        base.OnDestroyed();
    }

    private void handleAccentColorChanged(object? sender, ValueChangeEventArgs<PanelAccentColors> change)
    {
        HeaderBackground.Color = AccentColor.WithAlpha(0.14f);
        if (SelectedSprite.GetComponent<SpriteWidget>() is { } frame)
            frame.Color = AccentColor.WithAlpha(0.55f);
    }

    private void handleTitleTextChanged(object? sender, ValueChangeEventArgs<string> change) => TitleLabel.Text = change.NewValue ?? "";

    private void handleRenderDataChanged(object? sender, ValueChangeEventArgs<TradeStacksModel?> change)
    {
        shown?.RemoveListener<CardStacksModel.Changed>(handleStacksChanged);
        shown = change.NewValue;
        shown?.AddListener<CardStacksModel.Changed>(handleStacksChanged);
        RebuildTiles();
    }

    private void handleStacksChanged(CardStacksModel.Changed changed) => RebuildTiles();

    // Only a veiled side is clicked as a whole; the side pointed at leaves its tiles to the player.
    private void handleDimmedChanged(object? sender, ValueChangeEventArgs<bool> change)
    {
        DimmerSprite.SetActive(change.NewValue);
        PanelClick.GetComponent<Collider>()?.Enabled = change.NewValue;
    }

    private void handlePanelClick(object? sender, ClickedEventArgs e) => Clicked?.Invoke(this, e);

    private void handleTileClick(object? sender, ItemSelectionClickEventArgs e) => Clicked?.Invoke(this, e);

    // A card is zoomed among the side's cards, anything else among its other items, each in the side's order.
    private void handleTileRightClicked(object? sender, RightClickedEventArgs e)
    {
        if ((e.EzListItemRenderer as SmallUnivItemRenderer)?.Data is not SmallUnivItemData { archetype: { } clicked })
            return;
        var shown = DataSource
            .RenderData.Select(item => item.archetype)
            .OfType<ArchetypeComponent>()
            .Where(item => item.IsCard() == clicked.IsCard())
            .ToList();
        CollectionZoom.Open(shown, shown.FindIndex(item => item.ArchetypeID == clicked.ArchetypeID));
    }

    private void handleSelectedChanged(object? sender, ValueChangeEventArgs<bool> change) => SelectedSprite.SetActive(change.NewValue);

    // Switched off, the side stops catching a drop at once; switched on, it catches one from the next drag.
    private void handleDragTargetEnableChanged(object? sender, ValueChangeEventArgs<bool> change)
    {
        if (!change.NewValue)
            DragTarget.Accepting = false;
    }
}
