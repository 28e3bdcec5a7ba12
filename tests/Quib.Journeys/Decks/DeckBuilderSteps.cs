namespace Quib.Journeys.Decks;

/// <summary>
/// What the deck builder's journeys look at and do on its screen: the deck, the collection beside it, its tiles and its dialogs.
/// </summary>
internal static class DeckBuilderSteps
{
    /// <summary>The options of the deck builder's and the deck manager's journeys, whose screenshots share one folder.</summary>
    internal static readonly JourneyOptions DeckScreens = new() { ScreenFolder = "decks" };

    internal static QuibDeckBuilderDeckDataSource deck() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Single();

    internal static QuibDeckBuilderCollectionController collection() =>
        World.FindComponents<QuibDeckBuilderCollectionController>().Single();

    internal static int copies(ArchetypeComponent card) => deck().DeckStacks.CountOf(card.ArchetypeID);

    // Cards that follow the pointer: the dragon's and the panel's both hang under the panel.
    internal static int carried() =>
        World
            .FindComponents<BaseCardRenderer>()
            .Count(item => item.SceneObject.ActiveInHierarchy && item.Transform.Parent == collection().Transform);

    internal static int total() => deck().DeckStacks.CardsInDeck;

    /// <summary>The tiles of the collection now on screen, top left first.</summary>
    internal static SimpleQuibCollectionItem[] tiles() => DeckSteps.Tiles();

    /// <summary>The cards of the deck's rows, first row first.</summary>
    internal static SimpleQuibCollectionItem[] deckCards() => [.. deck().Rows.OrderBy(row => row.Index).SelectMany(row => row.Items)];

    internal static void openNewDeck(
        Player player,
        CreateNewDeckDialogButton.CreateNewDeckActionType kind = CreateNewDeckDialogButton.CreateNewDeckActionType.MakeUnlimited
    )
    {
        player.Click("DeckBuilderTile");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
        player.Click("NewDeckCell");
        player.Click(kind.ToString());
        player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any());
        player.WaitUntil(() => collection().CollapsedCollection.Count > 0 && tiles().Length > 0);
    }

    /// <summary>Opens the save dialog of the deck in the builder.</summary>
    internal static SaveDeckForm OpenTheSaveDialog(this Player player)
    {
        player.Click("SaveDeck");
        player.WaitUntilShown("SaveDeckNow");
        return World.FindComponents<SaveDeckForm>().Single();
    }

    /// <summary>The stock dialogs now open or waiting their turn.</summary>
    internal static int dialogsShown() => Finder.FindOrThrow<PopupManagerBehaviour>().Popups.Count;

    /// <summary>Stops the game as a player who closes it would, without a word to the server, and signs in again.</summary>
    internal static void signInAgain(Player player, string name)
    {
        new LogoutCommand().Execute();
        player.Launch();
        player.SignIn(name);
    }

    internal static string nameOf(ArchetypeComponent card) => card.TryGetOne<NameLookup>()?.Name ?? "";

    internal static bool sortedBackwards(List<ArchetypeComponent> cards) =>
        cards is [var first, .., var last] && string.CompareOrdinal(nameOf(first), nameOf(last)) > 0;

    internal static void search(Player player, string text)
    {
        player.Click("Search");
        var field = World.FindComponents<QuibDeckBuilderSearchBehaviour>().Single().input;
        for (var left = field.Text.Length; left > 0; left--)
            player.Press(Key.Backspace);
        Assert.Empty(field.Text);
        if (text.Length > 0)
            player.Type(text);
        player.Wait(0.5f);
    }
}
