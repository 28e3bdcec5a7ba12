using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.selection;

public sealed class MultiSelectCommandTests : sequences.MatchSceneFixture
{
    public MultiSelectCommandTests() =>
        Lay(
            EmptyBoard(
                (ZoneNames.Active, Card(70, EntityNames.Vexling, Player1, [A.CardType.Factory(CardTypes.Vexling)])),
                (ZoneNames.Bench, Card(40, EntityNames.Vexling, Player1, [A.CardType.Factory(CardTypes.Vexling)]))
            )
        );

    [Fact]
    public void Entering_repeated_picks_moves_the_pulled_back_card_aside_and_without_one_moves_nothing()
    {
        var provider = PlaymatProvider.Find();
        Run(new MultiSelectSelectionCommand(null, false));
        Assert.Null(provider.targetSelectArea.DisplayedEntity);

        provider.abilitySelectArea.SetDisplayedEntity(Entities[Id(70)].Composition);
        Run(new MultiSelectSelectionCommand(null, false));
        Assert.Same(Entities[Id(70)].Composition, provider.targetSelectArea.DisplayedEntity);
    }
}
