using FreeTypePlugin;
using A = jux.cards.attributes.GameAttributes;

namespace jux.decks;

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
