/*
 * Turns a request to look at an item into a queued popup. The public Zoom overloads settle on a
 * list and a starting index, and open checks them, then pairs the dialog template with a
 * UnivZoomModel and enqueues both. UnivZoomDialog later finds that model through the popup showing
 * it. OnStart must run first, since the lock check and the queue use what it finds. A refused
 * request never reaches the close callback.
 */
namespace jux.cards.zoom;

/// <summary>
/// Opens the item zoom on a list at an item, as a modal popup. An item still locked in time opens nothing, and only one item zoom is
/// queued or open at a time.
/// </summary>
public sealed class UnivItemZoomManager : Behaviour
{
    [Authored]
    [TemplatePath]
    public string zoomItemDialogName = UnivZoomTemplates.Dialog;

    private PopupManagerBehaviour popupManager = null!;
    private TimeLockedArchetypesProvider lockProvider = null!;
    private ArchetypesUtil archUtil = null!;
    /// <summary>
    /// Loaded on first use and then reused, so every popup made here carries the same template,
    /// which the duplicate check relies on.
    /// </summary>
    private SceneObject? dialog;

    public void Zoom(
        IReadOnlyList<ArchetypeComponent> list,
        int index,
        EventHandler? onCloseCallback = null,
        bool showActionButton = true,
        IReadOnlyList<Item>? itemList = null
    ) => open(list, index, new UnivZoomModel(list, index, onCloseCallback, itemList) { showActionButton = showActionButton });

    public void Zoom(
        IReadOnlyList<ArchetypeComponent> list,
        ArchetypeComponent selectedCard,
        EventHandler? onCloseCallback,
        bool showActionButton
    )
    {
        if (itemIsTimeLocked(selectedCard.ArchetypeID))
            return;

        for (var i = 0; i < list.Count; i++)
        {
            // Matches by ID, so selectedCard need not be the list's own instance. The first match
            // wins: for B in A, B, B the zoom starts at index 1. Without a match nothing opens.
            if (list[i].ArchetypeID == selectedCard.ArchetypeID)
            {
                Zoom(list, i, onCloseCallback, showActionButton);
                return;
            }
        }
    }

    /// <summary>
    /// Zooms a list of one, taken from the card's own stack or else from one that archUtil
    /// supplies; with neither, nothing opens.
    /// </summary>
    public void Zoom(ArchetypeComponent card)
    {
        var list = new List<ArchetypeComponent>();
        if (card.TryGetOne<CardStack>() is { } stack)
            list.Add(stack.Archetype);
        else if (archUtil.GetCardStack(card.ArchetypeID, 0, 0) is { } made)
            list.Add(made.Archetype);
        if (list.Count > 0)
            Zoom(list, 0);
    }

    /// <summary>
    /// The dialog scrolls listWidget along as the player steps through the items.
    /// </summary>
    public void Zoom(
        IReadOnlyList<ArchetypeComponent> list,
        ListView listWidget,
        int index,
        EventHandler? onCloseCallback,
        bool showActionButton
    ) => open(list, index, new UnivZoomModel(list, index, listWidget, onCloseCallback) { showActionButton = showActionButton });

    /// <summary>Locked while its unlock time, in the game's clock, is still ahead; at that very moment it is unlocked.</summary>
    public bool itemIsTimeLocked(ArchetypeID id) =>
        lockProvider.TimeLockedArchetypesList?.TryGetValue(id, out var unlock) == true
        && DateTimeOffset.FromUnixTimeMilliseconds(unlock) > DateTimeOffset.FromUnixTimeMilliseconds(GameClock.GameTimeNowAsLong);

    public SceneObject getResourcesZoomDialog() =>
        dialog ??=
            Templates.Load(zoomItemDialogName)
            ?? throw new InvalidOperationException($"There is no item zoom template {zoomItemDialogName}.");

    public bool checkDuplicateZoomPopup(PopupData popup) => popupManager.Popups.Any(queued => queued.ViewTemplate == popup.ViewTemplate);

    protected override void OnStart()
    {
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        lockProvider = Finder.FindOrThrow<TimeLockedArchetypesProvider>();
        archUtil = Finder.FindOrThrow<ArchetypesUtil>();
    }

    private void open(IReadOnlyList<ArchetypeComponent> list, int index, UnivZoomModel model)
    {
        // The range test comes before list[index] is read, and turns away any index into an empty
        // list. Only the starting item's lock counts here; the dialog handles locked items reached
        // by stepping.
        if (index < 0 || index >= list.Count || itemIsTimeLocked(list[index].ArchetypeID))
            return;

        var popup = new PopupData
        {
            ViewTemplate = getResourcesZoomDialog().Transform,
            Model = model,
            IsModal = true,
        };
        if (checkDuplicateZoomPopup(popup))
            Log.Info(CardZoomManager.AskedAgain, this);
        else
            popupManager.EnqueuePopup(popup);
    }
}
