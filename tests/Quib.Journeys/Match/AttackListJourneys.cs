/*
 * Drives the attack list directly with rows built from the active creature's own attacks, rather
 * than opening it through a tap on the card. One journey runs in a fixed order: fill the list,
 * pick a row, then tap beside it. The picks gathered by the callback carry through these steps, so
 * the later checks depend on the earlier click.
 */
using jux.playmat;
using Quib.Content.Cards;

namespace Quib.Journeys.Match;

/// <summary>The attack list of a creature over the board, and the buttons of the action panel.</summary>
public sealed class AttackListJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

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
                // Attacks keep their order and index, and Retreat comes last with the next index:
                // two attacks take 0 and 1, Retreat 2.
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
                // Collects every callback, so a repeated or stray call shows up as an extra entry.
                var picked = new List<AttackInfo>();

                list.SetAttacks(active, actions, canHardClose: true, picked.Add);
                player.WaitUntilShown(attacks[0].Name);
                Assert.Equal(actions.Length, list.Buttons.Count);
                Assert.True(list.SelectionArrow.ActiveInHierarchy, "the arrow marks a creature on the active spot");
                player.Wait(0.3f);
                player.Screenshot("attack-list");

                // The last attack sits just before Retreat, hence `^1` among the attacks but `^2`
                // among the actions.
                player.Click(attacks[^1].Name);
                Assert.Equal([actions[^2]], picked);
                Assert.True(list.SceneObject.ActiveSelf, "picking a row leaves the closing to the caller");

                // The fractions scale with the screen: a width of 1000 puts the tap at 260 across.
                player.ClickAt(new Vector2(Screen.Width * BesideTheList.X, Screen.Height * BesideTheList.Y));
                player.WaitUntilGone(attacks[0].Name);
                Assert.Empty(list.Buttons);
                // Still one pick: closing by the tap must not call back.
                Assert.Single(picked);
            },
            Match
        );
}
