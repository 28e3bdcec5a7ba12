namespace jux.trade;

/// <summary>
/// Shows its objects only while the item's card is one the player can trade: they hold a free copy of it, or have it in an open lot.
/// </summary>
public sealed class SetStateBasedOnTradable : VersionedSubscriber<ItemTagData>
{
    [Authored]
    public SceneObject[] dependentObjects = [];

    protected override void dirtyUpdate()
    {
        if (Model.Card is not { } card)
            return;

        var tradable = TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID) >= 1 || TradeUtil.InEscrow(card.ArchetypeID);
        foreach (var dependent in dependentObjects)
            dependent.SetActive(tradable);
    }
}
