/*
 * Counts how often EventsForSelectingAbility raises its two events while the board's ability
 * select area shows one card, then another, then none. The constructor lays the board first,
 * because the test takes its compositions from Entities. Both listeners write to heard, so the
 * list also proves the order.
 */
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>Creatures 70 (active) and 71 (bench) of the player, on the real match scene.</summary>
public sealed class AbilityEventTests : MatchBoardFixture
{
    private readonly List<string> heard = [];

    public AbilityEventTests() => Lay(EmptyBoard((ZoneNames.Active, Creature(70, Player1)), (ZoneNames.Bench, Creature(71, Player1))));

    [Fact]
    public void A_card_tells_once_that_it_is_not_chosen_and_then_once_for_each_change_of_the_pulled_forward_card()
    {
        var events = new EventsForSelectingAbility();
        var card = new SceneObject("Card").With(new SubscriptionProvider(), events).Spawn();
        events.onSelectingAbility.AddListener(() => heard.Add("selecting"));
        events.onNormal.AddListener(() => heard.Add("normal"));
        card.GetComponent<SubscriptionProvider>()!.SetData(Entities[Id(70)].Composition);
        Step(2);
        Assert.Equal(["normal"], heard);

        var area = PlaymatProvider.Find().abilitySelectArea;
        area.SetDisplayedEntity(Entities[Id(70)].Composition);
        Step(2);
        // Creature 71 takes the place of 70 here, so the card bound to 70 hears normal; clearing
        // the area afterwards adds no third normal.
        area.SetDisplayedEntity(Entities[Id(71)].Composition);
        Step(2);
        area.SetDisplayedEntity(null);
        Step(2);

        Assert.Equal(["normal", "selecting", "normal"], heard);
    }
}
