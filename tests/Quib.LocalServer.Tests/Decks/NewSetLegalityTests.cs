/*
 * Runs the server with a date 30 days ahead from which the newest set becomes legal, and checks
 * the two places where a client meets it. The first test looks at the attribute on listed decks,
 * the second at the card-by-card legality list. Expected values are worked out from the
 * catalogue's sets and their formats, so no set or card is named.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Cards;
using Quib.LocalServer.Decks;
using static Quib.LocalServer.Tests.Decks.DeckSteps;

namespace Quib.LocalServer.Tests.Decks;

/// <summary>
/// While the newest released set waits to join the limited formats, the decks that hold its cards say from when each format takes them.
/// </summary>
public sealed class NewSetLegalityTests() : ServerTestBase(options => options with { NewSetLegalFrom = LegalFrom })
{
    // Static, because the base constructor's argument can't use instance members, and kept in one
    // field so that the server and the assertions share the same moment.
    private static readonly DateTimeOffset LegalFrom = DateTimeOffset.UtcNow.AddDays(30);

    [Fact]
    public void A_deck_with_a_card_of_the_newest_set_carries_its_legal_from_time_for_each_format_that_takes_the_set()
    {
        using var client = WireClient.AsGuest(Host);
        // The highest-numbered set that is neither promotional, free energy nor hidden.
        var newest = Server.Catalog.Sets.Where(set => !set.IsPromo && !set.IsFreeEnergy && !set.IsHidden).MaxBy(set => set.Number)!;

        var listed = DecksOf(client);

        var marked = listed.Where(each => each.Attribute<Dictionary<string, long>>(AttributeIds.DeckDefects) is not null).ToList();
        // Tests both directions: a deck with a card of the set must have the attribute, and a deck
        // without one must lack it.
        Assert.All(
            listed,
            each =>
                Assert.Equal(
                    each.Cards.Any(inDeck => Server.Catalog.FindCard(inDeck)?.Set == newest),
                    each.Attribute<Dictionary<string, long>>(AttributeIds.DeckDefects) is not null
                )
        );
        // Without a marked deck the check above could pass with nothing to show, and the next line
        // would have no deck to read.
        Assert.NotEmpty(marked);
        var times = marked[0].Attribute<Dictionary<string, long>>(AttributeIds.DeckDefects)!;
        Assert.Equal(Formats.Limited.Where(newest.Formats.Contains).Select(format => FormatIds.ByName[format]).Order(), times.Keys.Order());
        Assert.All(times.Values, time => Assert.Equal(LegalFrom.ToUnixTimeMilliseconds(), time));
    }

    [Fact]
    public void Each_card_is_listed_once_as_legal_at_once_in_the_limited_formats_that_its_set_is_in()
    {
        using var client = WireClient.AsGuest(Host);

        var listed = client.Ask(CardWire.GetFormatLegalityForArchetypes, "FormatLegalityForArchetypes").Get<JsonElement[]>("formatSetList");

        var cards = Server.Catalog.Cards.ToDictionary(card => card.Id);
        Assert.Equal(cards.Count, listed.Length);
        Assert.All(
            listed,
            entry =>
            {
                var card = cards[entry.GetProperty("archID").GetGuid()];
                // The booleans carry no format names; their position follows the order of
                // Formats.Limited, so the order is compared too.
                Assert.Equal(
                    Formats.Limited.Select(card.Set.Formats.Contains),
                    entry.GetProperty("formatLegality").EnumerateArray().Select(legal => legal.GetBoolean())
                );
                Assert.Equal(
                    Formats.Limited.Select(_ => -1L),
                    entry.GetProperty("formatLegalityTime").EnumerateArray().Select(time => time.GetInt64())
                );
            }
        );
        // Guards against a list that says the same for every card: at least two different patterns
        // must occur.
        Assert.True(listed.Select(entry => entry.GetProperty("formatLegality").ToString()).Distinct().Count() > 1);
    }
}
