using Quib.Content.Avatars;
using Quib.LocalServer.Cards;

namespace Quib.LocalServer.Decks;

/// <summary>Lists a player's decks, and gives a new account its first ones.</summary>
internal static class DeckHandlers
{
    [OnNewAccount]
    private static void Endow(Server server, Guid account)
    {
        var shelf = server.Service<DeckShelf>();
        foreach (var theme in server.Catalog.ThemeDecks.Where(theme => theme.IsFree))
            shelf.Grant(account, theme, tradable: false);
        shelf.Save(
            account,
            Deck.Of(
                "Avatar",
                new() { [AttributeIds.IsAvatarDeck] = true, [AttributeIds.IsDefaultAvatar] = true },
                DeckWire.AvatarPile,
                Wardrobe.Starting(GenderTypes.Male).Select(item => item.Id)
            )
        );
    }

    /// <summary>Sends the player the list of all their decks, as asked for or when a deck came to them without a save of theirs.</summary>
    [Handles(DeckWire.GetDeckList, FailsWith = nameof(ListFailed))]
    internal static void CardDecks(Request request) => request.Reply("OnlineDecksFound", new { decks = Decks(request, ofAvatars: false) });

    [Handles(DeckWire.GetAvatarDeckList)]
    private static void AvatarDecks(Request request) =>
        request.Reply("OnlineAvatarDecksFound", new { decks = Decks(request, ofAvatars: true) });

    [Handles(ShopWire.GetThemeDeckContents, FailsWith = nameof(ContentsFailed))]
    private static void ThemeContents(Request request) =>
        request.Reply(
            "ThemeDeckContentsMap",
            new
            {
                themeDeckContentsMap = request.Catalog.ThemeDecks.ToDictionary(
                    theme => theme.Id,
                    theme => theme.Cards.Select(card => card.Id)
                ),
            }
        );

    /// <summary>The account's card decks as the list of decks sends them.</summary>
    internal static List<Deck> CardDecksOf(Server server, Guid account) => Decks(server, account, ofAvatars: false);

    private static List<Deck> Decks(Request request, bool ofAvatars) => Decks(request.Server, request.AccountId, ofAvatars);

    private static List<Deck> Decks(Server server, Guid account, bool ofAvatars) =>
        server
            .Service<DeckShelf>()
            .Of(account)
            .FindAll(deck => deck.Attribute<bool>(AttributeIds.IsAvatarDeck) == ofAvatars)
            .ConvertAll(deck => WithLegalFrom(server, server.Service<DeckRecords>().Current(account, deck)));

    /// <summary>
    /// A deck that holds a card of the newest set, while that set is still to join the limited formats, with the time from which each
    /// of them takes it, by format id.
    /// </summary>
    private static Deck WithLegalFrom(Server server, Deck deck)
    {
        if (server.Options.NewSetLegalFrom is not { } from || from <= server.Now)
            return deck;
        var newest = server.Catalog.Sets.Where(set => !set.IsPromo && !set.IsFreeEnergy && !set.IsHidden).MaxBy(set => set.Number);
        if (newest is null || !deck.Cards.Any(card => server.Catalog.FindCard(card)?.Set == newest))
            return deck;
        return deck.With(
            AttributeIds.DeckDefects,
            Formats
                .Limited.Where(newest.Formats.Contains)
                .ToDictionary(format => FormatIds.ByName[format], _ => from.ToUnixTimeMilliseconds())
        );
    }

    private static Refusal ListFailed(Request _) => new("DeckRetrievalFailed");

    private static Refusal ContentsFailed(Request _) =>
        new(ShopWire.ThemeDeckContentsFailed, new { error = Json.Text(ServerErrors.Unforeseen) });
}
