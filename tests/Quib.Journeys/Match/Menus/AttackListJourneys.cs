using jux.playmat;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The attack list of a creature over the board, and the buttons of the action panel.</summary>
public sealed class AttackListJourneys
{
    /// <summary>Open mat between the two benches, left of the list.</summary>
    private static readonly Vector2 BesideTheList = new(0.26f, 0.42f);

    [Fact]
    public void The_attack_list_shows_each_action_of_a_creature_calls_back_with_the_row_picked_and_closes_on_a_tap_beside_it() =>
        Journey.Play(
            player =>
            {
                var (scene, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var attacks = ChoiceSteps.CardOf(active).Attacks.ToList();
                var list = scene.GetComponentInChildren<AttackSelect>(includeInactive: true)!;
                AttackInfo[] actions =
                [
                    .. attacks.Select(
                        (attack, index) =>
                            new AttackInfo(
                                attack.Name,
                                RulesText.Of(attack),
                                attack.PrintedDamage,
                                attack.DamageSign,
                                [.. attack.Cost],
                                CardConstants.AbilityTypes.Attack,
                                index
                            )
                    ),
                    new AttackInfo("Retreat", "", 0, "", [], CardConstants.AbilityTypes.NONE, attacks.Count),
                ];
                var picked = new List<AttackInfo>();

                list.SetAttacks(active, actions, canHardClose: true, picked.Add);
                player.WaitUntilShown(attacks[0].Name);
                Assert.Equal(actions.Length, list.Buttons.Count);
                Assert.True(list.SelectionArrow.ActiveInHierarchy, "the arrow marks a creature on the active spot");
                player.Wait(0.3f);
                player.Screenshot("attack-list");

                player.Click(attacks[^1].Name);
                Assert.Equal([actions[^2]], picked);
                Assert.True(list.SceneObject.ActiveSelf, "picking a row leaves the closing to the caller");

                player.ClickAt(new Vector2(Screen.Width * BesideTheList.X, Screen.Height * BesideTheList.Y));
                player.WaitUntilGone(attacks[0].Name);
                Assert.Empty(list.Buttons);
                Assert.Single(picked);
            },
            MatchScreens
        );

    [Fact]
    public void A_choice_among_seven_attacks_pages_by_five_on_a_left_click_of_the_arrow_and_the_attack_clicked_is_answered() =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var source = ChoiceSteps.Active(entities).EntityID;
                var names = AttackToCopySteps.SevenAttacks;
                var sent = player.OfferAttacksToCopy(source, names);
                player.Wait(0.5f);
                Assert.Equal(JuxPromptListener.positionTriggerBonus, JuxPromptListener.Find().temp);
                player.Screenshot("attack-choice");

                // A banner that names an ability passes in front of the open menu.
                var banner = provider.AbilityPopin;
                banner.PopIn(AbilityPopinRenderer.SpriteFor(""), "Kindled Resolve", opponentAttack: false);
                player.WaitUntil(() => !banner.isIdle);
                player.Wait(0.45f);
                player.Screenshot("attack-choice-banner");
                player.WaitUntil(() => banner.isIdle);
                Assert.Equal(BonusListSight.PageSize, BonusListSight.Of(provider).ButtonCommands.Count);

                // A right click on the arrow turns no page, as it presses no attack of the menu.
                player.Click("BonusForward", MouseButton.Right);
                player.Wait(0.5f);
                Assert.True(player.Sees(names[0]), "the first page stays");
                Assert.False(player.Sees(names[6]), "the second page does not come");

                player.Click("BonusForward");
                player.WaitUntilShown(names[6]);
                player.WaitUntilGone(names[0]);
                player.Wait(0.3f);
                player.Screenshot("attack-choice-second-page");

                player.Click(names[6]);
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("\"amount\":6", sent[0]);
                player.WaitUntilGone(names[6]);
            },
            MatchScreens
        );

    /// <summary>
    /// An attack that copies another's, chosen from the menu of the active creature with five energies: while the card still stands
    /// lifted, the attacks to copy come right of it. Three stand in the menu's place, and a page of five, with the arrow that turns
    /// forward, beside it; neither covers the card, its energy discs, the opponent's Active, the player's prizes or the hand.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_attacks_to_copy_stand_clear_of_the_lifted_card_its_energy_the_opponents_active_the_prizes_and_the_hand(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var energy = player.AttackWithTheLiftedActive(entities, provider);
                var names = AttackToCopySteps.SevenAttacks;
                player.OfferAttacksToCopy(active.EntityID, names[..3]);
                player.Wait(1f);
                Assert.Equal(active.Composition, provider.abilitySelectArea.DisplayedEntity);
                player.Screenshot($"three-attacks-to-copy-in-the-menus-place-{width}x{height}");
                BonusListSight.AssertClear(entities, provider, active, energy, width, height);
                BonusListSight.AssertRightOf(provider, CardFrames.FaceOnScreen(active).XMax, "the lifted card");

                // The first choice answered, the effect asks again among seven.
                player.Click(names[0]);
                player.WaitUntilGone(names[0]);
                player.OfferAttacksToCopy(active.EntityID, names);
                player.WaitUntilShown(names[4]);
                player.Wait(1f);
                player.Screenshot($"a-page-of-five-attacks-to-copy-{width}x{height}");
                BonusListSight.AssertAFullPageClear(entities, provider, active, energy, width, height);
            },
            MatchScreens.Sized(width, height)
        );
}
