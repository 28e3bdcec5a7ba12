/*
 * Runs deck transactions against a local server and checks the dialogs they raise, the way they
 * end and what the deck model and the server hold afterwards. Begin empties the recorded
 * completions, adds the listeners and starts a transaction; Answer and PumpUntil then carry it
 * forward until OnComplete or OnDeclined notes the outcome. A completion must therefore be read
 * before the next Begin. Where a test needs particular verdicts, it puts a prepared reply into
 * Server.Faults.Answers in place of the server's own. SaveQuietly stores a deck without a
 * transaction, so it leaves the completions alone.
 */
using fhw.core.keshServer;
using jux.src.data.message.deck;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Wire;
using static jux.decks.DeckDefinitions;

namespace Quib.Client.Tests.features.decks.transactions;

/// <summary>Saving, copying, favouring and deleting decks against the real server, through the dialogs that a player answers.</summary>
public sealed class DeckTransactionTests : DeckDialogFixture
{
    /// <summary>
    /// Holds what has ended since the last Begin, which is why tests can expect a single entry even
    /// after several transactions.
    /// </summary>
    private readonly List<ClientTransaction.Complete> completions = [];
    /// <summary>
    /// Keeps the transactions begun in the test, because the event handlers are not told which one
    /// raised the event. It is not emptied, so the handlers also reach transactions that have
    /// already ended.
    /// </summary>
    private readonly List<ClientTransaction> held = [];
    /// <summary>
    /// Counts OverwriteCancelled events. Begin does not reset it, unlike the completions.
    /// </summary>
    private int declines;

    /// <summary>
    /// xUnit creates a new instance for each test, so the lists start empty and these steps run
    /// before each test body.
    /// </summary>
    public DeckTransactionTests() => Step(2);

    [Fact]
    public void A_new_deck_is_saved_with_the_id_the_server_gives_it_and_is_there_after_a_new_sign_in()
    {
        var save = Begin(new SaveDeckTransaction(NewDeck("Ember Tide"), DeckType.Unlimited, "NewCustomDeck"));

        Answer(DeckTransactionTexts.SavedTitle, StandardDialog.Confirmed);

        var done = Assert.IsType<SaveDeckTransaction.SaveDeckCompleted>(Assert.Single(completions));
        Assert.True(done.Succeeded);
        Assert.Equal("Ember Tide", OwnDecks.Find(done.DeckID)!.Name);
        Assert.True(DeckValidityUtil.ValidFor(DeckType.Unlimited, OwnDecks.Find(done.DeckID)));
        Assert.True(save.IsDisposed);
        Assert.Empty(popups.Popups);
        // The local model alone would not prove that the deck was stored, so the list is taken
        // from a new sign-in.
        Assert.Contains(DecksAfterNewSignIn(), deck => (Guid)deck.DeckID == (Guid)done.DeckID! && deck.Name == "Ember Tide");
    }

    [Fact]
    public void The_deck_manager_lists_a_copy_at_once_and_drops_a_deleted_deck()
    {
        User.ServerSessionInfo = new ServerSessionInfo { AccountID = new(Guid.NewGuid()) };
        Managers.AddComponent<JuxPrefFormatter>();
        // No bundles: the decks' boxes stay blank.
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
        // The manager exists before the copy is made, so its list has to follow later changes to
        // the decks.
        var manager = Templates.Load(DeckSceneTemplates.Manager)!.Instantiate();
        Step(2);
        var list = manager.GetComponentInChildren<QuibDeckManagerDataSource>()!;
        bool listed(string name) => list.Data.Any(item => item.DeckInfo?.Name == name);

        Begin(new CloneDeckTransaction(ThemeDeck));
        Answer(DeckTransactionTexts.ClonedTitle, StandardDialog.Confirmed);
        // The completion is read here because the next Begin clears the list.
        var copy = OwnDecks.Find(((CloneDeckTransaction.CloneDeckCompleted)completions[0]).DeckID)!;
        Assert.True(listed(copy.Name!));

        Begin(new DeleteDeckTransaction(copy));
        Answer(L.LT(DeckTransactionTexts.DeleteTitle, copy.DeckName()), StandardDialog.Confirmed);
        // Begin emptied the list, so a count of one means that the delete has ended and not the
        // earlier copy.
        PumpUntil(() => completions.Count == 1);
        Assert.False(listed(copy.Name!));
    }

