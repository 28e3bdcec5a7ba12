namespace jux.playmat;

/// <summary>The association window's register of the pip list of each target, so that a pip finds the target it belongs to.</summary>
public sealed class RevealAssociatedEntityPipRequesters : Behaviour
{
    public Dictionary<EntityID, RevealAssociatedEntityPipListRequester> Requesters { get; } = [];

    /// <summary>A pip list made anew for a target takes over the cards of the one it replaces.</summary>
    public void SetupRequester(EntityID id, RevealAssociatedEntityPipListRequester requester)
    {
        if (Requesters.TryGetValue(id, out var old) && old != requester)
            requester.AssociatedEntities = old.AssociatedEntities;
        Requesters[id] = requester;
    }
}
