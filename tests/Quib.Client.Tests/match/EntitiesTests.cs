/*
 * Checks the tree of match entities and the commands that change it. The constructor builds 1(2
 * 3(5 6) 4) and gives it to EntitiesProvider, through which the commands reach it. The tests then
 * add, move, rename or destroy entities and compare the tree's drawn shape.
 */
using Quib.Client.Tests.net;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.match;

public sealed class EntitiesTests : WireFixture
{
    private readonly SmallTree tree = new();

    public EntitiesTests()
    {
        tree.Add(Id(1), null, null);
        tree.Playmat = tree[Id(1)];
        foreach (var (child, parent) in new[] { (2, 1), (3, 1), (4, 1), (5, 3), (6, 3) })
            tree.Add(Id(child), null, Id(parent));
        Managers.AddComponent<EntitiesProvider>().Initialize(tree);
    }

    /// <summary>
    /// Adding a known id moves it: 2 goes between 5 and 6 at position 1. A position past the end,
    /// such as 9, or -1 puts it last.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 0, "1(4 2 3(5 6))")]
    [InlineData(2, 3, 1, "1(3(5 2 6) 4)")]
    [InlineData(2, 3, 9, "1(3(5 6 2) 4)")]
    [InlineData(7, 4, -1, "1(2 3(5 6) 4(7))")]
    public void Adding_places_or_moves_an_entity(int entity, int parent, int position, string shape)
    {
        tree.Add(Id(entity), null, Id(parent), position);
        Assert.Equal(shape, draw(tree.Playmat!));
    }

    [Fact]
    public void A_new_id_keeps_the_place_and_the_children_and_no_cycle_is_made()
    {
        tree.MapEntityID(Id(3), Id(8));
        // Entity 5 lies below 1, so placing 1 under it would close a loop.
        Assert.Throws<InvalidOperationException>(() => tree.Add(Id(1), null, Id(5)));
        Assert.Equal("1(2 8(5 6) 4)", draw(tree.Playmat!));

        // Destroying 8 takes its children 5 and 6 along, leaving three of the six entities.
        new EntityDestroyedCommand(new() { EntityID = Id(8) }).MoveNext();
        Assert.Equal(("1(2 4)", 3), (draw(tree.Playmat!), tree.All.Count));
    }

    [Fact]
    public void Attributes_change_only_while_an_entity_is_introduced()
    {
        var health = tree[Id(2)].GetAttribute(Health);
        new fhw.core.match.EntityIntroducedCommand(
            new()
            {
                EntityID = Id(2),
                EntityName = "Card",
                AttributeMap = new([Health.Factory(60)]),
            }
        ).MoveNext();
        new AttributeModifiedCommand(Id(2), Health.Factory(40, 60, null)).MoveNext();
        Assert.Equal((40, 60), (health.Value, health.OriginalValue));

        // After the reset, the change to 10 is ignored and the value stays null.
        new AttributesResetCommand(new() { EntityID = Id(2) }).MoveNext();
        new AttributeModifiedCommand(Id(2), Health.Factory(10)).MoveNext();
        Assert.Null(health.Value);
    }

    /// <summary>
    /// One character, at index 7, stands for an entity, so only ids of a single digit can be told
    /// apart.
    /// </summary>
    private static string draw(EntityComponent entity) =>
        entity.EntityID.ToString()[7] + (entity.Children.Count == 0 ? "" : $"({string.Join(' ', entity.Children.Select(draw))})");
}
