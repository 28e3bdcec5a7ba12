/*
 * Covers steps in which a card is picked repeatedly for an amount. One test runs the entering
 * command alone and watches the card move between two display areas; the other opens such a step
 * as an offer and reads the pending damage on the picked card.
 */
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.selection;

public sealed class MultiSelectCommandTests : MatchBoardFixture
{
    public MultiSelectCommandTests() =>
        Lay(EmptyBoard((ZoneNames.Active, Creature(70, Player1)), (ZoneNames.Bench, Creature(40, Player1))));

    [Fact]
    public void Entering_repeated_picks_moves_the_pulled_back_card_aside_and_without_one_moves_nothing()
    {
        var provider = PlaymatProvider.Find();
        Run(new MultiSelectSelectionCommand(null, false));
        Assert.Null(provider.targetSelectArea.DisplayedEntity);

        // The command is the same as before; only the filled ability area differs, and its card
        // has to end up in the target area.
        provider.abilitySelectArea.SetDisplayedEntity(Entities[Id(70)].Composition);
        Run(new MultiSelectSelectionCommand(null, false));
        Assert.Same(Entities[Id(70)].Composition, provider.targetSelectArea.DisplayedEntity);
    }

    [Fact]
    public void A_step_of_repeated_picks_opens_on_the_match_scene_and_shows_each_pick_on_its_card()
    {
        var selection = Selection.Get();
        var (source, target) = ((Guid)Id(70), (Guid)Id(40));
        selection.BeginOffer(
            ChoiceOffer(
                $$$"""
                "forced":true,"ignoreFirst":true,
                 "targetMap":{"{{{source}}}":[{"name":"MultiSelectEntityListTargetInformation","validTargets":["{{{target}}}"],
                  "numberToSelect":2,"minimumToSelect":1,"forced":true,"amountPerClick":10}]}
                """
            )
        );

        ((IEntityListSelection)selection.CurrentChoice!).Select(Id(40));

        // One pick at 10 per click shows 10. The step takes up to two, so this is the amount after
        // a single pick and not the total allowed.
        Assert.Equal(10, Entities[Id(40)].Composition!.GetOne<PendingDamageData>().PendingDamage);
    }
}
