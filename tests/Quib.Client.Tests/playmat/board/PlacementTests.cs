using jux.playmat;

namespace Quib.Client.Tests.playmat.board;

/// <summary>An entity that a placement requester holds at a place of the board until it is let go.</summary>
public class PlacementTests : ClientFixture
{
    [Fact]
    public void A_placed_entity_stands_where_it_was_put_until_it_is_let_go()
    {
        MatchStates.SpawnRenderers();
        var card = new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes());
        _ = new DataComposition(card);
        var place = new GlobalTransform(new Vector3(3f, 1f, 2f), Vector3.One, Quaternion.Identity);

        var placement = new EntityPlacementRequester(card, place, jux.playmat.Layer.GameplayEffects);
        Assert.Equal(place.Position, RendererManager.Get().GetCards(int.MaxValue)[card.Composition!].Transform.Position);

        placement.Dispose();
        Assert.False(RendererManager.Get().GetCards(int.MaxValue).ContainsKey(card.Composition!));
    }
}