    [Fact]
    public void The_deck_tiles_favour_copy_and_delete_a_deck_through_the_deck_screen()
    {
        User.ServerSessionInfo = new ServerSessionInfo { AccountID = new(Guid.NewGuid()) };
        Managers.AddComponent<JuxPrefFormatter>();
        Managers.With(out DictionaryBackedAssetBundles bundles).With(new AssetManager { BundleManager = bundles });
        var root = new SceneObject("DeckRoot");
        var screen = new SceneObject("DeckScreen", root).Tagged(Finder.TAG).With(new QuibDeckBuilderView { root = root.Transform }).Spawn();
        var view = screen.GetComponent<QuibDeckBuilderView>()!;
        Step(2);
        var id = SaveQuietly(NewDeck("Tiled"));

        // The screen handles these actions without Begin, so completions stays empty and the waits
        // watch the deck model instead.
        view.handleDeckRendererAction(new(QuibDeckBuilderView.DeckActionType.Favorite, OwnDecks.Find(id)));
        PumpUntil(() => OwnDecks.Find(id).IsFavorite());

        view.handleDeckRendererAction(new(QuibDeckBuilderView.DeckActionType.Clone, OwnDecks.Find(id)));
        Answer(DeckTransactionTexts.ClonedTitle, StandardDialog.Confirmed);
        // The copy is listed once the server has stored it, which may come a frame after the dialog is answered.
        bool isCopy(DeckRecord deck) => deck.Name != "Tiled" && deck.Name!.StartsWith("Tiled", StringComparison.Ordinal);
        PumpUntil(() => OwnDecks.AllDecks.Values.Any(isCopy));
        // The wait needs just one match, while Single also fails if the copy were listed twice.
        var copy = OwnDecks.AllDecks.Values.Single(isCopy);
        // The original is a favourite by now, so this shows that the tag is not carried over to
        // the copy.
        Assert.False(copy.IsFavorite());

        view.handleDeckRendererAction(new(QuibDeckBuilderView.DeckActionType.Delete, copy));
        Answer(L.LT(DeckTransactionTexts.DeleteTitle, copy.DeckName()), StandardDialog.Confirmed);
        PumpUntil(() => OwnDecks.Find(copy.DeckID) is null);
        Step(2);

        Assert.Empty(popups.Popups);
        var stored = DecksAfterNewSignIn();
        Assert.True(((DeckRecord)stored.Single(deck => (Guid)deck.DeckID == (Guid)id)).IsFavorite());
        Assert.DoesNotContain(stored, deck => (Guid)deck.DeckID == (Guid)copy.DeckID!);
    }

    [Fact]
    public void A_name_that_another_deck_has_is_overwritten_only_when_the_player_agrees()
    {
        var first = SaveQuietly(NewDeck("Twin"));
        var again = NewDeck("Twin");
        // The pile has the theme deck's cards in reverse, so the second save differs in order but
        // not in content.
        again.Piles = new() { [DeckWire.MainPile] = [.. ThemeDeck.Cards.Reverse()] };

        Begin(new SaveDeckTransaction(again, DeckType.Unlimited, "UserAction"));
        Answer(DeckTransactionTexts.OverwriteTitle, StandardDialog.Cancelled);
        // A declined overwrite arrives as OverwriteCancelled and not as a completion, hence one
        // decline and no completions.
        Assert.Equal((1, 0), (declines, completions.Count));
        // The single request is the one from SaveQuietly; the cancelled save sent none.
        Assert.Single(Server.Log.Requests, request => request.Name == DeckWire.SaveDeck);

        // OnDeclined has disposed the first transaction, so a second attempt needs a new one.
        Begin(new SaveDeckTransaction(again, DeckType.Unlimited, "UserAction"));
        Answer(DeckTransactionTexts.OverwriteTitle, StandardDialog.Confirmed);
        Answer(DeckTransactionTexts.SavedTitle, StandardDialog.Confirmed);

        var done = Assert.IsType<SaveDeckTransaction.SaveDeckCompleted>(Assert.Single(completions));
        // Overwriting keeps the ID of the deck that already had the name, so the model still holds
        // one deck called Twin.
        Assert.Equal((Guid)first, (Guid)done.DeckID!);
        Assert.Single(OwnDecks.AllDecks.Values, deck => deck.Name == "Twin");
    }

