using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The clocks through the opening toss: the call, the flip that each board plays after it, and the offer that follows.</summary>
public sealed class OpeningClockTests : MatchClockTestBase
{
    /// <summary>
    /// After the call, the board plays the coin's flip for some seconds before it shows the player's next offer: the winner's choice of
    /// who goes first, or the set-up once the computer has chosen. That offer's clock stands as the call's did, until the board says
    /// that it shows, or until the longest hold is over for a board that never says so.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void After_the_call_the_players_next_offer_waits_for_the_board_to_play_the_flip(int call, bool boardSaysSo)
    {
        const int Flipping = 3;
        const int Thinking = 4;
        var full = (int)Match.GameClock.TotalSeconds;
        using var client = WireClient.AsGuest(Host);
        var (match, mine, _, offer) = PracticeAtTheCall(client);
        var gameId = match.Table.GameId;
        ChooseOnceItShows(client, gameId, offer, call);
        var next = AwaitOffer(client);
        Assert.Contains(next.Name, new[] { "GoFirstChoiceRequired", "SelectionWithTargetsRequired" });
        var afterTheCall = Server.Change(() => match.SecondsLeft(0));

        // The flip plays on the board: nothing is charged, and the offer does not run out.
        time.Advance(TimeSpan.FromSeconds(Flipping));
        Assert.Equal(afterTheCall, Server.Change(() => match.SecondsLeft(0)));
        time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds));
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name is "ForceSelectionFinished" or "RequestTimeOutConfirmation");
        Assert.Equal(afterTheCall, Server.Change(() => match.SecondsLeft(0)));

        if (boardSaysSo)
            client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        else
            time.Advance(Match.HeldAtMost - TimeSpan.FromSeconds(Flipping + OfferWording.OfferSeconds));
        Assert.Equal(PlayerView.RunningRate, LastRate(client, mine));
        time.Advance(TimeSpan.FromSeconds(Thinking));
        Assert.Equal(afterTheCall - Thinking, Server.Change(() => match.SecondsLeft(0)));
        Assert.True(afterTheCall >= full - 1);
    }

    /// <summary>
    /// The player calls the toss, and their board hears that the clock stands a moment after the server stopped it, as a busy machine's
    /// board does: the board has counted that moment down too, and no figure sets its clock back up; it stands where it counted.
    /// </summary>
    [Fact]
    public void A_board_that_hears_late_that_the_players_clock_stands_after_the_call_is_not_set_back_up_by_the_time_charged()
    {
        var thinking = TimeSpan.FromSeconds(3);
        var inFlight = TimeSpan.FromSeconds(0.3);
        using var client = WireClient.AsGuest(Host);
        var (match, mine, _, call) = PracticeAtTheCall(client);
        var board = new BoardReading(mine, Match.GameClock, time.GetUtcNow());
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = match.Table.GameId });
        board.Hear(client.RoundTrip(), time.GetUtcNow());
        Assert.True(board.Runs, "the call's clock did not run on the board once the call showed");

        time.Advance(thinking);
        AnswerAsABeginner(match, client, call);
        time.Advance(inFlight);
        board.Hear(client.RoundTrip(), time.GetUtcNow());

        Assert.False(board.Runs, "the player's clock still ran on the board after the call was answered");
        Assert.True(board.SetBackUpBy == TimeSpan.Zero, $"a figure set the board's clock back up by {board.SetBackUpBy.TotalSeconds} s");
        Assert.Equal(Match.GameClock - thinking - inFlight, board.Shown);
        Assert.Equal((int)(Match.GameClock - thinking).TotalSeconds, Server.Change(() => match.SecondsLeft(0)));
    }

    /// <summary>
    /// The player wins the toss and chooses to go first: the board deals both hands before it shows the player's first choice of the
    /// set-up. That offer's clock stands, on the server and on the board, until the board says that it shows, and then runs.
    /// </summary>
    [Fact]
    public void After_the_player_chooses_who_goes_first_their_first_choice_of_the_set_up_waits_for_the_board_to_deal_the_hands()
    {
        const int Dealing = 5;
        const int Thinking = 4;
        using var client = WireClient.AsGuest(Host);
        var (match, mine, _, offer) = PracticeAtTheCall(client);
        var gameId = match.Table.GameId;
        // This seed's toss falls to a call of tails, and the winner goes first.
        float? rate = null;
        void watch(Incoming told)
        {
            if (Attribute(told) is (var entity, AttributeIds.ClockRate, var value) && entity == mine)
                rate = value.GetSingle();
        }
        foreach (var (expected, choice) in new[] { ("CoinFlipChoiceRequired", 1), ("GoFirstChoiceRequired", 0) })
        {
            Assert.True(offer.Name == expected, $"the player was asked {offer.Name} where {expected} was awaited of this seed");
            ChooseOnceItShows(client, gameId, offer, choice);
            offer = AwaitOffer(client, watch);
        }
        Assert.Equal(PickKind.InitialActive, Server.Change(() => Assert.IsType<PickOffer>(match.Game.Pending).Kind));
        Assert.Equal(PlayerView.HeldRate, rate);

        var afterTheChoice = ClockStandsFor(match, 0, Dealing);
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        Assert.Equal(PlayerView.RunningRate, LastRate(client, mine));
        time.Advance(TimeSpan.FromSeconds(Thinking));
        Assert.Equal(afterTheChoice - Thinking, Server.Change(() => match.SecondsLeft(0)));
    }

    /// <summary>
    /// A player whose board has gone before the call ran out and was made for them plays no flip when they come back: the board is
    /// set up past the toss. Their next offer runs its clock as it is sent, and they are asked whether they are still at the table with
    /// the time that it gives them to answer, rather than a held clock's none, which would take the question away at once.
    /// </summary>
    [Fact]
    public void A_player_back_after_the_call_was_made_for_them_is_asked_whether_they_are_there_with_their_next_offers_time()
    {
        const int Thinking = 4;
        using var client = WireClient.AsGuest(Host);
        var (match, _, _, _) = PracticeAtTheCall(client);
        var gameId = match.Table.GameId;
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        client.RoundTrip();

        Server.Change(() => match.Leave(client.AccountId));
        time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds + 1));
        client.RoundTrip();
        var next = Server.Change(() => match.Game.Pending);
        Assert.Equal(0, next?.Player);
        Server.Change(() => match.Ready(client.AccountId));

        // What the new board was told, from its state on.
        var told = client.RoundTrip().ToList();
        var back = told.Skip(
            told.FindLastIndex(message => message.Name == "SequenceMessage" && Inner(message).Name == "SerializedGameState")
        );
        var asked = back.TakeWhile(message => message.Name != "RequestTimeOutConfirmation").ToList();
        Assert.True(asked.Count < back.Count(), "the player back at the board was not asked whether they are still at the table");
        var given = asked.Last(message => message.Name == "SetIdleTimer").Get<int>("inactivityDuration");
        Assert.True(given > 0, "the player was asked whether they are still at the table with no time to answer");
        var left = Server.Change(() => match.SecondsLeft(0));
        time.Advance(TimeSpan.FromSeconds(Thinking));
        Assert.Equal(left - Thinking, Server.Change(() => match.SecondsLeft(0)));
        Assert.Same(next, Server.Change(() => match.Game.Pending));
    }

    /// <summary>The board says that the offer of a choice shows, and the player then takes the choice of that place.</summary>
    private static void ChooseOnceItShows(WireClient client, Guid gameId, Incoming offer, int choice)
    {
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        client.RoundTrip();
        client.Send(
            SelectionWire.GameCustomChoice,
            new
            {
                gameID = gameId,
                selection = choice,
                counter = offer.Get<int>("counter"),
            }
        );
    }
}
