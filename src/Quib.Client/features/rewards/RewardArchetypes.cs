namespace jux.rewards;

/// <summary>What the archetype that a reward grants is, once the card definitions are loaded.</summary>
public static class RewardArchetypes
{
    /// <summary>The archetype's data, or nothing when the reward names none or it is not loaded.</summary>
    public static ArchetypeComponent? Of(ArchetypeID? id) => Finder.TryFind<ArchetypesUtil>()?.GetArchetype(id);

    /// <summary>A definition without an archetype, or with one that is not loaded, is not a card.</summary>
    public static bool IsCard(ArchetypeID? id) => Of(id)?.TryGetOne<CardTypeData>() is not null;

    public static bool IsCard(GameRewardDefinition? reward) => IsCard(reward?.RewardProductID);
}
