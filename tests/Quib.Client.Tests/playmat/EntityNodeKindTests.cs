/*
 * Checks how an EntityNode answers whether it is the hand and which account owns it.
 */
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat;

public sealed class EntityNodeKindTests : ClientFixture
{
    public EntityNodeKindTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    /// <summary>
    /// Both nodes bear the hand's name and differ only in their rules class, so a card with a
    /// zone's name is not taken for the zone.
    /// </summary>
    [Theory]
    [InlineData(EntityNames.PlayArea, true)]
    [InlineData(EntityNames.Vexling, false)]
    public void A_node_is_a_zone_only_when_it_is_a_play_area_with_the_zones_key(string rulesClass, bool isHand)
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.Name, new LocalizableText(ZoneNames.Hand));
        var node = new EntityNode(Guid.NewGuid(), rulesClass, (Guid)MatchStates.Player1, attributes);

        Assert.Equal(isHand, node.IsHand());
        Assert.True(node.IsOwnedByAccount(MatchStates.Player1));
        Assert.False(node.IsOwnedByAccount(MatchStates.Player2));
    }
}
