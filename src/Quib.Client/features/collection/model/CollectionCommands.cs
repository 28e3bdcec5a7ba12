namespace jux.collection;

/// <summary>Asks for the collection and starts watching it for new items.</summary>
public sealed class LoadCollectionCommand : Command
{
    protected override IEnumerator execute()
    {
        CollectionModel.Instance.LoadCollection();
        Finder.FindOrThrow<NewCollectionItems>().InitNewItemListener();
        yield break;
    }
}

/// <summary>Asks for the ban list once the collection is known.</summary>
public sealed class CollectionCountFoundCommand : Command
{
    [MessageCommandConstructor]
    public CollectionCountFoundCommand(CollectionCountFound _) { }

    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().SendSimpleMessage(CardWire.GetAllBannedCardsByFormat);
        yield break;
    }
}

/// <summary>Adds gained items to the collection and has the decks that hold them judged again.</summary>
[method: MessageCommandConstructor]
public sealed class ItemsAddedToCollectionCommand(ItemsAddedToCollection message) : Command
{
    protected override IEnumerator execute()
    {
        // Held from the start, so that items are never handed to whoever signs in next.
        var collection = CollectionModel.Instance;
        while (!collection.IsLoaded)
        {
            yield return null;
            if (!CollectionModel.IsAvailable || CollectionModel.Instance != collection)
                yield break;
        }

        collection.HandleItemsAddedToCollection(message);
        foreach (var wait in new RevalidateDecksCommand(message.Items))
            yield return wait;
        // Claimed training rewards have arrived.
        Finder.TryFind<PvESceneProvider>()?.Provider?.Data?.TryGetOne<TrainingRewardsModel>()?.SetHasPendingRewards(false);
    }
}

/// <summary>Takes lost items out of the collection and has the decks that hold them judged again.</summary>
[method: MessageCommandConstructor]
public sealed class ItemsRemovedFromCollectionCommand(ItemsRemovedFromCollection message) : Command
{
    protected override IEnumerator execute()
    {
        CollectionModel.Instance.HandleItemsRemovedFromCollection(message.Items);
        foreach (var wait in new RevalidateDecksCommand(message.Items))
            yield return wait;
    }
}
