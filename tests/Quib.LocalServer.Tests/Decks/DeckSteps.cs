using Quib.Contract;
using Quib.LocalServer.Decks;

namespace Quib.LocalServer.Tests.Decks;

/// <summary>The player's decks as the server lists them to the deck manager.</summary>
internal static class DeckSteps
{
    internal static List<Deck> DecksOf(WireClient player) => [.. player.Ask(DeckWire.GetDeckList, "OnlineDecksFound").Get<Deck[]>("decks")];

    internal static Deck ThemeDeckOf(WireClient player) => DecksOf(player).First(deck => deck.IsThemeDeck);
}
