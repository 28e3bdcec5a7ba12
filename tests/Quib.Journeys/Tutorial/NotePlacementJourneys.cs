using jux.playmat;
using Quib.Journeys.Match;

namespace Quib.Journeys.Tutorial;

/// <summary>
/// The coach's top note over a question that the prompt strip asks beside a card: the note stands above the strip, clear of it, so
/// that neither the question nor the middle of the board lies under the note.
/// </summary>
public sealed class NotePlacementJourneys
{
    [Fact]
    public void The_coachs_note_stands_above_a_question_asked_beside_a_card() =>
        Journey.Play(
            player =>
            {
                player.OfferAChoiceFromTheBench(player.OpenScriptedBoard());
                NuxProvider.Find().SetDialog(TutorialGameSteps.Note("attack"), bottomOfScreen: false);
                player.WaitUntilShown(TutorialGameSteps.Note("attack"));
                player.Wait(1f);

                var listener = JuxPromptListener.Find();
                Assert.Equal(JuxPromptListener.positionTriggerEntity, listener.temp);
                var question = RayUtil.WidgetScreenRect(listener.label.Transform.Parent!);
                var note = NuxProvider.Find().dialogTextArea.Transform;
                while (note.SceneObject.Name != "Note")
                    note = note.Parent!;
                // The parchment, without the soft shadow that spreads around it.
                var noteRect = RayUtil.WidgetScreenRect(note.SceneObject.FindChild("Background")!.Transform);
                Assert.True(
                    noteRect.Bottom > question.Top,
                    $"The coach's note ({noteRect}) does not stand above the question ({question})"
                );
                player.Screenshot("note-beside-card");
            },
            new JourneyOptions { ScreenFolder = "tutorial" }
        );
}
