using static jux.decks.DeckDefinitions;

namespace jux.cards.items;

/// <summary>
/// Offers the cards of a theme deck that the large item view shows, once the server has told them, and prepares the request by which
/// the deck viewer shows them.
/// </summary>
public sealed class ViewThemeDeckContentsButton : Subscriber
{
    [Authored(Optional = true)]
    public SceneObject? ViewDeckButton;

    private IReadOnlyList<ThemeDeckContents> allKnownDecks = [];
    private ArchetypeComponent? selectedArchetype;

    /// <summary>The request made the last time the button was offered; none while it is not.</summary>
    private ViewDeckModel? request;

    /// <summary>Whether the button has the cards of this product to show.</summary>
    public bool Offers(ArchetypeComponent? product) => request is not null && product?.ArchetypeID == selectedArchetype?.ArchetypeID;

    public void SetThemeDeckData(ArchetypeComponent themeDeckArch)
    {
        selectedArchetype = themeDeckArch;
        UpdateThemeDeck();
    }

    protected override void dataChanged()
    {
        allKnownDecks = data.TryGetOne<ThemeDeckContentsData>()?.DecksWithContents ?? [];
        if (selectedArchetype is not null)
            UpdateThemeDeck();
    }

    /// <summary>Opens the deck viewer on the theme deck that the button was last shown for.</summary>
    public void ViewDeck()
    {
        if (request is null)
            return;

        var viewer = Templates.Load(SaveDeckView.ViewTemplate)!.Transform;
        var popup = Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(viewer, isModal: true, new DataComposition(new DeckValueComponent(request.Deck)));
        popup.Model = request;
    }

    public void UpdateThemeDeck()
    {
        if (ViewDeckButton is null)
            return;

        var product = selectedArchetype?.TryGetOne<ProductComponent>();
        var deck = product is null ? null : allKnownDecks.FirstOrDefault(known => known.ArchetypeID == product.DeckArchetypeID);
        var shown = product is { ProductType: ProductTypes.Decks } && deck is not null;
        ViewDeckButton.SetActive(shown);
        request = null;
        if (!shown)
            return;

        var arch = selectedArchetype!;
        var attributes = new MutableAttributes();
        attributes.SetAttribute(GameAttributes.IsThemeDeck, true);
        attributes.SetAttribute(GameAttributes.DeckName, new LocalizableText(arch.TryGetOne<NameData>()?.UnlocalizedName ?? ""));
        attributes.SetAttribute(GameAttributes.ItemImage, product!.ImageAsset ?? "");
        if (arch.Attributes.Peek(GameAttributes.Coin) is { } coin)
            attributes.SetAttribute(GameAttributes.Coin, coin);
        attributes.SetAttribute(GameAttributes.BoxImage, arch.TryGetOne<ImageLookup>()?.ImageName ?? "");
        var record = new DeckRecord(
            new DeckID((Guid)deck!.ArchetypeID),
            arch.TryGetOne<NameData>()?.Name,
            "",
            attributes,
            new() { [DeckWire.MainPile] = [.. deck.Contents.Select(id => (Guid)id)] }
        );
        request = new ViewDeckModel(record, DeckType.Unlimited, CosmeticTabData.CoinsTab) { IsPCD = true };
        Finder.FindOrThrow<FHWDataManager>().Add(request);
    }
}
