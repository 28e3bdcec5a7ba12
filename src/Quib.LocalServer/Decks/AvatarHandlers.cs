using Quib.Content.Avatars;
using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Decks;

/// <summary>The avatar items that a player owns, and the avatars that the server puts together for the builder's random button.</summary>
internal static class AvatarHandlers
{
    [OnNewAccount]
    private static void Endow(Server server, Guid account) =>
        server.Service<Inventory>().Grant(account, Wardrobe.Given.Select(item => item.Id), tradable: false);

    /// <summary>
    /// One item of each group of the gender asked for, among those that the player may wear, in a deck under the id that the client
    /// names. Nothing is stored: the player saves it or not.
    /// </summary>
    [Handles(TradeWire.SendRandomAvatarRequest)]
    private static void Random(Request request)
    {
        var gender = request.Get<string>(TradeWire.Keys.Gender) == AvatarWire.Male ? GenderTypes.Male : GenderTypes.Female;
        var deckId = request.Find<Guid?>(TradeWire.Keys.Deck) ?? Guid.Empty;
        var outfit = Wearable(request.Server, request.AccountId)
            .Where(item => item.Gender == gender)
            .GroupBy(item => item.Group)
            .Select(group => group.ElementAt(System.Random.Shared.Next(group.Count())));
        var deck = Deck.Of(
            "Avatar",
            new() { [AttributeIds.IsAvatarDeck] = true, [AttributeIds.IsDefaultAvatar] = true },
            DeckWire.AvatarPile,
            outfit.Select(item => item.Id)
        ) with
        {
            DeckID = deckId,
        };
        request.Reply(AvatarWire.RandomDeckReply, new Dictionary<string, object> { [AvatarWire.RandomDeckKey] = deck });
    }

    /// <summary>The figure that the player's own avatar has, the male one until an avatar of either is saved.</summary>
    public static GenderTypes FigureOf(Server server, Guid account) =>
        server
            .Service<DeckShelf>()
            .Of(account)
            .FirstOrDefault(deck => deck.IsAvatarDeck && deck.Attribute<bool>(AttributeIds.IsDefaultAvatar))
            ?.Cards.Select(id => Wardrobe.Items.FirstOrDefault(item => item.Id == id))
            .FirstOrDefault(item => item is not null)
            ?.Gender
        ?? GenderTypes.Male;

    /// <summary>The free items and the owned ones.</summary>
    public static IEnumerable<AvatarItem> Wearable(Server server, Guid account)
    {
        var owned = server.Service<Inventory>().CountsOf(account).Select(count => count.ArchetypeID).ToHashSet();
        return Wardrobe.Items.Where(item => item.IsFree || owned.Contains(item.Id));
    }
}