    [Fact]
    public void A_deck_without_energy_asks_first_and_a_reply_that_comes_while_it_asks_is_not_its_answer()
    {
        var unpowered = NewDeck("Dry");
        // Taking out the energy also leaves the deck too small. That is why the size notice
        // follows once the energy question is confirmed.
        unpowered.Piles = new()
        {
            [DeckWire.MainPile] = [.. unpowered.KnownCards().Where(card => !card.IsEnergy()).Select(card => (Guid)card.ArchetypeID)],
        };
        // As the save dialog does, so that the failures are the save's to report.
        Finder.FindOrThrow<FHWDataManager>().Add(new DeckSavedModel(unpowered, DeckType.Unlimited));
        Begin(new SaveDeckTransaction(unpowered, DeckType.Unlimited, "UserAction"));
        var question = L.LT(DeckTransactionTexts.NoEnergyTitle);
        // The question is awaited but left open, so that the reply to the other save arrives in
        // the meantime.
        PumpUntil(() => Top()?.Title == question);

        // Another screen's save, answered while the question is open.
        SaveQuietly(NewDeck("Elsewhere"));
        // An entry here would mean that the transaction had taken the reply to the other deck's
        // save for its own.
        Assert.Empty(completions);

        Answer(DeckTransactionTexts.NoEnergyTitle, StandardDialog.Confirmed);
        Answer(DeckTransactionTexts.SizeTitle, StandardDialog.Confirmed);

        var done = Assert.Single(completions);
        // Failure here means not valid for play, not lost: the model holds the deck all the same.
        Assert.False(done.Succeeded);
        Assert.Empty(popups.Popups);
        Assert.Contains(OwnDecks.AllDecks.Values, deck => deck.Name == "Dry");
    }

