namespace jux.playmat;

/// <summary>
/// The slot where a flown-in card stands to be read, with a close button and, for a card that brings others along, buttons that
/// step through them. It starts hidden, and says <see cref="Closed"/> when the player closes it.
/// </summary>
public sealed class ZoomArea : RenderRequester
{
    public const string PrimaryName = "Primary";

    /// <summary>A carousel card lies flat; in the slot it stands up.</summary>
    private static readonly Quaternion revealRotation = Quaternion.AngleAxis(90f, Vector3.Right);

    [Authored(Optional = true)]
    public TriggeredInstantiator? SpecialVisInstantiator;

    [Authored]
    public TriggeredInstantiator ZoomInfoInstantiator = null!;

    [Authored]
    public ButtonBase closeBtn = null!;

    /// <summary>The provider above the special-visualization window, which is given the card on show.</summary>
    [Authored(Optional = true)]
    public SubscriptionProvider? windowCardProvider;

    /// <summary>Slides the window out beside the card while it shows.</summary>
    [Authored(Optional = true)]
    public QuibZoomAreaUI? layout;

    /// <summary>Dims the board behind the zoomed card and keeps clicks from it while the area is shown.</summary>
    [Authored(Optional = true)]
    public SceneObject? Backdrop;

    [Authored(Optional = true)]
    public ButtonBase? Next;

    [Authored(Optional = true)]
    public ButtonBase? Previous;

    private readonly List<EntityComponent> zoomedCards = [];
    private Transform? primary;
    private bool show = true;
    private bool listeningToButtons;

    public override int Layer => (int)jux.playmat.Layer.Zoom;

    /// <summary>The special-visualization window that the scene's instantiator made, when it has a template for one.</summary>
    public SpecialVisualizationsDetail? SpecialVisWindow { get; private set; }

    public ZoomInfoDisplayDetail? ZoomInfoWindow { get; private set; }

    public EntityComponent? ZoomedCard { get; private set; }

    public IReadOnlyList<EntityComponent> ZoomedCards => zoomedCards;

    public int zoomIndex { get; private set; }

    public EntityComponent? CurrentCard => zoomIndex < zoomedCards.Count ? zoomedCards[zoomIndex] : null;

    public Transform Primary => primary.Exists() ? primary : primary = Transform.FindOrThrow(PrimaryName);

    public bool Show
    {
        get => show;
        set
        {
            if (show == value)
                return;

            show = value;
            onShowChanged();
        }
    }

    /// <summary>Shows a card and what comes with it; the card that all of them hang from heads the list.</summary>
    public void ZoomCard(EntityComponent card, IEnumerable<EntityComponent> cardsForZoom)
    {
        var root = card;
        while (EntityUtil.IsCard(root.Parent))
            root = root.Parent!;

        ZoomedCard = root;
        zoomedCards.Clear();
        zoomedCards.AddRange(cardsForZoom.Where(each => each != root));
        zoomedCards.Insert(0, root);
        // A card attached to another is shown in its place in the list; one that is not in it at all shows the root.
        zoomIndex = Math.Max(0, zoomedCards.IndexOf(card));
        onShowChanged();
        listenToButtons(true);
        updateEnabled();
    }

    public void Unzoom()
    {
        ZoomedCard = null;
        zoomIndex = 0;
        zoomedCards.Clear();
        SpecialVisWindow?.SceneObject.SetActive(false);
        layout?.Expanded = false;
        ZoomInfoWindow?.SceneObject.SetActive(false);
        listenToButtons(false);
        onShowChanged();
    }

    protected override void start()
    {
        if (show)
        {
            show = false;
            onShowChanged();
        }

        closeBtn.Clicked.AddListener(close);
        SpecialVisWindow = SpecialVisInstantiator?.Instantiate()?.GetComponent<SpecialVisualizationsDetail>();
        SpecialVisWindow?.SceneObject.SetActive(false);
        ZoomInfoWindow = ZoomInfoInstantiator.Instantiate()?.GetComponent<ZoomInfoDisplayDetail>();
        ZoomInfoWindow?.SceneObject.SetActive(false);
    }

    protected override void onDestroy()
    {
        closeBtn.OrNull()?.Clicked.RemoveListener(close);
        listenToButtons(false);
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (CurrentCard?.Composition is not { } card)
            return;

        var slot = Primary.GetComponent<TessilaryZoomScaler>();
        slot?.UpdateScale(CurrentCard);
        var config = getConfig(cards, card);
        var place = new GlobalTransform(Primary);
        if (config.Setting<RenderModeConfig>()?.RenderMode == RenderModeConfig.RenderModes.CarouselCard)
            place = place with { Rotation = place.Rotation * revealRotation };

        (config.Transform, config.Show) = (place, true);
        if (config.Setting<MozConfig>() is { } moz)
            moz.Type = MOZType.None;
        if (config.Setting<HierarchyData>() is { } hierarchy)
            hierarchy.Parent = Transform;
        if (config.Setting<LayerConfig>() is { } layer)
            layer.Layer = ZoomRenderRequester.ZoomLayer;
    }

    private void close() => this.DispatchEvent(new Closed());

    private void next() => step(1);

    private void previous() => step(-1);

    private void step(int by)
    {
        zoomIndex = Math.Clamp(zoomIndex + by, 0, Math.Max(0, zoomedCards.Count - 1));
        updateEnabled();
    }

    private void onShowChanged()
    {
        closeBtn.SceneObject.SetActive(show);
        Backdrop?.SetActive(show);
        if (Next is null)
            return;

        var paging = ZoomedCard is not null && show && zoomedCards.Count > 1;
        Next.SceneObject.SetActive(paging);
        Previous?.SceneObject.SetActive(paging);
    }

    private void updateEnabled()
    {
        if (Next is not null)
        {
            Next.IsEnabled = zoomIndex < zoomedCards.Count - 1;
            if (Previous is not null)
                Previous.IsEnabled = zoomIndex > 0;
        }

        var card = CurrentCard?.Composition;
        var effects = card?.TryGetOne<VisualizationsData>() is { VisualizationSet.Count: > 0 };
        if (effects)
            windowCardProvider?.SetData(card);
        SpecialVisWindow?.SceneObject.SetActive(effects);
        layout?.Expanded = effects;
        if (CurrentCard?.Parent is { } parent && !EntityUtil.IsBench(parent) && !EntityUtil.IsActiveArea(parent))
            ZoomInfoWindow?.SceneObject.SetActive(false);
    }

    private void listenToButtons(bool listen)
    {
        if (listen == listeningToButtons)
            return;

        listeningToButtons = listen;
        if (listen)
        {
            Next?.Clicked.AddListener(next);
            Previous?.Clicked.AddListener(previous);
        }
        else
        {
            Next.OrNull()?.Clicked.RemoveListener(next);
            Previous.OrNull()?.Clicked.RemoveListener(previous);
        }
    }

    /// <summary>The player closed the zoom.</summary>
    public sealed class Closed : FHWEvent;
}
