/*
 * Plays the Kindling Flask for player 0 and checks what the rules engine records and what both
 * seats are then told. Each test starts from an arranged game and answers two offers in a fixed
 * order: first the creature to receive the energy, then the search of the deck. Every answer must
 * carry the counter of the offer pending at that moment, so the second offer is read only after
 * the first has been answered. Two tests judge the list of game events, the third the messages
 * that the views hand out.
 */
using System.Text.Json;
using Quib.Content.Cards;
using Quib.Contract;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The Kindling Flask, an item that attaches a basic energy found in its player's deck to one of their creatures.</summary>
public sealed class FuelTests
{
    private const string Flask = "Kindling Flask";

    [Fact]
    public void The_flask_attaches_the_energy_found_in_the_deck_to_the_chosen_creature_inside_an_energy_play_and_shuffles_after()
    {
        var game = SelfPlay.Arranged(Flask).Game;
        var side = game.Sides[0];
        var benched = side.Bench[0];
        // Counted before the Flask is played, so the one card missing at the end covers the whole
        // play, not just the search.
        var deckBefore = side.Deck.Count;
        game.PlayCard(Flask);

        var target = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal(PickKind.Targets, target.Kind);
        // Compared as sets, because the test makes no demand on the order in which the creatures
        // are offered.
        Assert.Equal(side.InPlay.ToHashSet(), target.Candidates.ToHashSet());
        Assert.True(game.Answer(0, new PickAnswer(target.Counter, [benched.Id])));

        var search = Assert.IsType<PickOffer>(game.Pending);
        Assert.Equal(PickKind.Search, search.Kind);
        Assert.All(search.Candidates, card => Assert.True(CardFilter.BasicEnergy.Accepts(card.Card)));
        // The player is shown the whole deck in its own order, while only the basic energies in it
        // can be picked.
        Assert.Equal(side.Deck, search.Shown);
        var found = search.Candidates[0];
        // Marks the end of the event list so far, so that Skip(from) leaves only what the search
        // answer caused.
        var from = game.Events.Count;
        Assert.True(game.Answer(0, new PickAnswer(search.Counter, [found.Id])));

        Assert.Contains(found, benched.Energy);
        Assert.Equal(deckBefore - 1, side.Deck.Count);
        Assert.Contains(side.Discard, card => card.Card.Name == Flask);

        // Shown, moved onto the creature and the deck shuffled, all inside one energy play.
        var played = game.Events.Skip(from).ToList();
        var begins = played.FindIndex(happened => happened is MomentBegan { Name: SequenceNames.PlayEnergy });
        var ends = played.FindIndex(happened => happened is MomentEnded { Name: SequenceNames.PlayEnergy });
        // Fails when either moment is missing: FindIndex then gives -1, which is below 0 as a
        // start and leaves no valid range as an end.
        Assert.InRange(begins, 0, ends);
        // The range stops just before the end event, so indices found in it lie inside the energy
        // play and are relative to its start.
        var inside = played[begins..ends];
        // The two Single calls demand one pile holding one card; a showing of any other shape
        // throws instead of being passed over.
        var shown = inside.FindIndex(happened => happened is CardsShown shownCards && shownCards.Piles.Single().Single() == found);
        var moved = inside.FindIndex(happened => happened is CardMoved move && move.Card == found && move.Host == benched);
        var shuffled = inside.FindIndex(happened => happened is PileShuffled { Player: 0, Zone: Zone.Deck });
        // Only the first index needs a check against -1, since the chain carries it on: with 1, 2
        // and 3 it holds, while a missing move gives 1 < -1 and fails.
        Assert.True(shown >= 0 && shown < moved && moved < shuffled, $"shown {shown}, moved {moved}, shuffled {shuffled}");
    }

    [Fact]
    public void Finding_nothing_still_shuffles_the_deck_and_attaches_nothing()
    {
        var game = SelfPlay.Arranged(Flask).Game;
        var side = game.Sides[0];
        var active = side.Active!;
        var energyBefore = active.Energy.Count();
        game.PlayCard(Flask);
        var target = (PickOffer)game.Pending!;
        Assert.True(game.Answer(0, new PickAnswer(target.Counter, [active.Id])));
        var search = (PickOffer)game.Pending!;
        // A minimum of zero is what makes the empty pick below a legal answer, even when the deck
        // does hold basic energy.
        Assert.Equal(0, search.Minimum);
        var from = game.Events.Count;

        Assert.True(game.Answer(0, new PickAnswer(search.Counter, [])));

        Assert.Equal(energyBefore, active.Energy.Count());
        var played = game.Events.Skip(from).ToList();
        Assert.DoesNotContain(played, happened => happened is CardsShown);
        Assert.Contains(played, happened => happened is PileShuffled { Player: 0, Zone: Zone.Deck });
    }

    [Fact]
    public void The_player_sees_the_found_energy_introduced_and_shown_before_it_moves_and_the_opponent_sees_it_too()
    {
        var game = SelfPlay.Arranged(Flask).Game;
        // Made before the Flask is played, so that the views follow the game through the whole
        // play.
        var views = game.ViewsOfBothSeats();
        var benched = game.Sides[0].Bench[0];
        game.PlayCard(Flask);
        var target = (PickOffer)game.Pending!;
        Assert.True(game.Answer(0, new PickAnswer(target.Counter, [benched.Id])));
        var search = (PickOffer)game.Pending!;
        var found = search.Candidates[0].Id;
        // Takes out what the two picks so far have told, so that the messages read below belong to
        // the search answer.
        foreach (var view in views)
            view.Take();
        Assert.True(game.Answer(0, new PickAnswer(search.Counter, [found])));

        foreach (var view in views)
        {
            var messages = Inner(view.Take());
            var start = messages.FindIndex(message =>
                message.Name == "StartSequence" && message.Body.GetProperty("name").GetString() == SequenceNames.PlayEnergy
            );
            Assert.True(start >= 0);
            // Searches from the start of the energy play onward but returns an index into the
            // whole list, so the results compare directly with start; -1 means not found.
            int First(string name, Func<JsonElement, bool> about) =>
                messages.FindIndex(start, message => message.Name == name && about(message.Body));
            // Bodies without an entityID simply do not match, which lets the same test run over
            // messages of different shapes.
            bool Names(JsonElement body) => body.TryGetProperty("entityID", out var id) && id.GetGuid() == found;
            var introduced = First("EntityIntroduced", Names);
            // The revealed card is named one level deeper than in the other messages, in the value
            // of the effect, so Names is given that element and not the message body.
            var shown = First(
                "EffectPlayed",
                body =>
                    body.GetProperty("effectMessage") is var effect
                    && effect.GetProperty("name").GetString() == "RevealCardToAllEffect"
                    && Names(effect.GetProperty("value"))
            );
            var moved = First("EntityMoved", body => Names(body) && body.GetProperty("destinationID").GetGuid() == benched.Id);
            // Introduction must come first for each seat, the opponent's included: a card has to
            // be made known before an effect can show its face.
            Assert.True(introduced > start && introduced < shown && shown < moved, $"{introduced} {shown} {moved}");
        }
    }
}
