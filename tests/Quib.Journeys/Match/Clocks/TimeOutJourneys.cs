using jux.playmat;
using Quib.Journeys.Harness;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Match.TimeOutSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>
/// The player's time to act runs out while a choice is on screen, and the server takes the choice over: what goes from the board
/// with it. What the player is asked next is <see cref="TimeOutQuestionJourneys"/>.
/// </summary>
public sealed class TimeOutJourneys
{
    [Fact]
    public void When_the_time_to_act_runs_out_the_forced_finish_clears_the_attack_menu_and_the_search_window_and_the_board_goes_on() =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var model = provider.model!;
                var active = ChoiceSteps.Active(entities);
                var attack = ChoiceSteps.CardOf(active).Attacks.First().Name;

                // The attack menu is open when the server ends the choice.
                ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);
                player.OpenTheMenuOf(active, attack);
                FinishByForce(player);
                player.WaitUntilGone(attack);
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity is null);
                Assert.False(provider.cancelClickShield.Enabled, "no shield waits for a click once the menu is gone");

                // The search window is open, and the seconds to act count down to 0 over it.
                var cards = ScriptedBoard.Basics.Take(HandJourneys.RevealedCards).ToList();
                var shown = ScriptedBoard.AddCards(entities, entities.Player1Zones.Deck!, cards);
                var sent = ChoiceSteps.Search(entities.Player1Zones.Player!.EntityID, shown, cards, most: 1, least: 1).Offer();
                player.WaitUntil(() => provider.selectionRevealArea is { } opened && opened.Exists);
                var window = provider.selectionRevealArea!;
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID, inactivityDuration = 3000 });
                player.WaitUntil(() => provider.idleTimer.label.Text == "0");
                Assert.True(Sight.IsShown(provider.idleTimer.label.SceneObject), "the count is shown");
                player.Screenshot("time-up-over-search");

                FinishByForce(player);
                player.WaitUntil(() => !window.Exists);
                Assert.False(model.revealOpen);
                Assert.Null(Selection.Get().CurrentOffer);
                Assert.Empty(sent);
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID });
                player.Wait(0.5f);
                player.Screenshot("time-up-search-closed");

                // The next offer is played as usual: the same card opens its menu again.
                ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);
                player.OpenTheMenuOf(active, attack);
            },
            MatchScreens
        );

    /// <summary>
    /// End turn is pressed just before the time to act runs out, and the board asks first whether to end the turn while the active
    /// creature can still attack. The server ends the turn's offer and answers for the player with a trainer whose search of the deck
    /// opens next: the question about the turn that is gone goes unanswered with it, and stands neither beneath the question whether the
    /// player is still at the table nor over the search, which is the player's once the player is back.
    /// </summary>
    [Fact]
    public void A_question_whether_to_end_the_turn_goes_with_the_turn_when_the_time_to_act_runs_out() =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var me = UserModel.User()!.AccountID;
                var turn = ChoiceSteps.AttackTurn(entities).Offer();
                Deliver(new SetIdleTimer { playerID = me, inactivityDuration = 90000 });
                player.Click("End turn");
                player.WaitUntilShown("End your turn?");

                // The time is up: the server ends the turn's offer, asks whether the player is there, and its answer opens a search.
                FinishByForce(player);
                Deliver(new RequestTimeOutConfirmation());
                var cards = ScriptedBoard.Basics.Take(HandJourneys.RevealedCards).ToList();
                var shown = ScriptedBoard.AddCards(entities, entities.Player1Zones.Deck!, cards);
                var search = ChoiceSteps.Search(entities.Player1Zones.Player!.EntityID, shown, cards, most: 1, least: 1).Offer();
                player.WaitUntil(() => provider.selectionRevealArea is { } opened && opened.Exists);
                player.WaitForText("Still at the table?");
                Assert.DoesNotContain(
                    Finder.FindOrThrow<PopupManagerBehaviour>().Popups,
                    popup =>
                        popup.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<PopupDialogModel>()
                            is { Title: ChoiceTexts.EndTurnWarningTitle }
                );

                player.Click("I am here");
                player.WaitUntilGone("Still at the table?");
                player.Wait(0.5f);
                Assert.False(player.Sees("End your turn?"), "no question about the ended turn stands over the search");
                player.Screenshot("time-up-no-end-turn-question-over-the-search");
                player.Click("Show board");
                player.WaitUntilShown("Back to cards");
                Assert.Empty(turn);
                Assert.Empty(search);
            },
            MatchScreens
        );

    /// <summary>
    /// A question of the creature's menu is open when the player's time to act runs out: whether to retreat, or whether to attack while
    /// an energy could still be attached. The server ends the choice; the question goes with the menu, unanswered, nothing is sent, and
    /// the next offer's attack is used as usual.
    /// </summary>
    [Theory]
    [InlineData("Retreat?")]
    [InlineData("Energy left to play")]
    public void A_question_of_the_creatures_menu_goes_unanswered_with_the_menu_when_the_time_to_act_runs_out(string question) =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var attack = ChoiceSteps.CardOf(active).Attacks.First();
                var retreat = question == "Retreat?";
                var energy = retreat ? null : ScriptedBoard.AttachEnergies(entities, entities.Player1Zones.Hand!, 1)[0];
                var sent = ChoiceSteps.AttackTurn(entities, energy).Offer();
                player.Wait(0.2f);
                player.OpenTheMenuOf(active, attack.Name);
                player.Wait(0.5f);
                player.Click(retreat ? "RetreatButton" : attack.Name);
                player.WaitUntilShown(question);

                FinishByForce(player);
                player.WaitUntilGone(question);
                player.WaitUntilGone(attack.Name);
                Assert.Empty(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
                player.Wait(0.5f);
                player.Screenshot($"time-up-menu-question-gone-{(retreat ? "retreat" : "energy")}");
                Assert.Empty(sent);

                sent = ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);
                player.OpenTheMenuOf(active, attack.Name);
                player.Wait(0.5f);
                player.Click(attack.Name);
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{attack.Id}\"", sent[0]);
            },
            MatchScreens with
            {
                Variant = question == "Retreat?" ? "retreat" : "energy",
            }
        );

    /// <summary>
    /// The player has chosen to retreat and is picking the creature that takes the active spot when the time to act runs out: the
    /// retreating creature glides back from beside the board to the active spot, the bench is no longer offered, and nothing is sent.
    /// </summary>
    [Fact]
    public void A_retreat_left_at_the_pick_of_the_new_active_creature_goes_back_when_the_time_to_act_runs_out() =>
        Journey.Play(
            player =>
            {
                var ((_, _, provider), active, sent) = player.OfferTheAttackTurn();
                player.StartRetreat(provider, active);

                FinishByForce(player);
                player.WaitUntil(() => provider.targetSelectArea.DisplayedEntity is null);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                Assert.True(EntityUtil.IsActiveArea(active.Parent), "the creature stays the active one");
                Assert.Null(Selection.Get().CurrentOffer);
                Assert.False(provider.cancelClickShield.Enabled, "no shield waits for a click once the pick is gone");
                player.Screenshot("time-up-retreat-pick-gone");
                Assert.Empty(sent);
            },
            MatchScreens
        );

    /// <summary>
    /// The player pays a retreat in the last seconds of the time to act. Done sends the retreat at once, before any time passes; the
    /// time that runs out before it goes takes the tray, its Done and the lifted creature away, and nothing is sent.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_retreat_paid_in_the_last_seconds_of_the_time_to_act_is_sent_by_Done_or_goes_with_the_time(bool doneInTime) =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                entities.ModifyAttribute(active.EntityID, A.RetreatCost.Factory(1));
                var energy = ScriptedBoard.AttachEnergies(entities, active, 2);
                var replacement = entities.Player1Zones.Bench!.Children[0];
                var sent = ChoiceSteps.AttackTurn(entities, retreatCostFrom: energy, retreatPrice: 1).Offer();
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID, inactivityDuration = 90000 });
                player.Wait(0.5f);
                player.RetreatUpToItsCost(provider, active, replacement);
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID, inactivityDuration = 6000 });
                player.Click(Target.With<ClickableObject>(card => card.Model == energy[0]));
                player.WaitUntil(() => provider.pipTray.Contains(energy[0]));
                player.WaitUntil(() => provider.idleTimer.SecondsLeft <= 1);
                player.Screenshot($"retreat-paid-at-the-last-second-{doneInTime}");

                if (doneInTime)
                {
                    var pressedAt = Clock.RealTime;
                    player.Click("Done");
                    player.WaitUntil(() => sent.Count == 1, 5f);
                    Assert.True(
                        Clock.RealTime - pressedAt < 0.5f,
                        $"Done sent the retreat {Clock.RealTime - pressedAt} s after it was pressed"
                    );
                    Assert.Contains($"\"{replacement.EntityID}\"", sent[0]);
                    Assert.Contains($"\"{energy[0].EntityID}\"", sent[0]);
                    return;
                }

                FinishByForce(player);
                Deliver(new RequestTimeOutConfirmation());
                player.WaitForText("Still at the table?");
                player.WaitUntil(() =>
                    provider.targetSelectArea.DisplayedEntity is null && provider.abilitySelectArea.DisplayedEntity is null
                );
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                Assert.False(player.Sees("Done"), "Done stays after the time ran out");
                Assert.Equal(0, provider.pipTray.Value);
                Assert.True(EntityUtil.IsActiveArea(active.Parent), "the creature stays the active one");
                Assert.Equal(active, energy[0].Parent);
                player.Screenshot("retreat-paid-time-up");
                player.Click("I am here");
                player.WaitUntilGone("Still at the table?");
                Assert.Empty(sent);
            },
            MatchScreens with
            {
                Variant = doneInTime ? "done" : "time-up",
            }
        );

    /// <summary>
    /// A card's own question stands with its buttons beside the card when the player's time to act runs out: the server ends the
    /// choice, the buttons go and the card goes home unanswered, and the next question is answered as usual.
    /// </summary>
    [Fact]
    public void A_question_asked_by_a_card_goes_with_its_buttons_when_the_time_to_act_runs_out() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var sent = player.OfferAChoiceFromTheBench(match);
                player.WaitUntilShown("The second");

                FinishByForce(player);
                player.WaitUntilGone("The second");
                player.WaitUntil(() => match.Provider.abilitySelectArea.DisplayedEntity is null);
                Assert.False(match.Provider.cancelClickShield.Enabled, "no shield waits for a click once the buttons are gone");
                Assert.Empty(sent);

                sent = player.OfferAChoiceFromTheBench(match);
                player.WaitUntilShown("The second");
                player.Wait(0.5f);
                player.Click("The second");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("\"selection\":1", sent[0]);
            },
            MatchScreens
        );

    /// <summary>
    /// A trainer picked up by a click is still held when the player's time to act runs out: the server takes the choice over and plays
    /// what the computer would, which may be another card of the hand. The held card glides back to the hand and is held no longer,
    /// its drag command ended with the drag rather than left waiting for a drop; in the next offer the card picked up is the one played.
    /// </summary>
    [Fact]
    public void A_card_held_when_the_time_to_act_runs_out_is_held_no_longer_and_the_next_card_held_is_the_one_played() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var (net, basket) = TwoItemsInTheHand(match);
                var sent = HandJourneys.TrainerTurn(net, basket).Offer();
                player.Wait(0.5f);
                var pile = Finder.FindOrThrow<JuxClickAndDragPile>();
                player.Click(Playmat.MatchSteps.Card(net.EntityID));
                player.WaitUntil(() => pile.EntityComponent == net, 5f);
                player.Hover(match.Provider.activeTransform.SceneObject);
                player.Wait(0.5f);
                player.Screenshot("time-up-card-held");

                // The server's word that the time is up arrives; it answers for the player, and its next offer comes.
                FinishByForce(player);
                Assert.False(pile.DragInProgress);
                Assert.Equal(match.Entities.Player1Zones.Hand, net.Parent);
                player.WaitUntil(() => !CommandRegistry.GetAllCommands().OfType<CardDragCommand>().Any(), 5f);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Screenshot("time-up-card-back-in-the-hand");
                Assert.Empty(sent);
                sent = HandJourneys.TrainerTurn(net, basket).Offer();
                player.Wait(0.5f);

                // The other trainer is picked up now, and let go on the open table: that one is played.
                player.Click(Playmat.MatchSteps.Card(basket.EntityID));
                player.WaitUntil(() => pile.EntityComponent == basket, 5f);
                player.ClickOnArrival(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
                player.WaitUntil(() => sent.Count == 1, 10f);
                Assert.Contains($"\"{basket.EntityID}\"", sent[0]);
                Assert.DoesNotContain($"\"{net.EntityID}\"", sent[0]);
            },
            MatchScreens
        );

    /// <summary>The server's word that the time is up, as it arrives, and the end of the command it starts.</summary>
    private static void FinishByForce(Player player)
    {
        Deliver(new ForceSelectionFinished());
        player.WaitUntil(() => !CommandRegistry.GetAllCommands().OfType<ForceSelectionFinishedCommand>().Any());
    }
}
