using jux.challenge;
using jux.tutorial;
using static jux.tutorial.VisitedScenesDataProvider;
using static Quib.Journeys.Challenge.ChallengeSteps;
using static Quib.Journeys.Gallery.GalleryPage;

namespace Quib.Journeys.Challenge;

/// <summary>
/// The league hall's explanations in the form of a guide's callout, which a hall may hold in place of its own animated ones: the
/// first visit's, once for the account, and the word after a lost league game.
/// </summary>
public sealed class HallCalloutJourneys
{
    [Fact]
    public void The_guide_explains_the_hall_once_and_says_a_word_after_the_first_lost_league_game() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Sorrel");
                player.WaitUntil(() => PlayScreenModel.Find() is { LeagueScenarios.Count: > 0 });
                var visits = Finder.FindOrThrow<VisitedScenesDataProvider>();
                Assert.False(visits.HasVisitedScene(VisitedScene.TrainerChallenge));

                LeaveTheLandingPage();
                player.OpenGallery("League hall", Hall);
                var callouts = World.FindComponent<InstantiateTCNUXCallout>()!;
                var provider = callouts.SceneObject.GetComponent<SubscriptionProvider>()!;
                provider.SetData(new DataComposition(new TCLeagueData(PlayScreenModel.Find()!)));
                // It slides in at the bottom, types its line, stays a moment and leaves by itself.
                player.WaitForText(L.LT(ChallengeTexts.CalloutIntro)!, seconds: 10f);
                Assert.Empty(callouts.Shown!.Model.callBackStrings);
                player.Wait(0.5f);
                player.Screenshot("hall-callout-intro");
                player.WaitUntil(() => !callouts.Shown!.Exists, seconds: 15f);
                player.WaitUntil(() => visits.HasVisitedScene(VisitedScene.TrainerChallenge));

                // Coming back to it shows nothing more; after a lost league game the guide says a word, once.
                var shown = callouts.Shown;
                provider.SetData(new DataComposition(new TCLeagueData(PlayScreenModel.Find()!)));
                player.Wait(0.5f);
                Assert.Same(shown, callouts.Shown);
                Finder
                    .FindOrThrow<FHWDataManager>()
                    .Add(new MatchSetupModel(ExitMatchCommand.LastMatchModelName) { TrainerChallenge = true, PlayerLost = true });
                provider.SetData(new DataComposition(new TCLeagueData(PlayScreenModel.Find()!)));
                player.WaitForText(L.LT(ChallengeTexts.CalloutLoss)!, seconds: 10f);
                player.Wait(0.5f);
                player.Screenshot("hall-callout-loss");
                player.WaitUntil(() => !callouts.Shown!.Exists, seconds: 15f);
                player.WaitUntil(() => visits.HasVisitedScene(VisitedScene.TCLoss));
                shown = callouts.Shown;
                provider.SetData(new DataComposition(new TCLeagueData(PlayScreenModel.Find()!)));
                player.Wait(0.5f);
                Assert.Same(shown, callouts.Shown);
            },
            ChallengeScreens
        );

    private static SceneObject Hall()
    {
        var slot = new SceneObject("Callout").With(out TriggeredInstantiator instantiator, new TriggeredInstantiator()).At(0f, -214f);
        instantiator.Template = CalloutTemplates.Left.SceneObject;
        return new SceneObject("Hall", slot).With(new SubscriptionProvider(), new InstantiateTCNUXCallout { instantiator = instantiator });
    }
}
