using fhw.core.abtesting;
using Quib.LocalServer.Notices;

namespace Quib.Journeys.Landing;

/// <summary>The server places an account in an experiment that leads the trainer challenge tile straight to the league hall.</summary>
public sealed class CohortJourneys
{
    [Fact]
    public void A_cohort_leads_its_accounts_to_another_scene_and_no_one_else() =>
        Journey.Play(player =>
        {
            player.SignIn("Wren");
            var server = player.Stage.Server;
            var account = (Guid)UserModel.User()!.AccountID!;
            server.Change(() =>
                server
                    .Service<Cohorts>()
                    .Place(account, new Dictionary<string, string> { [SceneNames.TCPlayScreen] = SceneNames.TrainerChallenge })
            );
            player.WaitUntil(() =>
                Finder.FindOrThrow<ABTestCohortGroups>().GetRedirectScene(SceneNames.TCPlayScreen) == SceneNames.TrainerChallenge
            );

            player.Click("Trainer challenge");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TrainerChallenge, seconds: 20f);
            player.Wait(0.6f);
            player.Screenshot("redirected");

            // Another account is in no cohort, and the tile leads where it says.
            new LogoutCommand().Execute();
            player.SignIn("Fern");
            Assert.Equal(SceneNames.TCPlayScreen, Finder.FindOrThrow<ABTestCohortGroups>().GetRedirectScene(SceneNames.TCPlayScreen));
            player.Click("Trainer challenge");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TCPlayScreen, seconds: 20f);

            // The cohort is the account's own, and is told again at the next sign-in.
            new LogoutCommand().Execute();
            player.SignIn("Wren");
            player.WaitUntil(() =>
                Finder.FindOrThrow<ABTestCohortGroups>().GetRedirectScene(SceneNames.TCPlayScreen) == SceneNames.TrainerChallenge
            );
        });
}
