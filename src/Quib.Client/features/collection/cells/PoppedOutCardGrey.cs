namespace jux.collection;

/// <summary>Draws the card that pops out of a tile or row in grey when the player owns no copy of it, as the tile draws it.</summary>
public sealed class PoppedOutCardGrey : Subscriber<ArchetypeComponent>
{
    protected override void modelChanged()
    {
        if (Model is null)
            return;
        ICollapsedCardsCache.CountOwned(Model, out var unlocked, out var locked);
        SceneObject.GetComponentInChildren<CardImageRenderer>(includeInactive: true)?.grayUnowned(unlocked == 0 && locked == 0);
    }
}
