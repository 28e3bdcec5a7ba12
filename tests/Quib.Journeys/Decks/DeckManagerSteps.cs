using Quib.Journeys.Match;
using Quib.LocalServer.Decks;

namespace Quib.Journeys.Decks;

/// <summary>What the deck manager's journeys do alike: open the manager, choose a deck in it, and read its grid and panel.</summary>
internal static class DeckManagerSteps
{
    internal static QuibDeckManagerDataSource manager =>
        World.FindComponents<QuibDeckManagerDataSource>().Single(source => source is not ShowAllDecksDialogDataSource);

    internal static QuibDeckManagerValidation panel => World.FindComponents<QuibDeckManagerValidation>().Single();

    internal static QuibDeckBuilderView scene => World.FindComponents<QuibDeckBuilderView>().Single();

    /// <summary>Signs in and opens the deck scene on the manager, whose panel shows the first deck.</summary>
    internal static void openManager(Player player)
    {
        player.SignIn("Wren");
        enterManager(player);
        player.WaitUntil(() => panel.Data is not null);
    }

    /// <summary>From the landing page: opens the deck scene and waits until the manager lists the decks.</summary>
    internal static void enterManager(Player player)
    {
        player.Click("DeckBuilderTile");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
        player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any() && manager.Data.Count > 0);
    }

    /// <summary>From the dialog of a new deck: chooses the wizard and waits until it offers cards to build around.</summary>
    internal static DeckWizardDialogView openWizard(Player player)
    {
        player.Click("DeckWizard");
        var wizard = player.WaitUntilShown("WizardCards").GetComponentInParent<DeckWizardDialogView>()!;
        player.WaitUntil(() => wizard.Model is { FilteredCollection.Count: > 0 });
        return wizard;
    }

    /// <summary>
    /// Once the wizard's carousel shows its creatures, chooses the first one within reach as the one to build around, and gives its tile.
    /// </summary>
    internal static SimpleQuibCollectionItem chooseASeed(Player player, DeckWizardDialogView wizard)
    {
        player.WaitUntil(() =>
            wizard.cardsLayout.GetComponentsInChildren<SimpleQuibCollectionItem>().Any(tile => tile.Data is ArchetypeComponent)
        );
        player.Wait(0.5f);
        var seed = wizard
            .cardsLayout.GetComponentsInChildren<SimpleQuibCollectionItem>()
            .First(tile => tile.Data is ArchetypeComponent && tile.SceneObject.ActiveInHierarchy && player.CanClick(tile.SceneObject));
        player.Click(seed.SceneObject);
        player.WaitUntil(() => wizard.Model!.SeedCards.Count == 1);
        return seed;
    }

    /// <summary>Signs in with a built deck of the player's own beside the theme decks, and chooses it in the manager.</summary>
    internal static void openManagerOnOwnDeck(Player player)
    {
        player.SignIn("Wren");
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID!;
        server.Change(() => EndSteps.SaveOwnCopyOfFirstDeck(server.Service<DeckShelf>(), account, EndSteps.OwnDeckName));
        DeckModel.Refresh();
        player.WaitUntil(() => DeckModel.Decks.Any(deck => deck.Name == EndSteps.OwnDeckName));
        enterManager(player);
        player.WaitUntilShown(EndSteps.OwnDeckName);
        choose(player, EndSteps.OwnDeckName);
    }

    /// <summary>Clicks a deck and waits until the panel shows it, as its cell offers its buttons only then.</summary>
    internal static void choose(Player player, string name)
    {
        player.Click(name);
        player.WaitUntil(() => panel.Data?.Name == name && cellOf(name).ButtonsList[0].ActiveInHierarchy);
    }

    internal static GridCellDeckRenderer cellOf(string name) =>
        manager.uiList.VisibleCells.Select(cell => cell.GetComponent<GridCellDeckRenderer>()).Single(cell => cell?.Data?.Name == name)!;

    internal static Dictionary<string, int> countsByName(DeckRecord deck) =>
        deck.ToCardStacks()
            .GroupBy(stack => stack.Archetype.TryGetOne<NameLookup>()?.Name ?? "")
            .ToDictionary(name => name.Key, name => name.Sum(stack => stack.CardCount));
}
