using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Match;

/// <summary>
/// The active creature's menu in the player's turn: one button for each attack, the questions asked before one is used, the retreat
/// and its cost, the end of the turn while an attack is still open, and where the lifted creature stands beside its menu.
/// </summary>
public sealed class AbilityMenuJourneys
{
    [Fact]
    public void The_ability_menu_shows_one_button_per_offered_attack_and_retreat_asks_first() =>
        Journey.Play(
            player =>
            {
                var (board, active, sent) = player.OfferTheAttackTurn();
                var scene = board.Scene;
                var attacks = ChoiceSteps.CardOf(active).Attacks.ToList();

                player.Click(Target.With<ClickableObject>(card => card.Model == active));
                player.Wait(1f);
                var menu = scene.GetComponentsInChildren<AbilityButtonRenderer>().ToList();
                Assert.Equal(attacks.Count, menu.Count);
                player.WaitUntilShown(attacks[0].Name);
                var retreat = scene.GetComponentsInChildren<RetreatButtonRenderer>().Single().Transform.Position.Y;
                var lowest = menu.Min(button => button.Transform.Position.Y - button.GetComponent<SimpleBounds>()!.LocalSize.Y / 2f);
                Assert.True(lowest > retreat + AbilityMenuTemplates.RetreatHeight / 2f, "the attacks stay clear of the retreat button");
                player.Screenshot("attack-menu-above-retreat");

                player.Click("RetreatButton");
                player.WaitUntilShown("Retreat?");
                player.Screenshot("retreat-confirmation");
                player.Click("Stay");
                player.WaitUntilGone("Retreat?");
                Assert.Empty(sent);

                player.Click(attacks[^1].Name);
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{attacks[^1].Id}\"", sent[0]);
                player.WaitUntilGone(attacks[0].Name);
            },
            MatchScreens
        );

    /// <summary>
    /// The question says the creature's retreat cost as the server keeps it, printed 3 here and lowered by what a tool or a trait takes
    /// off, whether the offer asks which energy pays or, where every payment takes the same cards, pays it without a step of its own.
    /// </summary>
    [Theory]
    [InlineData(2, true, "The retreat costs 2 of its energy, which is discarded.")]
    [InlineData(1, false, "The retreat costs 1 of its energy, which is discarded.")]
    [InlineData(0, false, "This retreat costs no energy.")]
    public void The_retreat_question_says_what_energy_the_retreat_costs(int cost, bool asked, string said) =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                entities.ModifyAttribute(active.EntityID, A.RetreatCost.Factory(cost));
                var energy = ScriptedBoard.AttachEnergies(entities, active, 3);
                ChoiceSteps.AttackTurn(entities, retreatCostFrom: asked ? energy : null, retreatPrice: cost).Offer();
                player.Wait(0.5f);

                player.OpenTheMenuOf(active, ChoiceSteps.FirstAttackShown(active));
                player.Click("RetreatButton");
                player.WaitUntilShown("Retreat?");

                player.WaitUntilShown($"Your Active Vexling goes to the Bench, and you choose another to take its place. {said}");
                player.Screenshot(
                    cost == 0 ? "retreat-question-free"
                    : asked ? "retreat-question-with-its-cost"
                    : "retreat-question-with-its-cost-paid-without-a-choice"
                );
            },
            MatchScreens
        );

    /// <summary>
    /// The lifted creature stands upright beside its menu, whatever condition turns it on the board: the condition's mark keeps its
    /// own spot on the card, and the energy pips hang under its lower edge, as under an upright card, clear of its name.
    /// </summary>
    [Theory]
    [InlineData(SpecialConditions.Confused)]
    [InlineData(SpecialConditions.Asleep)]
    [InlineData(SpecialConditions.Paralyzed)]
    public void A_creature_that_a_condition_turns_lifted_beside_its_attacks_keeps_its_mark_and_its_pips_where_an_upright_card_has_them(
        SpecialConditions condition
    ) =>
        Journey.Play(
            player =>
            {
                var (scene, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var energy = ScriptedBoard.AttachEnergies(entities, active, 3);
                entities.ModifyAttribute(active.EntityID, A.SpecialConditions.Factory([condition]));
                ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.5f);

                player.OpenTheMenuOf(active, ChoiceSteps.FirstAttackShown(active));
                var lifted = provider.abilitySelectArea;
                player.WaitUntil(() => lifted.DisplayedEntity == active.Composition);
                player.Wait(0.5f);
                var effects = scene.GetComponentInChildren<SpecialConditionEffectRequester>()!;
                var mark = effects.SceneObject.Children.SingleOrDefault(effect => effect.Name == $"{condition}Effect");
                Assert.NotNull(mark);
                // The mark keeps its own spot on the card, which turns and grows with the lifted card.
                var spot = new GlobalTransform(lifted.Transform).TransformPoint(effects.MarkSpot);
                Assert.True(
                    Vector3.Distance(mark.Transform.Position, spot) < 0.01f,
                    $"the mark stands at {mark.Transform.Position}, not on the lifted card at {spot} but in the empty active spot"
                );
                player.Screenshot($"attack-menu-of-a-{condition.ToString().ToLowerInvariant()}-creature");
                var card = CardFrames.BoxOnScreen(active.EntityID);
                foreach (var pip in energy.Select(each => CardFrames.EnergyDiscOnScreen(each.EntityID)))
                {
                    Assert.InRange(pip.Center.X, card.XMin, card.XMax);
                    Assert.True(
                        Math.Abs(pip.Center.Y - card.YMin) <= pip.Height,
                        $"the pip {pip} hangs on the lifted card {card} away from its lower edge, as if the card were turned"
                    );
                }
            },
            MatchScreens with
            {
                Variant = condition.ToString(),
            }
        );

    [Fact]
    public void A_right_click_on_an_attack_of_the_menu_uses_nothing_and_the_left_click_uses_it() =>
        Journey.Play(
            player =>
            {
                var (_, active, sent) = player.OfferTheAttackTurn();
                var attack = ChoiceSteps.CardOf(active).Attacks.First();

                player.OpenTheMenuOf(active, attack.Name);
                player.Wait(0.5f);
                player.Click(attack.Name, MouseButton.Right);
                player.Wait(1f);
                Assert.Empty(sent);
                Assert.True(player.Sees(attack.Name), "the menu stays open");

                player.Click(attack.Name);
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{attack.Id}\"", sent[0]);
            },
            MatchScreens
        );

    [Fact]
    public void An_attack_while_an_energy_may_still_be_attached_asks_first_and_going_back_leaves_the_menu_usable() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var attack = ChoiceSteps.CardOf(active).Attacks.First();
                var energy = ScriptedBoard.AttachEnergies(entities, entities.Player1Zones.Hand!, 1)[0];
                var sent = ChoiceSteps.AttackTurn(entities, energy).Offer();
                player.Wait(0.2f);

                player.OpenTheMenuOf(active, attack.Name);
                player.Wait(0.5f);
                player.Click(attack.Name);
                player.WaitUntilShown("Energy left to play");
                player.Screenshot("energy-reminder");
                Assert.Empty(sent);

                player.Click("Go back");
                player.WaitUntilGone("Energy left to play");
                Assert.Empty(sent);
                player.Wait(0.5f);
                Assert.True(player.Sees(attack.Name), "the menu stays open after going back");
                player.Screenshot("energy-reminder-gone-back");

                // This time the player asks not to be reminded again, and attacks.
                player.Click(attack.Name);
                player.WaitUntilShown("Energy left to play");
                player.Click(Target.With<NeverShowAgainRenderer>(_ => true));
                player.WaitUntil(() => !GamePrefs.AbilityReminder.Value);
                player.Screenshot("energy-reminder-never-again");
                player.Click(Target.Inside("Hint", "Attack"));
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{attack.Id}\"", sent[0]);
                player.WaitUntilGone(attack.Name);

                // In the next turn the same attack goes at once, though an energy could still be attached.
                var next = ChoiceSteps.AttackTurn(entities, energy).Offer();
                player.Wait(0.2f);
                player.OpenTheMenuOf(active, attack.Name);
                player.Wait(0.5f);
                player.Click(attack.Name);
                player.WaitUntil(() => next.Count == 1);
                Assert.False(player.Sees("Energy left to play"));
                Assert.Contains($"\"{attack.Id}\"", next[0]);
            },
            MatchScreens
        );

    [Fact]
    public void A_once_in_a_match_attack_asks_for_confirmation_and_not_yet_leaves_the_menu_usable() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var attack = ChoiceSteps.CardOf(active).Attacks.Last();
                Finder.FindOrThrow<ArchetypesUtil>().DefineZOAbilities([new AbilityID(attack.Id)]);
                var sent = ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);

                player.OpenTheMenuOf(active, attack.Name);
                player.Wait(0.5f);
                player.Click(attack.Name);
                player.WaitUntilShown("Use it now?");
                player.Screenshot("zo-confirmation");

                player.Click("Not yet");
                player.WaitUntilGone("Use it now?");
                player.Wait(0.5f);
                Assert.Empty(sent);
                Assert.True(player.Sees(attack.Name), "the menu stays open");

                player.Click(attack.Name);
                player.WaitUntilShown("Use it now?");
                player.Click("Use it");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{attack.Id}\"", sent[0]);
            },
            MatchScreens
        );

    [Fact]
    public void The_next_button_ends_the_turn_but_warns_first_while_the_active_creature_can_attack() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                var sent = ChoiceSteps.AttackTurn(entities).Offer();
                player.WaitUntilShown("End turn");
                player.Screenshot("end-turn");

                player.Click("End turn");
                player.WaitUntilShown("End your turn?");
                player.Screenshot("end-turn-warning");
                Assert.Empty(sent);
                player.Click(Target.Inside("Hint", "End turn"));
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("\"selection\":null", sent[0]);
            },
            MatchScreens
        );

    [Fact]
    public void A_confirmed_retreat_moves_the_active_creature_aside_and_takes_the_new_one_from_the_bench() =>
        Journey.Play(
            player =>
            {
                var ((_, entities, provider), active, sent) = player.OfferTheAttackTurn();
                var replacement = entities.Player1Zones.Bench!.Children[0];

                player.StartRetreat(provider, active);
                player.Screenshot("retreat-choose-new-active");

                player.Click(Target.With<ClickableObject>(card => card.Model == replacement));
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{replacement.EntityID}\"", sent[0]);
            },
            MatchScreens
        );

    [Fact]
    public void A_retreat_paid_by_clicks_on_the_pips_is_cancelled_and_gives_back_the_card_and_the_energy() =>
        Journey.Play(
            player =>
            {
                var (entities, provider, active, sent) = player.PayOnePipOfARetreat();
                Assert.Same(active.Composition, provider.abilitySelectArea.DisplayedEntity);
                player.Screenshot("retreat-cost-one-pip-paid");
                Assert.Empty(sent);

                player.Click("Cancel");
                player.WaitUntil(() => provider.targetSelectArea.DisplayedEntity is null && provider.pipTray.Value == 0);
                player.Wait(1f);
                player.Screenshot("retreat-cancelled");
                Assert.Empty(sent);
                Assert.Same(entities.Player1Zones.ActiveVexling, active.Parent);
            },
            MatchScreens
        );

    [Fact]
    public void A_free_retreat_shows_retreat_alone_and_the_fifth_energy_disc_of_the_active_stays_clear_of_the_attacks() =>
        Journey.Play(
            player =>
            {
                var (scene, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                entities.ModifyAttribute(active.EntityID, A.RetreatCost.Factory(0));
                var energy = player.OpenTheMenuWithFiveEnergies(entities, active);
                player.Wait(1f);
                var retreat = scene.GetComponentsInChildren<RetreatButtonRenderer>().Single();
                Assert.False(retreat.costBand!.ActiveInHierarchy, "a free retreat shows no cost band");

                var fifth = CardFrames.EnergyDiscOnScreen(energy[4].EntityID);
                foreach (var left in AttackButtonsLeftEdges(scene))
                    Assert.True(fifth.XMax < left, $"the fifth energy disc reaches {fifth.XMax}, the attack list begins at {left}");
                player.Screenshot("free-retreat-five-energies");
            },
            MatchScreens
        );

    /// <summary>
    /// A click on the active creature in the frames just after a search's Done, once the server's answer has played and offered the
    /// turn that follows, opens its menu at the first try: neither the window's going, its shade, the searching trainer's glide nor the
    /// chosen card's flight into the hand swallows it.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    [InlineData(true, 8)]
    public void A_click_on_the_active_just_after_a_search_closed_opens_its_menu_at_once(bool movesFirst, int framesAfterOffer) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenBoardWithAttacks();
                var mine = board.Entities.Player1Zones;
                var active = ChoiceSteps.Active(board.Entities);
                var attack = ChoiceSteps.CardOf(active).Attacks.First().Name;
                // Where the active creature stands before the search's window covers the board.
                var onActive = Sight.PointOf(Target.With<ClickableObject>(card => card.Model == active).Candidates().First())!.Value;
                var (trainer, window, sent) = player.OpenATrainersSearch(board);
                var picked = ChoiceSteps.MiddleOfTheRow(window);
                player.ChooseInTheWindow(window, picked);

                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                if (movesFirst)
                {
                    // The server's answer: the chosen card goes to the hand and the trainer to the discard pile.
                    var moves = SequenceSteps.PlaySequence(
                        SequenceNames.GroupedMove,
                        SequenceSteps.MoveToEnd(picked, mine.Hand!),
                        SequenceSteps.MoveToEnd(trainer, mine.Discard!)
                    );
                    player.WaitUntil(() => moves.Completed, 10f);
                }
                ChoiceSteps.AttackTurn(board.Entities).Offer();
                player.Stage.Step(framesAfterOffer);
                player.ClickOnArrival(onActive);
                player.Wait(1.5f);
                Assert.True(player.Sees(attack), "the first click on the active creature opened its menu");
            },
            MatchScreens
        );

    /// <summary>
    /// The active creature lifted beside its menu, with five energies, leaves the player's prize cards in sight at every window size:
    /// neither the card nor its row of energy discs lies over one of them.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_active_lifted_beside_its_menu_with_five_energies_leaves_every_prize_card_in_sight(int width, int height) =>
        Journey.Play(
            player =>
            {
                var (scene, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var energy = player.OpenTheMenuWithFiveEnergies(entities, active);
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity == active.Composition);
                player.Wait(1f);

                var lifted = CardFrames.FaceOnScreen(active);
                var discs = energy.Select(card => CardFrames.EnergyDiscOnScreen(card.EntityID));
                var prizes = entities.Player1Zones.PrizePile!.Children;
                Assert.NotEmpty(prizes);
                foreach (var prize in prizes)
                {
                    var box = CardFrames.BoxOnScreen(prize.EntityID);
                    Assert.False(lifted.Overlaps(box), $"the lifted card {lifted} lies over the prize {box}");
                    foreach (var disc in discs)
                        Assert.False(disc.Overlaps(box), $"an energy disc {disc} of the lifted card lies over the prize {box}");
                }
                // And the card stays left of its menu.
                foreach (var left in AttackButtonsLeftEdges(scene))
                    Assert.True(lifted.XMax < left, $"the lifted card reaches {lifted.XMax}, its menu begins at {left}");
                player.Screenshot($"lifted-active-beside-the-prizes-{width}x{height}");
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// A creature lent seven attacks by another card, lifted beside its menu with five energies: the lent attacks come a page of five
    /// at a time in their own column right of the menu, with the arrow that turns forward beside it, and neither covers the card, its
    /// energy discs, the opponent's Active, the player's prizes or the hand.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Lent_attacks_beside_the_menu_leave_the_lifted_card_the_opponents_active_the_prizes_and_the_hand_in_sight(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                string[] names =
                [
                    "Borrowed Gale",
                    "Loaned Ember",
                    "Kindred Sting",
                    "Shared Frost",
                    "Echo Bite",
                    "Lent Thorn",
                    "Tithe Spark",
                ];
                var lent = ChoiceSteps.Lend(entities, active, names);
                var energy = ScriptedBoard.AttachEnergies(entities, active, 5);
                ChoiceSteps.AttackTurn(entities, lent: lent).Offer();
                player.Wait(0.5f);
                player.OpenTheMenuOf(active, ChoiceSteps.FirstAttackShown(active));
                player.WaitUntilShown(names[4]);
                player.Wait(1f);
                player.Screenshot($"lent-attacks-beside-the-menu-{width}x{height}");

                BonusListSight.AssertAFullPageClear(entities, provider, active, energy, width, height);
                var menuRight = provider
                    .abilityMenuList!.GetComponentsInChildren<AbilityButtonRenderer>()
                    .Max(button => RayUtil.WidgetScreenRect(button.Transform).XMax);
                // A pixel's overlap is the rounding of the two edges, not a lent attack over the menu.
                BonusListSight.AssertRightOf(provider, menuRight - 1f, "the menu");
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>Where each attack button of the open menu begins on the screen, in pixels from the left.</summary>
    private static IEnumerable<float> AttackButtonsLeftEdges(SceneObject scene) =>
        scene
            .GetComponentsInChildren<AbilityButtonRenderer>()
            .Select(button =>
            {
                var half = button.GetComponent<SimpleBounds>()!.LocalSize.X / 2f;
                return CardFrames
                    .BoardCamera(button.SceneObject)
                    .WorldToScreenPoint(button.Transform.Position - new Vector3(half, 0f, 0f))
                    .X;
            });
}
