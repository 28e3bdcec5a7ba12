using System.Text.Json;
using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The player's clock while the board shows the hands that were dealt again for want of a basic creature.</summary>
public sealed class RedealClockTests : MatchClockTestBase
{
    /// <summary>
    /// Both sides' hands are dealt again, and the board puts up one window for each, which stands over the player's first choice of
    /// the set-up until the player closes it. That offer's clock stands while the windows are open, however long the player looks:
    /// the word of each window's Done is the window's, and the clock runs once the board says that the offer shows.
    /// </summary>
    [Fact]
    public void The_players_first_set_up_choice_waits_for_the_windows_of_the_hands_dealt_again_to_be_closed()
    {
        const int Looking = 53;
        const int Thinking = 4;
        using var client = WireClient.AsGuest(Host);
        var gameId = StartPractice(client);
        var (mine, _) = PlayerEntities(client, client.AccountId);
        var offer = AwaitOffer(client);
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        Server.Change(() =>
        {
            foreach (var side in match.Game.Sides)
                FewBasicsAtTheBottom(side.Deck);
        });
        // Whether the board was told since it last heard that the player's clock runs.
        bool ToldRunning() =>
            AttributesTold(client)
                .Any(each =>
                    each.Entity == mine && each.Name == AttributeIds.ClockRate && each.Value.GetSingle() == PlayerView.RunningRate
                );

        // The call, and who goes first if the player won the toss: each offer shows once the board says so.
        while (offer.Name != "SelectionWithTargetsRequired")
        {
            client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
            client.RoundTrip();
            var answer = Beginner.Answer(gameId, offer)!;
            client.Send(answer.Name, answer.Value);
            offer = AwaitOffer(client);
        }
        var redeals = Server.Change(() => match.Game.Sides.Select(side => side.Mulligans).ToList());
        Assert.All(redeals, count => Assert.True(count > 0, $"a side's hand was dealt again {count} times"));
        var beforeTheWindows = Server.Change(() => match.SecondsLeft(0));

        // The player looks at the first window for a long while, longer than an offer's time: nothing is charged, nothing runs out.
        time.Advance(TimeSpan.FromSeconds(Looking));
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name is "ForceSelectionFinished" or "RequestTimeOutConfirmation");
        Assert.Equal(beforeTheWindows, Server.Change(() => match.SecondsLeft(0)));

        // Closing the first window shows the second, not the offer.
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        Assert.False(ToldRunning());
        time.Advance(TimeSpan.FromSeconds(Looking));
        Assert.Equal(beforeTheWindows, Server.Change(() => match.SecondsLeft(0)));

