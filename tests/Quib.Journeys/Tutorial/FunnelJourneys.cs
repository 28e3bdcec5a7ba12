using jux.code.jux.gameModules.collection.treasureBox;
using jux.playmat;
using Quib.Journeys.Match;
using Quib.Journeys.Training;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Tutorial.TutorialSteps;

namespace Quib.Journeys.Tutorial;

/// <summary>A new player's whole way through the tutorial: two guided games, training and the first pack, and out.</summary>
public sealed class FunnelJourneys
{
    [Fact]
    public void A_new_player_plays_both_tutorial_games_trains_opens_the_first_pack_and_leaves_the_funnel_resuming_after_a_new_sign_in() =>
        Journey.Play(GoThroughTheFunnel, TutorialScreens);

    [RealEventsFact]
    public void On_real_events_a_new_player_goes_through_both_tutorial_games_training_and_the_first_pack_resuming_after_a_new_sign_in() =>
        Journey.Play(GoThroughTheFunnel, TutorialScreens with { RealEvents = true, ScreenFolder = null });

    private static void GoThroughTheFunnel(Player player)
    {
        player.MeetTheTutorial();
        player.StartAsNewPlayer();
        player.EnterTheTutorialGame();

        // A lost tutorial game is played again, introduced as before.
        player.PlayerConcedes();
        player.WaitForTheTutorialScene();
        Assert.Equal(FunnelState.TutorialGame1, NUXManager.Find().CurrentFunnelState);
        player.WaitForTheLine("tutorial.nux.training.instruction1");
        player.EnterTheTutorialGame();
        player.ComputerConcedes();
        player.WaitForTheTutorialScene();
        Assert.Equal(FunnelState.TutorialGame2Intro, NUXManager.Find().CurrentFunnelState);
        // The scene hears of the game lost before, and the second trainer says the words for a first loss instead.
        player.WaitForTheLine("tutorial.nux.training.firstloss");

        // Signing in again finds the player where the tutorial left them.
        new LogoutCommand().Execute();
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);
        player.SubmitCredentials("Wren");
        player.WaitForTheTutorialScene();
        Assert.Equal(NUX.QuickPlayAdvancedIntro, NUXManager.Find().FullScreenScenario);
        // Those words are said once: now the second trainer introduces the game as to anyone.
        player.WaitForTheLine("tutorial.nux.training.instruction2");
        player.Wait(0.5f);
        player.Screenshot("resumed");
        player.Click(L.LT(TutorialTexts.Play)!);
        player.EnterTheTutorialGame();
        player.ComputerConcedes();

        // Training follows: the tutorial trainers are beaten already, three remain.
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 90f);
        Assert.Equal(FunnelState.Training, NUXManager.Find().CurrentFunnelState);
        for (var match = 2; match < 5; match++)
        {
            player.WaitForTrainingToSettle();
            player.Click("PlayTraining");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
            player.WaitForTheBoardToStand();
            // Still in the funnel, a training game offers no flag to concede it.
            Assert.False(player.CanClick("Concede"));
            player.ComputerConcedes();
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 90f);
        }

        // With the run beaten the play button leads to the first pack, opened under the tutorial's guidance.
        player.WaitForTrainingToSettle();
        player.Click("PlayTraining");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection, seconds: 60f);
        // The pack tutorial is a piece of the scene that only a player in the funnel is given.
        player.WaitUntil(() => World.FindComponent<CollectionSceneTutorialProvider>() is not null, seconds: 10f);
        var tutorial = World.FindComponent<CollectionSceneTutorialProvider>()!;
        player.WaitUntil(() => tutorial.Model?.CurrentStep is ClickStep { Number: 2 }, seconds: 30f);
        player.WaitForTheLine("tutorial.nux.scene.pack.line1");
        player.Wait(0.5f);
        player.Screenshot("pack-callout");

        // The tutorial points at its pack, whose counts and trade tags stay away meanwhile; picked, the pack offers its
        // open button, which is the next step.
        var pack = NUXManager.Find().TutorialPack!;
        var cell = PackCell(pack);
        var large = cell.GetComponent<LargeUnivItemRenderer>()!;
        player.WaitUntil(() => large.TutorialAnchor.ActiveInHierarchy);
        Assert.Null(large.OwnedLocked);
        Assert.Null(large.TagData);
        player.Click(cell);
        player.WaitUntil(() => tutorial.Model?.CurrentStep is ClickStep { Number: 3 }, seconds: 10f);
        player.Wait(0.5f);
        player.Screenshot("pack-pointed");
        // The guide's note leaves the button that it speaks of in sight.
        var note = World.FindComponents<NUXCalloutSlot>().Single(slot => slot.managedView.Exists()).managedView!;
        var open = large.OpenPackButton!.Transform;
        Assert.False(ScreenRect.Intersects(RayUtil.WidgetScreenRect(note.Transform), RayUtil.WidgetScreenRect(open)));
        player.Click(Target.Inside(cell, "OpenPack"));
        player.WaitUntil(() => tutorial.Model?.CurrentStep is OpenPackStep, seconds: 10f);
        player.WaitUntil(() => World.FindComponent<PackOpenSequencePackCoordinator>() is { PackDisplayed: true }, seconds: 30f);
        // The opening's own call-out speaks as the tutorial does.
        player.WaitUntilShown("Your very first booster! Click it, and see what the field guide gains.");
        player.Click("TearArea");
        player.WaitUntil(() => World.FindComponent<PackOpenSequenceCardCoordinator>() is { NewCards: [_, ..] }, seconds: 30f);
        foreach (var card in World.FindComponent<PackOpenSequenceCardCoordinator>()!.NewCards.Where(card => !card.Revealed).ToList())
        {
            var view = World.FindComponents<OpenedBoosterCardAnimCoordinator>().Single(shown => shown.Model == card);
            player.WaitUntil(() => view.handClickableArea.SceneObject.ActiveInHierarchy, seconds: 20f);
            player.Click(view.GetComponentInChildren<CardImageRenderer>()!.CardImage);
            player.WaitUntil(() => card.Revealed);
        }
        player.WaitForTheLine("tutorial.nux.scene.pack.line2");
        player.Wait(0.5f);
        player.Screenshot("pack-done");
        player.Click("Done");

        // Out of the funnel, the player lands on the landing page and stays out after signing in again.
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 60f);
        Assert.Equal(FunnelState.OutOfFunnel, NUXManager.Find().CurrentFunnelState);
        Assert.Equal(TutorialWire.OutOfFunnel, GameAccountSettings.Instance[TutorialWire.FunnelSetting].Value);
    }

    private static SceneObject PackCell(ArchetypeID pack) =>
        World
            .FindComponents<LargeUnivItemRenderer>()
            .Where(item =>
                item.SceneObject.ActiveInHierarchy
                && item.RenderData.Value is LargeUnivItemData { archetype: { } product }
                && product.ArchetypeID == pack
            )
            .Select(item => item.SceneObject)
            .Concat(
                World
                    .FindComponents<SmallUnivItemRenderer>()
                    .Where(tile =>
                        tile.SceneObject.ActiveInHierarchy
                        && tile.Data is SmallUnivItemData { archetype: { } product }
                        && product.ArchetypeID == pack
                    )
                    .Select(tile => tile.SceneObject)
            )
            .First();
}
