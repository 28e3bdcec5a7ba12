using FreeTypePlugin;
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

/// <summary>
/// The name field of the save-deck dialog: shown only when the dialog saves, and then holding the keyboard, it holds the name of a
/// deck that the server knows already, and takes at most as many characters as a name may have.
/// </summary>
public sealed class DeckNameEditor : Behaviour
{
    /// <summary>The field with its label, which goes away with it.</summary>
    [Authored(Optional = true)]
    public SceneObject? row;

    /// <summary>What stands in the row's place where the name may not change: the deck's name as text, with the same label.</summary>
    [Authored(Optional = true)]
    public SceneObject? fixedRow;

    [Authored(Optional = true)]
    public JuxFTPTextArea? fixedName;

    /// <summary>
    /// The dialog's title, which asks for a save only where the deck is saved: where it is only dressed, it names its looks. Its key is
    /// set rather than its text, so that the title keeps its meaning whenever the texts are filled in again.
    /// </summary>
    [Authored(Optional = true)]
    public LocalizedTextArea? title;

    private SaveDeckModel? model;
    private FTPInputField nameField = null!;

    protected override void OnStart()
    {
        nameField = RequireComponent<FTPInputField>();
        nameField.Validate = DeckNameValidator.Validate;
        model =
            Finder
                .FindOrThrow<PopupManagerBehaviour>()
                .Popups.FirstOrDefault(popup => popup.View is { } view && Transform.IsChildOf(view))
                ?.Model as SaveDeckModel;
        var fixedHere = model is ViewDeckModel;
        (row ?? nameField.SceneObject).SetActive(!fixedHere);
        fixedRow?.SetActive(fixedHere);
        if (title is not null)
        {
            title.Key = fixedHere ? SaveDeckTexts.LooksTitle : SaveDeckTexts.Title;
            title.Localize();
        }
        if (fixedHere)
            fixedName?.Text = model!.Deck.ShownName();
        else
            nameField.Selected = true;
        // A name typed in this deck's last save dialog, which closed without saving, comes back rather than the deck's own.
        var typed = fixedHere ? "" : Finder.TryFind<QuibDeckBuilderDeckDataSource>()?.NameTypedUnsaved ?? "";
        if (typed.Length > 0)
            nameField.Text = typed;
        // New and imported decks have no name of their own yet, and no ID. The field holds the name as the game draws it, so that a
        // name saved with what no font draws, before fields left that out, is saved from here as the player sees it.
        else if (model?.Deck is { Name: { Length: > 0 } name, DeckID: { } id } && id != SerializableDeck.EMPTY_DECKID)
            nameField.Text = FreeTypePluginInterop.Drawable(name);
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
