using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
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
        var (match, mine, _, offer) = PracticeAtTheCall(client);
        var gameId = match.Table.GameId;
        Server.Change(() =>
        {
            foreach (var side in match.Game.Sides)
                FewBasicsAtTheBottom(side.Deck);
        });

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

        // The player looks at the first window for a long while, longer than an offer's time: nothing is charged, nothing runs out.
        var beforeTheWindows = ClockStandsFor(match, 0, Looking);
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name is "ForceSelectionFinished" or "RequestTimeOutConfirmation");

        // Closing the first window shows the second, not the offer.
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        Assert.False(ToldRunning(client, mine));
        ClockStandsFor(match, 0, Looking);

        // The second window's Done, and then the offer shows: the clock runs from then.
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        Assert.False(ToldRunning(client, mine));
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        Assert.True(ToldRunning(client, mine));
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
        var match = PlayInTheFirstTurn(client, "Tattletale Lantern");
        Assert.Single(Server.Change(() => match.Game.Events.OfType<CardsRevealed>().ToList()));

        ClockStandsBehindTheWindowUntilItIsClosed(match, client, Looking, Thinking);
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
        var match = PlayInTheFirstTurn(client, "Almanac of Omens");
        Assert.Single(Server.Change(() => match.Game.Events.OfType<CardsPeeked>().ToList()));

        ClockStandsBehindTheWindowUntilItIsClosed(match, client, Looking, Thinking);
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
        var match = PlayInTheFirstTurn(client, "Almanac of Omens");
        Assert.Single(Server.Change(() => match.Game.Events.OfType<CardsPeeked>().ToList()));

        time.Advance(Match.HeldAtMost);
        Assert.True(ToldRunning(client, match.Table.Players[0]));
        time.Advance(TimeSpan.FromSeconds(LookingOn));
        Server.Change(() => match.GoesOn(client.AccountId));
        time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds - LookingOn + 1));
        Assert.Contains(client.RoundTrip(), message => message.Name == "ForceSelectionFinished");
    }

    /// <summary>
    /// Plays a trainer that opens a window of cards in the player's first turn against the computer, so that the window stands over
    /// the turn's next choice.
    /// </summary>
    private Match PlayInTheFirstTurn(WireClient client, string trainer)
    {
        var match = AskedAgainstTheComputer(client, SelfPlay.Arranged(trainer).Game);
        var turn = Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending));
        var played = turn.Actions.First(action => action.Kind == ActionKind.PlayTrainer && action.Card.Card.Name == trainer);
        Take(match, client, turn, played);
        AwaitOffer(client);
        return match;
    }

    /// <summary>
    /// The player looks at the window over the turn's next choice for these seconds, longer than an offer's time: nothing is charged
    /// and nothing runs out. Then the window's Done, and the board's word that the offer shows: only then is the board told that the
    /// player's clock runs, from where it stood. The match is not listed, so its words are handed to it.
    /// </summary>
    private void ClockStandsBehindTheWindowUntilItIsClosed(Match match, WireClient client, int looking, int thinking)
    {
        var mine = match.Table.Players[0];
        var behindTheWindow = ClockStandsFor(match, 0, looking);
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name is "ForceSelectionFinished" or "RequestTimeOutConfirmation");

        Server.Change(() => match.GoesOn(client.AccountId));
        Assert.False(ToldRunning(client, mine));
        Server.Change(() => match.GoesOn(client.AccountId));
        Assert.True(ToldRunning(client, mine));
        time.Advance(TimeSpan.FromSeconds(thinking));
        Assert.Equal(behindTheWindow - thinking, Server.Change(() => match.SecondsLeft(0)));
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
