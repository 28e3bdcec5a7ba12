using A = jux.cards.attributes.GameAttributes;

namespace jux.decks;

/// <summary>
/// The saving form of the save-deck dialog: the deck's name, its coin, deck box and sleeve, and the save button, which files the
/// save request and hands it to the save command. The deck's cards are shown by the <see cref="SaveDeckView"/> beside it.
/// </summary>
public sealed class SaveDeckForm : Behaviour
{
    public const string DefaultName = QuibDeckBuilderDeckDataSource.DefaultDeckName;

    [Authored]
    public FTPInputField nameField = null!;

    [Authored]
    public SetupInitialCosmeticListDisplay cosmetics = null!;

    [Authored]
    public ButtonBase saveButton = null!;

    private PopupManagerBehaviour popups = null!;

    public SaveDeckModel Model { get; private set; } = null!;

    public CosmeticSelection Cosmetics { get; private set; } = null!;

    /// <summary>Files the save request and starts the save; the dialog stays open until the save command closes it.</summary>
    public void saveDeck()
    {
        var saved = new DeckSavedModel(GetDeckWithItems(), Model.PlayType);
        if (Model is ViewDeckModel view)
            saved.WarnOfMissingEvolutions = view.WarnOfMissingEvolutions;
        Finder.FindOrThrow<FHWDataManager>().Add(saved);
        new SaveDeckCommand(SceneObject).Execute();
    }

    /// <summary>The deck as it will be saved: the name typed, or a free default name, and the chosen cosmetics.</summary>
    public DeckRecord GetDeckWithItems()
    {
        var name = nameField.Text.Trim();
        if (name.Length == 0)
            name = DeckNameUtil.CloneDeckName(L.LT(DefaultName) ?? "");
        var attributes = Model.Deck.Attributes;
        set(attributes, A.Coin, Cosmetics.ResolvedCoin);
        set(attributes, A.DeckBox, Cosmetics.ResolvedDeckbox);
        set(attributes, A.Sleeve, Cosmetics.ResolvedSleeve);
        attributes.ClearAttribute(A.Description);
        return ClientDeckRecord.ForSaving(Model.Deck.DeckID, name, attributes, Model.Deck.Piles);
    }

    protected override void OnStart()
    {
        popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        Model =
            popups.Popups.FirstOrDefault(popup => popup.View is { } view && Transform.IsChildOf(view))?.Model as SaveDeckModel
            ?? throw new InvalidOperationException("The save dialog was opened without a save model.");
        Cosmetics = cosmetics.Start(Model);
        saveButton.IsEnabled = !Model.Deck.IsThemeDeck() && !Model.Deck.IsTCDeck();
        nameField.OnSubmit += nameSubmitted;
    }

    protected override void OnDestroyed()
    {
        nameField.OnSubmit -= nameSubmitted;
        // Closed before the deck was saved, the dialog leaves its name to the next one; once saved, the builder closes with it.
        if (Model is not null and not ViewDeckModel && Finder.TryFind<QuibDeckBuilderDeckDataSource>() is { } builder)
            builder.NameTypedUnsaved = nameField.Text.Trim();
    }

    // Return in the name field saves, as the save button would.
    private void nameSubmitted(string text, FTPInputField? source)
    {
        if (saveButton.IsEnabled)
            saveDeck();
    }

    private static void set(MutableAttributes attributes, AttributeDefinition<ArchetypeID> definition, ArchetypeID? value)
    {
        if (value is not null)
            attributes.SetAttribute(definition, value);
    }
}

/// <summary>The save button of the save-deck dialog.</summary>
public sealed class SaveDeckOnClick : Behaviour
{
    [Authored]
    public SaveDeckForm form = null!;

    public void OnClick() => form.saveDeck();
}

/// <summary>Lets a deck's name grow to 24 characters and no further; a paste is not limited by it.</summary>
public static class DeckNameValidator
{
    public const int MostCharacters = 24;

    public static char Validate(string text, char next) => text.Length < MostCharacters ? next : '\0';
}

/// <summary>The save-deck dialog's titles.</summary>
public static class SaveDeckTexts
{
    public const string Title = "deckbuilder.save.title";
    public const string LooksTitle = "deckbuilder.save.title.looks";
}
