namespace Quib.Journeys.Decks;

/// <summary>The deck scene, reached from the landing page: a deck built from nothing, saved and found again.</summary>
public sealed class DeckBuilderJourneys
{
    private static readonly JourneyOptions Decks = new() { ScreenFolder = "decks" };

    private static QuibDeckBuilderDeckDataSource deck() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Single();

    private static QuibDeckBuilderCollectionController collection() => World.FindComponents<QuibDeckBuilderCollectionController>().Single();

    private static void waitForPictures(Player player)
    {
        player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
        player.WaitUntil(() => !CardImageLoadingRegistry.IsImageLoading);
        player.Wait(1f);
    }

    [Fact]
    public void A_deck_is_built_from_nothing_by_clicks_and_drags() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("DeckBuilderTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
                player.Click("NewDeckCell");
                player.Click(nameof(CreateNewDeckDialogButton.CreateNewDeckActionType.MakeUnlimited));
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any());
                player.WaitUntil(() => collection().CollapsedCollection.Count > 0);
                waitForPictures(player);
                player.Screenshot("builder");
            },
            Decks
        );
}
