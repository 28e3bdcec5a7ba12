/*
 * Checks what list rows and card cells show and what a cell passes on to its SubscriptionProvider.
 * Each test spawns a small hierarchy and runs Step before setting properties on the renderer.
 * Assertions follow with no further Step, so the setters have to take effect at once.
 */
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.cards.render;

public sealed class CardCellTests : CardRig
{
    /// <summary>
    /// Index 0 and 2 give the even background, 3 the odd one, and -1 neither. The two cases with
    /// index 2 and a selection differ only in show: the hidden row keeps its even background but
    /// loses the highlight.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, true, false, false)]
    [InlineData(3, true, false, false, true, false)]
    [InlineData(2, true, true, true, false, true)]
    [InlineData(2, false, true, false, false, false)]
    [InlineData(-1, true, false, false, false, false)]
    public void A_list_row_shows_the_background_of_its_parity_and_lights_up_only_while_shown_and_selected(
        int index,
        bool show,
        bool selected,
        bool even,
        bool odd,
        bool lit
    )
    {
        // Only the highlight is passed in; the row has to obtain evenBG and oddBG from the spawned
        // hierarchy.
        var row = new SceneObject("Row")
            .With(new SubscriptionProvider())
            .Holding(
                new SceneObject("Backgrounds").With<SimpleHideable>().Holding(Hideable("Even"), Hideable("Odd")),
                new SceneObject("CardAnchor"),
                new SceneObject("TagAnchor"),
                new SceneObject("Highlight").As(out var highlight)
            )
            .With(out BaseCardListRenderer cell, new BaseCardListRenderer { highlight = highlight })
            .Spawn();
        Step();

        cell.Index = index;
        cell.Selected = selected;
        cell.Show = show;

        Assert.Equal((even, odd, lit), (cell.evenBG.Show, cell.oddBG.Show, highlight.ActiveSelf));
    }

    [Fact]
    public void A_card_cell_hides_its_front_when_it_is_not_shown_and_hands_its_card_to_the_provider()
    {
        var card = Creature(30);
        var (provider, front, renderer) = CardCell();

        // The cell receives just a component, yet the provider must end up with the very card that
        // owns it.
        renderer.Data = card.GetOne<ArchetypeComponent>();
        renderer.Show = false;

        Assert.Same(card, provider.Data);
        Assert.False(front.ActiveSelf);
    }

    [Fact]
    public void A_card_cell_given_a_match_entity_node_hands_on_a_card_of_its_own_with_the_nodes_id_owner_and_attributes()
    {
        var (id, owner) = (Guid.NewGuid(), Guid.NewGuid());
        var node = new EntityNode(id, EntityNames.Vexling, owner);
        node.GetAttributes().GetAttribute(A.HitPoints).Set(90);
        var (provider, front, renderer) = CardCell();

        renderer.Data = node;
        // Changing the node from 90 to 40 after the assignment shows that the card holds values
        // taken when Data was set: the provider's card still reads 90.
        node.GetAttributes().GetAttribute(A.HitPoints).Set(40);

        var entity = provider.Data!.GetOne<EntityComponent>();
        Assert.Equal(id, (Guid)entity.EntityID);
        Assert.Equal(owner, (Guid)entity.OwningPlayerID!);
        Assert.Equal(90, provider.Data.GetOne<HitPointsData>().Current);
    }

    /// <summary>A card cell, its front and the provider that it hands its card to, built and given a frame.</summary>
    private (SubscriptionProvider Provider, SceneObject Front, BaseCardRenderer Renderer) CardCell()
    {
        // The provider sits on the same object as the renderer, while Front is a child, so hiding
        // the front leaves the provider's object alone.
        new SceneObject("Cell")
            .With(out SubscriptionProvider provider)
            .Holding(new SceneObject("Front").As(out var front))
            .With(out BaseCardRenderer renderer, new BaseCardRenderer { Front = front })
            .Spawn();
        Step();
        return (provider, front, renderer);
    }

    private static SceneObject Hideable(string name) => new SceneObject(name).With<SimpleHideable>();
}
