/*
 * Exercises saving, deleting, validating and correcting decks as a client sees it, by message name
 * and JSON body. SaveBody builds the request, and SavedNew sends it for a new deck and returns the
 * id; tests that need the verdicts or a refusal ask directly. Results are mostly checked twice, in
 * the reply and in a fresh deck list, and some tests restart the host in between to prove that the
 * data was stored. Where a test needs a state that the client can't bring about, it changes the
 * server's services or database directly.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Cards;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Decks.DeckSteps;

namespace Quib.LocalServer.Tests.Decks;

public sealed class DeckSavingTests : ServerTestBase
{
    /// <summary>
    /// The format ids that a save is expected to judge, taken from the server's own table, so that
    /// a format added there is expected here too.
    /// </summary>
    private static readonly string[] AllFormats = [.. FormatIds.ByName.Values];

    [Fact]
    public void A_new_deck_gets_an_id_verdicts_in_six_formats_and_its_valid_formats_and_outlives_a_new_sign_in()
    {
        using var player = WireClient.Named(Host, "Ada");
        var theme = ThemeDeckOf(player);

        var saved = player.Ask(DeckWire.SaveDeck, "DeckSaved", SaveBody(Guid.Empty, "Mine", theme.Cards));

        var id = saved.Get<Guid>("deckID");
        Assert.NotEqual(Guid.Empty, id);
        var verdicts = saved.Get<JsonElement[]>("validationResults");
        // Sorting both sides leaves the order of the verdicts free, while a missing, extra or
        // repeated format still fails.
        Assert.Equal(AllFormats.Order(), verdicts.Select(verdict => verdict.GetProperty("format").GetString()!).Order());
        Assert.Contains(
            verdicts,
            verdict => verdict.GetProperty("formatName").GetString() == "Unlimited" && verdict.GetProperty("valid").GetBoolean()
        );

        // The first client is not used after this; the deck is read by a new sign-in from what the
        // server kept across the restart.
        Host.Restart();
        using var again = WireClient.Named(Host, "Ada");
        var mine = DecksOf(again).Single(deck => deck.DeckID == id);
        Assert.Equal("Mine", mine.DeckName);
        Assert.Equal(theme.Cards.Order(), mine.Cards.Order());
        // The cards of a theme deck, but the player's own: a custom deck, never a ready-made one.
        var formats = mine.Attribute<string[]>(AttributeIds.Formats)!;
        Assert.Contains("Unlimited", formats);
        Assert.DoesNotContain("ThemeDeck", formats);
        Assert.DoesNotContain("TrainerChallenge", formats);
    }

    [Fact]
    public void An_invalid_deck_is_stored_too_and_its_verdicts_name_the_broken_rules_and_offending_cards()
    {
        using var player = WireClient.Named(Host, "Ada");
        var owned = Server
            .Change(() => Server.Service<Inventory>().CountsOf(player.AccountId))
            .Select(count => count.ArchetypeID)
            .ToHashSet();
        // The first catalogue card outside the free energy sets that the account has no copy of,
        // so the ownership rule has something to report.
        var unowned = Server.Catalog.Cards.First(card => !card.Set.IsFreeEnergy && !owned.Contains(card.Id)).Id;

        var saved = player.Ask(DeckWire.SaveDeck, "DeckSaved", SaveBody(Guid.Empty, "Short", [unowned]));

        var unlimited = saved
            .Get<JsonElement[]>("validationResults")
            .Single(verdict => verdict.GetProperty("formatName").GetString() == "Unlimited");
        Assert.False(unlimited.GetProperty("valid").GetBoolean());
        // Keyed by failure type, which also requires that a verdict lists each type once, since a
        // repeated key would throw.
        var broken = unlimited.GetProperty("results").EnumerateArray().ToDictionary(rule => rule.GetProperty("failureType").GetString()!);
        Assert.Contains("ExactSize", broken.Keys);
        // A deck of one card breaks two rules together: it is too small, and its card is not
        // owned. The offending list holds just that card.
        Assert.Equal([unowned], broken["UnownedCards"].GetProperty("offendingArchetypeIDs").Deserialize<Guid[]>()!);
        // The formats attribute has to be there and be empty. A missing attribute would give null,
        // which Assert.Empty rejects.
        Assert.Empty(DecksOf(player).Single(deck => deck.DeckID == saved.Get<Guid>("deckID")).Attribute<string[]>(AttributeIds.Formats)!);
    }

    [Fact]
    public void Saving_under_an_existing_id_overwrites_in_place_and_keeps_the_order_of_the_list()
    {
        using var player = WireClient.Named(Host, "Ada");
        var theme = ThemeDeckOf(player);
        var first = SavedNew(player, "First", theme.Cards);
        var second = SavedNew(player, "Second", theme.Cards);

        var renamed = player.Ask(DeckWire.SaveDeck, "DeckSaved", SaveBody(first, "Renamed", theme.Cards));

        Assert.Equal(first, renamed.Get<Guid>("deckID"));
        // The sequences are compared unsorted: the renamed deck must still come before Second. Had
        // the overwrite removed the deck and added it at the end, the order would be reversed and
        // the test would fail.
        Assert.Equal(
            [(first, "Renamed"), (second, "Second")],
            DecksOf(player).Where(deck => !deck.IsThemeDeck).Select(deck => (deck.DeckID, deck.DeckName))
        );
    }

    [Fact]
    public void A_new_decks_save_heard_again_under_its_key_stores_over_the_first_deck_even_after_a_restart()
    {
        // The block disposes the first client before the host restarts, so the later part starts
        // from a new connection.
        using (var player = WireClient.Named(Host, "Ada"))
        {
            var theme = ThemeDeckOf(player);
            var first = player.Ask(DeckWire.SaveDeck, "DeckSaved", SaveBody(Guid.Empty, "Storm Ledger", theme.Cards, "edit-1"));
            // The answer was lost: the reopened edit is saved again as a new deck, under the same key, with a card fewer.
            var again = player.Ask(DeckWire.SaveDeck, "DeckSaved", SaveBody(Guid.Empty, "New Deck 1", theme.Cards.Skip(1), "edit-1"));

            Assert.Equal(first.Get<Guid>("deckID"), again.Get<Guid>("deckID"));
            var mine = Assert.Single(DecksOf(player), deck => !deck.IsThemeDeck);
            // The repeat is not merely ignored: name and card count are those of the second save,
            // under the first save's id.
            Assert.Equal(("New Deck 1", theme.Cards.Count() - 1), (mine.DeckName, mine.Cards.Count()));
        }

        Host.Restart();
        using var returning = WireClient.Named(Host, "Ada");
        var stored = DecksOf(returning).Single(deck => !deck.IsThemeDeck).DeckID;
        // The key still leads to the same deck after the restart. The list of cards is empty here,
        // which does not stop the save, as an invalid deck is stored as well.
        Assert.Equal(stored, SavedNew(returning, "Storm Ledger", [], "edit-1"));
        Assert.Single(DecksOf(returning), deck => !deck.IsThemeDeck);
    }

    [Fact]
    public void Only_the_same_players_save_under_the_same_key_of_a_deck_still_held_is_taken_for_a_repeat()
    {
        using var player = WireClient.Named(Host, "Ada");
        using var other = WireClient.Named(Host, "Bea");
        var cards = ThemeDeckOf(player).Cards;
        var keyed = SavedNew(player, "Keyed", cards, "edit-1");
        // Each of these differs from the first save in one respect: another key, no key, no key a
        // second time, or the same key from another player. Two saves without a key are not
        // repeats of each other.
        var distinct = new[]
        {
            SavedNew(player, "Another edit", cards, "edit-2"),
            SavedNew(player, "No key", cards),
            SavedNew(player, "No key again", cards),
            SavedNew(other, "Another player's", cards, "edit-1"),
        };
        // Asking, rather than just sending, waits for the deletion to be confirmed, so the next
        // save under edit-1 finds its deck gone.
        player.Ask(DeckWire.DeleteDeck, "DeckDeleted", new { deckID = keyed });
        var afterDeleting = SavedNew(player, "After deleting", cards, "edit-1");

        // Six ids: the keyed deck, the four above and the one saved after deleting. Ada's list
        // holds four of them, because Keyed was deleted and one belongs to Bea.
        Assert.Equal(6, distinct.Append(keyed).Append(afterDeleting).Distinct().Count());
        Assert.Equal(4, DecksOf(player).Count(deck => !deck.IsThemeDeck));
    }

    [Fact]
    public void A_deck_of_another_player_a_theme_deck_or_an_unknown_card_is_refused_and_nothing_is_stored()
    {
        using var other = WireClient.Named(Host, "Bea");
        var theirs = SavedNew(other, "Theirs", ThemeDeckOf(other).Cards);
        using var player = WireClient.Named(Host, "Ada");
        var theme = ThemeDeckOf(player);
        var before = DecksOf(player).Count;

        // Expects the refusal message instead of DeckSaved and returns the deck id in it, which is
        // the id that the request named, empty for a new deck.
        Guid Refused(object body) => player.Ask(DeckWire.SaveDeck, "DeckSaveFailed", body).Get<Guid>("deckID");

        Assert.Equal(theirs, Refused(SaveBody(theirs, "Stolen", theme.Cards)));
        // Leaving out one card is what makes this a change to the theme deck. Sent with its full
        // list of cards, the save would be accepted, as the next test shows.
        Assert.Equal(theme.DeckID, Refused(SaveBody(theme.DeckID, "Overwritten", theme.Cards.Skip(1))));
        // A freshly made id stands for a card that the catalogue does not know.
        Assert.Equal(Guid.Empty, Refused(SaveBody(Guid.Empty, "Nonsense", [Guid.NewGuid()])));
        Assert.Equal(before, DecksOf(player).Count);
        Assert.Equal("Theirs", DecksOf(other).Single(deck => deck.DeckID == theirs).DeckName);
    }

    [Fact]
    public void A_theme_deck_sent_back_with_its_own_cards_keeps_its_name_and_cards_and_stores_only_its_tags()
    {
        using var player = WireClient.Named(Host, "Ada");
        var theme = ThemeDeckOf(player);
        // Changes three things at once: the name, the order of the cards and the tags. The cards
        // are the same ones, merely reversed, so the save is accepted.
        var body = new
        {
            deck = new
            {
                deckID = theme.DeckID,
                deckName = "Renamed",
                attributes = new object[] { new { name = AttributeIds.DeckTags, value = new[] { "Favorite" } } },
                piles = new Dictionary<string, Guid[]> { [DeckWire.MainPile] = [.. theme.Cards.Reverse()] },
            },
            eventReason = DeckWire.DefaultReason,
        };

        var saved = player.Ask(DeckWire.SaveDeck, "DeckSaved", body);

        Assert.Equal(theme.DeckID, saved.Get<Guid>("deckID"));
        Host.Restart();
        using var again = WireClient.Named(Host, "Ada");
        var stored = DecksOf(again).Single(deck => deck.DeckID == theme.DeckID);
        Assert.Equal((theme.DeckName, true), (stored.DeckName, stored.IsThemeDeck));
        // Compared without sorting, so the reversed order that was sent must not have been stored.
        Assert.Equal(theme.Cards, stored.Cards);
        Assert.Equal(["Favorite"], stored.Attribute<string[]>(AttributeIds.DeckTags)!);
    }

    [Fact]
    public void A_deleted_deck_is_gone_after_a_new_sign_in_and_deleting_another_players_deck_leaves_it_alone()
    {
        using var other = WireClient.Named(Host, "Bea");
        var theirs = SavedNew(other, "Theirs", ThemeDeckOf(other).Cards);
        using var player = WireClient.Named(Host, "Ada");
        var mine = SavedNew(player, "Mine", ThemeDeckOf(player).Cards);

        Assert.Equal(mine, player.Ask(DeckWire.DeleteDeck, "DeckDeleted", new { deckID = mine }).Get<Guid>("deckID"));
        // The answer is the same DeckDeleted message as for an own deck, so it does not tell
        // whether anything was removed. The proof is Bea's list after the restart.
        Assert.Equal(theirs, player.Ask(DeckWire.DeleteDeck, "DeckDeleted", new { deckID = theirs }).Get<Guid>("deckID"));

        Host.Restart();
        using var again = WireClient.Named(Host, "Ada");
        Assert.DoesNotContain(DecksOf(again), deck => deck.DeckID == mine);
        using var otherAgain = WireClient.Named(Host, "Bea");
        Assert.Contains(DecksOf(otherAgain), deck => deck.DeckID == theirs);
    }

    [Fact]
    public void Validating_all_decks_answers_in_the_formats_asked_for_compared_without_case()
    {
        using var player = WireClient.Named(Host, "Ada");
        var decks = DecksOf(player);

        var results = player
            .Ask(
                DeckWire.ValidateAllDecks,
                "DecksValidated",
                new { formats = new[] { FormatIds.Theme.ToUpperInvariant(), FormatIds.Unlimited } }
            )
            .Get<JsonElement[]>("results");

        // One result per deck and format, avatar decks left out: three such decks in two formats
        // give six results.
        Assert.Equal(decks.Count(deck => !deck.IsAvatarDeck) * 2, results.Length);
        Assert.All(
            results,
            result => Assert.Contains(result.GetProperty("format").GetString(), new[] { FormatIds.Theme, FormatIds.Unlimited })
        );
    }

    [Fact]
    public void A_lost_card_takes_a_stored_deck_out_of_its_formats_and_the_client_is_told_of_the_new_list()
    {
        using var player = WireClient.Named(Host, "Ada");
        var theme = ThemeDeckOf(player);
        var id = SavedNew(player, "Mine", theme.Cards);
        // A card outside the free energy sets, whose loss from the inventory can make the deck
        // invalid.
        var lost = theme.Cards.First(card => !Server.Catalog.Cards.Single(known => known.Id == card).Set.IsFreeEnergy);
        // Deletes every copy directly in the database, so the formats stored with the deck are out
        // of date until something validates it again.
        Server.Change(() => Server.Store.Execute("DELETE FROM items WHERE owner = $1 AND archetype = $2", player.AccountId, lost));

        // Sent without waiting for one reply, because two messages are awaited: first the changed
        // properties of the deck, then the end of the validation.
        player.Send(DeckWire.ValidateAllDecks, new { formats = AllFormats });
        var changed = player.Await("DeckPropertiesSaved");
        player.Await("DecksValidated");

        Assert.Equal(id, changed.Get<Guid>("deckID"));
        // Checks the raw JSON, so that an emptied list must travel as an empty array and not be
        // left out or sent as null.
        Assert.Contains("""{"name":10860,"value":[]}""", changed.Body.ToString());
        Assert.Empty(DecksOf(player).Single(deck => deck.DeckID == id).Attribute<string[]>(AttributeIds.Formats)!);
    }

    [Fact]
    public void A_ban_made_while_the_server_runs_is_heard_by_everyone_signed_in_and_judges_the_decks_from_then_on()
    {
        using var player = WireClient.Named(Host, "Ada");
        var theme = ThemeDeckOf(player);
        // Starts from a card without any ban, so the bans seen later are those made by this test.
        var card = theme.Cards.First(id => !Server.Change(() => Server.Service<Bans>().Current.ContainsKey(id)));
        // The names of the formats whose verdict reports this very card as banned. Other broken
        // rules, and bans on other cards of the deck, are passed over, so the result follows this
        // card alone.
        string[] bannedIn(Incoming saved) =>
            [
                .. saved
                    .Get<JsonElement[]>("validationResults")
                    .Where(verdict =>
                        verdict
                            .GetProperty("results")
                            .EnumerateArray()
                            .Any(rule =>
                                rule.GetProperty("failureType").GetString() == "DeckContainsBannedCards"
                                && rule.GetProperty("offendingArchetypeIDs").Deserialize<Guid[]>()!.Contains(card)
                            )
                    )
                    .Select(verdict => verdict.GetProperty("formatName").GetString()!),
            ];

        Server.Change(() => Server.Service<Bans>().Ban(card, BanFormats.Legacy, BanFormats.Expanded));
        var heard = player.Await("BanArchetypeIDs").Get<Dictionary<Guid, string>>("cards");
        // The formats arrive as one comma-separated string, with Expanded first although the ban
        // named Legacy first.
        Assert.Equal("Expanded,Legacy", heard[card]);
        var saved = player.Ask(DeckWire.SaveDeck, "DeckSaved", SaveBody(Guid.Empty, "Banned", theme.Cards));
        Assert.Equal(["Expanded", "Legacy"], bannedIn(saved).Order());

        // Lifting the ban in one format and lifting what is left of it are announced by different
        // messages, so both are tried in turn.
        Server.Change(() => Server.Service<Bans>().Lift(card, BanFormats.Legacy));
        Assert.Equal(card, player.Await("UnBanArchetypeIDForFormat").Get<Guid>("card"));
        Server.Change(() => Server.Service<Bans>().Lift(card));
        Assert.Equal([card], player.Await("UnBanArchetypeIDs").Get<Guid[]>("bannedArchetypeIDs"));
        Assert.Empty(bannedIn(player.Ask(DeckWire.SaveDeck, "DeckSaved", SaveBody(Guid.Empty, "Free", theme.Cards))));
        // The full list of bans, as a client can ask for it, has to drop the card as well once no
        // format bans it.
        Assert.DoesNotContain(
            card,
            player.Ask(CardWire.GetAllBannedCardsByFormat, "AllBannedCardsByFormat").Get<Dictionary<Guid, string>>("cards").Keys
        );
    }

    [Fact]
    public void A_correction_replaces_the_withdrawn_printing_in_the_stored_decks_and_tells_the_player_of_each_changed_deck()
    {
        using var player = WireClient.Named(Host, "Ada");
        var withdrawn = Server.Catalog.Cards.Single(card => card.Set.Code == SetCodes.PromoKTLM && card.Number == 24).Id;
        var replacing = Server.Catalog.Cards.Single(card => card.Corrects == withdrawn).Id;
        // The deck below uses two copies, so two are granted; otherwise it would hold cards that
        // the player does not own.
        Server.Change(() => Server.Service<Inventory>().Grant(player.AccountId, [withdrawn, withdrawn], tradable: false));
        var theme = ThemeDeckOf(player);
        // The first 58 cards and the two withdrawn ones make 60, which keeps the deck at full
        // size.
        Guid[] cards = [.. theme.Cards.Take(58), withdrawn, withdrawn];
        var id = SavedNew(player, "Sparks", cards);
        var plain = SavedNew(player, "Plain", theme.Cards);

        player.Send(CardWire.GetArchetypeCorrections, new { });
        var notices = player
            .RoundTrip()
            .Where(message => message.Name == "Notification")
            .Select(notice => Incoming.Parse(System.Text.Encoding.UTF8.GetBytes(notice.Get<string>("payload"))))
            .ToList();

        // Two decks were saved but one notice comes, since Plain holds no withdrawn card.
        var updated = Assert.Single(notices);
        Assert.Equal("DeckUpdated", updated.Name);
        Assert.Equal(id, updated.Get<Guid>("deckID"));
        // One entry per copy, not per card: two copies replaced give the same id twice in both
        // lists.
        Assert.Equal([replacing, replacing], updated.Get<Guid[]>("cardsAdded"));
        Assert.Equal([withdrawn, withdrawn], updated.Get<Guid[]>("cardsRemoved"));
        var stored = DecksOf(player).Single(deck => deck.DeckID == id);
        Assert.Equal(2, stored.Cards.Count(card => card == replacing));
        Assert.DoesNotContain(withdrawn, stored.Cards);
        Assert.Contains("Unlimited", stored.Attribute<string[]>(AttributeIds.Formats)!);
        Assert.Equal(theme.Cards.Order(), DecksOf(player).Single(deck => deck.DeckID == plain).Cards.Order());

        // Mended once: asking again changes nothing and tells nothing.
        player.Send(CardWire.GetArchetypeCorrections, new { });
        Assert.DoesNotContain(player.RoundTrip(), message => message.Name == "Notification");
    }

    /// <summary>Saves a new deck of the cards for the player, as the deck builder does, and returns the id the server gives it.</summary>
    private static Guid SavedNew(WireClient player, string name, IEnumerable<Guid> cards, string? saveKey = null) =>
        player.Ask(DeckWire.SaveDeck, "DeckSaved", SaveBody(Guid.Empty, name, cards, saveKey)).Get<Guid>("deckID");

    /// <summary>
    /// An empty id asks for a new deck. The optional save key lies beside the deck in the request,
    /// not in it, and is null unless a test is about repeated saves.
    /// </summary>
    private static object SaveBody(Guid id, string name, IEnumerable<Guid> cards, string? saveKey = null) =>
        new
        {
            deck = new
            {
                deckID = id,
                deckName = name,
                attributes = Array.Empty<object>(),
                piles = new Dictionary<string, Guid[]> { [DeckWire.MainPile] = [.. cards] },
            },
            eventReason = DeckWire.DefaultReason,
            saveKey,
        };
}
