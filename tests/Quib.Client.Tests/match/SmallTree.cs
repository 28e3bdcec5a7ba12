/*
 * Gives the abstract members of Entities their smallest bodies: lookups answer null, adding and
 * introducing do nothing, and createEntity alone builds something.
 */
namespace Quib.Client.Tests.match;

/// <summary>A match's entities with no players or piles of their own.</summary>
internal sealed class SmallTree : Entities
{
    public override EntityComponent? GetPlayerByIndex(int playerIndex) => null;

    public override EntityComponent? GetPlayerPile(int playerIndex, string pile) => null;

    public override EntityComponent? GetPlaymatPile(string pile) => null;

    /// <summary>
    /// The parent is ignored, so the new component gets the id and owner but no link to the tree.
    /// </summary>
    protected override EntityComponent createEntity(EntityID id, AccountID? owningPlayerID, EntityComponent? parent) =>
        new(id, owningPlayerID, new());

    protected override void add(EntityComponent entity) { }

    protected override void introduce(EntityComponent entity, ReadOnlyAttributes attributes) { }
}
