using Key = Quib.Contract.ArchetypeFlagWire.Keys;

namespace jux.collection;

/// <summary>Builds the requests that mark cards as wanted, for trade or for review.</summary>
public static class ArchetypeFlagMessages
{
    public static RequestMap SetArchetypeWantedCount(Guid archetype, int count) =>
        new(ArchetypeFlagWire.SetArchetypeWantedCount, (Key.ArchetypeID, archetype), (Key.Wanted, count));

    public static RequestMap SetArchetypeForTradeCount(Guid archetype, int count) =>
        new(ArchetypeFlagWire.SetArchetypeForTradeCount, (Key.ArchetypeID, archetype), (Key.ForTrade, count));

    /// <summary>1 sets the flag and 0 clears it.</summary>
    public static RequestMap SetArchetypeReview(Guid archetype, int review) =>
        new(ArchetypeFlagWire.SetArchetypeReview, (Key.ArchetypeID, archetype), (Key.Review, review));

    public static RequestMap GetArchetypeFlagsForAccount(Guid account) =>
        new(ArchetypeFlagWire.GetArchetypeFlagsForAccount, (Key.AccountID, account));
}
