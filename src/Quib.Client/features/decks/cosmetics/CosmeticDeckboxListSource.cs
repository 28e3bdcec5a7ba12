using static jux.decks.CosmeticTabData;

namespace jux.decks;

/// <summary>
/// The deck boxes: owned ones, and free ones in the deck's colours. Plain two-colour boxes come only to those who own them, and a
/// box of no colour only when it is the Society's own.
/// </summary>
public sealed class CosmeticDeckboxListSource : CosmeticListSource
{
    public const string ColourlessBoxName = "lantern deck box";

    public static readonly ArchetypeID DefaultID = new(Guid.Empty);

    /// <summary>How many boxes the list shows at once; past that, a step of its arrows or the wheel is half of such a page.</summary>
    [Authored]
    public int pageSize = 6;

    /// <summary>The panel that the list's arrows and the wheel move.</summary>
    [Authored(Optional = true)]
    public ScrollPanel? scrollArea;

    /// <summary>
    /// The share of the list's whole range that one step moves, along each axis; none until the list is longer than a page.
    /// </summary>
    public Vector2? StepSize { get; private set; }

    protected override void setSelectedDataIfNeeded()
    {
        base.setSelectedDataIfNeeded();
        if (pageSize >= ListCount)
            return;

        var step = new Vector2(pageSize * 0.5f / (ListCount - pageSize), 0f);
        StepSize = step;
        if (scrollArea is null)
            return;

        // The panel counts a step in pixels: that share of how far the boxes reach past its window.
        var gap = List.GetComponent<TileArea>()?.Gap.X ?? 0f;
        var reach = ListCount * (ItemSizeVector.X + gap) - gap - scrollArea.Panel.ClipSize.X;
        if (reach > 0f)
            scrollArea.WheelDistance = step.X * reach;
    }

    protected override ArchetypeID getDefaultArchetypeIDForType() => DefaultID;

    protected override CosmeticItemData createItemData(ArchetypeID itemID)
    {
        var box = archUtil.GetArchetype(itemID);
        return new CosmeticDeckboxData(
            itemID,
            box?.TryGetOne<ImageLookup>()?.ImageName ?? "",
            box?.TryGetOne<NameLookup>()?.Name ?? "",
            selection
        );
    }

    // A deck without a box of its own is shown in the Society's everyday box, which the list offers among the others: the list marks
    // that one for it, so that a look at the boxes and a save leave the deck in the box it wore, where the list's first was taken.
    protected override bool itemIsInitialSelection(ArchetypeID archID) =>
        selection.DefaultDeckbox is { } own && own != DefaultID
            ? archID == own
            : archUtil.GetArchetype(archID)?.TryGetOne<ImageLookup>()?.ImageName == BundleNames.DefaultDeckBox;

    protected override bool itemIsSelected(ArchetypeID archID) => selection.SelectedDeckbox.Selected?.ArchID == archID;

    protected override void selectItem(CosmeticItemData? itemData)
    {
        if (itemData is CosmeticDeckboxData box)
            selection.SelectedDeckbox.Selected = box;
    }

    protected override bool shouldAddItem(ArchetypeID itemID, ScalingItem scalingItem)
    {
        if (itemID == DefaultID)
            return false;

        TradeUtil.CalculateOwnedCounts(itemID, out var unlocked, out var locked);
        if (unlocked + locked > 0)
            return true;

        var box = archUtil.GetArchetype(itemID);
        var name = box?.TryGetOne<NameLookup>()?.Name?.ToLowerInvariant() ?? "";
        if (box?.IsFree() != true || QuibDeckExtensions.TwoColorDeckBoxes.Contains(name))
            return false;

        var (first, second) = (box.Attributes.Peek(GameAttributes.DeckBoxColor), box.Attributes.Peek(GameAttributes.DeckBoxAccentColor));
        var deckColours = selection.SelectedDeck.GetDeckBoxColors();
        return (first.IsEmpty(), second.IsEmpty()) switch
        {
            (false, false) => deckColours.Contains(first!) && deckColours.Contains(second!),
            (false, true) => deckColours.Contains(first!),
            (true, false) => deckColours.Contains(second!),
            _ => name == ColourlessBoxName,
        };
    }
}
