using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// Items that take a card from their player's deck and attach it to a creature, met in the ready-made deck that carries them and
/// played from the hand against the computer.
/// </summary>
public sealed class DeckItemJourneys
{
    /// <summary>Deals a flask into the opening hand of the Lamplight Vigil.</summary>
    internal const int FlaskSeed = 11;

    /// <summary>Deals a pouch into the opening hand of the Lamplight Vigil, and leaves every tool in the deck.</summary>
    private const int PouchSeed = 13;

    [Fact]
    public void A_flask_played_from_the_hand_shows_the_energy_found_in_the_deck_and_flies_it_onto_the_chosen_creature() =>
        Journey.Play(
            player =>
            {
                var (provider, entities) = player.OpenOwnTurn(FlaskSeed);
                var (item, active, found) = player.PlayOntoActive("Kindling Flask", provider, entities, "fuel-search");

                // The found energy pauses face up on its way, then lands on the creature as a pip.
                player.WaitUntil(() => provider.multiPresentArea.AllEntities.Contains(found), 30f);
                player.Wait(0.3f);
                player.Screenshot("fuel-shown");
                player.SettleAfter(item, active, found, provider, entities);
                Assert.Contains(World.FindComponents<EnergyPipTextureRenderer>(), pip => pip.SceneObject.ActiveInHierarchy);
                player.Screenshot("fuel-attached");
            },
            MatchScreens
        );

    [Fact]
    public void A_pouch_played_from_the_hand_shows_the_tool_found_in_the_deck_and_hangs_it_on_the_chosen_creature() =>
        Journey.Play(
            player =>
            {
                var (provider, entities) = player.OpenOwnTurn(PouchSeed);
                var (item, active, found) = player.PlayOntoActive("Trinket Pouch", provider, entities, "outfit-search");

                player.WaitUntil(() => provider.multiPresentArea.AllEntities.Contains(found), 30f);
                player.Wait(0.3f);
                player.Screenshot("outfit-shown");
                player.SettleAfter(item, active, found, provider, entities);
                player.Screenshot("outfit-attached");
            },
            MatchScreens
        );
}
