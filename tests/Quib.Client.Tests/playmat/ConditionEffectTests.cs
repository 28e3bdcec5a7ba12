/*
 * Checks that laying out the cards gives an asleep active creature its effect object, and that the
 * effect goes once the creature is removed.
 */
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat;

public sealed class ConditionEffectTests : BoardFixture
{
    [Fact]
    public void An_asleep_active_creature_carries_its_effect_until_its_spot_empties()
    {
        Managers.AddComponent<EntitiesProvider>().Initialize(Entities);
        var effects = PlaymatEffectTemplates.ConditionEffects().Spawn();
        Step();
        var active = AddCard(Entities.Player1Zones.ActiveVexling!, 90, A.SpecialConditions.Factory([SpecialConditions.Asleep]));

        // The returned cards are dropped: the call is made because it brings the effects up to
        // date.
        Manager.GetCards(int.MaxValue);
        Assert.Equal(["AsleepEffect"], effects.Children.Select(effect => effect.Name));

        Entities.Remove(active.EntityID);
        Manager.GetCards(int.MaxValue);
        Step();
        Assert.Empty(effects.Children);
    }
}
