namespace Quib.Client.Tests.net;

/// <summary>
/// The game state that opens a match, as a tree of nested entities; shared by the wire's tests, its benchmark and its fuzzing.
/// </summary>
public static class SampleGameStates
{
    public const string EntityName = "com.fernhollowworks.quib.rules.entities.Energy";

    /// <summary>
    /// A board whose root entity has <c>childCounts[0]</c> children, each of them <c>childCounts[1]</c>, and so on down; every entity
    /// carries a fresh set of the given attributes, and both players are the same account.
    /// </summary>
    public static SerializedGameState Board(int[] childCounts, Func<IEnumerable<BaseAttribute>> attributes)
    {
        var owner = new AccountID(Guid.NewGuid());
        return new()
        {
            GameID = new(Guid.NewGuid()),
            PlayerAccounts = [owner, owner],
            GameOptions = new() { ["timers"] = "true" },
            Entities = entity(null, childCounts),
        };

        SerializedEntity entity(EntityID? parent, int[] counts)
        {
            var id = new EntityID(Guid.NewGuid());
            return new()
            {
                EntityID = id,
                ParentID = parent,
                OwningPlayerID = owner,
                ArchetypeID = new(Guid.NewGuid()),
                EntityName = EntityName,
                Attributes = new([.. attributes()]),
                Children = [.. Enumerable.Range(0, counts.FirstOrDefault()).Select(_ => entity(id, counts[1..]))],
            };
        }
    }
}
