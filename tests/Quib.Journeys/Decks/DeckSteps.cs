namespace Quib.Journeys.Decks;

/// <summary>Building decks, for journeys about something else.</summary>
public static class DeckSteps
{
    /// <summary>
    /// From the landing page: opens a new deck in the builder, adds a basic creature and saves the deck under the name, though it
    /// holds no energy. The server stores it although it is too small to play, and says so.
    /// </summary>
    public static void SaveANewDeck(this Player player, string name)
    {
        player.OpenANewDeckWithACreature();
        player.SaveTheOpenDeck(name);
    }

    /// <summary>
    /// Gives the signed-in account, on the server, every theme deck that it does not hold yet, which the client lists after its next
    /// sign-in; gives each theme deck's name as the server stores it, in the catalogue's order.
    /// </summary>
    public static List<string> GrantEveryThemeDeck(this Player player)
    {
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID!;
        return server.Change(() =>
        {
            var shelf = server.Service<Quib.LocalServer.Decks.DeckShelf>();
            var owned = shelf.Of(account).Select(deck => deck.DeckName).ToHashSet();
            foreach (var theme in server.Catalog.ThemeDecks.Where(theme => !owned.Contains(shelf.ThemeDeckOf(theme).DeckName)))
                shelf.Grant(account, theme, tradable: false);
            return server.Catalog.ThemeDecks.Select(theme => shelf.ThemeDeckOf(theme).DeckName).ToList();
        });
    }

    /// <summary>From the landing page: opens a new deck in the builder and adds a basic creature to it.</summary>
    public static void OpenANewDeckWithACreature(this Player player)
    {
        player.Click("DeckBuilderTile");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
        player.Click("NewDeckCell");
        player.Click(nameof(CreateNewDeckDialogButton.CreateNewDeckActionType.MakeUnlimited));
        player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any());
        var deck = World.FindComponents<QuibDeckBuilderDeckDataSource>().Single();
        player.WaitUntil(() => Tiles().Any(tile => IsBasic(tile.Card()!)));
        var basic = Tiles().First(tile => IsBasic(tile.Card()!));
        player.DoubleClick(basic);
        player.WaitUntil(() => deck.DeckStacks.CardsInDeck == 1);
    }

    /// <summary>
    /// Saves the deck open in the builder under the name, agreeing to keep a deck that cannot be played yet, and waits for the deck
    /// manager to list it. <paramref name="dressing"/> runs in the save dialog once the name is typed, <paramref name="beforeSending"/>
    /// just before the deck is sent. <paramref name="listedAs"/> is the name the manager lists where the typed text adds to a name
    /// already in the field.
    /// </summary>
    public static void SaveTheOpenDeck(
        this Player player,
        string name,
        Action? beforeSending = null,
        Action? dressing = null,
        string? listedAs = null
    )
    {
        player.Click("SaveDeck");
        player.WaitUntilShown("SaveDeckNow");
        player.Type("DeckNameField", name);
        dressing?.Invoke();
        player.Click("SaveDeckNow");
        player.KeepTheUnplayableDeck(listedAs ?? name, beforeSending);
    }

    /// <summary>
    /// From the question whether to save a deck that cannot be played yet: agrees, passes the notes that follow and waits for the
    /// deck manager to list the deck under the name. <paramref name="beforeSending"/> runs just before the deck is sent.
    /// </summary>
    public static void KeepTheUnplayableDeck(this Player player, string listedAs, Action? beforeSending = null)
    {
        player.WaitForText("Save it anyway?");
        beforeSending?.Invoke();
        player.Click("Yes");
        player.WaitForText("cannot be played yet", seconds: 30f);
        player.Click("OK");
        player.WaitForText("is kept among your decks");
        player.Click("OK");
        player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any());
        player.WaitUntilShown(listedAs);
    }

    /// <summary>Whether the card is a basic creature, which a deck may start with.</summary>
    public static bool IsBasic(ArchetypeComponent card) => card.TryGetOne<EvolutionData>()?.Stage == VexlingStage.Basic;

    /// <summary>The tiles of the builder's collection now on screen, top left first.</summary>
    public static SimpleQuibCollectionItem[] Tiles() =>
        [
            .. World
                .FindComponents<DeckBuilderTileListDataSource>()
                .Single()
                .uiList.VisibleCells.OrderBy(cell => cell.Row)
                .Select(cell => cell.RequireComponent<SimpleQuibCollectionItem>()),
        ];

    /// <summary>The card that a tile of the collection shows.</summary>
    public static ArchetypeComponent? Card(this SimpleQuibCollectionItem tile) => tile.Data as ArchetypeComponent;

    /// <summary>Whether a tile of the collection draws its card grey.</summary>
    public static bool IsGrey(this SimpleQuibCollectionItem tile) =>
        tile.CardRenderer?.Front?.GetComponentInChildren<CardImageRenderer>(includeInactive: true)?.IsUnownedGrey == true;
}
