/*
 * Checks how the cards of a hand are shown across the table: once by a trainer card, and once when
 * opening hands are dealt again. Played and DealtAgain each build a game with one view per seat,
 * made before the cards in question are shown, and run it past that point. The tests then read the
 * game's events, or take a view's messages, unwrap them with Inner and open the effects inside
 * with Effect. Index 0 is the seat of Mine and index 1 that of Theirs, alike in the sides, the
 * views and the table.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

public sealed class RevealTests
{
    private const string Lantern = "Tattletale Lantern";
    private static readonly Guid Mine = Guid.NewGuid();
    private static readonly Guid Theirs = Guid.NewGuid();

    [Fact]
    public void The_lantern_shows_the_whole_of_the_opponents_hand_to_both_players_and_leaves_it_in_their_hand()
    {
        var (game, views) = Played();
        // Read after the lantern was played, so that equality with the revealed cards also proves
        // that none of them left the hand.
        var foeHand = game.Sides[1].Hand.ToList();

        var revealed = Assert.Single(game.Events.OfType<CardsRevealed>());
        // The owner is the side whose hand is shown, not the side that played the lantern.
        Assert.Equal(1, revealed.Owner);
        Assert.Equal(Lantern, revealed.Source.Card.Name);
        Assert.Equal(foeHand, revealed.Cards);
        Assert.All(views, view => Assert.Empty(view.Disclosed()));
    }

    [Fact]
    public void The_player_of_the_lantern_is_shown_the_hand_in_the_reveal_window_and_the_cards_are_hidden_again_after_it()
    {
        var (game, views) = Played();
        var foeHand = game.Sides[1].Hand.Select(card => card.Id).ToHashSet();
        var messages = Inner(views[0].Take());

        var reveal = messages.FindIndex(message => message.Name == "EffectPlayed" && Effect(message).Name == "RevealCardsToAllEffect");
        Assert.True(reveal >= 0);
        var body = Effect(messages[reveal]).Body;
        // Compared as sets, so the order in which the ids are sent does not matter.
        Assert.Equal(foeHand, body.GetProperty("entityID").EnumerateArray().Select(id => id.GetGuid()).ToHashSet());
        // One message carries the prompts of both players, keyed by account id, so this single
        // view is enough to check both texts.
        var prompts = body.GetProperty("playerPrompt");
        Assert.Equal("match.reveal.foehand", prompts.GetProperty(Mine.ToString()).GetProperty("id").GetString());
        Assert.Equal("match.reveal.ownhand", prompts.GetProperty(Theirs.ToString()).GetProperty("id").GetString());

        int Last(string name) =>
            messages.FindLastIndex(message => message.Name == name && foeHand.Contains(message.Body.GetProperty("entityID").GetGuid()));
        // The lower bound matters: with no introduction at all, Last gives -1, which would pass a
        // plain "before the reveal" check.
        Assert.InRange(Last("EntityIntroduced"), 0, reveal);
        Assert.True(Last("AttributesReset") > reveal, "the hand is hidden again once it has been shown");
    }

    [Fact]
    public void The_owner_of_the_hand_is_told_that_it_is_shown_without_being_introduced_to_their_own_cards_again()
    {
        var (game, views) = Played();
        var foeHand = game.Sides[1].Hand.Select(card => card.Id).ToHashSet();
        // Everything before the reveal is dropped, so only what follows it is judged.
        var messages = Inner(views[1].Take()).SkipWhile(message => message.Name != "EffectPlayed" || !IsReveal(message)).ToList();

        // Without a reveal, SkipWhile would leave nothing and the check below would pass on an
        // empty list.
        Assert.NotEmpty(messages);
        // The "or" belongs to the pattern and binds before the &&, so the hand check applies to
        // both names.
        Assert.DoesNotContain(
            messages,
            message =>
                message.Name is "EntityIntroduced" or "AttributesReset" && foeHand.Contains(message.Body.GetProperty("entityID").GetGuid())
        );
    }

    [Fact]
    public void An_empty_hand_shows_nothing()
    {
        var arrangement = SelfPlay.Arranged(Lantern);
        var game = arrangement.Game;
        // Copied first, because moving a card out of the hand changes the collection being walked.
        foreach (var card in game.Sides[1].Hand.ToList())
            game.Move(card, Zone.Deck);

        game.PlayCard(Lantern);

        Assert.Empty(game.Events.OfType<CardsRevealed>());
        // Proves that the lantern was played to its end, so the missing reveal comes from the
        // empty hand and not from a card that never ran.
        Assert.Contains(game.Events, happened => happened is AbilityEnded ended && ended.Source.Card.Name == Lantern);
    }

    [Fact]
    public void The_hands_dealt_again_are_headed_as_the_readers_own_or_as_the_opponents()
    {
        var (_, views, _) = DealtAgain();

        // Both views are asked about the same hands, those of Mine; the player check keeps out an
        // effect for the other side's hands, and Single fails unless exactly one is left.
        string Header(PlayerView view) =>
            Inner(view.Take())
                .Where(message => message.Name == "EffectPlayed" && Effect(message).Name == "MulliganRevealCardsEffect")
                .Select(message => Effect(message).Body)
                .Single(body => body.GetProperty("player").GetGuid() == Mine)
                .GetProperty("prompt")
                .GetProperty("id")
                .GetString()!;
        Assert.Equal(ViewerTexts.OwnMulligans, Header(views[0]));
        Assert.Equal(ViewerTexts.OpponentMulligans, Header(views[1]));
    }

    [Fact]
    public void The_hands_dealt_again_are_shown_under_places_of_the_deck_that_tell_neither_reader_where_their_cards_lie_now()
    {
        var (game, views, lying) = DealtAgain();
        var hands = Assert
            .Single(game.Events.OfType<CardsShown>(), shown => shown.Why == SequenceNames.Mulligan && shown.Player == 0)
            .Piles;
        // Some of the cards shown went back into the hand, which their own ids would give away.
        Assert.Contains(hands.SelectMany(pile => pile), card => lying[card] == Zone.Hand);
        // Uses the zones noted when the hands were shown, since the cards may have moved by the
        // time the game stops.
        var deck = lying.Keys.Where(card => lying[card] == Zone.Deck).Select(card => card.Id).ToHashSet();

        foreach (var view in views)
        {
            var messages = Inner(view.Take());
            var at = messages.FindIndex(message => message.Name == "EffectPlayed" && IsRedeal(message));
            var pages = Effect(messages[at]).Body.GetProperty("entityIDPiles").EnumerateArray().ToList();
            Assert.Equal(hands.Count, pages.Count);
            // Zip stops at the shorter list, so a missing page would go unnoticed without the
            // count check above.
            foreach (var (page, pile) in pages.Zip(hands))
            {
                var shown = page.EnumerateObject().ToList();
                // The value under each id describes the card really shown, in the pile's order,
                // while the id itself must be that of a card lying in the deck.
                Assert.Equal(pile.Select(card => Json(CardEntity.Attributes(game, card))), shown.Select(card => card.Value.GetRawText()));
                Assert.All(shown, card => Assert.Contains(Guid.Parse(card.Name), deck));
            }
            // Each place is introduced for the window and hidden again after it.
            var places = pages.SelectMany(page => page.EnumerateObject()).Select(card => Guid.Parse(card.Name)).ToHashSet();
            bool Names(int index, string name) =>
                messages[index].Name == name && places.Contains(messages[index].Body.GetProperty("entityID").GetGuid());
            // Exact counts: each place has one introduction before the reveal and one reset after
            // it, so an extra or a missing one fails.
            Assert.Equal(places.Count, Enumerable.Range(0, at).Count(index => Names(index, "EntityIntroduced")));
            Assert.Equal(places.Count, Enumerable.Range(at, messages.Count - at).Count(index => Names(index, "AttributesReset")));
            Assert.Empty(view.Disclosed());
        }
    }

    /// <summary>
    /// One basic creature in a deck of energy: the first player's opening hands miss it again and again. Also where the first player's
    /// cards lay when their hands were shown.
    /// </summary>
    private static (Game Game, PlayerView[] Views, Dictionary<GameCard, Zone> Lying) DealtAgain()
    {
        // 59 energy and one creature make 60 cards.
        var deck = Enumerable.Repeat(SelfPlay.Catalog.Named("Opal Energy"), 59).Append(SelfPlay.Catalog.Named("Mullfrog")).ToList();
        var game = new Game(deck, SelfPlay.Decks[1].Cards, 3);
        var table = new MatchTable(Guid.NewGuid(), [new(Mine, "Me", false), new(Theirs, "Them", true)], 1);
        PlayerView[] views = [new(game, 0, table), new(game, 1, table)];
        var lying = new Dictionary<GameCard, Zone>();
        // Subscribed before Start, so that no showing is missed; the zones are copied at that
        // moment because card.Zone changes as play goes on.
        game.Happened += happened =>
        {
            if (happened is CardsShown { Why: SequenceNames.Mulligan, Player: 0 })
            {
                foreach (var card in game.Sides[0].AllCards)
                    lying[card] = card.Zone;
            }
        };
        game.Start();
        // The computer answers for both sides until the first turn is offered, so only the setup
        // is played.
        while (game.Pending is { } pending and not TurnOffer && !game.IsOver)
            game.Answer(pending.Player, ComputerPlayer.Choose(game, pending));
        return (game, views, lying);
    }

    /// <summary>
    /// Calls Effect straight away, so the caller must have checked that the message is an
    /// EffectPlayed.
    /// </summary>
    private static bool IsRedeal((string Name, JsonElement Body) message) =>
        Effect(message) is { Name: "MulliganRevealCardsEffect" } effect && effect.Body.GetProperty("player").GetGuid() == Mine;

    /// <summary>
    /// Serialized with the wire's options to give text comparable with a message's raw JSON. The
    /// full name is needed because this method hides the Json class.
    /// </summary>
    private static string Json(object value) => JsonSerializer.SerializeToElement(value, Quib.LocalServer.Wire.Json.Options).GetRawText();

    private static (Game Game, PlayerView[] Views) Played()
    {
        var game = SelfPlay.Arranged(Lantern).Game;
        // An empty hand would reveal nothing, so the tests built on this would fail later and less
        // clearly.
        Assert.NotEmpty(game.Sides[1].Hand);
        var table = new MatchTable(Guid.NewGuid(), [new(Mine, "Me", false), new(Theirs, "Them", true)], 1);
        PlayerView[] views = [new(game, 0, table), new(game, 1, table)];
        foreach (var view in views)
            view.State(new Dictionary<string, string>());
        game.PlayCard(Lantern);
        return (game, views);
    }

    private static bool IsReveal((string Name, JsonElement Body) message) => Effect(message).Name == "RevealCardsToAllEffect";

    /// <summary>
    /// Only for EffectPlayed messages: GetProperty throws when effectMessage is absent, so callers
    /// test the message's name first and rely on &amp;&amp; to stop there.
    /// </summary>
    private static (string Name, JsonElement Body) Effect((string Name, JsonElement Body) message)
    {
        var effect = message.Body.GetProperty("effectMessage");
        return (effect.GetProperty("name").GetString()!, effect.GetProperty("value"));
    }
}
