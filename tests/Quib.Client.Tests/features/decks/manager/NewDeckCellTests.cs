/*
 * Starts the new-deck cell under a root that records what the cell asks to have opened. Each start
 * test first leaves something behind, a saved deck file with its id in the preferences or a
 * pending action, then calls `startCell` and reads both the recorded actions and the preferences.
 * Other tests cover the key that belongs to a new deck's save and the size of the popup's title.
 */
namespace Quib.Client.Tests.features.decks.manager;

/// <summary>The new-deck cell: an edit cut short comes back when it starts, and a pending tutorial action runs once.</summary>
public sealed class NewDeckCellTests : SignedInFixture
{
    private readonly List<DeckRenderActions> heard = [];

    public NewDeckCellTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<PopupManagerBehaviour>();
        // A login name that tries to lead the file out of its folder.
        User.LoginCredentials = new LoginCredentials("Wren/../../elsewhere", null, null, 0);
        User.ServerSessionInfo = new ServerSessionInfo { AccountID = new(Guid.NewGuid()) };
        Managers.AddComponent<JuxPrefFormatter>();
        Step();
    }

    /// <summary>
    /// Listens on the root, above the cell, and keeps the actions in the order they come.
    /// </summary>
    private void hear(DeckRenderActions action) => heard.Add(action);

    /// <summary>
    /// The listener is added before the cell is spawned, because the cell sends its action while it
    /// starts and a later listener would miss it.
    /// </summary>
    private SceneObject startCell()
    {
        var root = new SceneObject("DeckRoot").Spawn();
        root.Transform.AddListener<DeckRenderActions>(hear);
        DeckCellTemplates
            .NewDeckCell(Templates.Of<Transform>(NewDeckPopupTemplate.Build), Templates.Of<Transform>(DeckWizardTemplate.Build))
            .Spawn(root.Transform);
        Step(2);
        return root;
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ this is not a deck")]
    [InlineData("[1, 2]")]
    [InlineData("\"a deck\"")]
    [InlineData("""{"deckID":"not an id","piles":{"main":["nor a card"]}}""")]
    [InlineData("""{"attributes":{"nonsense":true},"piles":[]}""")]
    public void An_in_progress_file_that_is_empty_or_unreadable_is_forgotten_and_opens_nothing(string contents)
    {
        // The id says that an edit is open, so the cell does go and read the file; a bad file must
        // then clear the id, or it would be tried again at each start.
        GamePrefs.InProgressDeckId.Set(Guid.NewGuid().ToString());
        File.WriteAllText(CreateNewDeckCommand.PathOf(User), contents);

        startCell();

        Assert.Empty(heard);
        Assert.Equal("", GamePrefs.InProgressDeckId.Value);
    }

    [Fact]
    public void A_deck_whose_edit_was_cut_short_opens_again_for_editing_under_its_own_id()
    {
        var id = Guid.NewGuid();
        // The command writes the deck to the file and the preference names the same id; together
        // they stand for an edit that was never finished.
        Finish(new CreateNewDeckCommand(new DeckRecord(new DeckID(id), "Half done", null, null, ThemeDeck.Piles)));
        GamePrefs.InProgressDeckId.Set(id.ToString());

        startCell();

        var edit = Assert.Single(heard);
        Assert.Equal(QuibDeckBuilderView.DeckActionType.Edit, edit.Type);
        Assert.Equal(id, (Guid)edit.Deck!.DeckID!);
        Assert.Equal(ThemeDeck.Cards.Count(), edit.Deck.Cards.Count());
        // The full path resolves each ".." of the login name, so this fails if the file would land
        // outside the data folder.
        Assert.StartsWith(EnvironmentAppData.GetPath(), Path.GetFullPath(CreateNewDeckCommand.PathOf(User)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_decks_save_keeps_its_key_until_the_edit_ends_and_a_deck_with_an_id_or_no_edit_has_none()
    {
        var fresh = new DeckRecord(SerializableDeck.EMPTY_DECKID, "Storm Ledger", null, null, ThemeDeck.Piles);
        // Nothing has been saved yet, so there is no edit for a key to belong to.
        Assert.Null(CreateNewDeckCommand.SaveKeyOf(User, fresh));

        Finish(new CreateNewDeckCommand(fresh));
        var key = CreateNewDeckCommand.SaveKeyOf(User, fresh);

        Assert.NotNull(key);
        Assert.Equal(key, CreateNewDeckCommand.SaveKeyOf(User, fresh));
        // The deck read back from the file has the same key, so a save repeated after a restart is
        // still known as the same one.
        Assert.Equal(key, CreateNewDeckCommand.SaveKeyOf(User, CreateNewDeckCommand.Restore(User)!));
        Assert.Null(CreateNewDeckCommand.SaveKeyOf(User, new DeckRecord(new DeckID(Guid.NewGuid()), "Kept", null, null, ThemeDeck.Piles)));

        // Ends the edit. Saving the very same deck afterwards starts a new one, which must get a
        // different key.
        CreateNewDeckCommand.Delete(User);
        Assert.Null(CreateNewDeckCommand.SaveKeyOf(User, fresh));
        Finish(new CreateNewDeckCommand(fresh));
        Assert.NotEqual(key, CreateNewDeckCommand.SaveKeyOf(User, fresh));
    }

    /// <summary>
    /// 2 is a defined action: it opens an edit and the preference goes to -1. 7 is not defined, so
    /// it stays and opens nothing.
    /// </summary>
    [Theory]
    [InlineData(2, -1, true)]
    [InlineData(7, 7, false)]
    public void A_pending_new_deck_action_runs_once_and_an_undefined_one_is_left_alone(int pending, int left, bool opens)
    {
        GamePrefs.PendingNewDeckAction.Set(pending);

        startCell();

        Assert.Equal(left, GamePrefs.PendingNewDeckAction.Value);
        Assert.Equal(opens, heard.Any(action => action.Type == QuibDeckBuilderView.DeckActionType.Edit));
    }

    [Fact]
    public void The_new_deck_popups_title_is_set_at_the_size_of_the_purchase_questions()
    {
        // The first text that is not empty is taken for the title; inactive ones count too, since
        // the dialogs are built but not spawned.
        static float titleSize(SceneObject dialog) =>
            dialog
                .GetComponentsInChildren<JuxFTPTextArea>(includeInactive: true)
                .First(text => !string.IsNullOrEmpty(text.Text))
                .CharacterSize;

        Assert.Equal(titleSize(ShopScene.ConfirmPurchase()), titleSize(NewDeckPopupTemplate.Build()));
    }
}
