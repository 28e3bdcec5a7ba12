namespace jux.quests;

/// <summary>
/// A quest's or an affinity's reward that is a card, which the presentations show as the card itself instead of a picture.
/// </summary>
public static class QuestRewardCard
{
    /// <summary>The reward's product, when it is a card that the client knows.</summary>
    public static ArchetypeID? CardOf(GameRewardDefinition reward) =>
        reward.RewardProductID is { } id
        && (Guid)id != Guid.Empty
        && Finder.TryFind<ArchetypesUtil>()?.GetArchetype(id)?.TryGetOne<CardTypeData>() is not null
            ? id
            : null;

    /// <summary>Shows the card on the root's card view, or puts the root away when there is none.</summary>
    public static void Show(SceneObject? root, SubscriptionProvider? provider, ArchetypeID? card)
    {
        root?.SetActive(card is not null);
        if (card is not null)
            provider?.SetData(CardTextCache.CachedViewModel(card));
    }
}
