namespace jux.rewards;

/// <summary>
/// Shows the card that a reward grants, made from a template under its creator, and makes it again when the reward or the
/// chevron's darkening changes. A reward that is no card shows none.
/// </summary>
public abstract class ChevronRewardCardRenderer<T> : VersionedSubscriber<T>
    where T : class, IVersionedModel
{
    [Authored]
    public TriggeredInstantiator CardCreator = null!;

    [Authored]
    public SubscriptionProvider CardProvider = null!;

    private ArchetypeID? cachedRewardID;
    private ulong cachedDarkenDataVersion;
    private bool darkenUpdated;

    /// <summary>The reward to show, set by the owner of the renderer.</summary>
    public ArchetypeID? RewardID
    {
        get;
        set
        {
            if (Equals(field, value))
                return;
            field = value;
            if (Model is not null)
                dirtyUpdate();
        }
    }

    protected DarkenHierarchyByGroupingComponent? darkenData { get; private set; }

    /// <summary>Whether the reward's card stands with its face made, or there is no card to show.</summary>
    public bool IsCardMade =>
        RewardID is not { } reward
        || !RewardArchetypes.IsCard(reward)
        || (
            Equals(reward, cachedRewardID)
            && CardCreator.LiveInstance?.GetComponentInChildren<CardImageRenderer>(includeInactive: true) is { IsFaceMade: true }
        );

    /// <summary>The composition that the card is drawn from.</summary>
    protected abstract DataComposition getData();

    protected override void dirtyUpdate()
    {
        if (RewardID is not { } reward)
        {
            CardCreator.DestroyInstance();
            cachedRewardID = null;
            return;
        }
        darkenUpdated = false;
        if (Data?.TryGetOne<DarkenHierarchyByGroupingComponent>() is { } darken)
        {
            darkenData = darken;
            if (darken.Version != cachedDarkenDataVersion)
                (cachedDarkenDataVersion, darkenUpdated) = (darken.Version, true);
        }
        // The card already shown stays while neither the reward nor its darkening changed.
        if (Equals(reward, cachedRewardID) && !darkenUpdated && CardCreator.Instantiated)
            return;
        CardCreator.DestroyInstance();
        cachedRewardID = reward;
        if (!RewardArchetypes.IsCard(reward))
            return;
        CardProvider.SetData(getData());
        CardCreator.Instantiate();
    }
}
