/*
 * Turns each block into a product, resolving its set, cover and deck cards against the given
 * catalog, which must already hold the cards. Read gathers the facts that all kinds share, builds
 * the product for the kind, and last fills in price, cover and type. The image name serves as
 * identity: it must be unique, and the id follows from it.
 */
namespace Quib.Content.Reading;

/// <summary>Reads packs, theme decks, sleeves, coins and deck boxes.</summary>
internal sealed class ProductReader(Catalog cards)
{
    private static readonly Dictionary<string, string> FixedIds = new()
    {
        [BundleNames.DefaultCoin] = ProductMarkers.DefaultCoinId,
        [BundleNames.DefaultSleeve] = ProductMarkers.DefaultSleeveId,
        [BundleNames.DefaultDeckBox] = ProductMarkers.DefaultDeckBoxId,
    };

    /// <summary>The sets that hold products and no cards: the boxes that rewards give, and the currencies that come out of them.</summary>
    public static IReadOnlyList<CardSet> ProductSets { get; } =
    [
        new(SetCodes.RewardItems, "Reward Items", 0, SetCodes.NoSeries, "RI", [], SetSymbol.Lantern),
        new(SetCodes.Currencies, "Currencies", 0, SetCodes.NoSeries, "CU", [], SetSymbol.Lantern),
    ];

    public List<Product> Products { get; } = [];

    public void Read(Block block)
    {
        var image = block["image"].Text;
        if (Products.Find(other => other.Image == image) is { } other)
            throw block["image"].Source.Mistake($"the image name {image} is already taken by {other.Name}");

        // Changing an image name changes the product's id, except for the names in FixedIds, whose
        // ids are constants.
        var id = FixedIds.TryGetValue(image, out var fixedId) ? Guid.Parse(fixedId) : StableId.Of($"product/{image}");
        var (name, about) = (block.Name, block["about"].Text);
        var set =
            cards.Sets.FirstOrDefault(set => set.Code == block["set"].Text)
            ?? ProductSets.FirstOrDefault(set => set.Code == block["set"].Text)
            ?? throw block["set"].Source.Mistake($"unknown set '{block["set"].Text}'");
        var facts = new ProductFacts(id, name, image, about, set);
        // Each kind asks only for its own lines, so a "tokens" line on a coin stays unread and is
        // reported.
        Product kind = block.Kind switch
        {
            "pack" => new Pack(facts, [.. block.All("slot").Select(Slot)]),
            "deck" => new ThemeDeck(facts, DeckList(block)) { ComputerPlays = !block.Has("playeronly") },
            "sleeve" => new Sleeve(facts) { ShowsLantern = block.Has("lantern") },
            "coin" => new Coin(facts),
            "box" => new DeckBox(facts),
            "chest" => new TreasureBox(facts, block["tokens"].Number(), block["card"].Member<Rarities>()),
            "currency" => new CurrencyItem(facts, AttributeIds.Tokens),
            _ => throw block.Source.Mistake($"unknown kind of product '{block.Kind}'"),
        };
        // Packs and theme decks must have a cover; for other kinds it may be missing.
        var coverLine = kind is Pack or ThemeDeck ? block["cover"] : block.Optional("cover");
        // An unknown name fails inside Find; a card that exists but is no creature fails here.
        var cover = coverLine is null
            ? null
            : Find(coverLine, coverLine.Text) as CreatureCard ?? throw coverLine.Source.Mistake("a cover must be a creature");
        // Without a "type" line the product takes the type of its cover, or none if it has no
        // cover either.
        Products.Add(
            kind with
            {
                Price = block.Optional("price")?.Number() ?? 0,
                IsFree = block.Has("free"),
                Cover = cover,
                Type = block.Optional("type")?.EnergyType() ?? cover?.Type,
            }
        );
    }

    private static PackSlot Slot(Field line) =>
        line.Words is [var count, var rarity]
            ? new(line.Member<Rarities>(rarity), line.Number(count))
            : throw line.Source.Mistake("a slot needs a count and a rarity");

    private List<Card> DeckList(Block block)
    {
        var deck = new List<Card>();
        foreach (var line in block.All("card"))
        {
            // Splitting into at most two parts keeps a name with spaces whole: "4 Big Fish" gives
            // "4" and "Big Fish".
            if (line.Text.Split(' ', 2) is not [var count, var name])
                throw line.Source.Mistake("a card line needs a count and a name");
            deck.AddRange(Enumerable.Repeat(Find(line, name), line.Number(count)));
        }

        // Faults from both checks are joined into one mistake at the deck's heading, since they
        // concern the whole list.
        var faults = DeckRules.Faults(deck).Concat(DeckRules.DeadCards(deck)).ToList();
        return faults.Count == 0 ? deck : throw block.Source.Mistake($"{block.Name} {string.Join(" and ", faults)}");
    }

    /// <summary>
    /// Printings share a name, so the first match in the catalog's order is taken.
    /// </summary>
    private Card Find(Field line, string name) =>
        cards.Cards.FirstOrDefault(card => card.Name == name) ?? throw line.Source.Mistake($"there is no card named {name}");
}
