namespace jux.trade;

/// <summary>A tab of cards, shown on the collection panel's carousel; a right click zooms the card with an add button.</summary>
public abstract class CollectionTradeCardTabPanel : TradeCollectionTabPanel
{
    public override void HandleFhwDragStarted(DragStarted drag)
    {
        if (drag.OriginalSource.Data is ArchetypeComponent card)
            OnDragStart(new(card));
    }

    public override void HandleFhwDragEnded(DragEnded drag)
    {
        if (drag.OriginalSource.Data is ArchetypeComponent card)
            OnDragEnd(new(card, drag.DropTarget));
    }

    public override void HandleItemRightClick(ArchetypeComponent item)
    {
        var shown = UserFilteredItems;
        var index = shown.ToList().FindIndex(card => card.ArchetypeID == item.ArchetypeID);
        if (ParentPanel?.GetComponentInParent<CreateTradeDialog>() is { } dialog)
            Finder.FindOrThrow<CardZoomManager>().ZoomCard(shown, index, dialog);
    }

    /// <summary>A card chosen needs nothing: its tile shows it whole.</summary>
    public override void HandleItemSelected(object? sender, ItemSelectedEventArgs args) { }
}

/// <summary>A tab of packs or items, shown by the collection panel's item tiles; a right click zooms the item to look at.</summary>
public abstract class CollectionTradeItemTabPanel : TradeCollectionTabPanel
{
    public override void HandleFhwDragStarted(DragStarted drag)
    {
        if (drag.OriginalSource.Data is MediumUnivItemData { archetype: { } item })
            OnDragStart(new(item));
    }

    public override void HandleFhwDragEnded(DragEnded drag)
    {
        if (drag.OriginalSource.Data is MediumUnivItemData { archetype: { } item })
            OnDragEnd(new(item, drag.DropTarget));
    }

    public override void HandleItemRightClick(ArchetypeComponent item) =>
        Finder.FindOrThrow<UnivItemZoomManager>().Zoom(UserFilteredItems, item, null, showActionButton: false);

    /// <summary>An item chosen is named in the panel's label of the chosen item.</summary>
    public override void HandleItemSelected(object? sender, ItemSelectedEventArgs args)
    {
        if (
            (args.EzListItemRenderer as MediumUnivItemRenderer)?.Data is MediumUnivItemData { archetype: { } item }
            && CurrentlySelectedItemLabel is { } label
        )
            label.Text = item.TryGetOne<NameLookup>()?.Name ?? "";
    }
}

/// <summary>Creature cards.</summary>
public sealed class VexlingTabPanel : CollectionTradeCardTabPanel
{
    protected override CollectionDataType dataType => CollectionDataType.Vexling;

    public override string CurrentFilter() => OpenFiltersDialog.VEXLING;

    public override bool PreFilterItems(ArchetypeComponent item) => item.IsVexling() || item.IsTessil() || item.IsTamsel();

    public override void CreateFilterData(bool owned) => CardFilterData = new(CollectionFilterModel.Filters.Vexling);
}

/// <summary>Trainer cards.</summary>
public sealed class TrainerTabPanel : CollectionTradeCardTabPanel
{
    protected override CollectionDataType dataType => CollectionDataType.Trainer;

    public override string CurrentFilter() => OpenFiltersDialog.TRAINERS;

    public override bool PreFilterItems(ArchetypeComponent item) => item.IsTrainer();

    public override void CreateFilterData(bool owned) => CardFilterData = new(CollectionFilterModel.Filters.Trainer);
}

/// <summary>Energy cards, but for the basic ones that everybody has without end.</summary>
public sealed class EnergyTabPanel : CollectionTradeCardTabPanel
{
    protected override CollectionDataType dataType => CollectionDataType.Energy;

    public override string CurrentFilter() => OpenFiltersDialog.ENERGY;

    public override bool PreFilterItems(ArchetypeComponent item) => item.IsEnergy() && !item.IsFreeEnergy();

    public override void CreateFilterData(bool owned) => CardFilterData = new(CollectionFilterModel.Filters.Energy);
}

/// <summary>Boosters, theme decks and bundles.</summary>
public sealed class PacksTabPanel : CollectionTradeItemTabPanel
{
    public override bool Taggable => false;

    protected override CollectionDataType dataType => CollectionDataType.Packs;

    public override string CurrentFilter() => OpenFiltersDialog.PACKS;

    public override bool PreFilterItems(ArchetypeComponent item) =>
        item.IsPackOrPCD() || item.TryGetOne<ProductComponent>() is { IsBundle: true };

    public override void CreateFilterData(bool owned) => CardFilterData = new(CollectionFilterModel.Filters.Packs);
}

/// <summary>Deck boxes, coins and sleeves that have to be earned; the player never offers the last copy of one in use.</summary>
public sealed class GameplayTabPanel : CollectionTradeItemTabPanel
{
    public override bool Taggable => false;

    protected override CollectionDataType dataType => CollectionDataType.GameplayItem;

    public override string CurrentFilter() => OpenFiltersDialog.GAMEPLAY;

    public override bool PreFilterItems(ArchetypeComponent item)
    {
        if (!item.IsGameplayItem() || item.IsFree())
            return false;
        if (!IsOwnedPanel || !item.IsEquippedGameplayItem())
            return true;
        return CollectionModel.Instance.ItemsMap.TryGetValue(item.ArchetypeID, out var archCount) is false || archCount.Tradable > 1;
    }

    public override void CreateFilterData(bool owned) => CardFilterData = new(CollectionFilterModel.Filters.Gameplay);
}

/// <summary>Avatar items that have to be earned; the player never offers the last copy of one they wear.</summary>
public sealed class AvatarTabPanel : CollectionTradeItemTabPanel
{
    public override bool Taggable => false;

    protected override CollectionDataType dataType => CollectionDataType.Avatars;

    public override string CurrentFilter() => OpenFiltersDialog.AVATAR;

    public override bool PreFilterItems(ArchetypeComponent item) => CollectionTradePanel.OnAvatarTab(item);

    public override void CreateFilterData(bool owned) => CardFilterData = new(CollectionFilterModel.Filters.Avatar);
}