        // The second window's Done, and then the offer shows: the clock runs from then.
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        Assert.False(ToldRunning());
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        Assert.True(ToldRunning());
        time.Advance(TimeSpan.FromSeconds(Thinking));
        Assert.Equal(beforeTheWindows - Thinking, Server.Change(() => match.SecondsLeft(0)));
    }

    /// <summary>
    /// The player plays a card that shows the opponent's hand: the board holds up its playback in the window of the hand until the
    /// player closes it, and only then shows the turn's next choice. That choice's clock stands meanwhile, on the server and on the
    /// board, and runs once the board says that it shows.
    /// </summary>
    [Fact]
    public void The_turns_next_choice_waits_for_the_window_of_a_hand_shown_by_the_players_card_to_be_closed()
    {
        const int Looking = 53;
        const int Thinking = 4;
        using var client = WireClient.AsGuest(Host);
        var (match, toldRunning) = PlayInTheFirstTurn(client, "Tattletale Lantern");
        Assert.Single(Server.Change(() => match.Game.Events.OfType<CardsRevealed>().ToList()));
        var behindTheWindow = Server.Change(() => match.SecondsLeft(0));

        time.Advance(TimeSpan.FromSeconds(Looking));
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name is "ForceSelectionFinished" or "RequestTimeOutConfirmation");
        Assert.Equal(behindTheWindow, Server.Change(() => match.SecondsLeft(0)));

        // The window's Done, and then the offer shows; the match is not listed, so its words are handed to it.
        Server.Change(() => match.GoesOn(client.AccountId));
        Assert.False(toldRunning());
        Server.Change(() => match.GoesOn(client.AccountId));
        Assert.True(toldRunning());
        time.Advance(TimeSpan.FromSeconds(Thinking));
        Assert.Equal(behindTheWindow - Thinking, Server.Change(() => match.SecondsLeft(0)));
    }

    /// <summary>
    /// The player plays a card that shows them alone the top cards of the opponent's deck: the board holds up its playback in the
    /// window of those cards until the player closes it, and only then shows the turn's next choice. The window's Done is the window's
    /// word, not the offer's: the clock stands while the player looks, and then runs on from where it stood once the offer shows, with
    /// the whole of the offer's time to act.
    /// </summary>
    [Fact]
    public void The_turns_next_choice_waits_for_the_window_of_the_cards_that_the_players_card_shows_them_alone_to_be_closed()
    {
        const int Looking = 53;
        const int Thinking = 4;
        using var client = WireClient.AsGuest(Host);
        var (match, toldRunning) = PlayInTheFirstTurn(client, "Almanac of Omens");
        Assert.Single(Server.Change(() => match.Game.Events.OfType<CardsPeeked>().ToList()));
        var behindTheWindow = Server.Change(() => match.SecondsLeft(0));

        time.Advance(TimeSpan.FromSeconds(Looking));
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name is "ForceSelectionFinished" or "RequestTimeOutConfirmation");
        Assert.Equal(behindTheWindow, Server.Change(() => match.SecondsLeft(0)));

        // The window's Done, and then the offer shows: the clock runs from where it stood.
        Server.Change(() => match.GoesOn(client.AccountId));
        Assert.False(toldRunning());
        Server.Change(() => match.GoesOn(client.AccountId));
        Assert.True(toldRunning());
        time.Advance(TimeSpan.FromSeconds(Thinking));
        Assert.Equal(behindTheWindow - Thinking, Server.Change(() => match.SecondsLeft(0)));
        time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds - Thinking - 1));
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "ForceSelectionFinished");
        time.Advance(TimeSpan.FromSeconds(2));
        Assert.Contains(client.RoundTrip(), message => message.Name == "ForceSelectionFinished");
    }

    /// <summary>
    /// The player looks at the window of the Almanac's cards past the longest hold: the clock then runs by itself, on the server and
    /// on the board, and the window's Done that comes later is still the window's word, which leaves the offer's time running on from
    /// where it was rather than starting it again from the whole.
    /// </summary>
    [Fact]
    public void A_window_of_cards_closed_after_the_longest_hold_leaves_the_turns_time_running_on()
    {
        const int LookingOn = 30;
        using var client = WireClient.AsGuest(Host);
        var (match, toldRunning) = PlayInTheFirstTurn(client, "Almanac of Omens");
        Assert.Single(Server.Change(() => match.Game.Events.OfType<CardsPeeked>().ToList()));

        time.Advance(Match.HeldAtMost);
        Assert.True(toldRunning());
        time.Advance(TimeSpan.FromSeconds(LookingOn));
        Server.Change(() => match.GoesOn(client.AccountId));
        time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds - LookingOn + 1));
        Assert.Contains(client.RoundTrip(), message => message.Name == "ForceSelectionFinished");
    }

    /// <summary>
    /// Plays a trainer that opens a window of cards in the player's first turn against the computer, so that the window stands over
    /// the turn's next choice; with a check whether the board has since been told that the player's clock runs.
    /// </summary>
    private (Match Match, Func<bool> ToldRunning) PlayInTheFirstTurn(WireClient client, string trainer)
    {
        var arrangement = SelfPlay.Arranged(trainer);
        var table = new MatchTable(Guid.NewGuid(), [new(client.AccountId, "Wren", false), new(Guid.NewGuid(), "Marl", true)], 1);
        var match = new Match(Server, table, arrangement.Game, new() { [MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly });
        Server.Change(() => match.Ready(client.AccountId));
        AwaitOffer(client);
        client.RoundTrip();
        var mine = table.Players[0];
        bool toldRunning() =>
            AttributesTold(client)
                .Any(each =>
                    each.Entity == mine && each.Name == AttributeIds.ClockRate && each.Value.GetSingle() == PlayerView.RunningRate
                );

        var turn = Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending));
        var played = turn.Actions.First(action => action.Kind == ActionKind.PlayTrainer && action.Card.Card.Name == trainer);
        Take(match, client, turn, played);
        AwaitOffer(client);
        return (match, toldRunning);
    }

    /// <summary>
    /// Turns all but two basic creatures of a deck into energy and puts those two at its bottom, so that its hands are dealt again.
    /// </summary>
    private static void FewBasicsAtTheBottom(List<GameCard> deck)
    {
        var energy = deck.First(card => card.Card is EnergyCard).Card;
        static bool basic(GameCard card) => card.Card is CreatureCard { Stage: VexlingStage.Basic };
        var basics = deck.Where(basic).Take(2).ToList();
        for (var i = 0; i < deck.Count; i++)
        {
            if (basic(deck[i]) && !basics.Contains(deck[i]))
                deck[i] = new GameCard(deck[i].Id, energy, deck[i].Owner) { Zone = Zone.Deck };
        }
        deck.RemoveAll(basics.Contains);
        deck.InsertRange(0, basics);
    }
}
