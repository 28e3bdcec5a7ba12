/*
 * Flies cards between the board and the zoom area, with one temporary CardZoomer object for each
 * flight. Zoom first sends home whatever is up and then may start a new flight; when that lands,
 * the zoom area is filled, and when a returning one lands, its object is destroyed. A zoomer stays
 * in activeZoomers from take-off until its return begins, then waits in finishingZoomers for the
 * end of the flight. Zoom and Unzoom both dispatch StateChanged last, even if nothing moved.
 */
namespace jux.playmat;

/// <summary>
/// The flying card zoom: a card flies from its place on the board to the zoom area's slot and back. Zooming the zoomed card again, or
/// another card, sends the first one home. It says <see cref="StateChanged"/> whenever what is zoomed may have changed.
/// </summary>
public sealed class CardZoomController
{
    public const float FlightSeconds = 0.1f;
    public const string ZoomInSound = SoundIds.Draw;
    public const string ZoomOutSound = SoundIds.Back;

    private readonly ZoomArea zoomArea;
    private readonly List<CardZoomer> activeZoomers = [];
    private readonly List<CardZoomer> finishingZoomers = [];
    private readonly List<EntityComponent> cardsForZoom = [];
    private readonly SingleCardArea? abilitySelectArea;
    private readonly JuxClickAndDragPile? dragPile;
    private readonly SelectionUtils? selection;

    /// <summary>
    /// The optional helpers are looked up only here, so they must exist before the controller does.
    /// A missing one merely drops the check it serves. Listening for Closed makes a zoom area that
    /// closes by itself send its card home too.
    /// </summary>
    public CardZoomController(ZoomArea zoomArea)
    {
        this.zoomArea = zoomArea;
        abilitySelectArea = Finder.TryFind<PlaymatProvider>()?.abilitySelectArea;
        dragPile = Finder.TryFind<JuxClickAndDragPile>();
        selection = Finder.TryFind<SelectionUtils>();
        zoomArea.AddListener<ZoomArea.Closed>(Unzoom);
    }

    /// <summary>
    /// True from take-off, before the area shows the card, and false as soon as the return begins.
    /// </summary>
    public bool IsActive => activeZoomers.Count > 0;

    /// <summary>Whether the zoomed card may be chosen in the list selection that is running.</summary>
    public bool hinted { get; private set; }

    public void Zoom(EntityComponent? entity, GlobalTransform originalPos) => Zoom(entity, originalPos, false, false);

    public void Zoom(EntityComponent? entity, GlobalTransform originalPos, bool isRevealed, bool suppressHint)
    {
        // The question must come before unzoomAll, which empties the list that isZoomed searches.
        // Asked afterwards, a second tap could fly the card in again instead of only sending it
        // home.
        if (entity is null || isZoomed(entity))
            unzoomAll();
        else
        {
            unzoomAll();
            // An attached energy is read on its creature, never on its own.
            if (!(EntityUtil.IsEnergy(entity) && EntityUtil.IsCard(entity.Parent)) && !isZoomed(entity))
            {
                Sounds.Play(ZoomInSound);
                zoom(entity, originalPos, suppressHint);
            }
        }

        this.DispatchEvent(new StateChanged());
    }

    public void Unzoom()
    {
        unzoomAll();
        this.DispatchEvent(new StateChanged());
    }

    public bool isZoomed(EntityComponent entity)
    {
        // A part of a split card also counts as zoomed while its ParentTessilary is the one
        // flying: a part with ID 12 whose parent has ID 10 matches a zoomer holding 10.
        var whole = entity.Composition?.TryGetOne<SplitCardData>()?.ParentTessilary;
        foreach (var zoomer in activeZoomers)
        {
            if (
                zoomer.Entity is { } flying
                && (flying.EntityID == entity.EntityID || (whole is not null && flying.EntityID == whole.EntityID))
            )
                return true;
        }

        return zoomArea.ZoomedCard?.EntityID == entity.EntityID;
    }

    private void zoom(EntityComponent entity, GlobalTransform originalPos, bool suppressHint)
    {
        // Gives up without a flight while an ability selection displays an entity, a card is
        // dragged or IsMozzing holds. The caller has already sent the earlier card home.
        if (abilitySelectArea?.DisplayedEntity is not null || dragPile?.DragInProgress == true || JuxCardMozzer.IsMozzing())
            return;

        var flight = new SceneObject("CardZoomer");
        // Parenting without keeping the world pose moves the flight, so the card's own pose is
        // applied after it; the reverse order would lose the starting place.
        flight.Transform.SetParent(zoomArea.Transform, keepWorldPose: false);
        originalPos.ApplyToTransform(flight.Transform);
        var zoomer = flight.AddComponent<CardZoomer>();
        // The listeners are attached before the flight starts, so its completion cannot be missed.
        zoomer.AddListener<CardZoomer.ZoomCompleteEvent>(HandleZoomComplete);
        zoomer.AddListener<CardZoomer.UnzoomCompleteEvent>(HandleUnzoomComplete);

        // The scaler sits on the slot and runs before the slot's pose is read as the flight's
        // target.
        zoomArea.Primary.GetComponent<TessilaryZoomScaler>()?.UpdateScale(entity);
        activeZoomers.Add(zoomer);
        zoomer.Zoom(entity, new GlobalTransform(zoomArea.Primary), FlightSeconds, suppressHint);
        hinted = !suppressHint && selection?.IsValidForListSelection(entity.EntityID) == true;
    }

    private void HandleZoomComplete(CardZoomer.ZoomCompleteEvent evt)
    {
        cardsForZoom.Clear();
        cardsForZoom.AddRange(PlaymatUtil.CollectCardsForZoom(evt.Entity));
        zoomArea.Show = cardsForZoom.Count > 0;
        zoomArea.ZoomCard(evt.Entity, cardsForZoom);
    }

    private void HandleUnzoomComplete(CardZoomer.UnzoomCompleteEvent evt)
    {
        // One handler serves all zoomers, so the event's source tells which flight has ended.
        if (evt.Source is not CardZoomer zoomer)
            return;

        finishingZoomers.Remove(zoomer);
        zoomer.RemoveListener<CardZoomer.ZoomCompleteEvent>(HandleZoomComplete);
        zoomer.RemoveListener<CardZoomer.UnzoomCompleteEvent>(HandleUnzoomComplete);
        zoomer.SceneObject.Destroy();
        cardsForZoom.Clear();
        zoomArea.Show = false;
        hinted = false;
    }

    private void unzoomAll()
    {
        zoomArea.Unzoom();
        foreach (var zoomer in activeZoomers)
        {
            Sounds.Play(ZoomOutSound);
            // Added before UnZoom is called, so that the completion handler finds the zoomer here
            // even if it were to run at once.
            finishingZoomers.Add(zoomer);
            zoomer.UnZoom(FlightSeconds);
        }

        // Emptied only after the loop, since changing a list while foreach walks it throws.
        activeZoomers.Clear();
    }

    /// <summary>What is zoomed may have changed.</summary>
    public sealed class StateChanged : FHWEvent;
}
