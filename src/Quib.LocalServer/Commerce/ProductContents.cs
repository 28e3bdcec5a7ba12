namespace Quib.LocalServer.Commerce;

/// <summary>Draws what comes out of a pack or a treasure box.</summary>
public sealed class ProductContents(Server server)
{
    /// <summary>
    /// The cards of a pack, slot by slot; a rare slot may hold anything rarer. A focus fills each slot with the cards it likes, where
    /// the slot's rarity has any.
    /// </summary>
    public List<Card> Pack(Pack pack, Random random, Func<Card, bool>? focus = null)
    {
        var cards = server.Catalog.CardsOf(pack.Set).ToList();
        return
        [
            .. pack.Slots.SelectMany(slot =>
            {
                bool fits(Card card) => slot.Rarity < Rarities.Rare ? card.Rarity == slot.Rarity : IsRareEnough(card);
                var focused = focus is not null && cards.Any(card => fits(card) && focus(card));
                return Draw(cards, card => fits(card) && (!focused || focus!(card)), slot.Count, random);
            }),
        ];
    }

    /// <summary>What a chosen booster is filled with.</summary>
    public static Func<Card, bool>? FocusOf(int choice) =>
        choice switch
        {
            ShopWire.CreaturesChoice => card => card is CreatureCard,
            ShopWire.TrainersAndEnergiesChoice => card => card is not CreatureCard,
            _ => null,
        };

    /// <summary>One card of the box's rarity or better, from the sets that packs are sold of.</summary>
    public Card BoxCard(TreasureBox box, Random random)
    {
        var sets = server.Catalog.Products.OfType<Pack>().Select(pack => pack.Set).ToHashSet();
        var cards = server.Catalog.Cards.Where(card => sets.Contains(card.Set)).ToList();
        return Draw(cards, card => card.Rarity >= box.CardRarity && (card.Rarity < Rarities.Rare || IsRareEnough(card)), 1, random)
            .Single();
    }

    private static bool IsRareEnough(Card card) =>
        card.Rarity >= Rarities.Rare && card.Rarity is not (Rarities.RarePromo or Rarities.PromoExclusive or Rarities.Token);

    private static IEnumerable<Card> Draw(List<Card> cards, Func<Card, bool> fits, int count, Random random)
    {
        var pool = cards.Where(fits).ToList();
        if (pool.Count == 0)
            throw new InvalidOperationException("No card of the wanted rarity is there to draw.");
        return [.. Enumerable.Range(0, count).Select(_ => pool[random.Next(pool.Count)])];
    }
}
