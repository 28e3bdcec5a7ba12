namespace jux.playmat;

/// <summary>
/// Hangs the status window of a popped-out card beside it, on the side that faces the middle of the card's row, so that the window
/// covers the card's neighbours rather than running off the screen.
/// </summary>
public sealed class MozHangarController : VersionedSubscriber<EntityComponent>
{
    [Authored(Optional = true)]
    public TriggeredInstantiator? statusHangar;

    [Authored]
    public Transform leftHangarAnchor = null!;

    [Authored]
    public Transform rightHangarAnchor = null!;

    private PlaymatProvider? playmatProvider;
    private ZoomRenderRequester? zoom;

    /// <summary>Whether the window hangs on the card's right.</summary>
    public bool HangsRight { get; private set; }

    protected override void start()
    {
        playmatProvider = PlaymatProvider.Find();
        zoom = Finder.TryFind<ZoomRenderRequester>();
    }

    protected override void onDestroy() => statusHangar?.DestroyInstance();

    protected override void dirtyUpdate()
    {
        if (zoom?.Zooming == true || playmatProvider is null)
            return;

        var card = Model;
        var owner1 = card.OwningPlayerID is { } owner && owner == playmatProvider.model?.player1Account;
        var (position, size) = placeInRow(card, owner1);
        var half = size / 2;
        HangsRight =
            EntityUtil.IsActiveVexling(card) ? !owner1 || !playmatProvider.knockoutPile.Contents.Contains(card)
            : card.Parent is null ? false
            : owner1 ? position <= half
            : position >= half;

        if (statusHangar is null)
            return;

        statusHangar.Transform.Position = (HangsRight ? rightHangarAnchor : leftHangarAnchor).Position;
        statusHangar.Instantiate();
        if (statusHangar.Transform.GetComponentInChildren<SpecialVisualizationsDetail>(includeInactive: true) is { } detail)
            detail.AnchorIconRight = HangsRight;
    }

    /// <summary>The card's place in its row, counted from 1 in a hand and by slot elsewhere, and the row's length.</summary>
    private (int Position, int Size) placeInRow(EntityComponent card, bool owner1)
    {
        if (EntityUtil.IsHand(card.Parent))
        {
            var hand = playmatProvider!.manager.PilesOf(owner1).Hand.GetComponent<EntityPlayArea>();
            var cards = hand?.AllEntities.ToList() ?? [];
            var index = cards.FindIndex(each => each.EntityID == card.EntityID);
            return (index < 0 ? 0 : index + 1, cards.Count);
        }

        var slot = card.Composition?.TryGetOne<SlotIndexData>()?.SlotIndex ?? 0;
        var slots = card.Parent?.Composition?.TryGetOne<SlotsData>()?.Slots ?? 0;
        return (slot, slots);
    }
}
