/*
 * Checks the training ladder of five trainers through wire messages: which trainers are open,
 * which rewards wait, what losses count and what a claim pays. The games are not played out. A
 * test asks for a game, usually makes the board ready, and then has one seat concede directly in
 * the server's match list, so the result is known in advance. It then reads the status message,
 * where 0 marks a trainer who can be met, 1 one still closed and 2 one already beaten. xUnit
 * builds a new instance for each test case, so no progress passes from one case to another.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Training;

public sealed class TrainingTests : IDisposable
{
    /// <summary>
    /// The player under test sits at seat 0, so a concession by this seat is a win for the player.
    /// </summary>
    private const int ComputerSeat = 1;
    private readonly TestServer host = new();

    private Server server => host.Server;

    public void Dispose()
    {
        // The problems are taken while the server still exists but asserted only after it is
        // disposed, so a failing check cannot leave the host running. A test whose own assertions
        // pass still fails here if the server logged a problem.
        var problems = server.Log.TakeProblems();
        host.Dispose();
        Assert.Empty(problems);
    }

    /// <summary>
    /// Keeps the order of the opponents in the message, so a place in the array is the match's
    /// index: [2, 0, 1, 1, 1] means that match 0 is beaten and match 1 is open.
    /// </summary>
    private static int[] Statuses(Incoming status) =>
        [
            .. status
                .Get<JsonElement>("status")
                .GetProperty("opponents")
                .EnumerateArray()
                .Select(opponent => opponent.GetProperty("status").GetInt32()),
        ];

    /// <summary>
    /// True between a win and its claim, and false again in the status that answers the claim.
    /// </summary>
    private static bool Waiting(Incoming status) => status.Get<JsonElement>("status").GetProperty("waitingForRewards").GetBoolean();

    private static Incoming StatusOf(WireClient client) =>
        client.Ask(TrainingWire.LeagueAndGymModeGetStatus, "LeagueAndGymModeStatus", new { subMode = TrainingWire.TrainingSubMode });

    /// <summary>
    /// The claim is answered with a fresh status, so a caller can check the waiting flag without
    /// asking again.
    /// </summary>
    private static Incoming Claim(WireClient client) => client.Ask(TrainingWire.ClaimRewards, "LeagueAndGymModeStatus", new { });

    private static void RequestTrainingGame(WireClient client) =>
        client.Send(TrainingWire.LeagueAndGymModePlayGame, new { subMode = TrainingWire.TrainingSubMode });

    /// <summary>
    /// Beats the trainer who is next in line, since the request names no match: a first call turns
    /// [0, 1, 1, 1, 1] into [2, 0, 1, 1, 1]. The reward is left unclaimed. On return the completion
    /// message has arrived, so a status asked for next comes after the result.
    /// </summary>
    private Guid WinNextMatch(WireClient client)
    {
        RequestTrainingGame(client);
        var found = client.Await("MatchFound");
        var game = found.Get<Guid>("gameID");
        var options = found.Get<Dictionary<string, string>>("gameOptions");
        Assert.Equal(GameOptionKeys.On, options[GameOptionKeys.Tutorial]);
        // The board stands before the trainer gives up: a game that never began pays nothing.
        client.Ready(game);
        server.Change(() => server.Service<MatchList>().Find(game)!.Game.Concede(ComputerSeat));
        var parameters = client.Await("GameCompletedMessage").Get<Dictionary<string, string>>("additionalParameters");
        // The funnel's analytics name the trainer by the same index as the game's options.
        Assert.Equal(options[GameOptionKeys.OpponentIndex], parameters[MatchResultWire.OpponentIndex]);
        return game;
    }

    [Theory]
    [InlineData(TutorialWire.FirstTutorialGameState, false)]
    [InlineData(TutorialWire.OutOfFunnel, true)]
    public void A_tutorial_game_runs_no_clock_while_a_training_game_does(int funnel, bool timed)
    {
        using var client = WireClient.AsGuest(host);
        client.Send(AccountWire.SetClientSetting, new { settingNumber = TutorialWire.FunnelSetting, value = funnel });

        RequestTrainingGame(client);

        var options = client.Await("MatchFound").Get<Dictionary<string, string>>("gameOptions");
        // A missing timer option counts as timed, because the lookup then gives null, which
        // differs from the value for switched-off timers.
        Assert.Equal(timed, options.GetValueOrDefault(GameOptionKeys.Timers) != GameOptionKeys.TimersOff);
    }

    /// <summary>
    /// The training screen shows, for each match, the box of the deck that the match is played with: in the guided games the basic
    /// versus deck, and the player's own ready-made deck after them and once the guided games are behind the player.
    /// </summary>
    [Theory]
    [InlineData(TutorialWire.FirstTutorialGameState, "ninthwave", "greencathedral")]
    [InlineData(TutorialWire.OutOfFunnel, "greencathedral", "greencathedral")]
    public void Each_match_shows_the_box_of_the_deck_that_it_is_played_with(int funnel, string guided, string later)
    {
        using var client = WireClient.AsGuest(host);
        client.Send(AccountWire.SetClientSetting, new { settingNumber = TutorialWire.FunnelSetting, value = funnel });

        var images = StatusOf(client)
            .Get<JsonElement>("status")
            .GetProperty("playerData")
            .GetProperty("playerDeckImages")
            .EnumerateArray()
            .Select(image => image.GetString() ?? "")
            .ToArray();

        // The first two places are the guided games. A player at the start of the tutorial sees
        // ninthwave twice and then greencathedral three times; one who has left it sees
        // greencathedral in all five.
        Assert.Equal<string[]>([guided, guided, later, later, later], images);
    }

    [Fact]
    public void A_new_player_meets_five_trainers_with_only_the_first_open_and_a_reward_for_each()
    {
        using var client = WireClient.AsGuest(host);

        var status = StatusOf(client);
        var rewards = client.Ask(
            TrainingWire.LeagueAndGymModeGetRewards,
            "LeagueAndGymModeRewards",
            new { subMode = TrainingWire.TrainingSubMode }
        );

        Assert.Equal([0, 1, 1, 1, 1], Statuses(status));
        Assert.False(Waiting(status));
        var schedule = rewards.Get<Dictionary<string, JsonElement[]>>("totalRewardSchedule");
        // The schedule is keyed by the match index written as text, so the fifth trainer is "4".
        Assert.Equal(["0", "1", "2", "3", "4"], schedule.Keys);
        Assert.Equal(3, schedule["4"].Length);
    }

    [Fact]
    public void A_won_match_opens_the_next_trainer_and_its_reward_is_granted_once_however_often_it_is_claimed()
    {
        using var client = WireClient.AsGuest(host);
        var account = client.AccountId;
        var wallets = server.Service<Wallets>();
        var before = server.Change(() => wallets.AmountOf(account, AttributeIds.Tokens));

        WinNextMatch(client);
        // Read between the win and the claim, so that tokens paid for the win itself would show
        // apart from the trainer's reward.
        var won = server.Change(() => wallets.AmountOf(account, AttributeIds.Tokens));
        var status = StatusOf(client);
        Assert.Equal([2, 0, 1, 1, 1], Statuses(status));
        Assert.True(Waiting(status));

        var claimed = Claim(client);
        Assert.False(Waiting(claimed));
        var afterClaim = server.Change(() => wallets.AmountOf(account, AttributeIds.Tokens));
        // Only the trainer's reward is paid: a training game earns no win tokens, which no summary would name.
        Assert.Equal(before, won);
        Assert.Equal(before + 100, afterClaim);

        // A second claim with nothing waiting is still answered with a status, and the balance
        // must stay at the earlier amount plus 100.
        Claim(client);
        Assert.Equal(afterClaim, server.Change(() => wallets.AmountOf(account, AttributeIds.Tokens)));
    }

    [Fact]
    public void The_second_reward_arrives_as_a_pack_in_the_collection_and_progress_outlives_the_session()
    {
        var account = Guid.Empty;
        using (var client = WireClient.Named(host, "Wren"))
        {
            account = client.AccountId;
            WinNextMatch(client);
            // The first reward is claimed before the second win, so the collection message awaited
            // below can only come from the second trainer's reward.
            Claim(client);
            WinNextMatch(client);
            client.Send(TrainingWire.ClaimRewards, new { });
            var items = client.Await("ItemsAddedToCollection").Get<JsonElement>("items");
            Assert.Equal(1, items.GetArrayLength());
        }

        // Signing in under the same name reaches the same account, so both wins must come from
        // what the server kept and not from the closed connection.
        using var again = WireClient.Named(host, "Wren");
        var status = StatusOf(again);
        Assert.Equal([2, 2, 0, 1, 1], Statuses(status));
        Assert.False(Waiting(status));
    }

    [Fact]
    public void A_lost_match_counts_as_a_loss_and_leaves_the_trainer_open()
    {
        using var client = WireClient.AsGuest(host);
        RequestTrainingGame(client);
        var game = client.Await("MatchFound").Get<Guid>("gameID");
        client.Ready(game);
        // Seat 0 is the player, who has made the board ready by now; that is what makes this
        // concession count as a loss.
        server.Change(() => server.Service<MatchList>().Find(game)!.Game.Concede(0));
        client.Await("GameCompletedMessage");

        var status = StatusOf(client);
        Assert.Equal([0, 1, 1, 1, 1], Statuses(status));
        Assert.Equal(1, status.Get<JsonElement>("status").GetProperty("losses").GetInt32());
    }

    /// <summary>
    /// The client never reports ready here. With seat 0 conceding, no loss may be counted; with the
    /// computer conceding, the first trainer must stay unbeaten and no reward may wait. Both cases
    /// therefore end in the status of a new account.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(ComputerSeat)]
    public void A_match_given_up_before_the_players_board_stood_neither_beats_the_trainer_nor_counts_as_a_loss(int conceding)
    {
        using var client = WireClient.AsGuest(host);
        RequestTrainingGame(client);
        var game = client.Await("MatchFound").Get<Guid>("gameID");
        server.Change(() => server.Service<MatchList>().Find(game)!.Game.Concede(conceding));
        client.Await("GameCompletedMessage");

        var status = StatusOf(client);
        Assert.Equal([0, 1, 1, 1, 1], Statuses(status));
        Assert.Equal(0, status.Get<JsonElement>("status").GetProperty("losses").GetInt32());
        Assert.False(Waiting(status));
    }

    /// <summary>
    /// After one win match 0 is beaten, match 1 is open and match 2 is closed, so the first two
    /// start a game and the third is answered with an error.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_match_can_be_asked_for_by_its_place_when_it_is_open_or_won_already(int match, bool starts)
    {
        using var client = WireClient.AsGuest(host);
        WinNextMatch(client);

        client.Send(TrainingWire.TutorialPlayGame, new { index = match });

        var answer = client.Await(starts ? "MatchFound" : "LeagueAndGymModeError");
        // The trainer's name proves that the match asked for was started: index 0 must bring back
        // the beaten trainer, although match 1 is next in line.
        if (starts)
            Assert.Equal(TrainingWire.Trainers[match], answer.Get<Dictionary<string, string>>("gameOptions")[GameOptionKeys.TrainerName]);
    }

    [Fact]
    public void Starting_over_closes_every_trainer_but_the_first()
    {
        using var client = WireClient.AsGuest(host);
        // The win is left unclaimed on purpose, so the reset has both a beaten trainer and a
        // waiting reward to clear.
        WinNextMatch(client);

        var status = client.Ask(
            TrainingWire.LeagueAndGymModeReset,
            "LeagueAndGymModeStatus",
            new { subMode = TrainingWire.TrainingSubMode }
        );

        Assert.Equal([0, 1, 1, 1, 1], Statuses(status));
        Assert.False(Waiting(status));
    }
}
