/*
 * Puts choices before the player on a scripted board and checks what the screen shows and what
 * answer goes out. A journey opens a board, builds a selection with ChoiceSteps or from the JSON
 * of the wire, and calls Offer, which returns the list that the sent answers are added to. The
 * journey then clicks and reads that list: while it is empty, a click has only opened a menu or a
 * question, and a first entry means that the choice is answered. Several journeys also measure
 * cards, discs and buttons in screen pixels, to check that they stay clear of one another.
 */
using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using A = jux.cards.attributes.GameAttributes;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Match;

/// <summary>
/// The journeys share nothing but the options and the threshold below. Each opens a board of its
/// own, so they may run in any order.
/// </summary>
public sealed class ChoiceJourneys
{
    /// <summary>
    /// Names the folder for the screenshots. The last journey takes these options at several window
    /// sizes through Sized.
    /// </summary>
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

    /// <summary>How much taller a nudged card is drawn at the least, in pixels.</summary>
    private const float NudgedPixels = 3f;

    /// <summary>
    /// Declines a retreat first and attacks afterwards on the same offer. The list of answers must
    /// be empty in between, so the single answer at the end can only come from the attack.
    /// </summary>
    [Fact]
    public void The_ability_menu_shows_one_button_per_offered_attack_and_retreat_asks_first() =>
        Journey.Play(
            player =>
            {
                var (scene, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var attacks = ChoiceSteps.CardOf(active).Attacks.ToList();
                // The turn has to be offered before the click on the creature: the menu lists what
                // the current choice allows.
                var sent = ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);

                player.Click(Target.With<ClickableObject>(card => card.Model == active));
                player.Wait(1f);
                var menu = scene.GetComponentsInChildren<AbilityButtonRenderer>().ToList();
                // Retreat has a renderer type of its own and is not among these, so the count
                // compares attacks with attacks.
                Assert.Equal(attacks.Count, menu.Count);
                player.WaitUntilShown(attacks[0].Name);
                var retreat = scene.GetComponentsInChildren<RetreatButtonRenderer>().Single().Transform.Position.Y;
                // A button's position is its middle, so half its height is taken off to reach its
                // lower edge. A button at 2 with a height of 1 reaches down to 1.5, and the
                // smallest such value belongs to the lowest attack.
                var lowest = menu.Min(button => button.Transform.Position.Y - button.GetComponent<SimpleBounds>()!.LocalSize.Y / 2f);
                // The upper edge of the retreat button is its middle plus half its height; the
                // lowest attack must end above that, and touching is not enough.
                Assert.True(lowest > retreat + AbilityMenuTemplates.RetreatHeight / 2f, "the attacks stay clear of the retreat button");
                player.Screenshot("attack-menu-above-retreat");

                player.Click("RetreatButton");
                player.WaitUntilShown("Retreat?");
                player.Screenshot("retreat-confirmation");
                player.Click("Stay");
                player.WaitUntilGone("Retreat?");
                Assert.Empty(sent);

                // The last attack is used, so that on a creature with several the answer has to
                // follow the button clicked and not simply the first one.
                player.Click(attacks[^1].Name);
                player.WaitUntil(() => sent.Count == 1);
                // The id is looked for together with its quotes, as a whole JSON string, so a
                // longer value that merely contains it does not count.
                Assert.Contains($"\"{attacks[^1].Id}\"", sent[0]);
                player.WaitUntilGone(attacks[0].Name);
            },
            Match
        );

