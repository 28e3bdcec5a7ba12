using static Quib.Journeys.Tutorial.TutorialSteps;

namespace Quib.Journeys.Tutorial;

/// <summary>The overlay popup: a sequence of callouts, played one at a time at the top and at the bottom, that closes itself.</summary>
public sealed class OverlayCalloutJourneys
{
    private static NUXCalloutModel Callout(NUXCalloutTypes.LayoutStyle style, NUXCalloutTypes.Location location, string line) =>
        new(
            style,
            style == NUXCalloutTypes.LayoutStyle.Left ? NUXCalloutTypes.AnimationOrigin.Left : NUXCalloutTypes.AnimationOrigin.Right,
            location,
            new NUXSpeechStep(line, FteTrainer.Tasni, NUXCharacterEmotions.Happy),
            [],
            "",
            autoAdvance: true
        );

    [Fact]
    public void An_overlay_plays_its_callouts_at_the_top_and_the_bottom_one_after_the_other_and_then_closes() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var first = Callout(NUXCalloutTypes.LayoutStyle.Left, NUXCalloutTypes.Location.Top, "tutorial.tip.12");
                var second = Callout(NUXCalloutTypes.LayoutStyle.Right, NUXCalloutTypes.Location.Bot, "tutorial.tip.30");
                var sequence = new NUXCalloutSequenceModel([first, second], null);
                var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
                popups.EnqueuePopup(
                    new PopupData { ViewTemplate = Templates.Load(CalloutTemplates.OverlayPath)!.Transform, Model = sequence }
                );
                var overlay = World.FindComponents<NUXOverlayCalloutView>().Single();

                // The first callout speaks in the top slot; the second waits for it to leave, then speaks below.
                player.WaitUntil(() => first.state.Value == NUXCalloutTypes.State.Waiting, seconds: 20f);
                Assert.Equal(overlay.topSlot, overlay.currSlot);
                Assert.Equal(NUXCalloutTypes.State.Fresh, second.state.Value);
                player.Wait(0.5f);
                player.Screenshot("overlay-callout");
                player.WaitUntil(() => second.state.Value == NUXCalloutTypes.State.Waiting, seconds: 20f);
                Assert.Equal(overlay.botSlot, overlay.currSlot);

                // After the last one the popup is gone.
                player.WaitUntil(() => !overlay.Exists, seconds: 20f);
                Assert.True(sequence.Completed);
                Assert.DoesNotContain(popups.Popups, popup => popup.Model == sequence);
            },
            TutorialScreens
        );
}
