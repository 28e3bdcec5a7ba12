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
    public CosmeticChoiceList coins = null!;

    [Authored]
    public CosmeticChoiceList deckboxes = null!;

    [Authored]
    public CosmeticChoiceList sleeves = null!;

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
        Cosmetics = new CosmeticSelection(Model.Deck);
        nameField.Validate = DeckNameValidator.Validate;
        if (Model.Deck.Name is { Length: > 0 } shown && Model.Deck.DeckID is { } id && id != SerializableDeck.EMPTY_DECKID)
            nameField.Text = shown;
        coins.Show(Cosmetics, ProductTypes.Coins, ProductMarkers.DefaultCoinId);
        deckboxes.Show(Cosmetics, ProductTypes.DeckBox, ProductMarkers.DefaultDeckBoxId);
        sleeves.Show(Cosmetics, ProductTypes.Sleeve, ProductMarkers.DefaultSleeveId);
        saveButton.IsEnabled = !Model.Deck.IsThemeDeck() && !Model.Deck.IsTCDeck();
    }

    private static void set(MutableAttributes attributes, AttributeDefinition<ArchetypeID> definition, ArchetypeID? value)
    {
        if (value is not null)
            attributes.SetAttribute(definition, value);
    }
}

/// <summary>Lets a deck's name grow to 24 characters and no further; a paste is not limited by it.</summary>
public static class DeckNameValidator
{
    public const int MostCharacters = 24;

    public static char Validate(string text, char next) => text.Length < MostCharacters ? next : '\0';
}

/// <summary>
/// One cosmetic choice of the save dialog: the coins, deck boxes or sleeves that the player owns, by name, the deck's own chosen
/// at first. Choosing one makes it the selection's item of its kind.
/// </summary>
public sealed class CosmeticChoiceList : Behaviour
{
    [Authored]
    public FTPPopupList dropDown = null!;

    private readonly OrderedDictionary<string, CosmeticItemData> items = [];

    public IReadOnlyDictionary<string, CosmeticItemData> Items => items;

    public void Show(CosmeticSelection selection, ProductTypes kind, string everyonesItem)
    {
        items.Clear();
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        var owned = Finder
            .FindOrThrow<ProductProvider>()
            .Products.GetValueOrDefault(kind, [])
            .Select(product => product.ArchetypeID)
            .Where(id => id == new ArchetypeID(Guid.Parse(everyonesItem)) || CollectionModel.Instance.OwnedCount(id) > 0)
            .Select(id => util.GetArchetype(id))
            .OfType<ArchetypeComponent>()
            .OrderBy(item => item.TryGetOne<NameLookup>()?.Name, StringComparer.CurrentCulture);
        foreach (var item in owned)
        {
            var name = item.TryGetOne<NameLookup>()?.Name ?? "";
            var image = item.TryGetOne<ImageLookup>()?.ImageName;
            items.TryAdd(
                name,
                kind switch
                {
                    ProductTypes.Coins => new CosmeticCoinData(item.ArchetypeID, image, name, selection),
                    ProductTypes.DeckBox => new CosmeticDeckboxData(item.ArchetypeID, image, name, selection),
                    _ => new CosmeticSleeveData(item.ArchetypeID, image, name, selection),
                }
            );
        }
        var chosen = kind switch
        {
            ProductTypes.Coins => selection.DefaultCoin,
            ProductTypes.DeckBox => selection.DefaultDeckbox,
            _ => selection.DefaultSleeve,
        };
        dropDown.EventReceiver = SceneObject;
        dropDown.Items = [.. items.Keys];
        if (items.Values.FirstOrDefault(item => item.ArchID == chosen) is { } current)
            dropDown.Selection = current.ItemName ?? "";
        else if (items.Count > 0)
            dropDown.Selection = items.GetAt(0).Key;
    }

    private void OnSelectionChange(string label)
    {
        if (items.TryGetValue(label, out var item))
            item.SelectItem();
    }
}
