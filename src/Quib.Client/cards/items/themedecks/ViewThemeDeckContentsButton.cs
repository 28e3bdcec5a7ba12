using static jux.decks.DeckDefinitions;

namespace jux.cards.items;

/// <summary>
/// Offers the cards of a theme deck that the large item view shows, once the server has told them, and prepares the request by which
/// the deck viewer shows them.
/// </summary>
public sealed class ViewThemeDeckContentsButton : Subscriber
{
    /// <summary>The deck viewer opens on this page.</summary>
    public const string CoinsTab = "coins";

    [Authored(Optional = true)]
    public SceneObject? ViewDeckButton;

    private IReadOnlyList<ThemeDeckContents> allKnownDecks = [];
    private ArchetypeComponent? selectedArchetype;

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

    public void UpdateThemeDeck()
    {
        if (ViewDeckButton is null)
            return;

        var product = selectedArchetype?.TryGetOne<ProductComponent>();
        var deck = product is null ? null : allKnownDecks.FirstOrDefault(known => known.ArchetypeID == product.DeckArchetypeID);
        var shown = product is { ProductType: ProductTypes.Decks } && deck is not null;
        ViewDeckButton.SetActive(shown);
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
        var request = new ViewDeckModel(record, DeckType.Unlimited, CoinsTab) { IsPCD = true };
        Finder.FindOrThrow<FHWDataManager>().Add(request);
    }
}
