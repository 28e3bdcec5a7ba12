using System.Text.Json;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// The clocks through what each board plays between two offers of a game between two people: the checks between the turns, the
/// throws of a duel, and a sudden death that starts the game again.
/// </summary>
public sealed class BetweenTurnsClockTests : MatchClockTestBase
{
    /// <summary>
    /// The first player ends the turn with nothing more, and the check between the turns hurts or tosses for the next player's
    /// active creature: each board plays it before it shows the next turn. The next player's clock stands, on the server and on the
    /// boards, until their board says that the turn shows; with nothing to check, it runs as the turn is sent.
    /// </summary>
    [Theory]
    [InlineData(SpecialConditions.Poisoned, true)]
    [InlineData(SpecialConditions.Burned, true)]
    [InlineData(SpecialConditions.Asleep, true)]
    [InlineData(SpecialConditions.UNSET, false)]
    public void The_next_players_turn_after_a_plain_end_of_turn_waits_for_their_board_to_play_the_check_between_the_turns(
        SpecialConditions condition,
        bool waits
    )
    {
        const int Checking = 3;
        const int Thinking = 4;
        using var first = WireClient.AsGuest(Host);
        using var second = WireClient.AsGuest(Host, "device-2");
        var match = BetweenTwoPeople(first, second, SelfPlay.Arranged("Sedgehop", foe: "Mesa Condor").Game);
        if (condition != SpecialConditions.UNSET)
            Server.Change(() => Conditions.Add(match.Game, match.Game.Sides[1].Active!, condition));
        var nexts = match.Table.Players[1];
        var turn = Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending));
        EndTurn(match, first, turn);
        Assert.Equal(1, Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending).Player));
        var rates = AttributesTold(second).Where(each => each.Entity == nexts && each.Name == AttributeIds.ClockRate).ToList();
        Assert.Equal(waits ? PlayerView.HeldRate : PlayerView.RunningRate, rates.Last().Value.GetSingle());
        var afterTheEnd = Server.Change(() => match.SecondsLeft(1));

        time.Advance(TimeSpan.FromSeconds(Checking));
        Assert.Equal(waits ? afterTheEnd : afterTheEnd - Checking, Server.Change(() => match.SecondsLeft(1)));

        ClockRunsOnceTheOfferShows(match, second, 1, Thinking);
    }

    /// <summary>
    /// A busy server takes seconds over the end of a turn, before and after the change of turn, which tells the boards that the first
    /// player's clock stops and tells its figure: the first player is charged the time before it, which their clock ran on the boards,
    /// and is told that figure, and nothing after it.
    /// </summary>
    [Fact]
    public void A_busy_servers_time_over_the_end_of_a_turn_is_charged_to_the_turns_player_up_to_the_change_of_turn()
    {
        const int Before = 2;
        const int After = 3;
        using var first = WireClient.AsGuest(Host);
        using var second = WireClient.AsGuest(Host, "device-2");
        var match = BetweenTwoPeople(first, second, SelfPlay.Arranged("Sedgehop").Game);
        var turn = Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending));
        var left = Server.Change(() => match.SecondsLeft(0));
        var changed = false;
        Server.Change(() =>
            match.Game.Happened += happened =>
            {
                if (changed)
                    return;
                changed = happened is ActivePlayerChanged;
                time.Advance(TimeSpan.FromSeconds(changed ? After : Before));
            }
        );
        EndTurn(match, first, turn);
        Assert.True(changed);
        Assert.Equal(left - Before, Server.Change(() => match.SecondsLeft(0)));
        var firsts = match.Table.Players[0];
        Assert.Equal(
            left - Before,
            AttributesTold(first).Last(each => each.Entity == firsts && each.Name == AttributeIds.Clock).Value.GetInt32()
        );
    }

    /// <summary>
    /// The first player's turn runs out, and a busy server takes seconds over the move that it makes for them before their turn's next
    /// offer: each board counts the clock down meanwhile, as it was last told that it runs, so that time is charged too, or the board
    /// would stand below the server and count back up when it is next told the figure.
    /// </summary>
    [Fact]
    public void A_busy_servers_time_over_the_move_made_for_a_player_whose_offer_ran_out_is_charged_as_the_boards_count_it()
    {
        const int Busy = 2;
        using var first = WireClient.AsGuest(Host);
        using var second = WireClient.AsGuest(Host, "device-2");
        var match = BetweenTwoPeople(first, second, SelfPlay.Arranged("Sedgehop").Game);
        var turn = Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending));
        var left = Server.Change(() => match.SecondsLeft(0));
        var busy = 0;
        Server.Change(() =>
            match.Game.Happened += _ =>
            {
                busy += Busy;
                time.Advance(TimeSpan.FromSeconds(Busy));
            }
        );
        time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds));
        var next = Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending));
        Assert.NotEqual(turn.Counter, next.Counter);
        Assert.True(busy > 0);
        Assert.Equal(PlayerView.RunningRate, LastRate(first, match.Table.Players[0]));
        Assert.Equal(left - OfferWording.OfferSeconds - busy, Server.Change(() => match.SecondsLeft(0)));
    }

    /// <summary>
    /// The attacker's duel asks both players to throw, the attacker first: the defender's board plays the attacker's lunge too before
    /// it shows the defender's throw. The defender's clock stands until their board says that the throw shows, and then runs.
    /// </summary>
    [Fact]
    public void The_defenders_throw_of_a_duel_waits_for_their_board_to_play_the_attack()
    {
        const int Lunge = 2;
        const int Thinking = 3;
        using var first = WireClient.AsGuest(Host);
        using var second = WireClient.AsGuest(Host, "device-2");
        var match = BetweenTwoPeople(first, second, SelfPlay.Arranged("Gambolt").Game);
        var turn = Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending));
        Take(match, first, turn, turn.Actions.First(action => action.Kind == ActionKind.Attack));
        Server.Change(() => match.GoesOn(first.AccountId));
        var throws = Server.Change(() => Assert.IsType<ChoiceOffer>(match.Game.Pending));
        Assert.Equal((0, ChoiceKind.Throw), (throws.Player, throws.Kind));
        time.Advance(TimeSpan.FromSeconds(1));
        Choose(match, first, throws, 0);
        var theirs = Server.Change(() => Assert.IsType<ChoiceOffer>(match.Game.Pending));
        Assert.Equal((1, ChoiceKind.Throw), (theirs.Player, theirs.Kind));
        Assert.Equal(PlayerView.HeldRate, LastRate(second, match.Table.Players[1]));

        ClockStandsFor(match, 1, Lunge);
        ClockRunsOnceTheOfferShows(match, second, 1, Thinking);
    }

    /// <summary>
    /// Both active creatures are knocked out by the poison between the turns and both players win at once: the game starts again, and
    /// its new call of the toss comes while the board still plays the knockouts, the computer's last prize and the new board. The call
    /// waits for the board to say that it shows, as the first game's did: no clock runs on the boards, nothing is charged and the call
    /// does not run out meanwhile, and once it shows the player's clock runs.
    /// </summary>
    [Fact]
    public void After_a_sudden_death_the_new_call_of_the_toss_waits_for_the_board_as_the_first_games_did()
    {
        const int NewBoard = 6;
        const int Thinking = 4;
        using var client = WireClient.AsGuest(Host);
        var game = SelfPlay.Arranged("Sedgehop", foe: "Mesa Condor").Game;
        foreach (var part in game.Sides[0].Bench.SelectMany(creature => creature.Stack).ToList())
            game.Move(part, Zone.Discard);
        foreach (var active in game.Sides.Select(side => side.Active!))
        {
            game.SetDamage(active, Lasting.MaxHitPoints(game, active) - GameFlow.PoisonDamage);
            Conditions.Add(game, active, SpecialConditions.Poisoned);
        }
        var match = AskedAgainstTheComputer(client, game);

        EndTurn(match, client, Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending)));
        var prize = AwaitOffer(client);
        Server.Change(() => match.GoesOn(client.AccountId));
        time.Advance(TimeSpan.FromSeconds(1));
        AnswerAsABeginner(match, client, prize);
        Assert.Equal(1, Server.Change(() => game.SuddenDeaths));
        Assert.Equal(ChoiceKind.CallCoin, Server.Change(() => Assert.IsType<ChoiceOffer>(game.Pending).Kind));
        Assert.Equal(PlayerView.HeldRate, LastRate(client, match.Table.Players[0]));

        ClockStandsFor(match, 0, NewBoard + OfferWording.OfferSeconds);
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name is "ForceSelectionFinished" or "RequestTimeOutConfirmation");
        ClockRunsOnceTheOfferShows(match, client, 0, Thinking);
    }

    /// <summary>
    /// A condition comes onto the computer's creature while the player's clock runs in their turn, and the player then plays a card:
    /// the board puts up the condition's help over the turn offered next. That offer waits for the board to say that it shows, which
    /// it says once the help is closed: nothing is charged meanwhile, and then the player's clock runs on.
    /// </summary>
    [Fact]
    public void A_turn_offered_after_a_condition_came_waits_for_the_board_to_put_up_its_help_though_the_players_clock_ran()
    {
        const int Playing = 5;
        const int Reading = 8;
        const int Thinking = 3;
        using var client = WireClient.AsGuest(Host);
        var game = SelfPlay.Arranged("Sedgehop", foe: "Mesa Condor").Game;
        var match = SeatedAgainstTheComputer(client, game);
        AwaitOffer(client);
        Server.Change(() => match.GoesOn(client.AccountId));
        client.RoundTrip();
        var whole = Server.Change(() => match.SecondsLeft(0));
        time.Advance(TimeSpan.FromSeconds(Playing));
        Assert.Equal(whole - Playing, Server.Change(() => match.SecondsLeft(0)));

        Server.Change(() => Conditions.Add(game, game.Sides[1].Active!, SpecialConditions.Confused));
        var turn = Server.Change(() => Assert.IsType<TurnOffer>(game.Pending));
        var play = turn.Actions.First(action => action.Kind is ActionKind.Bench or ActionKind.AttachEnergy);
        var steps = play.Steps.Select(step =>
            (object)new { name = SelectionWire.Responses.EntityList, entityList = new[] { step.Candidates[0].Id } }
        );
        Take(match, client, turn, play, [.. steps]);
        Assert.IsType<TurnOffer>(Server.Change(() => game.Pending));
        Assert.Equal(PlayerView.HeldRate, LastRate(client, match.Table.Players[0]));

        ClockStandsFor(match, 0, Reading);
        ClockRunsOnceTheOfferShows(match, client, 0, Thinking);
    }

    /// <summary>The player answers a choice with the button of that place.</summary>
    private void Choose(Match match, WireClient client, ChoiceOffer offer, int choice)
    {
        var body = new
        {
            gameID = match.Table.GameId,
            selection = choice,
            counter = offer.Counter,
        };
        var answer = new Incoming(SelectionWire.GameCustomChoice, JsonSerializer.SerializeToElement(body, Json.Options));
        Assert.True(Server.Change(() => match.Answer(client.AccountId, answer)));
    }
}
