/*
 * Starts practice matches straight through MatchList, with no client connected, and recognises the
 * deck dealt to side 1 by the names of its cards. One test pins given seeds to given decks, the
 * other gathers the deck names from 200 starts. Both start their matches inside Server.Change and
 * turn each match into a theme deck with DealtTo.
 */
using Quib.Content.Products;
using Quib.LocalServer.Matches;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The theme deck that the computer is dealt in a practice match.</summary>
public sealed class ComputerDeckTests
{
    /// <summary>Seeds that journeys and benchmarks replay, with the deck each dealt before any deck for players alone was added.</summary>
    [Theory]
    [InlineData(1, "Hearth and Hammer")]
    [InlineData(2, "Waking Dream")]
    [InlineData(7, "Midsummer Revel")]
    [InlineData(42, "Hearth and Hammer")]
    public void A_seeded_match_deals_the_computer_the_deck_it_always_did(int seed, string expected)
    {
        using var host = new TestServer(options => options with { MatchSeed = seed });
        var server = host.Server;
        var deck = server.Change(() => server.Catalog.ThemeDecks.First(theme => theme.IsFree).Cards);

        var match = server.Change(() => server.Service<MatchList>().Start(Guid.NewGuid(), "Wren", deck, null, []));

        Assert.Equal(expected, DealtTo(match, server.Catalog.ThemeDecks).Name);
    }

    [Fact]
    public void The_computer_is_never_dealt_a_deck_for_players_alone()
    {
        using var host = new TestServer();
        var server = host.Server;
        var forPlayers = Assert.Single(server.Catalog.ThemeDecks, theme => !theme.ComputerPlays);
        Assert.True(forPlayers.IsFree, "a new account owns it, so a player can meet its cards");

        var dealt = server.Change(() =>
            Enumerable
                .Range(0, 200)
                .Select(_ => server.Service<MatchList>().Start(Guid.NewGuid(), "Wren", forPlayers.Cards, null, []))
                .Select(match => DealtTo(match, server.Catalog.ThemeDecks).Name)
                .ToHashSet()
        );

        Assert.DoesNotContain(forPlayers.Name, dealt);
        // Equal counts mean that each deck with ComputerPlays came up at least once in the 200
        // starts, so a deck that is never dealt fails the test too.
        Assert.Equal(server.Catalog.ThemeDecks.Count(theme => theme.ComputerPlays), dealt.Count);
    }

    private static ThemeDeck DealtTo(Match match, IEnumerable<ThemeDeck> decks)
    {
        // Sorting both lists makes the order of the cards irrelevant while the number of copies
        // still counts. Single throws unless exactly one theme deck matches.
        var names = match.Game.Sides[1].AllCards.Select(card => card.Card.Name).Order().ToList();
        return decks.Single(theme => theme.Cards.Select(card => card.Name).Order().SequenceEqual(names));
    }
}