    [Fact]
    public void A_deck_whose_creatures_lack_their_middle_stage_asks_first_and_a_declined_question_sends_nothing()
    {
        Center.SendMessage(LoginInitCommand.GetVexlingFamilyMap());
        // The reply arrives some frames after the request, so the save must wait until the family
        // names are filled.
        PumpUntil(() => CardConstants.FamilyNames.Count > 0);
        var gap = NewDeck("Gap");
        // Without the Stage1 cards, the later stages have nothing to evolve from, which is the gap
        // the question is about.
        gap.Piles = new()
        {
            [DeckWire.MainPile] =
            [
                .. gap.KnownCards().Where(card => card.Evolution() != VexlingStage.Stage1).Select(card => (Guid)card.ArchetypeID),
            ],
        };

        Begin(new SaveDeckTransaction(gap, DeckType.Unlimited, "UserAction"));
        Answer(DeckTransactionTexts.NoEvolutionTitle, StandardDialog.Cancelled);

        // Declining the evolution question raises the same OverwriteCancelled event as declining
        // an overwrite, so it is counted in declines too.
        Assert.Equal((1, 0), (declines, completions.Count));
        Assert.DoesNotContain(Server.Log.Requests, request => request.Name == DeckWire.SaveDeck);
        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void A_refused_save_closes_its_wait_dialog_and_ends_through_the_failure_notice()
    {
        var stranger = NewDeck("Stranger");
        // The server has not given out this new ID, so it refuses the save instead of storing a
        // deck.
        stranger.DeckID = new(Guid.NewGuid());
        Begin(new SaveDeckTransaction(stranger, DeckType.Unlimited, "UserAction"));

        Answer(DeckTransactionTexts.RefusedTitle, StandardDialog.Confirmed);

        Assert.False(Assert.Single(completions).Succeeded);
        Assert.Empty(popups.Popups);
    }

    [Theory]
    [InlineData(new[] { "Expanded" }, true)]
    [InlineData(new[] { "Legacy", "Expanded" }, true)]
    [InlineData(new string[0], false)]
    public void A_silent_save_ends_without_a_dialog_whatever_the_verdicts(string[] validIn, bool succeeds)
    {
        // The prepared reply gives a verdict for each known format, valid only for those in
        // validIn. One valid format is enough for success, even if it is not the Unlimited that
        // was asked for; with none the save fails.
        Server.Faults.Answers[DeckWire.SaveDeck] = new Message(
            "DeckSaved",
            new
            {
                deckID = Guid.NewGuid(),
                deck = new { deckName = "Quiet" },
                validationResults = FormatIds.ByName.Select(format => new
                {
                    format = format.Value,
                    formatName = format.Key,
                    valid = validIn.Contains(format.Key),
                    results = Array.Empty<object>(),
                }),
            }
        );

        Begin(new SaveDeckTransaction(NewDeck("Quiet"), DeckType.Unlimited, saveSilent: true, "FavoriteDeck"));
        // No dialog is expected in either outcome, so there is nothing to answer and the test
        // waits for the completion itself.
        PumpUntil(() => completions.Count > 0);

        Assert.Equal(succeeds, Assert.Single(completions).Succeeded);
        Assert.Empty(popups.Popups);
    }

    [Theory]
    [InlineData(DeckType.Modified, DeckTransactionTexts.TooManyTitle)]
    [InlineData(DeckType.Unlimited, DeckTransactionTexts.SizeTitle)]
    [InlineData(DeckType.Expanded, DeckTransactionTexts.SizeTitle)]
    public void A_deck_valid_nowhere_reports_the_first_failure_of_the_format_it_was_saved_for(DeckType playType, string shown)
    {
        // The failures keep the order in which they are passed, which matters because the notice
        // shows the first one.
        object Verdict(string format, params string[] failures) =>
            new
            {
                format = FormatIds.ByName[format],
                formatName = format,
                valid = false,
                results = failures.Select(failure => new { failureType = failure, explanation = new { id = "deck.rule.any" } }),
            };
        // Both formats have the same two failures in opposite order, so the title tells which list
        // was read. Modified begins with MaxXWithAttribute and shows the too-many title, Unlimited
        // begins with ExactSize and shows the size title. Expanded has no verdict here and is also
        // expected to show the size title.
        Server.Faults.Answers[DeckWire.SaveDeck] = new Message(
            "DeckSaved",
            new
            {
                deckID = Guid.NewGuid(),
                deck = new { deckName = "Odd" },
                validationResults = new[]
                {
                    Verdict("Unlimited", "ExactSize", "MaxXWithAttribute"),
                    Verdict("Modified", "MaxXWithAttribute", "ExactSize"),
                },
            }
        );
        Finder.FindOrThrow<FHWDataManager>().Add(new DeckSavedModel(NewDeck("Odd"), playType));

        Begin(new SaveDeckTransaction(NewDeck("Odd"), playType, "UserAction"));
        Answer(shown, StandardDialog.Confirmed);

        Assert.False(Assert.Single(completions).Succeeded);
    }

    [Theory]
    [InlineData(new[] { "Expanded" }, StandardDialog.Cancelled, true)]
    [InlineData(new[] { "Legacy" }, StandardDialog.Confirmed, true)]
    [InlineData(new string[0], StandardDialog.Confirmed, false)]
    public void A_save_answered_outside_the_usual_formats_ends_through_its_notice(string[] validIn, int button, bool succeeds)
    {
        // Valid only where the preference names no format, or nowhere and without a single reason.
        Server.Faults.Answers[DeckWire.SaveDeck] = Verdicts(Guid.NewGuid(), "Odd", validIn);

        Begin(new SaveDeckTransaction(NewDeck("Odd"), DeckType.Unlimited, "UserAction"));
        // The first case leaves the saved notice with Cancelled and still succeeds, so the button
        // does not decide the outcome.
        Answer(succeeds ? DeckTransactionTexts.SavedTitle : DeckTransactionTexts.InvalidTitle, button);

        Assert.Equal(succeeds, Assert.Single(completions).Succeeded);
        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void A_stored_deck_saved_again_that_is_no_longer_valid_for_Unlimited_ends_without_a_notice()
    {
        var id = SaveQuietly(NewDeck("Worn"));
        // Set only after the quiet save, which needs the server's real reply to store the deck.
        // The prepared reply carries the same ID, so it belongs to the stored deck.
        Server.Faults.Answers[DeckWire.SaveDeck] = Verdicts((Guid)id, "Worn", "Expanded");

        Begin(new SaveDeckTransaction(OwnDecks.Find(id)!, DeckType.Unlimited, "UserAction"));
        PumpUntil(() => completions.Count > 0);

        var done = Assert.IsType<SaveDeckTransaction.SaveDeckCompleted>(Assert.Single(completions));
        // The save counts as a success although only Expanded is valid, and the deck keeps its ID.
        Assert.Equal((true, (Guid)id), (done.Succeeded, (Guid)done.DeckID!));
        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void A_copy_that_the_server_refuses_closes_its_wait_dialog_and_ends_through_the_clone_failure()
    {
        // A copy is sent to the server as a deck save, so the refusal is set for that request.
        Server.Faults.Answers[DeckWire.SaveDeck] = new Message("DeckSaveFailed", new { deckID = Guid.Empty });

        Begin(new CloneDeckTransaction(ThemeDeck));
        Answer(DeckTransactionTexts.CloneFailTitle, StandardDialog.Confirmed);

        var done = Assert.IsType<CloneDeckTransaction.CloneDeckCompleted>(Assert.Single(completions));
        Assert.Equal((false, null), (done.Succeeded, done.DeckID));
        Assert.Empty(popups.Popups);
    }

    /// <summary>
    /// Builds a save reply with a verdict for each known format and no reasons for any of them.
    /// Called without format names, it describes a deck that is valid nowhere.
    /// </summary>
    private static Message Verdicts(Guid id, string name, params string[] validIn) =>
        new(
            "DeckSaved",
            new
            {
                deckID = id,
                deck = new { deckID = id, deckName = name },
                validationResults = FormatIds.ByName.Select(format => new
                {
                    deckID = id,
                    format = format.Value,
                    formatName = format.Key,
                    valid = validIn.Contains(format.Key),
                    results = Array.Empty<object>(),
                }),
            }
        );

    [Fact]
    public void A_favourite_saved_silently_keeps_its_tag_after_a_new_sign_in()
    {
        var id = SaveQuietly(NewDeck("Starred"));
        var deck = OwnDecks.Find(id)!;
        // The blank entries around the tag are expected to be gone after the new sign-in, which
        // leaves a list of one.
        deck.Attributes.SetAttribute(GameAttributes.DeckTags, ["", QuibDeckExtensions.FavoriteTag, ""]);

        Begin(new SaveDeckTransaction(deck, DeckType.Unlimited, saveSilent: true, "FavoriteDeck"));
        PumpUntil(() => completions.Count > 0);

        Assert.True(Assert.Single(completions).Succeeded);
        var stored = DecksAfterNewSignIn().Single(other => (Guid)other.DeckID == (Guid)id);
        Assert.Equal([QuibDeckExtensions.FavoriteTag], ((DeckRecord)stored).Peek(GameAttributes.DeckTags)!);
    }

    [Fact]
    public void A_copy_of_a_theme_deck_is_a_new_custom_deck_without_the_favourite_tag()
    {
        // Kept in a local because the tag is set on this object and read back from it after the
        // copy, to show that copying leaves the source as it was.
        var theme = ThemeDeck;
        theme.Attributes.SetAttribute(GameAttributes.DeckTags, [QuibDeckExtensions.FavoriteTag]);
        Begin(new CloneDeckTransaction(theme));

        Answer(DeckTransactionTexts.ClonedTitle, StandardDialog.Confirmed);

        var done = Assert.IsType<CloneDeckTransaction.CloneDeckCompleted>(Assert.Single(completions));
        Assert.True(done.Succeeded);
        var copy = OwnDecks.Find(done.DeckID)!;
        Assert.True(copy.IsCustomDeck());
        Assert.False(copy.IsFavorite());
        Assert.Equal([QuibDeckExtensions.FavoriteTag], theme.Peek(GameAttributes.DeckTags)!);
        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void A_declined_delete_ends_unsuccessfully_and_a_confirmed_one_removes_the_deck_for_good()
    {
        var id = SaveQuietly(NewDeck("Doomed"));
        var deck = OwnDecks.Find(id)!;

        Begin(new DeleteDeckTransaction(deck));
        Answer(L.LT(DeckTransactionTexts.DeleteTitle, deck.DeckName()), StandardDialog.Cancelled);
        // Unlike a declined overwrite, a declined delete does complete, with Succeeded false, so
        // it is found in completions and not in declines.
        Assert.False(Assert.Single(completions).Succeeded);

        var delete = Begin(new DeleteDeckTransaction(deck));
        Answer(L.LT(DeckTransactionTexts.DeleteTitle, deck.DeckName()), StandardDialog.Confirmed);
        PumpUntil(() => completions.Count == 1);

        var done = Assert.IsType<DeleteDeckTransaction.DeleteComplete>(completions[0]);
        Assert.Equal((true, (Guid)id), (done.Succeeded, (Guid)done.DeckID!));
        Assert.Null(OwnDecks.Find(id));
        // OnComplete has already closed the wait dialog, so this is a repeated call, which must do
        // no harm and leave no popup.
        delete.CloseWaitDialog();
        Assert.Empty(popups.Popups);
        Assert.DoesNotContain(DecksAfterNewSignIn(), other => (Guid)other.DeckID == (Guid)id);
    }

    [Fact]
    public void A_correction_exchanges_the_withdrawn_copies_and_saves_again_every_deck_that_holds_them()
    {
        var withdrawn = Server.Catalog.Cards.Single(card => card.Set.Code == SetCodes.PromoKTLM && card.Number == 24).Id;
        // The replacement is found through its link to the withdrawn card, so its own number need
        // not be known here.
        var replacing = Server.Catalog.Cards.Single(card => card.Corrects == withdrawn).Id;
        var account = Server.Sessions.SignedIn[0].AccountId!.Value;
        Server.Change(() => Server.Service<Inventory>().Grant(account, [withdrawn, withdrawn], tradable: false));
        // The copies were granted on the server only, so the client loads its collection again
        // before a deck uses them.
        Finish(new LoadCollectionCommand());
        var deck = NewDeck("Sparks");
        // 58 cards and the two withdrawn ones make 60, so the deck keeps its legal size.
        deck.Piles[DeckWire.MainPile] = [.. deck.Piles[DeckWire.MainPile].Take(58), withdrawn, withdrawn];
        var id = SaveQuietly(deck);
        var untouched = SaveQuietly(NewDeck("Plain"));
        // The listener is added before the request goes out, so that the reply cannot be missed.
        Center.AddListener<ArchetypeCorrections>(OnCorrections);

        Center.SendMessage(new GetArchetypeCorrections());
        PumpUntil(() => corrections is not null);
        // Read before the command runs, so that a higher version afterwards shows that the
        // corrected deck has reached the model.
        var before = OwnDecks.Version;
        Finish(new ArchetypeCorrectionsCommand(corrections!));
        PumpUntil(() => OwnDecks.Version > before);

        Assert.Equal(replacing, corrections!.CorrectionMap[withdrawn]);
        Assert.Equal(2, OwnDecks.Find(id)!.Cards.Count(card => card == replacing));
        Assert.DoesNotContain(withdrawn, OwnDecks.Find(id)!.Cards);
        // The two owned copies move from the withdrawn card to its replacement: 2 and 0 become 0
        // and 2.
        Assert.Equal((0, 2), (CollectionModel.Instance.OwnedCount(new(withdrawn)), CollectionModel.Instance.OwnedCount(new(replacing))));
        Assert.True(DeckValidityUtil.ValidFor(DeckType.Unlimited, OwnDecks.Find(id)));
        // Two quiet saves and one repeated save for Sparks make 3. A fourth would mean that Plain,
        // which holds no withdrawn card, had been saved again.
        Assert.Equal(3, Server.Log.Requests.Count(request => request.Name == DeckWire.SaveDeck));
        Assert.NotNull(OwnDecks.Find(untouched));
    }

    /// <summary>
    /// Stays null until the server's reply arrives, which is what the correction test waits for.
    /// </summary>
    private ArchetypeCorrections? corrections;

    private void OnCorrections(ArchetypeCorrections message) => corrections = message;

    /// <summary>
    /// The list is cleared and the listeners are added before Start, so events raised during Start
    /// itself are recorded and belong to the new transaction.
    /// </summary>
    private T Begin<T>(T transaction)
        where T : ClientTransaction
    {
        completions.Clear();
        held.Add(transaction);
        transaction.AddListener<ClientTransaction.Complete>(OnComplete);
        transaction.AddListener<SaveDeckTransaction.OverwriteCancelled>(OnDeclined);
        transaction.Start();
        return transaction;
    }

    private void OnComplete(ClientTransaction.Complete complete)
    {
        completions.Add(complete);
        // Closes the wait dialogs of all held transactions, since the event is not matched to one
        // of them. Those that ended earlier get the call again.
        held.ForEach(transaction => transaction.CloseWaitDialog());
    }

    private void OnDeclined()
    {
        declines++;
        // No completion follows a declined question in these tests, so the transaction is disposed
        // here.
        held.ForEach(transaction => transaction.Dispose());
    }

    /// <summary>Saves as a screen that shows nothing would, and waits for the deck to reach the model.</summary>
    private DeckID SaveQuietly(DeckRecord deck)
    {
        // Both conditions are needed: the version alone could rise through another change, and the
        // name alone could match a deck that was there before.
        var before = OwnDecks.Version;
        Center.SendMessage(new DeckRequests.QuibSaveDeck(deck, DeckWire.DefaultReason));
        PumpUntil(() => OwnDecks.Version > before && OwnDecks.AllDecks.Values.Any(other => other.Name == deck.Name));
        // If several decks share the name, the last one listed is returned, so quiet saves within
        // a test should use different names.
        return OwnDecks.AllDecks.Values.Last(other => other.Name == deck.Name).DeckID!;
    }
}
