using static Quib.Journeys.Tutorial.TutorialSteps;

namespace Quib.Journeys.Tutorial;

/// <summary>The first visit to versus: the tutorial scene introduces it, once, and then leads on to it.</summary>
public sealed class VersusIntroJourneys
{
    /// <summary>
    /// In Russian the introduction finds its deck by the name that the server stores, and frames it under its Russian name.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_first_visit_to_versus_goes_through_its_introduction_once(string locale) =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer(options => options with { ShowFirstVisits = true });
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                var (versus, yourDecks) = (L.LT("nav.versus")!, L.LT("versus.decks")!);
                player.Click(versus);

                // The tutorial scene says what versus is about, and Done leads there.
                player.WaitForTheTutorialScene();
                Assert.Equal(NUX.PVPIntro, World.FindComponent<NUXFullScreenView>()!.model!.scenario);
                player.WaitForText(L.LT("tutorial.nux.scene.pvp.line1")!, seconds: 20f);
                player.WaitUntilShown(L.LT(TutorialTexts.Done)!, seconds: 20f);
                // The deck's frame stands on Tulk's side, who steps away meanwhile.
                Assert.False(World.FindComponent<NUXFullScreenView>()!.leftDialogController.SceneObject.ActiveInHierarchy);
                // The frame names the deck as the player's language does.
                var shown = L.LT(TutorialTexts.BasicVersusDeck)!;
                player.WaitForText(shown);
                player.Wait(0.5f);
                // The deck's name and the line under it are drawn whole, at their own size.
                player.Screenshot($"versus-intro-{locale}");
                player.Click(L.LT(TutorialTexts.Done)!);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen, seconds: 30f);
                player.WaitUntilShown(yourDecks);
                Assert.Equal(1, GameAccountSettings.Instance[(int)NUX.PVPIntro].Value);
                // The screen has chosen the deck that the introduction named.
                player.WaitUntil(() => PlayScreenModel.Find()?.SelectedDeck is not null, seconds: 10f);
                var chosen = PlayScreenModel.Find()!.SelectedDeck!;
                Assert.Equal((DeckWire.BasicVersusDeckName, shown), (chosen.Name, chosen.ShownName()));
                player.WaitUntilShown(shown, seconds: 20f);
                player.Wait(1f);
                player.Screenshot($"versus-after-intro-{locale}");

                // The next visit goes straight to versus.
                CommandUtil.Execute(new ChangeSceneCommand(SceneNames.LandingPage, forceLoad: false));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 30f);
                player.Click(versus);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen, seconds: 30f);
                player.WaitUntilShown(yourDecks);
            },
            TutorialScreens with
            {
                TextsAtTheirOwnSize = true,
                Variant = locale,
            }
        );

    [Fact]
    public void The_guide_speaks_once_of_the_kinds_of_game_and_once_of_versus_on_arriving_from_a_league_game() =>
        Journey.Play(
            player =>
            {
                PastTheIntroductionToVersus(player);
                var visited = World.FindComponent<VisitedScenesDataProvider>()!;

                // The ready-made decks bring no word; the first other kind of game does: it slides in, types and leaves by itself.
                player.Wait(1f);
                Assert.False(player.Sees(L.LT(NUXScripts.VersusTypeUpdateLine)!));
                player.Click("QueueType");
                player.Click(VersusQueueTypeDropDown.LabelOf(DeckDefinitions.DeckType.Modified));
                player.WaitForText(L.LT(NUXScripts.VersusTypeUpdateLine)!, seconds: 10f);
                player.WaitUntil(() => visited.HasVisitedScene(VisitedScenesDataProvider.VisitedScene.VersusUpdate), seconds: 10f);
                player.Wait(0.5f);
                TheCalloutHidesNoText();
                player.Screenshot("versus-kinds-callout");
                player.WaitUntilGone(L.LT(NUXScripts.VersusTypeUpdateLine)!, seconds: 15f);
                player.Click("QueueType");
                player.Click(VersusQueueTypeDropDown.LabelOf(DeckDefinitions.DeckType.Expanded));
                player.Wait(1.5f);
                Assert.False(player.Sees(L.LT(NUXScripts.VersusTypeUpdateLine)!));

                // Coming from a league game, the screen says what versus offers, once.
                CommandUtil.Execute(new ChangeSceneCommand(SceneNames.LandingPage, forceLoad: false));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 30f);
                Finder.FindOrThrow<TransitionManager>().IsTCCompleteTransition = true;
                player.Click("Versus");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen, seconds: 30f);
                player.WaitForText(L.LT(NUXScripts.VersusFlowLine)!, seconds: 10f);
                player.Wait(0.5f);
                TheCalloutHidesNoText();
                player.Screenshot("versus-flow-callout");
                Assert.False(Finder.FindOrThrow<TransitionManager>().IsTCCompleteTransition);
                player.WaitUntilGone(L.LT(NUXScripts.VersusFlowLine)!, seconds: 15f);
                player.WaitUntil(() => visited.HasVisitedScene(VisitedScenesDataProvider.VisitedScene.Versus), seconds: 10f);

                CommandUtil.Execute(new ChangeSceneCommand(SceneNames.LandingPage, forceLoad: false));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 30f);
                Finder.FindOrThrow<TransitionManager>().IsTCCompleteTransition = true;
                player.Click("Versus");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen, seconds: 30f);
                player.WaitUntilShown("Your decks");
                player.Wait(1.5f);
                Assert.False(player.Sees(L.LT(NUXScripts.VersusFlowLine)!));
            },
            TutorialScreens
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_word_on_the_kinds_of_game_hides_no_text_of_the_screen(int width, int height) =>
        Journey.Play(
            player =>
            {
                PastTheIntroductionToVersus(player);
                player.Click("QueueType");
                player.Click(VersusQueueTypeDropDown.LabelOf(DeckDefinitions.DeckType.Modified));
                player.WaitForText(L.LT(NUXScripts.VersusTypeUpdateLine)!, seconds: 10f);
                player.Wait(0.5f);
                TheCalloutHidesNoText();
                player.Screenshot("versus-kinds-callout");
            },
            new JourneyOptions { ScreenFolder = $"tutorial-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>A new player signs in, opens versus, and goes through its introduction to the screen with the decks.</summary>
    private static void PastTheIntroductionToVersus(Player player)
    {
        player.Stage.StartServer(options => options with { ShowFirstVisits = true });
        player.SignIn("Wren");
        player.Click("Versus");
        player.WaitForTheTutorialScene();
        player.WaitUntilShown(L.LT(TutorialTexts.Done)!, seconds: 20f);
        player.Click(L.LT(TutorialTexts.Done)!);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen, seconds: 30f);
        player.WaitUntilShown("Your decks");
    }

    /// <summary>The guide's callout, at rest in the middle of its way, lies over none of the screen's shown texts.</summary>
    private static void TheCalloutHidesNoText()
    {
        var callout = World.FindComponent<NUXCalloutView>()!;
        var pieces = new[] { "Bubble", "Frame" }
            .Select(name => RayUtil.WidgetScreenRect(callout.Transform.Find(name)!))
            .Append(RayUtil.WidgetScreenRect(callout.portraitName!.Transform))
            .ToList();
        Assert.All(pieces, piece => Assert.True(piece.Width > 0f, "the callout is on the screen"));
        var covered = World
            .FindComponents<JuxFTPTextArea>()
            .Where(text =>
                text.SceneObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Text) && !text.Transform.IsChildOf(callout.Transform)
            )
            .Select(text => (Path: text.SceneObject.Path, Rect: RayUtil.WidgetScreenRect(text.Transform)))
            .Where(text => text.Rect.Width > 0f && pieces.Any(piece => ScreenRect.Intersects(piece, text.Rect)))
            .Select(text => $"{text.Path} at {text.Rect}");
        Assert.True(!covered.Any(), $"the callout at {string.Join(", ", pieces)} covers {string.Join(", ", covered)}");
    }
}
