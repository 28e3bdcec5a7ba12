/*
 * Plays the tutorial's callouts and its instruction panel through their whole lives, from sliding
 * or springing in to going away. Callout makes a model, a slot's Fill puts it on show with a
 * template, and the model's state and done event then tell the test how far it has come. The
 * instruction panel has no model: it is driven by direct calls and judged by its background's
 * scale and its label's text.
 */
using static Quib.Journeys.Gallery.GalleryPage;

namespace Quib.Journeys.Gallery;

/// <summary>The tutorial's callouts, as the scene tutorials and the first-visit remarks show them.</summary>
public sealed class TutorialCalloutGallery
{
    /// <summary>
    /// The style also decides the side the callout slides in from: Left comes from the left, and
    /// any other style from the right. A model with no answers needs leavesByItself, or the test
    /// would have nothing to click to end it.
    /// </summary>
    private static NUXCalloutModel Callout(NUXCalloutTypes.LayoutStyle style, string line, string[] answers, bool leavesByItself) =>
        new(
            style,
            style == NUXCalloutTypes.LayoutStyle.Left ? NUXCalloutTypes.AnimationOrigin.Left : NUXCalloutTypes.AnimationOrigin.Right,
            NUXCalloutTypes.Location.Top,
            new NUXSpeechStep(line, FteTrainer.Tasni, NUXCharacterEmotions.Happy),
            answers,
            "",
            leavesByItself
        );

    [Fact]
    public void A_callout_slides_in_types_its_line_which_a_press_completes_and_leaves_when_answered_or_by_itself() =>
        Journey.Play(player =>
        {
            GameInput.Build().With<EventDispatcher>().Spawn();
            player.OpenGallery(
                "Callouts",
                () =>
                    Ui.Box(
                        "Slots",
                        1000f,
                        520f,
                        new SceneObject("TopSlot").With(new NUXCalloutSlot()).At(0f, 120f),
                        new SceneObject("BottomSlot").With(new NUXCalloutSlot()).At(0f, -140f)
                    )
            );
            var top = World.Find("TopSlot")!.GetComponent<NUXCalloutSlot>()!;
            var bottom = World.Find("BottomSlot")!.GetComponent<NUXCalloutSlot>()!;

            // A callout that asks for an answer: a press while it types shows the whole line at once.
            var asking = Callout(NUXCalloutTypes.LayoutStyle.Left, "tutorial.tip.37", ["Got it"], leavesByItself: false);
            top.Fill(CalloutTemplates.Left, asking);
            player.WaitUntil(() => asking.state.Value == NUXCalloutTypes.State.Typing);
            // The press must land while the line is still being typed. The check comes only 0.1
            // seconds after it, so the line has to be long enough not to finish by itself in these
            // 0.3 seconds.
            player.Wait(0.2f);
            player.ClickAt(new Vector2(Space.Huge, Screen.Height / 2f));
            player.Wait(0.1f);
            Assert.Equal(NUXCalloutTypes.State.Waiting, asking.state.Value);
            player.WaitUntilShown("Got it");
            player.Wait(0.5f);
            player.GalleryShot("callout-asking");
            var answered = false;
            // Subscribed before the click, so the event can't be missed.
            asking.done += _ => answered = true;
            player.Click("Got it");
            player.WaitUntil(() => answered);
            // By the time done has been raised the slot's view has been destroyed, though the slot
            // still holds the reference to it.
            Assert.False(top.managedView!.Exists);

            // One that leaves by itself stays for its pause once its line is said, and then slides out.
            var remark = Callout(NUXCalloutTypes.LayoutStyle.Right, "tutorial.tip.20", [], leavesByItself: true);
            var left = false;
            remark.done += _ => left = true;
            bottom.Fill(CalloutTemplates.Right, remark);
            // Nothing is pressed this time, so the limit has to cover the slide and the typing of
            // the whole line.
            player.WaitUntil(() => remark.state.Value == NUXCalloutTypes.State.Waiting, seconds: 20f);
            player.Wait(0.5f);
            player.GalleryShot("callout-remark");
            // With the half second already waited, this stops about half a second short of the
            // pause: for a pause of 4, 0.5 + 3 = 3.5 seconds. The callout must still be there then
            // and leave within the next five seconds. The pause has to be longer than one second
            // for this wait to make sense.
            player.Wait(bottom.managedView!.waitingStatePause - 1f);
            Assert.False(left);
            player.WaitUntil(() => left, seconds: 5f);
        });

    [Fact]
    public void An_instruction_panel_springs_open_types_its_text_and_folds_away_when_closed() =>
        Journey.Play(player =>
        {
            player.OpenGallery("Instruction panel", InstructionPanel.Build);
            var panel = World.FindComponent<NUXTutorialSceneInstructionControl>()!;
            var line = L.LT("tutorial.tip.3")!;

            // An empty text opens nothing; a text opens the panel and is typed once it stands.
            panel.UpdateWithInstructionText("");
            Assert.Equal(Vector3.Zero, panel.Background.Transform.LocalScale);
            panel.UpdateWithInstructionText(line);
            // Both halves are needed: the label may hold the whole text while its letters are
            // still being revealed.
            player.WaitUntil(() => panel.TextLabel.Text == line && !panel.TextLabel.IsAnimating);
            Assert.Equal(Vector3.One, panel.Background.Transform.LocalScale);
            player.WaitForText(line);
            player.GalleryShot("instruction-panel");

            // Closing empties it and folds it away.
            panel.CloseMessage();
            // The text changes within the call itself, whereas the folding takes frames and has to
            // be waited for.
            Assert.Equal(NUXTutorialSceneInstructionControl.Placeholder, panel.TextLabel.Text);
            player.WaitUntil(() => panel.Background.Transform.LocalScale == Vector3.Zero);
        });
}
