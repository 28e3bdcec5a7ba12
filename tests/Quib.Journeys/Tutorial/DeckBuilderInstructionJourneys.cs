namespace Quib.Journeys.Tutorial;

/// <summary>The deck scene's first visit: Tulk walks a player through the deck manager, the builder and the save dialog, once.</summary>
public sealed class DeckBuilderInstructionJourneys
{
    private static readonly JourneyOptions Tutorial = new() { ScreenFolder = "tutorial" };

    private static string line(int step) => L.LT($"tutorial.nux.deckbuilder.step{step}")!;

    private static bool visited() =>
        Finder.FindOrThrow<VisitedScenesDataProvider>().HasVisitedScene(VisitedScenesDataProvider.VisitedScene.Deckbuilder);

    private static NUXSceneControlRenderer instructions() => World.FindComponents<NUXSceneControlRenderer>().Single();

    private static void waitForLine(Player player, int step)
    {
        player.WaitUntil(() => instructions().CurrentView?.messageLabel is { IsAnimating: false } label && label.Text == line(step));
        player.WaitForText(line(step));
    }

    [Fact]
    public void The_deck_builder_instructions_step_through_on_the_first_visit_and_not_again() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer(options => options with { ShowFirstVisits = true });
                player.SignIn("Wren");
                player.Click("DeckBuilderTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);

                // On the deck manager: the decks, then the new deck, which only the new deck itself passes.
                waitForLine(player, 1);
                player.Wait(0.5f);
                player.Screenshot("deckbuilder-manager");
                player.Click(DeckBuilderInstructions.NextName);
                waitForLine(player, 2);
                Assert.False(player.Sees(DeckBuilderInstructions.NextName));
                player.WaitUntilShown("InstructionArrow");
                player.Screenshot("deckbuilder-newdeck");
                player.Click("NewDeckCell");
                player.Click(nameof(CreateNewDeckDialogButton.CreateNewDeckActionType.MakeUnlimited));

                // In the builder three instructions follow one another by themselves, or sooner with Next.
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any());
                waitForLine(player, 3);
                player.Wait(0.5f);
                player.Screenshot("deckbuilder-builder");
                waitForLine(player, 4);
                player.Click(DeckBuilderInstructions.NextName);
                waitForLine(player, 5);
                waitForLine(player, 6);
                Assert.False(player.Sees(DeckBuilderInstructions.NextName));
                player.WaitUntilShown("InstructionArrow");
                player.WaitUntil(visited);

                // A card in, and Save: the last two instructions talk about the save dialog.
                var tile = World
                    .FindComponents<DeckBuilderTileListDataSource>()
                    .Single()
                    .uiList.VisibleCells.OrderBy(cell => cell.Row)
                    .Select(cell => cell.RequireComponent<DeckBuilderCardItem>())
                    .First();
                player.DoubleClick(tile);
                player.WaitUntilShown("1 / 60");
                player.Click("SaveDeck");
                player.WaitUntilShown("SaveDeckNow");
                waitForLine(player, 6);
                waitForLine(player, 7);
                player.Wait(0.5f);
                player.Screenshot("deckbuilder-save");
                player.Click(DeckBuilderInstructions.NextName);
                player.WaitUntil(() => instructions().CurrentView is null);
                Assert.False(player.Sees(DeckBuilderInstructions.NextName));

                // The deck is saved without them; nor do they come on the next visit.
                player.Type("DeckNameField", "First Steps");
                player.Click("SaveDeckNow");
                player.WaitForText("This deck holds no energy");
                player.Click("Yes");
                player.WaitForText("Your deck was saved");
                player.Click("OK");
                Assert.Null(instructions().CurrentView);
                CommandUtil.Execute(new ChangeSceneCommand(SceneNames.LandingPage, forceLoad: false));
                player.WaitUntilShown("DeckBuilderTile", seconds: 30f);
                player.Click("DeckBuilderTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
                player.WaitUntilShown("NewDeckCell");
                player.Wait(1f);
                Assert.Null(instructions().CurrentView);
                Assert.Null(QuibDeckBuilderView.Find()!.TutorialModel);
            },
            Tutorial
        );
}
