using jux.code.jux.gameModules.canvasTEST.general.promptDisplay;
using static Quib.Journeys.Gallery.GalleryPage;

namespace Quib.Journeys.Gallery;

public sealed class PromptGallery
{
    [Fact]
    public void Questions_wait_their_turn_and_act_on_the_answer() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            player.OpenGallery("Questions", Questions);
            var question = World.FindComponent<DisplayBinaryQuitOrLogoutOnSelect>()!;

            // Only a yes quits: cancelling the plain question leaves the game running.
            player.Click("Quit after asking");
            player.WaitUntilShown("Leave Quib?");
            player.Wait(1f);
            player.GalleryShot("quit-confirm");
            // Return presses neither answer of a question, for its main one quits.
            player.Press(Key.Return);
            player.Wait(0.5f);
            Assert.True(player.Sees("Leave Quib?"), "Return left the question standing");
            player.Click("Cancel");
            player.WaitUntilGone("Leave Quib?");
            Assert.False(AppLifetime.HasQuit);

            player.Click("Leave or sign out");
            question.Event_ShowDialog();
            player.WaitUntilShown("Leave Quib?");
            player.Wait(1f);
            Assert.Single(Sight.Matching("Leave Quib?"), Sight.IsShown);
            player.GalleryShot("question");

            player.Click("Sign out");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login);
            // The models are emptied when the connection reports its end, which may come a few frames after the scene.
            player.WaitUntil(() => UserModel.User()!.Account is null);

            // The second question comes only now, and here quitting is the answer that counts.
            player.WaitUntilShown("Leave Quib?");
            player.Click("Quit");
            player.WaitUntil(() => AppLifetime.HasQuit);
        });

    private static SceneObject Questions() =>
        Section(
            "Asked through the prompter",
            Ui.Button("Quit after asking", 240f).With(out DisplayQuitConfirmOnSelect quit).OnClick(quit.Event_ShowDialog),
            Ui.Button("Leave or sign out", 240f)
                .With(
                    out var question,
                    new DisplayBinaryQuitOrLogoutOnSelect
                    {
                        HeaderLocKey = "quit.title",
                        BodyLocKey = "quit.message",
                        NoLocKey = "quit.logout",
                        YesChoiceLocKey = "quit.confirm",
                    }
                )
                .OnClick(question.Event_ShowDialog)
        );
}
