/*
 * Opens and closes the active creature's menu on a scripted board with an attack turn on offer,
 * using clicks alone. The area that shows the lifted card and the shield that catches clicks
 * beside it are checked together, since they go on and off as a pair. The list of sent answers
 * must stay empty throughout.
 */
using jux.playmat;

namespace Quib.Journeys.Match;

public sealed class HandJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

    /// <summary>Open mat between the two benches, where no card lies, so that only the shield can take the click.</summary>
    private static readonly Vector2 BesideTheCards = new(0.36f, 0.58f);

    [Fact]
    public void A_click_on_the_active_creature_pulls_it_forward_with_its_buttons_and_a_click_beside_it_sends_it_back() =>
        Journey.Play(
            player =>
            {
                var (scene, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var attacks = ChoiceSteps.CardOf(active).Attacks.ToList();
                var sent = ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);

                player.Click(Target.With<ClickableObject>(card => card.Model == active));
                player.WaitUntilShown(attacks[0].Name);
                Assert.Same(active.Composition, provider.abilitySelectArea.DisplayedEntity);
                Assert.True(provider.cancelClickShield.Enabled, "the shield waits for a click beside the card");
                player.Wait(0.5f);
                player.Screenshot("pulled-forward");

                // The spot is a share of the window, so it moves with its size: at 1280 by 720 it
                // is about (461, 418).
                player.ClickAt(new Vector2(Screen.Width * BesideTheCards.X, Screen.Height * BesideTheCards.Y));
                player.WaitUntilGone(attacks[0].Name);
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity is null);
                Assert.False(provider.cancelClickShield.Enabled);
                // Sending the card back answers nothing, which leaves the offer open for the
                // second click below.
                Assert.Empty(sent);
                player.Wait(0.5f);
                player.Screenshot("sent-back");

                // The offer is where it started: the same card opens its menu again.
                player.Click(Target.With<ClickableObject>(card => card.Model == active));
                player.WaitUntilShown(attacks[0].Name);
            },
            Match
        );
}