    /// <summary>
    /// Clicks the same button twice, first with the right and then with the left mouse button. The
    /// second click shows that the button could be used all along, so the silence after the first
    /// one means something.
    /// </summary>
    [Fact]
    public void A_right_click_on_an_attack_of_the_menu_uses_nothing_and_the_left_click_uses_it() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var attack = ChoiceSteps.CardOf(active).Attacks.First();
                var sent = ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);

                player.OpenTheMenuOf(active, attack.Name);
                player.Wait(0.5f);
                player.Click(attack.Name, MouseButton.Right);
                // That nothing happens cannot be waited for, so a full second is given in which an
                // unwanted answer would show up.
                player.Wait(1f);
                Assert.Empty(sent);
                Assert.True(player.Sees(attack.Name), "the menu stays open");

                player.Click(attack.Name);
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{attack.Id}\"", sent[0]);
            },
            Match
        );

    /// <summary>
    /// Goes through the reminder three times: backed out of, confirmed with the request not to be
    /// asked again, and skipped in the following turn. The steps build on each other, as the last
    /// one needs the preference that the second one changes.
    /// </summary>
    [Fact]
    public void An_attack_while_an_energy_may_still_be_attached_asks_first_and_going_back_leaves_the_menu_usable() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var attack = ChoiceSteps.CardOf(active).Attacks.First();
                // The energy goes into the hand and is then named in the offered turn as one that
                // can still be played; this is what brings up the reminder.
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
                // The predicate accepts whatever it is given, as the type alone is enough to find
                // the box in the reminder.
                player.Click(Target.With<NeverShowAgainRenderer>(_ => true));
                // The wish is kept in a preference outside the reminder. It has to be off before
                // the next turn, which counts on it.
                player.WaitUntil(() => !GamePrefs.AbilityReminder.Value);
                player.Screenshot("energy-reminder-never-again");
                // The search is limited to the object named Hint, so the same word elsewhere on
                // the board cannot take the click.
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
                // The second offer has a list of its own, so it starts from zero, while the first
                // list keeps the answer of the turn before.
                player.WaitUntil(() => next.Count == 1);
                // Looked at only after the answer has gone out, when a reminder would already have
                // held the attack back.
                Assert.False(player.Sees("Energy left to play"));
                Assert.Contains($"\"{attack.Id}\"", next[0]);
            },
            Match
        );

    /// <summary>
    /// Refuses the question once and accepts it the second time, with the same attack and the same
    /// offer, so the refusal must neither send anything nor close the menu.
    /// </summary>
    [Fact]
    public void A_once_in_a_match_attack_asks_for_confirmation_and_not_yet_leaves_the_menu_usable() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var attack = ChoiceSteps.CardOf(active).Attacks.Last();
                // The attack is registered by its id before the turn is offered and clicked; the
                // question below depends on this list.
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
                // One answer in all: the click that was refused before must not have left a second
                // one behind.
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{attack.Id}\"", sent[0]);
            },
            Match
        );

    [Fact]
    public void The_prompt_says_what_a_choice_asks_and_goes_when_it_is_answered() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenScriptedBoard();
                var bench = entities.Player1Zones.Bench!.Children.ToList();
                // The offer carries the id of a text, not its words; the sentence awaited below is
                // what the client makes of that id.
                var sent = ChoiceSteps.Pick(SelectionWire.Kinds.ReplaceActive, MatchPrompts.NewActive, bench, 1, 1).Offer();
                player.WaitUntilShown("Choose your new Active Vexling.");
                player.Wait(0.5f);
                player.Screenshot("prompt");
                // Nothing has been clicked yet, so showing the prompt must not count as an answer.
                Assert.Empty(sent);
            },
            Match
        );

    [Fact]
    public void Damage_shared_out_among_the_foes_says_how_much_there_is_and_among_how_many_it_may_go() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenScriptedBoard();
                // The active creature comes first and then the bench, up to three in all. Fewer on
                // the board would simply give a shorter list.
                var foes = entities.Player2Zones.ActiveVexling!.Children.Concat(entities.Player2Zones.Bench!.Children).Take(3).ToList();
                // Gives the inside of a JSON array: the quoted ids with commas between them, to be
                // set between the brackets of validTargets.
                var targets = string.Join(",", foes.Select(card => $"\"{card.EntityID}\""));
                // The player's own entity stands as the source, and its id is also the key under
                // which the targets are listed, so the two have to agree.
                var source = entities.Player1Zones.Player!.EntityID;
                // As the server words it: the damage and the most creatures it may go to stand in the prompt.
                var prompt =
                    $$$"""{"{{{TextWire.ID}}}":"{{{MatchPrompts.Scatter}}}","{{{TextWire.Variables}}}":{"{{{TextWire.VarMap}}}":{"{{{MatchPrompts.ScatterDamage}}}":"40","{{{MatchPrompts.ScatterCount}}}":"3" """
                    + "}}}";
                // With four dollar signs only fourfold braces are filled in, so the single braces
                // of the JSON stay as they are. The prompt is already a JSON object and goes in
                // without quotes, once for the whole selection and once for its target.
                var sent = ChoiceSteps
                    .Read<SelectionWithTargetsRequired>(
                        "SelectionWithTargetsRequired",
                        $$$$""" "prompt":{{{{prompt}}}},"targetType":"{{{{SelectionWire.Kinds.Pick}}}}","ignoreFirst":true,"forced":true,"sourceID":"{{{{source}}}}","targetMap":{"{{{{source}}}}":[{"name":"{{{{SelectionWire.Kinds.EntityList}}}}","selected":true,"validTargets":[{{{{targets}}}}],"numberToSelect":3,"minimumToSelect":1,"forced":true,"targetPrompt":{{{{prompt}}}}}]}"""
                    )
                    .Offer();
                // The 40 and the 3 come from the variables sent with the prompt, while the rest of
                // the sentence belongs to the text id.
                player.WaitUntilShown(
                    "Share out 40 damage: choose up to 3 of your opponent's Vexlings. It is split evenly among them, in tens."
                );
                player.Wait(0.5f);
                player.Screenshot("scatter-prompt");
                Assert.Empty(sent);
            },
            Match
        );

    [Fact]
    public void A_card_the_player_may_pick_is_nudged_once_the_player_has_done_nothing_for_a_while() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenScriptedBoard();
                var bench = entities.Player1Zones.Bench!.Children.ToList();
                ChoiceSteps.Pick(SelectionWire.Kinds.ReplaceActive, MatchPrompts.NewActive, bench, 1, 1).Offer();
                var reminder = World.FindComponent<InactiveReminderTimer>()!;
                // The timer names a card only after the player has been idle for a while; until
                // then there is no command, or one without an id.
                player.WaitUntil(() => reminder.inactiveCommand?.EntityID is not null);
                var nudged = reminder.inactiveCommand!.EntityID!;
                // Which card is nudged is left open, as long as it is one of those offered.
                Assert.Contains(bench, card => card.EntityID == nudged);

                // Records how the card is drawn, frame after frame, until the journey ends and
                // disposes of it. The last entry is the newest.
                using var frames = new CardFrames(player, nudged);
                player.Wait(1f);
                // The newest height after a second counts as the resting one. With 120 pixels, the
                // recorded frames must lie between 119.5 and 120.5, and the nudge is seen once a
                // frame is taller than 123.
                var restingHeight = frames.Frames[^1].Height;
                // This also fails if the nudge begins within that second, so the recording has to
                // start as soon as the card is known.
                Assert.All(frames.Frames, frame => Assert.True(MathF.Abs(frame.Height - restingHeight) < 0.5f, "the card rests at first"));
                // The card rises toward the player and rocks, so that it is drawn taller for a moment.
                player.WaitUntil(() => frames.Frames[^1].Height > restingHeight + NudgedPixels, 6f);
                player.Screenshot("reminder-nudge");

                // A pick settles it: the card is left alone again.
                player.Click(Target.With<ClickableObject>(card => card.Model?.EntityID == nudged));
                player.WaitUntil(() => reminder.inactiveCommand is null);
            },
            Match
        );

    /// <summary>
    /// Ends the turn through the warning. The first click may only open the question, and the
    /// answer goes out with the second.
    /// </summary>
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
                // Two things now read "End turn", the board's button and the one in the warning,
                // so the click is aimed inside the warning.
                player.Click(Target.Inside("Hint", "End turn"));
                player.WaitUntil(() => sent.Count == 1);
                // Ending the turn is answered as a choice of nothing: the selection is there, but
                // null.
                Assert.Contains("\"selection\":null", sent[0]);
            },
            Match
        );

    [Fact]
    public void A_confirmed_retreat_moves_the_active_creature_aside_and_takes_the_new_one_from_the_bench() =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var replacement = entities.Player1Zones.Bench!.Children[0];
                // No energies to pay with are named in this turn, so choosing the new active
                // creature is the last step and sends the answer.
                var sent = ChoiceSteps.AttackTurn(entities).Offer();
                player.Wait(0.2f);

                // Leaves the board at the point where the new active creature is asked for.
                player.StartRetreat(provider, active);
                player.Screenshot("retreat-choose-new-active");

                player.Click(Target.With<ClickableObject>(card => card.Model == replacement));
                player.WaitUntil(() => sent.Count == 1);
                // The answer must name the creature from the bench that was clicked.
                Assert.Contains($"\"{replacement.EntityID}\"", sent[0]);
            },
            Match
        );

    /// <summary>
    /// Pays a part of the cost and then cancels, so both the creature chosen and the energy put
    /// down have to go back, with nothing sent.
    /// </summary>
    [Fact]
    public void A_retreat_paid_by_clicks_on_the_pips_is_cancelled_and_gives_back_the_card_and_the_energy() =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                // One pip must leave the retreat unpaid, whatever creature the deal made active.
                var cost = Math.Max(2, ChoiceSteps.CardOf(active).RetreatCost);
                // The entity gets the same cost that the offer names below. A printed cost of 1
                // becomes Max(2, 1) = 2, so one energy leaves 1 to pay; a printed cost of 3 stays
                // 3 and leaves 2.
                entities.ModifyAttribute(active.EntityID, A.RetreatCost.Factory(cost));
                // One more than the cost is attached, so the player still has a choice of which
                // energies to give.
                var energy = ScriptedBoard.AttachEnergies(entities, active, cost + 1);
                var replacement = entities.Player1Zones.Bench!.Children[0];
                var sent = ChoiceSteps.AttackTurn(entities, retreatCostFrom: energy, retreatPrice: cost).Offer();
                player.Wait(0.5f);

                // Goes through the retreat with the replacement chosen and stops where its cost is
                // to be paid.
                player.RetreatUpToItsCost(provider, active, replacement);
                player.Wait(1f);

                player.Click(Target.With<ClickableObject>(card => card.Model == energy[0]));
                player.WaitUntil(() => provider.pipTray.Contains(energy[0]));
                player.Wait(1f);
                // With the cost only partly paid, the retreating creature must stay in its place
                // beside the menu.
                Assert.Same(active.Composition, provider.abilitySelectArea.DisplayedEntity);
                player.Screenshot("retreat-cost-one-pip-paid");
                Assert.Empty(sent);

                player.Click("Cancel");
                // Both must hold: the area for the chosen creature is empty, and the tray counts
                // no energy any more.
                player.WaitUntil(() => provider.targetSelectArea.DisplayedEntity is null && provider.pipTray.Value == 0);
                player.Wait(1f);
                player.Screenshot("retreat-cancelled");
                Assert.Empty(sent);
                // The model still has the creature in the active spot, so the retreat had only
                // been shown and never carried out.
                Assert.Same(entities.Player1Zones.ActiveVexling, active.Parent);
            },
            Match
        );

    [Fact]
    public void A_custom_choice_is_asked_as_a_centred_grid_of_buttons_under_its_countdown_and_the_button_clicked_is_answered() =>
        Journey.Play(
            player =>
            {
                player.OpenScriptedBoard();
                // Makes one JSON object per button, each with nothing but a text id; the order
                // here is the order in which the answers are counted.
                var buttons = string.Join(
                    ",",
                    new[] { "match.choice.creature", "match.choice.trainer", "match.choice.energy", "match.choice.option1" }.Select(key =>
                        $$$"""{"id":"{{{key}}}"}"""
                    )
                );
                var sent = ChoiceSteps.ButtonChoice(buttons).Offer();
                player.WaitUntilShown("Trainer");
                player.Wait(1f);
                var listener = JuxPromptListener.Find();
                // A time above zero shows that the countdown has started; it is compared with zero
                // again after the answer.
                Assert.True(listener.TimerData.Timer > 0f, "the countdown runs");

                // Four choices lie in two rows of two, each row centred under the prompt.
                var points = new[] { "Vexling", "Trainer", "Energy", "The first" }
                    .Select(text => Sight.PointOf(player.WaitUntilShown(text))!.Value)
                    .ToList();
                // The first two words share a line and so do the last two, give or take one pixel.
                Assert.Equal(points[0].Y, points[1].Y, 1f);
                Assert.Equal(points[2].Y, points[3].Y, 1f);
                // Screen heights are counted from the bottom up, so the lower row has the smaller
                // Y.
                Assert.True(points[2].Y < points[0].Y, "the second row lies under the first");
                // Compares the middles of the two rows. Buttons at 400 and 600 over buttons at 410
                // and 590 both have their middle at 500; up to 2 pixels of difference are allowed.
                Assert.Equal((points[0].X + points[1].X) / 2f, (points[2].X + points[3].X) / 2f, 2f);
                // The frame behind them holds those two columns, and is no wider than they need.
                var frame = RayUtil.WidgetScreenRect(listener.customChoiceButtonFrame.Transform);
                // Takes the drawn rectangles of the buttons themselves, because the words measured
                // above are narrower than the buttons they stand on.
                var shown = listener
                    .buttonAnchor.GetComponentsInChildren<CommandListenableButton>()
                    .Select(button => RayUtil.WidgetScreenRect(button.Transform))
                    .ToList();
                var (left, right) = (shown.Min(button => button.XMin), shown.Max(button => button.XMax));
                Assert.True(frame.XMin <= left && frame.XMax >= right, $"the frame {frame} holds the buttons from {left} to {right}");
                // The frame may be wider than the buttons by less than half a button, so there is
                // room for a margin but not for another column.
                Assert.True(
                    frame.Width < right - left + PromptStripTemplates.ChoiceButtonWidth / 2f,
                    $"the frame {frame} is wider than the buttons from {left} to {right}"
                );
                player.Screenshot("custom-choice-grid");
                // The question stands in the middle of the strip beside its countdown, in the strip's own type.
                var question = CardFrames.WordsOnScreen(listener.label);
                var strip = RayUtil.WidgetScreenRect(listener.promptController.SceneObject.FindChild("Strip/Background")!.Transform);
                // The middle of the words may lie a tenth of the strip's height above or below its
                // middle: 6 pixels either way in a strip 60 pixels tall.
                Assert.InRange(question.Center.Y, strip.Center.Y - strip.Height / 10f, strip.Center.Y + strip.Height / 10f);
                Assert.True(question.Height >= TypeSize.Body, $"The question is {question.Height:0} px tall in the strip {strip}.");

                player.Click("Energy");
                player.WaitUntil(() => sent.Count == 1);
                // The answer is the button's place counted from zero, so Energy, the third one
                // offered, is 2.
                Assert.Contains("\"selection\":2", sent[0]);
                player.WaitUntilGone("Trainer");
                // An answer stops the countdown and sets it back to zero.
                Assert.Equal(0f, listener.TimerData.Timer);
            },
            Match
        );

    [Fact]
    public void An_attack_that_offers_either_of_two_effects_names_each_effect_on_its_button() =>
        Journey.Play(
            player =>
            {
                player.OpenScriptedBoard();
                // As the server words an "either": one text per effect, in which the effect's own words stand.
                var buttons = string.Join(
                    ",",
                    new[] { "Draw 2 cards", "Heal 30 damage from this Vexling" }.Select(effect =>
                        $$$"""{"{{{TextWire.ID}}}":"{{{MatchPrompts.EitherOption}}}","{{{TextWire.Variables}}}":{"{{{TextWire.VarMap}}}":{"{{{MatchPrompts.EitherEffect}}}":"{{{effect}}}" """
                        + "}}}"
                    )
                );
                var sent = ChoiceSteps.ButtonChoice(buttons).Offer();
                // Both buttons have the same text id and differ only in the effect put into it, so
                // each has to be worded from its own variables.
                player.WaitUntilShown("Heal 30 damage from this Vexling");
                player.WaitUntilShown("Draw 2 cards");
                player.Wait(1f);
                player.Screenshot("either-effect-buttons");

                player.Click("Heal 30 damage from this Vexling");
                player.WaitUntil(() => sent.Count == 1);
                // The healing effect was offered second, which is place 1 counted from zero.
                Assert.Contains("\"selection\":1", sent[0]);
            },
            Match
        );

    [Fact]
    public void A_chosen_card_is_turned_upside_down_by_its_button_and_done_sends_the_way_it_lies() =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenScriptedBoard();
                var card = entities.Player1Zones.Bench!.Children[1];
                // One selection with two targets in a row: first the card, of which exactly one
                // has to be picked, and then the way it lies, as two choices. Nothing may be sent
                // until both are settled.
                var sent = ChoiceSteps
                    .Read<SelectionWithTargetsRequired>(
                        "SelectionWithTargetsRequired",
                        $$$""" "prompt":"{{{MatchPrompts.Choose}}}","targetType":"{{{SelectionWire.Kinds.Pick}}}","ignoreFirst":true,"forced":true,"sourceID":"{{{entities.Player1Zones.Player!.EntityID}}}","targetMap":{"{{{entities.Player1Zones.Player!.EntityID}}}":[{"name":"{{{SelectionWire.Kinds.EntityList}}}","selected":true,"validTargets":["{{{card.EntityID}}}"],"numberToSelect":1,"minimumToSelect":1,"forced":true,"targetPrompt":"{{{MatchPrompts.Target}}}"},{"name":"{{{SelectionWire.Kinds.Orientation}}}","choices":[{"id":"match.choice.option1"},{"id":"match.choice.option2"}]}]}"""
                    )
                    .Offer();
                player.Wait(0.5f);

                player.Click(Target.With<ClickableObject>(view => view.Card == card));
                // The picked card comes forward into this area, and the button that turns it is
                // used there.
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity == card.Composition);
                player.Wait(1f);
                player.Screenshot("orientation-asked");
                player.Click("Turn");
                // The button only changes the number selected, from the first choice to the
                // second, which is 1 counted from zero. The answer waits for Done.
                player.WaitUntil(() => ((ICustomChoice)Selection.Get().CurrentChoice!).SelectedNumber == 1);
                player.Wait(1f);
                player.Screenshot("orientation-turned");
                Assert.Empty(sent);

                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                // The way the card lies goes out as a target answered with a number, beside the
                // card that was picked.
                Assert.Contains("IntTargetResponse", sent[0]);
                // The card's own data must end up inverted as well, so what the board keeps agrees
                // with what was sent.
                player.WaitUntil(() => card.Composition!.GetOne<OrientationData>().Orientation == CardOrientations.Inverted);
            },
            Match
        );

    [Fact]
    public void A_choice_asked_by_a_card_brings_the_card_forward_with_its_buttons_and_sends_it_home_once_answered() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                // Offers a choice whose source is a card on the bench, which is why that card, and
                // not the prompt alone, comes forward.
                var sent = player.OfferAChoiceFromTheBench(match);
                player.WaitUntilShown("The second");
                player.Wait(1f);
                Assert.Equal(JuxPromptListener.positionTriggerEntity, JuxPromptListener.Find().temp);
                player.Screenshot("source-card-choice");

                player.Click("The second");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("\"selection\":1", sent[0]);
                // The area is empty again once the card has left it, which happens some time after
                // the answer and so is waited for.
                player.WaitUntil(() => match.Provider.abilitySelectArea.DisplayedEntity is null);
                player.WaitUntilGone("The second");
            },
            Match
        );

    [Fact]
    public void A_choice_of_worded_numbers_shows_a_single_figure_as_a_pip_button_and_answers_the_one_clicked() =>
        Journey.Play(
            player =>
            {
                player.OpenScriptedBoard();
                // The ids of the first two buttons are plain figures and the third is the id of a
                // text; this difference decides which kind of button is made.
                var sent = JSON.Deserialize<SelectionMessage>(
                            $$$"""
                            {"name":"ParameterizedLocCustomChoiceRequired","value":{"gameID":"00000000-0000-4000-8000-00000000ca11","counter":4,"prompt":{"id":"{{{MatchPrompts.Choose}}}"},
                             "offerLength":30,"buttons":[{"id":"1"},{"id":"2"},{"id":"match.choice.option3"}]}}
                            """
                        )!
                    .Offer();
                player.WaitUntilShown("The third");
                player.Wait(1f);
                var listener = JuxPromptListener.Find();
                var made = listener.buttonAnchor.GetComponentsInChildren<CommandListenableButton>().ToList();
                // The names are compared in the order of the offer, so both the kind of each
                // button and its place are checked.
                Assert.Equal(["PipButton", "PipButton", "ChoiceButton"], made.Select(button => button.SceneObject.Name));
                player.Screenshot("worded-number-choice");

                player.Click("2");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("1", sent[0]);
                player.WaitUntilGone("The third");
            },
            Match
        );

    [Fact]
    public void A_choice_of_texts_beside_a_card_is_made_with_the_buttons_of_its_menu() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                // The texts are offered in this order, so Retreat lies between the other two, at
                // place 1 counted from zero.
                var sent = ChoiceSteps.AbilityChoice(entities, ChoiceTexts.NextDone, ChoiceTexts.Retreat, ChoiceTexts.NextEndTurn).Offer();
                player.WaitUntilShown("Retreat");
                player.Wait(0.5f);
                player.Screenshot("ability-choice");

                player.Click("Retreat");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("\"selection\":", sent[0]);
                Assert.Contains("1", sent[0]);
            },
            Match
        );

    [Fact]
    public void A_free_retreat_shows_retreat_alone_and_the_fifth_energy_disc_of_the_active_stays_clear_of_the_attacks() =>
        Journey.Play(
            player =>
            {
                var (scene, entities, _) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                // Set before the menu opens, so that the retreat button is drawn for a cost of
                // zero from the start.
                entities.ModifyAttribute(active.EntityID, A.RetreatCost.Factory(0));
                var energy = player.OpenTheMenuWithFiveEnergies(entities, active);
                player.Wait(1f);
                var retreat = scene.GetComponentsInChildren<RetreatButtonRenderer>().Single();
                Assert.False(retreat.costBand!.ActiveInHierarchy, "a free retreat shows no cost band");

                // The fifth energy has index 4. Its disc is measured by the sprite named Rim, its
                // outer edge, and not by the symbol within.
                var rim = CardFrames
                    .Drawn(energy[4].EntityID)!
                    .SceneObject.GetComponentsInChildren<SpriteWidget>()
                    .First(sprite => sprite.SceneObject.Name == "Rim");
                var fifth = CardFrames.WidgetOnScreen(rim);
                foreach (var button in scene.GetComponentsInChildren<AbilityButtonRenderer>())
                {
                    // A button's position is its middle, so half its width is taken off in the
                    // world before the point is turned into pixels by the camera that draws it.
                    var half = button.GetComponent<SimpleBounds>()!.LocalSize.X / 2f;
                    var left = CardFrames
                        .BoardCamera(button.SceneObject)
                        .WorldToScreenPoint(button.Transform.Position - new Vector3(half, 0f, 0f));
                    // Checked against each attack, as the buttons need not begin at the same
                    // place; the disc must end before the edge, not on it.
                    Assert.True(fifth.XMax < left.X, $"the fifth energy disc reaches {fifth.XMax}, the attack list begins at {left.X}");
                }
                player.Screenshot("free-retreat-five-energies");
            },
            Match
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
                // An item from the catalog plays the part of the searching card, and is put into
                // the hand so that it has a place to glide from.
                var trainer = ScriptedBoard.AddTrainer(
                    board.Entities,
                    mine.Hand!,
                    Catalog.Load().Cards.OfType<TrainerCard>().First(card => card.Kind == TrainerTypes.Item)
                );
                var (_, offer) = ChoiceSteps.SearchOfTheDeck(board, searcher: trainer.EntityID);
                board.KnowEveryCard();
                player.Wait(0.5f);
                // The point is taken while nothing covers the board. The click later goes to this
                // point at once, without first looking for a creature that is free to be clicked.
                var onActive = Sight.PointOf(Target.With<ClickableObject>(card => card.Model == active).Candidates().First())!.Value;
                var (window, sent) = ChoiceSteps.OpenTheWindowOf(player, board, offer);
                // The trainer must have arrived in this area before the search goes on, so that
                // its way back is part of what is tested.
                player.WaitUntil(() => board.Provider.targetSelectArea.DisplayedEntity == trainer.Composition, 10f);
                player.Wait(1f);
                // Takes the first card of the stack two places after the one in the middle, so the
                // pile has to hold at least that many more.
                var picked = window.PileContents.GetContents()[window.PileContents.GetCurrentIndex() + 2].entities[0];
                player.Click(Target.With<SelectionRevealObject>(card => card.Card == picked));
                // Done may be clicked only when the card lies among the selected ones; otherwise
                // the answer could go out without it.
                player.WaitUntil(() => window.SelectedArea.GetContents().Any(stack => stack.entities.Contains(picked)));

                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                // Without the moves, the next turn is offered while the trainer and the chosen
                // card are still where the search left them; with them, the cards have changed
                // places in the model first.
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
                // Steps an exact number of frames instead of waiting for a time, so that the click
                // falls 0, 2 or 8 frames after the offer, while views may still be moving.
                player.Stage.Step(framesAfterOffer);
                player.ClickOnArrival(onActive);
                // Gives the menu time to open but does not click again, so the check below speaks
                // for that one click.
                player.Wait(1.5f);
                Assert.True(player.Sees(attack), "the first click on the active creature opened its menu");
            },
            Match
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
                // The creature must have reached the area beside the menu; the second after it
                // lets the card come to rest before it is measured.
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity == active.Composition);
                player.Wait(1f);

                var lifted = CardFrames.FaceOnScreen(CardFrames.Drawn(active.EntityID)!);
                // The query runs anew on each pass, so the discs are measured again for every
                // prize. This gives the same boxes only because the card is at rest by now.
                var discs = energy.Select(card =>
                    CardFrames.WidgetOnScreen(
                        CardFrames
                            .Drawn(card.EntityID)!
                            .SceneObject.GetComponentsInChildren<SpriteWidget>()
                            .First(sprite => sprite.SceneObject.Name == "Rim")
                    )
                );
                var prizes = entities.Player1Zones.PrizePile!.Children;
                // Without prizes the loop would check nothing and the journey would pass, so there
                // has to be at least one.
                Assert.NotEmpty(prizes);
                foreach (var prize in prizes)
                {
                    var box = CardFrames.BoxOnScreen(prize.EntityID);
                    // Both rectangles are in screen pixels. They must not overlap at all, so a
                    // prize covered only at a corner fails too.
                    Assert.False(lifted.Overlaps(box), $"the lifted card {lifted} lies over the prize {box}");
                    foreach (var disc in discs)
                        Assert.False(disc.Overlaps(box), $"an energy disc {disc} of the lifted card lies over the prize {box}");
                }
                // And the card stays left of its menu.
                foreach (var button in scene.GetComponentsInChildren<AbilityButtonRenderer>())
                {
                    var half = button.GetComponent<SimpleBounds>()!.LocalSize.X / 2f;
                    var left = CardFrames
                        .BoardCamera(button.SceneObject)
                        .WorldToScreenPoint(button.Transform.Position - new Vector3(half, 0f, 0f));
                    // The right edge of the card is compared with the left edge of each button,
                    // found as its middle less half its width.
                    Assert.True(lifted.XMax < left.X, $"the lifted card reaches {lifted.XMax}, its menu begins at {left.X}");
                }
                // The window size is part of the name, so that the three runs do not write over
                // each other's picture.
                player.Screenshot($"lifted-active-beside-the-prizes-{width}x{height}");
            },
            Match.Sized(width, height)
        );
}
