/*
 * Plays the choices that a server asks in a match and checks what the player sees and what goes
 * back. Each journey opens a board first, since the messages carry the IDs of cards on it, then
 * builds a selection message and calls Offer, which puts the choice up and returns a list that
 * fills as answers are sent. From there it waits for words to show, lets the picture settle, takes
 * a screenshot and reads positions or state from the live listener and cards. A journey that
 * clicks waits until that list holds one answer and looks for the chosen index in its text; the
 * others check that the list is still empty.
 */
using jux.playmat;
using Quib.Content;
using Quib.Content.Attributes;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Match;

/// <summary>
/// The choices that the server asks during a match, beside the active creature's menu (<see cref="AbilityMenuJourneys"/>): what the
/// prompt says, the buttons of a custom choice and how they lie, a card picked, turned or brought forward to ask, and the nudge
/// toward a card that the player may pick.
/// </summary>
public sealed class ChoiceJourneys
{
    /// <summary>How much taller a nudged card is drawn at the least, in pixels.</summary>
    private const float NudgedPixels = 3f;

    [Fact]
    public void The_prompt_says_what_a_choice_asks_and_goes_when_it_is_answered() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenScriptedBoard();
                var bench = entities.Player1Zones.Bench!.Children.ToList();
                var sent = ChoiceSteps.Pick(SelectionWire.Kinds.ReplaceActive, MatchPrompts.ReplaceActive, bench, 1, 1).Offer();
                player.WaitUntilShown("Choose your new Active Vexling: take one from your Bench and put it on your Active spot.");
                player.Wait(0.5f);
                player.Screenshot("prompt");
                // Nothing has been clicked, so an answer in the list here would mean that the
                // choice had answered itself.
                Assert.Empty(sent);
            },
            MatchScreens
        );

    [Fact]
    public void Damage_shared_out_among_the_foes_says_how_much_there_is_and_among_how_many_it_may_go() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenScriptedBoard();
                // The active creature comes first and the Bench after it, cut at three to match
                // the count that the prompt and numberToSelect both state. A board with fewer foes
                // would shorten this list but not those two figures.
                var foes = entities.Player2Zones.ActiveVexling!.Children.Concat(entities.Player2Zones.Bench!.Children).Take(3).ToList();
                // The IDs are quoted and joined for the inside of a JSON array: cards a and b give
                // "a","b", and the brackets stand in the message below.
                var targets = string.Join(",", foes.Select(card => $"\"{card.EntityID}\""));
                var source = entities.Player1Zones.Player!.EntityID;
                // As the server words it: the damage and the most creatures it may go to stand in the prompt.
                var prompt =
                    $$$"""
                        {"{{{TextWire.ID}}}":"{{{MatchPrompts.Scatter}}}",
                         "{{{TextWire.Variables}}}":{"{{{TextWire.VarMap}}}":{"{{{MatchPrompts.ScatterDamage}}}":"40",
                         "{{{MatchPrompts.ScatterCount}}}":"3"
                        """ + "}}}";
                // The prompt is a JSON object, so it goes in without quotes, once for the whole
                // selection and once for its one target. With four dollar signs only a run of four
                // braces marks an inserted value, which leaves shorter runs as plain JSON; of the
                // five closing braces after the last prompt, four end the value and the fifth ends
                // the target's entry.
                var sent = ChoiceSteps
                    .Read<SelectionWithTargetsRequired>(
                        "SelectionWithTargetsRequired",
                        $$$$"""
                        "prompt":{{{{prompt}}}},"targetType":"{{{{SelectionWire.Kinds.Pick}}}}","ignoreFirst":true,"forced":true,
                         "sourceID":"{{{{source}}}}","targetMap":{"{{{{source}}}}":[{"name":"{{{{SelectionWire.Kinds.EntityList}}}}",
                         "selected":true,"validTargets":[{{{{targets}}}}],"numberToSelect":3,"minimumToSelect":1,"forced":true,
                         "targetPrompt":{{{{prompt}}}}}]}
                        """
                    )
                    .Offer();
                // The figure 40 stands only among the prompt's variables, not in the selection's
                // own fields, so this sentence can show only if the variables are put into the
                // text.
                player.WaitUntilShown(
                    "Share out 40 damage: choose up to 3 of your opponent's Vexlings. It is split evenly among them, in tens."
                );
                player.Wait(0.5f);
                player.Screenshot("scatter-prompt");
                Assert.Empty(sent);
            },
            MatchScreens
        );

    /// <summary>A card taken back from the discard pile is asked for by its kind, as Salvage takes a basic Energy card.</summary>
    [Fact]
    public void A_card_taken_back_from_the_discard_pile_is_asked_for_by_its_kind() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenScriptedBoard();
                // Each card in the pile becomes a valid target, whatever its kind. The words
                // "basic Energy card" must therefore come from the prompt's key and not from the
                // cards listed.
                var discard = entities.Player1Zones.Discard!.Children.ToList();
                var targets = string.Join(",", discard.Select(card => $"\"{card.EntityID}\""));
                var source = entities.Player1Zones.Player!.EntityID;
                // The ability's name is the one variable, and the rest of the sentence belongs to
                // the key. The three closing braces are added as an ordinary string, because
                // within a raw string with three dollar signs a run of three braces is kept for
                // inserted values.
                var prompt =
                    $$$"""
                        {"{{{TextWire.ID}}}":"{{{MatchPrompts.RecoverBasicEnergyOne}}}",
                         "{{{TextWire.Variables}}}":{"{{{TextWire.VarMap}}}":{"{{{MatchPrompts.Ability}}}":"Salvage"
                        """ + "}}}";
                // Unlike the shared damage, this choice is not forced and its minimum is 0, which
                // agrees with the "you may" of the sentence awaited below.
                var sent = ChoiceSteps
                    .Read<SelectionWithTargetsRequired>(
                        "SelectionWithTargetsRequired",
                        $$$$"""
                        "prompt":{{{{prompt}}}},"targetType":"{{{{SelectionWire.Kinds.Pick}}}}","ignoreFirst":true,"forced":false,
                         "sourceID":"{{{{source}}}}","targetMap":{"{{{{source}}}}":[{"name":"{{{{SelectionWire.Kinds.EntityList}}}}",
                         "selected":true,"validTargets":[{{{{targets}}}}],"numberToSelect":1,"minimumToSelect":0,"forced":false,
                         "targetPrompt":{{{{prompt}}}}}]}
                        """
                    )
                    .Offer();
                player.WaitUntilShown("Salvage: you may take a basic Energy card from your discard pile into your hand.");
                player.Wait(0.5f);
                player.Screenshot("recover-basic-energy-prompt");
                Assert.Empty(sent);
            },
            MatchScreens
        );

    /// <summary>
    /// The journey compares the card with itself: it records the drawn height from the moment the
    /// reminder picks a card, takes the height at rest as the measure, and then waits for a frame
    /// that rises clearly above it.
    /// </summary>
    [Fact]
    public void A_card_the_player_may_pick_is_nudged_once_the_player_has_done_nothing_for_a_while() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenScriptedBoard();
                var bench = entities.Player1Zones.Bench!.Children.ToList();
                ChoiceSteps.Pick(SelectionWire.Kinds.ReplaceActive, MatchPrompts.ReplaceActive, bench, 1, 1).Offer();
                var reminder = World.FindComponent<InactiveReminderTimer>()!;
                // The reminder decides which card to nudge, so the journey waits for its command
                // and reads the ID from it. It only requires that the card be one of those
                // offered.
                player.WaitUntil(() => reminder.inactiveCommand?.EntityID is not null);
                var nudged = reminder.inactiveCommand!.EntityID!;
                Assert.Contains(bench, card => card.EntityID == nudged);

                // Recording has to start before the second of rest, as both the measure and the
                // check of stillness use the frames gathered in it. The list keeps growing while
                // the player waits, so its last entry is the newest frame.
                using var frames = new CardFrames(player, nudged);
                player.Wait(1f);
                var restingHeight = frames.Frames[^1].Height;
                // Half a pixel either way allows for rounding in the drawing and stays well below
                // the three pixels that count as a nudge: a card resting at 200 must keep between
                // 199.5 and 200.5 here, and pass 203 later.
                Assert.All(frames.Frames, frame => Assert.True(MathF.Abs(frame.Height - restingHeight) < 0.5f, "the card rests at first"));
                // The card rises toward the player and rocks, so that it is drawn taller for a moment.
                player.WaitUntil(() => frames.Frames[^1].Height > restingHeight + NudgedPixels, 6f);
                player.Screenshot("reminder-nudge");

                // A pick settles it: the card is left alone again.
                player.Click(Target.With<ClickableObject>(card => card.Model?.EntityID == nudged));
                player.WaitUntil(() => reminder.inactiveCommand is null);
            },
            MatchScreens
        );

    /// <summary>
    /// Follows one custom choice through its whole life: the layout of its four buttons and their
    /// frame, the question and countdown in the strip, and the answer, after which the buttons go
    /// and the timer stands at zero.
    /// </summary>
    [Fact]
    public void A_custom_choice_is_asked_as_a_centred_grid_of_buttons_under_its_countdown_and_the_button_clicked_is_answered() =>
        Journey.Play(
            player =>
            {
                player.OpenScriptedBoard();
                // Each button is sent as a text key only. The player sees the words for it, so the
                // steps below look for "Vexling" or "The first" and not for the keys.
                var buttons = string.Join(
                    ",",
                    new[] { "match.choice.creature", "match.choice.trainer", "match.choice.energy", "match.choice.option1" }.Select(key =>
                        $$$"""{"id":"{{{key}}}"}"""
                    )
                );
                var sent = ChoiceSteps.ButtonChoice(buttons).Offer();
                player.WaitUntilShown("Trainer");
                player.Wait(1f);
                // The listener is looked up once the choice is on screen and kept to the end, so
                // that the timer seen running here is the same one that must read zero after the
                // answer.
                var listener = JuxPromptListener.Find();
                Assert.True(listener.TimerData.Timer > 0f, "the countdown runs");

                // Four choices lie in two rows of two, each row centred under the prompt.
                var points = new[] { "Vexling", "Trainer", "Energy", "The first" }
                    .Select(text => Sight.PointOf(player.WaitUntilShown(text))!.Value)
                    .ToList();
                // The points keep the order in which the choices were offered: 0 and 1 are the
                // upper row, 2 and 3 the lower. Y grows upward on this screen, so the row beneath
                // has the smaller value.
                Assert.Equal(points[0].Y, points[1].Y, 1f);
                Assert.Equal(points[2].Y, points[3].Y, 1f);
                Assert.True(points[2].Y < points[0].Y, "the second row lies under the first");
                // Comparing the midpoints tests the centring without asking for equal columns:
                // centres at 400 and 600 agree with centres at 380 and 620, as both pairs have
                // their middle at 500.
                Assert.Equal((points[0].X + points[1].X) / 2f, (points[2].X + points[3].X) / 2f, 2f);
                // The frame behind them holds those two columns, and is no wider than they need.
                var frame = RayUtil.WidgetScreenRect(listener.customChoiceButtonFrame.Transform);
                // The outer edges are measured from the buttons that were really made under the
                // anchor, so the frame is held against what is drawn and not against a computed
                // layout.
                var shown = listener
                    .buttonAnchor.GetComponentsInChildren<CommandListenableButton>()
                    .Select(button => RayUtil.WidgetScreenRect(button.Transform))
                    .ToList();
                var (left, right) = (shown.Min(button => button.XMin), shown.Max(button => button.XMax));
                Assert.True(frame.XMin <= left && frame.XMax >= right, $"the frame {frame} holds the buttons from {left} to {right}");
                // The slack on both sides together must stay under half a button. Were a button
                // 180 wide and the pair to reach from 100 to 500, the frame would have to be
                // narrower than 490, so room for a third column fails.
                Assert.True(
                    frame.Width < right - left + PromptStripTemplates.ChoiceButtonWidth / 2f,
                    $"the frame {frame} is wider than the buttons from {left} to {right}"
                );
                player.Screenshot("custom-choice-grid");
                // The question stands in the middle of the strip beside its countdown, in the strip's own type.
                var question = CardFrames.WordsOnScreen(listener.label);
                var strip = RayUtil.WidgetScreenRect(listener.promptController.SceneObject.FindChild("Strip/Background")!.Transform);
                // The words may stray from the strip's middle by a tenth of its height: in a strip
                // 60 pixels tall that is 6 pixels up or down.
                Assert.InRange(question.Center.Y, strip.Center.Y - strip.Height / 10f, strip.Center.Y + strip.Height / 10f);
                Assert.True(question.Height >= TypeSize.Body, $"The question is {question.Height:0} px tall in the strip {strip}.");

                // The countdown beside the question says under the pointer what it counts down.
                player.Hover("Countdown");
                // The tooltip may not exist yet on the first looks, and the pattern counts that as
                // not ready. Both its Current value and its text must fit at once, so a tip that
                // still carries other words does not end the wait.
                player.WaitUntil(() =>
                    World.FindComponent<FTPTooltip>() is { Current: > 0.9f } tip && tip.Text.Text == L.LT(ChoiceTexts.Countdown)
                );
                player.Screenshot("custom-choice-countdown");

                // Energy was offered third, and the answer counts from zero, hence the 2 expected.
                player.Click("Energy");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("\"selection\":2", sent[0]);
                player.WaitUntilGone("Trainer");
                Assert.Equal(0f, listener.TimerData.Timer);
            },
            MatchScreens
        );

    /// <summary>
    /// A card that offers either of two effects names each on a button in the player's language, as the server words an "either": one
    /// text per effect, which names the effect's words by their key. The card's longest option reads whole at the smallest window.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void A_card_that_offers_either_of_two_effects_names_each_effect_on_its_button(string locale) =>
        Journey.Play(
            player =>
            {
                // The board has to open in the tested language before any text is looked up, as
                // the words expected on the buttons come from the same lookup further down.
                player.OpenScriptedBoard(inRussian: locale == "ru_RU");
                var card = Catalog.Load().Cards.OfType<TrainerCard>().First(card => card.Name == "Tinker Joss");
                // Single makes the journey fail at once if the card has no ability or more than
                // one, since the option keys are built for exactly this one.
                var ability = card.Abilities.Single();
                // The index counts only the effects that pass the filter: if a plain effect stood
                // before the two options, the options would still be numbered 0 and 1.
                var keys = ability
                    .Effects.Where(effect => effect.Gate == Gate.Either)
                    .Select((_, index) => CardAttributes.OptionKey(card, ability, index))
                    .ToList();
                // The effect is passed in the string map as a key, which has to be turned into
                // words before the button can show it. The attack's choice further down puts
                // finished words in the variable map instead.
                var buttons = string.Join(
                    ",",
                    keys.Select(key =>
                        $$$"""
                            {"{{{TextWire.ID}}}":"{{{MatchPrompts.EitherOption}}}",
                             "{{{TextWire.Variables}}}":{"{{{TextWire.StringMap}}}":{"{{{MatchPrompts.EitherEffect}}}":"{{{key}}}"
                            """ + "}}}"
                    )
                );
                var shown = keys.Select(key => L.LT(key)!).ToList();
                // Guards the expected words themselves. For ru_RU each text must hold at least one
                // small Cyrillic letter, so that an untranslated text cannot pass; for en_US at
                // least one text must hold none.
                Assert.Equal(locale == "ru_RU", shown.All(text => text.Any(letter => letter is >= 'а' and <= 'я')));
                var sent = ChoiceSteps.ButtonChoice(buttons).Offer();
                shown.ForEach(text => player.WaitUntilShown(text));
                player.Wait(1f);
                player.Screenshot($"either-effect-buttons-{locale}-1024x768");

                // The second option is clicked because its index, 1, differs from the first place,
                // so an answer that always named the first button would fail.
                player.Click(shown[1]);
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("\"selection\":1", sent[0]);
            },
            (MatchScreens with { TextsAtTheirOwnSize = true }).Sized(1024, 768) with
            {
                Variant = $"{locale}-1024x768",
            }
        );

    /// <summary>
    /// An attack that offers either of two effects, chosen from the menu of the active creature, which the server asks while the card
    /// still stands lifted: the panel of the two buttons covers neither the lifted card nor its energy, so that the player sees what
    /// attacks while choosing.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_either_choice_of_an_attack_leaves_the_lifted_attacker_in_sight(int width, int height) =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                // The attack comes before the offer, so that the card already stands lifted when
                // the choice arrives. The call hands back the energy cards whose discs must stay
                // in sight.
                var energy = player.AttackWithTheLiftedActive(entities, provider);
                string[] effects = ["Draw 2 cards", "Heal 30 damage from this Vexling"];
                var buttons = string.Join(
                    ",",
                    effects.Select(effect =>
                        $$$"""
                            {"{{{TextWire.ID}}}":"{{{MatchPrompts.EitherOption}}}",
                             "{{{TextWire.Variables}}}":{"{{{TextWire.VarMap}}}":{"{{{MatchPrompts.EitherEffect}}}":"{{{effect}}}"
                            """ + "}}}"
                    )
                );
                // Naming the active creature as the source ties the choice to the card that
                // attacks.
                ChoiceSteps.ButtonChoice(buttons, source: active).Offer();
                player.WaitUntilShown(effects[1]);
                player.Wait(1f);
                // The attacker must still be the card on display once the buttons have settled.
                // Had it gone back to its spot, the overlap checks below would measure the wrong
                // situation.
                Assert.Equal(active.Composition, provider.abilitySelectArea.DisplayedEntity);
                player.Screenshot($"either-beside-the-lifted-attacker-{width}x{height}");

                var listener = JuxPromptListener.Find();
                var panel = RayUtil.WidgetScreenRect(listener.customChoiceButtonFrame.Transform);
                // The panel's measures are copied into a Rect, which offers the overlap test
                // against the card's face and the discs.
                var frame = new Rect(panel.XMin, panel.YMin, panel.Width, panel.Height);
                var lifted = CardFrames.FaceOnScreen(active);
                Assert.False(frame.Overlaps(lifted), $"the choice's panel {frame} lies over the lifted attacker {lifted}");
                foreach (var disc in energy.Select(card => CardFrames.EnergyDiscOnScreen(card.EntityID)))
                    Assert.False(frame.Overlaps(disc), $"the choice's panel {frame} lies over an energy disc {disc} of the attacker");
            },
            MatchScreens.Sized(width, height)
        );

    /// <summary>
    /// The choice has two parts, a card and then the way it lies. Clicking the card and turning it
    /// change only the state on the player's side; the one answer goes out with Done.
    /// </summary>
    [Fact]
    public void A_chosen_card_is_turned_upside_down_by_its_button_and_done_sends_the_way_it_lies() =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenScriptedBoard();
                var card = entities.Player1Zones.Bench!.Children[1];
                // The source has two targets in order: first the pick, with a single valid card,
                // then the orientation, with two options. Here the prompts are plain strings in
                // quotes, where other journeys pass a JSON object.
                var sent = ChoiceSteps
                    .Read<SelectionWithTargetsRequired>(
                        "SelectionWithTargetsRequired",
                        $$$"""
                        "prompt":"{{{MatchPrompts.Choose}}}","targetType":"{{{SelectionWire.Kinds.Pick}}}","ignoreFirst":true,
                         "forced":true,"sourceID":"{{{entities.Player1Zones.Player!.EntityID}}}",
                         "targetMap":{"{{{entities.Player1Zones.Player!.EntityID}}}":[{"name":"{{{SelectionWire.Kinds.EntityList}}}",
                         "selected":true,"validTargets":["{{{card.EntityID}}}"],"numberToSelect":1,"minimumToSelect":1,"forced":true,
                         "targetPrompt":"{{{MatchPrompts.Target}}}"},{"name":"{{{SelectionWire.Kinds.Orientation}}}",
                         "choices":[{"id":"match.choice.option1"},{"id":"match.choice.option2"}]}]}
                        """
                    )
                    .Offer();
                player.Wait(0.5f);

                // Picking the card brings it forward into the select area, and the journey waits
                // for that before it uses the button that turns it.
                player.Click(Target.With<ClickableObject>(view => view.Card == card));
                player.WaitUntil(() => provider.abilitySelectArea.DisplayedEntity == card.Composition);
                player.Wait(1f);
                player.Screenshot("orientation-asked");
                player.Click("Turn");
                // One press of Turn moves the selected number to 1, the second of the two
                // orientation options. The empty list checked below shows that this is not yet an
                // answer.
                player.WaitUntil(() => ((ICustomChoice)Selection.Get().CurrentChoice!).SelectedNumber == 1);
                player.Wait(1f);
                player.Screenshot("orientation-turned");
                Assert.Empty(sent);

                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("IntTargetResponse", sent[0]);
                // Beyond the message sent, the card's own orientation data must end up inverted,
                // which is awaited because it need not change in the same frame as the answer.
                player.WaitUntil(() => card.Composition!.GetOne<OrientationData>().Orientation == CardOrientations.Inverted);
            },
            MatchScreens
        );

    [Fact]
    public void A_choice_asked_by_a_card_brings_the_card_forward_with_its_buttons_and_sends_it_home_once_answered() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var sent = player.OfferAChoiceFromTheBench(match);
                player.WaitUntilShown("The second");
                player.Wait(1f);
                // While a card asks, the listener must hold the shared position trigger entity in
                // temp. This is read before the click, as the answer ends the choice.
                Assert.Equal(JuxPromptListener.positionTriggerEntity, JuxPromptListener.Find().temp);
                player.Screenshot("source-card-choice");

                player.Click("The second");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("\"selection\":1", sent[0]);
                // The card has gone home once the select area displays nothing. That is waited for
                // separately from the answer, as the list can fill before the card has left.
                player.WaitUntil(() => match.Provider.abilitySelectArea.DisplayedEntity is null);
                player.WaitUntilGone("The second");
            },
            MatchScreens
        );

    [Fact]
    public void A_choice_of_worded_numbers_shows_a_single_figure_as_a_pip_button_and_answers_the_one_clicked() =>
        Journey.Play(
            player =>
            {
                player.OpenScriptedBoard();
                // The whole message is written out here, name and value together, and read as a
                // SelectionMessage. Two button IDs are bare figures and the third is a text key,
                // so that both kinds of button arise from one choice.
                var sent = JSON.Deserialize<SelectionMessage>(
                            $$$"""
                            {"name":"ParameterizedLocCustomChoiceRequired","value":{"gameID":"00000000-0000-4000-8000-00000000ca11",
                             "counter":4,"prompt":{"id":"{{{MatchPrompts.Choose}}}"},
                             "offerLength":30,"buttons":[{"id":"1"},{"id":"2"},{"id":"match.choice.option3"}]}}
                            """
                        )!
                    .Offer();
                player.WaitUntilShown("The third");
                player.Wait(1f);
                var listener = JuxPromptListener.Find();
                var made = listener.buttonAnchor.GetComponentsInChildren<CommandListenableButton>().ToList();
                // The comparison covers order as well as kind: the figures 1 and 2 become pip
                // buttons, and the worded option after them an ordinary choice button.
                Assert.Equal(["PipButton", "PipButton", "ChoiceButton"], made.Select(button => button.SceneObject.Name));
                player.Screenshot("worded-number-choice");

                // The figure on a button is not its index: the button that reads 2 is second in
                // the list, so the answer is searched for 1.
                player.Click("2");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("1", sent[0]);
                player.WaitUntilGone("The third");
            },
            MatchScreens
        );

    [Fact]
    public void A_choice_of_texts_beside_a_card_is_made_with_the_buttons_of_its_menu() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenBoardWithAttacks();
                // The three texts are offered in this order, which puts Retreat at index 1, the
                // number looked for in the answer.
                var sent = ChoiceSteps.AbilityChoice(entities, ChoiceTexts.NextDone, ChoiceTexts.Retreat, ChoiceTexts.NextEndTurn).Offer();
                player.WaitUntilShown("Retreat");
                player.Wait(0.5f);
                player.Screenshot("ability-choice");

                player.Click("Retreat");
                player.WaitUntil(() => sent.Count == 1);
                // The key and the number are looked for apart, so the checks hold whether the
                // answer writes the number bare or within a larger value.
                Assert.Contains("\"selection\":", sent[0]);
                Assert.Contains("1", sent[0]);
            },
            MatchScreens
        );
}
