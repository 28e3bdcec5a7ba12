using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.conditions;

/// <summary>
/// A card's condition tokens stand just in front of it, save on the lower half of a two-part card, whose whole card shows them.
/// </summary>
public sealed class ConditionMarkerTests : ClientFixture
{
    public ConditionMarkerTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    [Theory]
    [InlineData(50, true)] // a plain card
    [InlineData(60, true)] // the whole two-part card
    [InlineData(61, true)] // its upper half
    [InlineData(62, false)] // its lower half
    public void The_markers_take_their_place_in_front_of_the_card_except_on_a_lower_half(int card, bool placed)
    {
        BaseAttribute[] half = [A.CardType.Factory(CardTypes.TessilHalf), A.IsTessil.Factory(true), A.TopHalfID.Factory(Id(9))];
        var entities = MatchEntities.Create(
            Player1,
            EmptyBoard(
                (ZoneNames.Bench, Creature(50, Player1)),
                (
                    ZoneNames.Active,
                    Card(
                        60,
                        EntityNames.Tessil,
                        Player1,
                        [
                            A.CardType.Factory(CardTypes.Vexling),
                            A.IsTessil.Factory(true),
                            A.TopHalfID.Factory(Id(61)),
                            A.BotHalfID.Factory(Id(62)),
                        ]
                    )
                ),
                (ZoneNames.Active, Card(61, EntityNames.TessilHalf, Player1, half)),
                (ZoneNames.Active, Card(62, EntityNames.TessilHalf, Player1, half))
            )
        );
        var markers = new SceneObject("Markers").At(0f, 0f, 5f).With<SpecialConditionsRenderer>();
        new SceneObject("Card", markers).With(out SubscriptionProvider provider).Spawn();
        provider.SetData(entities[Id(card)].Composition);

        Step(2);

        Assert.Equal(placed ? new Vector3(0f, 0f, -0.02f) : new Vector3(0f, 0f, 5f), markers.Transform.LocalPosition);
    }
}
