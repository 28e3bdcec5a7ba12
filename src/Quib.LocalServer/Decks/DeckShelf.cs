using System.Text.Json;
using Quib.LocalServer.Cards;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Decks;

/// <summary>The accounts' decks.</summary>
[Table("decks", "owner TEXT, id TEXT, json TEXT NOT NULL, PRIMARY KEY (owner, id)")]
[Table("deck_save_keys", "owner TEXT, key TEXT, id TEXT NOT NULL, PRIMARY KEY (owner, key)")]
public sealed class DeckShelf(Server server)
{
    public List<Deck> Of(Guid owner) =>
        server.Store.Query("SELECT json FROM decks WHERE owner = $1 ORDER BY rowid", row => Read(row.GetString(0)), owner);

    /// <summary>Null unless the deck is this owner's.</summary>
    public Deck? Find(Guid owner, Guid id) =>
        server.Store.Scalar<string>("SELECT json FROM decks WHERE owner = $1 AND id = $2", owner, id) is { } json ? Read(json) : null;

    /// <summary>A deck that is stored already keeps its place in the list.</summary>
    public void Save(Guid owner, Deck deck)
    {
        var json = Json.ToText(deck);
        if (server.Store.Execute("UPDATE decks SET json = $3 WHERE owner = $1 AND id = $2", owner, deck.DeckID, json) == 0)
            server.Store.Execute("INSERT INTO decks VALUES ($1, $2, $3)", owner, deck.DeckID, json);
    }

    /// <summary>False when the owner has no such deck.</summary>
    public bool Remove(Guid owner, Guid id)
    {
        server.Store.Execute("DELETE FROM deck_save_keys WHERE owner = $1 AND id = $2", owner, id);
        server.Service<DeckRecords>().Forget(owner, id);
        return server.Store.Execute("DELETE FROM decks WHERE owner = $1 AND id = $2", owner, id) > 0;
    }

    /// <summary>
    /// The owner's deck that a new deck's save under this key stored, while it is still there; null for a key not heard before.
    /// </summary>
    public Deck? SavedUnder(Guid owner, string key) =>
        server.Store.Scalar<string>("SELECT id FROM deck_save_keys WHERE owner = $1 AND key = $2", owner, key) is { } id
            ? Find(owner, Guid.Parse(id))
            : null;

    /// <summary>Remembers which deck a new deck's save under this key stored, so that the same save heard again stores over it.</summary>
    public void RememberSave(Guid owner, string key, Guid id)
    {
        if (server.Store.Execute("UPDATE deck_save_keys SET id = $3 WHERE owner = $1 AND key = $2", owner, key, id) == 0)
            server.Store.Execute("INSERT INTO deck_save_keys VALUES ($1, $2, $3)", owner, key, id);
    }

    /// <summary>
    /// Puts the replacing printing in place of every copy of a withdrawn one in the owner's decks, judges each changed deck again and
    /// tells the player in the inbox which cards left and came into it.
    /// </summary>
    public void Correct(Guid owner, IReadOnlyDictionary<Guid, Guid> replacements)
    {
        foreach (var deck in Of(owner).Where(deck => !deck.IsAvatarDeck && deck.Cards.Any(replacements.ContainsKey)))
        {
            var removed = deck.Cards.Where(replacements.ContainsKey).ToList();
            var piles = deck.Piles.ToDictionary(
                pile => pile.Key,
                pile => Array.ConvertAll(pile.Value, card => replacements.GetValueOrDefault(card, card))
            );
            var corrected = DeckSaving.WithFormats(
                deck with
                {
                    Piles = piles,
                },
                server.Service<DeckJudge>().Judge(owner, deck with { Piles = piles })
            );
            Save(owner, corrected);
            server
                .Service<Notifications>()
                .Deliver(
                    owner,
                    new Message(
                        "DeckUpdated",
                        new
                        {
                            deckID = deck.DeckID,
                            cardsAdded = removed.Select(card => replacements[card]),
                            cardsRemoved = removed,
                        }
                    )
                );
        }
    }

    /// <summary>
    /// Gives an account a theme deck and the cards in it. Free energy belongs to everyone. The cards of a deck given away cannot be
    /// traded; those of a bought copy can, as a bought booster's can.
    /// </summary>
    public (Deck Deck, List<Item> Cards) Grant(Guid owner, ThemeDeck theme, bool tradable)
    {
        // The first copy of a theme deck is filed under its product's id, by which a client that is told no other knows the deck that
        // an opened product became; a further copy, which cannot share it, has one of its own, which the opening names.
        var deck = ThemeDeckOf(theme);
        if (Find(owner, theme.Id) is null)
            deck = deck with { DeckID = theme.Id };
        Save(owner, deck);
        return (
            deck,
            server.Service<Inventory>().Grant(owner, theme.Cards.Where(card => !card.Set.IsFreeEnergy).Select(card => card.Id), tradable)
        );
    }

    /// <summary>A theme deck as a deck record of its own, with its name, box and formats, stored nowhere.</summary>
    public Deck ThemeDeckOf(ThemeDeck theme)
    {
        var product = ProductAttributes.Of(theme);
        var attributes = new AttributeMap
        {
            [AttributeIds.IsThemeDeck] = true,
            [AttributeIds.HasFixedName] = true,
            [AttributeIds.DeckName] = product[AttributeIds.Name],
            [AttributeIds.Description] = product[AttributeIds.Description],
            [AttributeIds.BoxImage] = theme.Image,
            [AttributeIds.Formats] = Formats.Of(theme.Cards).Append("ThemeDeck").Append("TrainerChallenge"),
            [AttributeIds.Sleeve] = server.Catalog.Pictured(BundleNames.DefaultSleeve).Id,
            [AttributeIds.Coin] = server.Catalog.Pictured(BundleNames.DefaultCoin).Id,
        };
        // The deck's colours are the types of most of its creatures, the commoner first; colourless ones give it none.
        var colours = theme
            .Cards.OfType<CreatureCard>()
            .Where(card => card.Type > VexlingTypes.Colorless)
            .GroupBy(card => card.Type)
            .OrderByDescending(group => group.Count())
            .ThenBy(group => group.Key)
            .Select(group => group.Key.ToString())
            .Take(2)
            .ToArray();
        if (colours.Length > 0)
            attributes[AttributeIds.DeckBoxColor] = colours[0];
        if (colours.Length > 1)
            attributes[AttributeIds.DeckBoxAccentColor] = colours[1];
        return Deck.Of(theme.Name, attributes, DeckWire.MainPile, theme.Cards.Select(card => card.Id));
    }

    private static Deck Read(string json) => JsonSerializer.Deserialize<Deck>(json, Json.Options)!;
}
