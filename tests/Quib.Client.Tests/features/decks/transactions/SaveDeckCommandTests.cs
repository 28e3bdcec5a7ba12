/*
 * Runs SaveDeckCommand through the dialogs it raises, then checks the server's request log, the
 * player's own decks and the popups left open. Save files a DeckSavedModel with the data manager,
 * executes the command and steps twice; Answer then closes each expected dialog in turn. SaveFirst
 * stores a deck by a direct message instead, which gives a test a name that is already taken. A
 * fault for the save request has to be set after SaveFirst, or that first save would be refused as
 * well.
 */
using fhw.core.keshServer;
using Quib.LocalServer.Wire;

namespace Quib.Client.Tests.features.decks.transactions;

/// <summary>The save dialog's save, away from the deck builder, against the real server.</summary>
public sealed class SaveDeckCommandTests : DeckDialogFixture
{
    public SaveDeckCommandTests()
    {
        // This mediator must be in the scene before a test saves, since away from the deck builder
        // it is what sends an ordinary save.
        new SceneObject("Viewer").Tagged(Finder.TAG).With(new DeckViewSaveMediator()).Spawn();
        Step(2);
    }

    /// <summary>
    /// Counted from the server's log at each read. A save made by SaveFirst counts too, so tests
    /// that call it start from one.
    /// </summary>
    private int saves => Server.Log.Requests.Count(request => request.Name == DeckWire.SaveDeck);

    [Fact]
    public void A_declined_overwrite_sends_nothing_and_the_command_ends()
    {
        SaveFirst("Twin");
        var running = Save(NewDeck("Twin"), silent: false);

        Answer(DeckTransactionTexts.OverwriteTitle, StandardDialog.Cancelled);

        Assert.True(running.IsDone);
        // The one request is SaveFirst's own; the declined save added none.
        Assert.Equal(1, saves);
        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void An_agreed_overwrite_saves_over_the_other_deck_and_waits_for_the_server()
    {
        var first = SaveFirst("Twin");
        var running = Save(NewDeck("Twin"), silent: false);

        Answer(DeckTransactionTexts.OverwriteTitle, StandardDialog.Confirmed);
        PumpUntil(() => running.IsDone);

        Assert.Equal(2, saves);
        Assert.Single(OwnDecks.AllDecks.Values, deck => deck.Name == "Twin");
        // The surviving deck keeps the first deck's ID, so the overwrite replaced its content and
        // did not delete it and add another.
        Assert.Equal((Guid)first, (Guid)OwnDecks.AllDecks.Values.Single(deck => deck.Name == "Twin").DeckID!);
        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void A_refused_overwrite_takes_down_its_wait_dialog_and_says_that_nothing_was_stored()
    {
        var first = SaveFirst("Twin");
        // Set once the first deck is stored, so the refusal meets the overwrite, and it names the
        // deck being overwritten.
        Server.Faults.Answers[DeckWire.SaveDeck] = new Message("DeckSaveFailed", new { deckID = (Guid)first });
        var running = Save(NewDeck("Twin"), silent: false);

        Answer(DeckTransactionTexts.OverwriteTitle, StandardDialog.Confirmed);
        Answer(DeckTransactionTexts.RefusedTitle, StandardDialog.Confirmed);

        Assert.True(running.IsDone);
        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void A_refused_save_of_the_deck_builder_takes_down_its_saving_notice_and_says_that_nothing_was_stored()
    {
        User.ServerSessionInfo = new ServerSessionInfo { AccountID = new(Guid.NewGuid()) };
        Managers.AddComponent<JuxPrefFormatter>();
        Managers.AddComponent<SceneChangeRequestMediatorNotifier>();
        // No bundles: the decks' boxes stay blank.
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
        var root = new SceneObject("DeckRoot");
        var screen = new SceneObject("DeckScreen", root).Tagged(Finder.TAG).With(new QuibDeckBuilderView { root = root.Transform }).Spawn();
        new SceneObject("Actions")
            .Tagged(Finder.TAG)
            .With(new DeckBuilderActionsMediator { controller = screen.GetComponent<QuibDeckBuilderView>()! })
            .Spawn();
        Step(2);
        Server.Faults.Answers[DeckWire.SaveDeck] = new Message("DeckSaveFailed", new { deckID = Guid.NewGuid() });

        Save(NewDeck("Gone"), silent: false);
        Answer(DeckTransactionTexts.RefusedTitle, StandardDialog.Confirmed);

        // The request did go out once; it was the server's answer that refused it.
        Assert.Equal(1, saves);
        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void A_silent_save_of_a_deck_without_energy_is_sent_without_a_question()
    {
        var deck = NewDeck("Dry");
        deck.Piles = new()
        {
            [DeckWire.MainPile] = [.. deck.KnownCards().Where(card => !card.IsEnergy()).Select(card => (Guid)card.ArchetypeID)],
        };

        Save(deck, silent: true);
        // Waits for the request to reach the log, not for the deck to be stored, so nothing is
        // asserted about OwnDecks here.
        PumpUntil(() => saves == 1);

        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void An_ordinary_save_away_from_the_deck_builder_is_sent_by_the_deck_view_and_confirmed_when_stored()
    {
        Save(NewDeck("Viewed"), silent: false);

        Answer(DeckTransactionTexts.SavedTitle, StandardDialog.Confirmed);

        Assert.Equal(1, saves);
        Assert.Contains(OwnDecks.AllDecks.Values, deck => deck.Name == "Viewed");
        Assert.Empty(popups.Popups);
    }

    private Routine Save(DeckRecord deck, bool silent)
    {
        // The command's constructor gets null, so the deck, its type and the silent flag reach it
        // through this model, which must be filed before Execute.
        Finder.FindOrThrow<FHWDataManager>().Add(new DeckSavedModel(deck, DeckDefinitions.DeckType.Unlimited) { SuppressDialogs = silent });
        var running = new SaveDeckCommand(null).Execute();
        Step(2);
        return running;
    }

    private DeckID SaveFirst(string name)
    {
        Center.SendMessage(new DeckRequests.QuibSaveDeck(NewDeck(name), DeckWire.DefaultReason));
        // The deck's ID is read from the player's own decks, so the reply must have arrived first.
        // Single also fails if the name is there twice.
        PumpUntil(() => OwnDecks.AllDecks.Values.Any(deck => deck.Name == name));
        return OwnDecks.AllDecks.Values.Single(deck => deck.Name == name).DeckID!;
    }
}
