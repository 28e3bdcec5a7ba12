using System.Globalization;
using System.Text.Json;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Quests;
using Quib.LocalServer.Seasons;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>After a versus game both players spin the prize wheel, the winner opens a mystery box, and the quests move on.</summary>
public sealed class VersusRewardsTests() : ServerTestBase(options => options with { LoneQueueWait = TimeSpan.Zero })
{
    private const int ComputerSeat = 1;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_versus_game_ends_with_quest_progress_then_the_wheel_that_paid_its_slot_and_for_the_winner_a_mystery_box(bool won)
    {
        using var client = WireClient.AsGuest(Host);
        client.Ask(QuestWire.QuestsSelected, "AllQuests", new { quests = QuestLog.Quests.Select(quest => quest.Id).ToArray() });
        var tokensBefore = Server.Change(() => Server.Service<Wallets>().AmountOf(client.AccountId, AttributeIds.Tokens));
        var (gameId, computer) = Play(client, MatchWire.Queues.VersusPrefix + "Modified");
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        Server.Change(() => match.Game.Concede(won ? ComputerSeat : 0));

        var arrived = new List<Incoming>();
        while (arrived.LastOrDefault()?.Name != "GameCompletedMessage")
            arrived.Add(client.Next());
        var order = arrived.Select(message => message.Name).Where(name => name is "QuestsProgressed" or "GameCompletedMessage").ToList();
        Assert.Equal<string>(["QuestsProgressed", "GameCompletedMessage"], order);

        var completed = arrived[^1];
        var rewards = completed.Get<JsonElement[]>("rewardList");
        var wheel = Assert.Single(rewards, reward => reward.GetProperty("name").GetString() == EndOfGameWire.WheelReward);
        var bonus = Assert.Single(rewards, reward => reward.GetProperty("name").GetString() == EndOfGameWire.WheelBonusReward);
        Assert.Equal(VersusRewards.Slots, wheel.GetProperty("selectedFrom").GetArrayLength());
        Assert.Equal(VersusRewards.Slots, bonus.GetProperty("selectedFrom").GetArrayLength());
        var slot = wheel.GetProperty("selectedIndex").GetInt32();
        Assert.InRange(slot, 0, VersusRewards.Slots - 1);
        var prize = (won ? VersusRewards.WinnerWheel : VersusRewards.LoserWheel)[slot];
        Assert.Equal(prize, wheel.GetProperty("selectedFrom")[slot].GetProperty("rewardAmount").GetInt32());
        Assert.Equal(prize, wheel.GetProperty("rewardAmount").GetInt32());
        // A new account's bonus ring has yet to pay any slot, so the slot's bonus is paid on top.
        var bonusPaid = VersusRewards.BonusRing[slot];
        Assert.Equal(bonusPaid, bonus.GetProperty("rewardAmount").GetInt32());

        var boxes = rewards.Where(reward => reward.GetProperty("name").GetString() == VersusRewards.OpenedBox).ToList();
        Assert.Equal(won ? 1 : 0, boxes.Count);
        var boxTokens = boxes.Sum(box =>
            box.GetProperty("openedReward").GetProperty("rewardType").GetString() == EndOfGameWire.TokensType ? VersusRewards.BoxTokens : 0
        );
        // The wheel's slot, the box, a quest played to its end, the win, its step on the daily trail and the season's thresholds
        // that the game's points pass are all paid.
        var questTokens = QuestLog.Quests.Where(quest => quest.Required == 1 && (won || !quest.WinsOnly)).Sum(quest => quest.Tokens);
        // That quest's XP reach its affinity's first level, which pays its tokens.
        const int firstLevelTokens = 25;
        var firstTier = LocalServer.Daily.DailyTrail.Tiers[0];
        var winTokens = won ? Match.WinTokens + (firstTier.Currency == AttributeIds.Tokens ? firstTier.Amount : 0) : 0;
        var points = won ? VersusSeasons.WinPoints : VersusSeasons.LossPoints;
        var seasonTokens = VersusSeasons.Tiers.SelectMany(tier => tier).Where(step => step.Points <= points).Sum(step => step.Tokens);
        Assert.Equal(
            tokensBefore + prize + bonusPaid + boxTokens + questTokens + firstLevelTokens + winTokens + seasonTokens,
            Server.Change(() => Server.Service<Wallets>().AmountOf(client.AccountId, AttributeIds.Tokens))
        );

        // The opponent's deck comes with the result, as the theme deck that the computer played.
        var parameters = completed.Get<Dictionary<string, string>>("additionalParameters");
        var theirs = JsonDocument.Parse(parameters[string.Format(MatchResultWire.DeckPattern, computer)]).RootElement;
        Assert.Equal(
            match.Game.AllCards.Count(card => card.Owner == 1),
            theirs.GetProperty("piles").GetProperty(DeckWire.MainPile).GetArrayLength()
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_slot_of_the_bonus_ring_pays_once_and_the_wallet_gets_what_the_rewards_count(bool won)
    {
        var account = Server.Change(() => Server.Service<AccountBook>().Create("Spinner"));
        var wheel = won ? EndOfGameWire.WinnerWheelPrefix : EndOfGameWire.LoserWheelPrefix;
        // The same seed stops the wheel on the same slot each time.
        var first = Spin(account, won, out var slot, out var firstGain);
        var key = EndOfGameWire.ReceivedBonusKey(wheel, slot);
        Assert.Equal(VersusRewards.BonusRing[slot], AmountOf(first, EndOfGameWire.WheelBonusReward));
        Assert.Equal(firstGain, TokensCounted(first) + BoxTokens(first));
        var flags = Server.Change(() =>
            Server.Service<AccountBook>().Attribute<Dictionary<string, bool>>(account, AttributeIds.MatchFlags)
        )!;
        Assert.True(flags[key]);
        Assert.Equal(2 * VersusRewards.Slots - 1, flags.Count(flag => !flag.Value));

        // The slot has paid its bonus: the ring offers it no more, and the wallet gets the wheel's slot alone.
        var second = Spin(account, won, out _, out var secondGain);
        Assert.Equal(0, AmountOf(second, EndOfGameWire.WheelBonusReward));
        Assert.Equal(secondGain, TokensCounted(second) + BoxTokens(second));

        // The other wheel keeps its own flags.
        var other = Spin(account, !won, out _, out _);
        Assert.Equal(VersusRewards.BonusRing[slot], AmountOf(other, EndOfGameWire.WheelBonusReward));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ring_whose_every_slot_has_paid_is_finished_and_the_next_spin_meets_a_new_one(bool won)
    {
        var account = Server.Change(() => Server.Service<AccountBook>().Create("Spinner"));
        var wheel = won ? EndOfGameWire.WinnerWheelPrefix : EndOfGameWire.LoserWheelPrefix;
        var otherWheel = won ? EndOfGameWire.LoserWheelPrefix : EndOfGameWire.WinnerWheelPrefix;
        // The other wheel has a slot paid, which its own ring keeps.
        Spin(account, !won, [5]);

        // Slot 3 twice, then every other slot: the first ring pays each slot once, the last of them included.
        int[] firstRing = [3, 3, 0, 1, 2, 4, 5, 6, 7, 8, 9];
        var paid = firstRing.Select(slot => AmountOf(Spin(account, won, [slot]), EndOfGameWire.WheelBonusReward)).ToArray();
        Assert.Equal(firstRing.Select((slot, spin) => spin == 1 ? 0 : VersusRewards.BonusRing[slot]), paid);
        var flags = Flags(account);
        Assert.All(Enumerable.Range(0, VersusRewards.Slots), slot => Assert.False(flags[EndOfGameWire.ReceivedBonusKey(wheel, slot)]));
        Assert.True(flags[EndOfGameWire.ReceivedBonusKey(otherWheel, 5)]);

        // The new ring pays slot 3 again, and only that slot has paid on it.
        Assert.Equal(VersusRewards.BonusRing[3], AmountOf(Spin(account, won, [3]), EndOfGameWire.WheelBonusReward));
        Assert.Equal(
            new[] { EndOfGameWire.ReceivedBonusKey(wheel, 3), EndOfGameWire.ReceivedBonusKey(otherWheel, 5) }.Order(StringComparer.Ordinal),
            Flags(account).Where(flag => flag.Value).Select(flag => flag.Key).Order(StringComparer.Ordinal)
        );
        Assert.Equal(0, AmountOf(Spin(account, won, [3]), EndOfGameWire.WheelBonusReward));
    }

    private Dictionary<string, bool> Flags(Guid account) =>
        Server.Change(() => Server.Service<AccountBook>().Attribute<Dictionary<string, bool>>(account, AttributeIds.MatchFlags))!;

    private JsonElement[] Spin(Guid account, bool won, int[] slots) =>
        [
            .. JsonSerializer
                .SerializeToElement(
                    Server.Change(() => Server.Service<VersusRewards>().For(account, won, new StoppingAt(slots))),
                    Json.Options
                )
                .EnumerateArray(),
        ];

    /// <summary>Stops the wheel on the given slots in turn; every other draw is left to chance.</summary>
    private sealed class StoppingAt(int[] slots) : Random(11)
    {
        private int next;

        public override int Next(int maxValue) => maxValue == VersusRewards.Slots ? slots[next++] : base.Next(maxValue);
    }

    [Fact]
    public void A_card_from_the_mystery_box_reaches_the_signed_in_players_collection_at_once()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        // Drawn until the box holds a card rather than tokens.
        var seed = Enumerable.Range(0, 100).First(seed => new Random(seed).Next(VersusRewards.BoxCardOneIn) == 0);
        var box = JsonSerializer.SerializeToElement(
            Server.Change(() => Server.Service<VersusRewards>().OpenBox(client.AccountId, new Random(seed))),
            Json.Options
        );
        var card = box.GetProperty("openedReward").GetProperty("rewardProductID").GetGuid();

        var added = client.Await("ItemsAddedToCollection").Get<Item[]>("items");
        Assert.Equal([card], added.Select(item => item.ArchetypeID));
        Assert.True(Assert.Single(added).IsTradable);
    }

    [Fact]
    public void The_cards_of_a_season_threshold_reach_the_signed_in_players_collection_at_once()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        var threshold = VersusSeasons.Tiers[0].First(step => step.Creatures is { Length: > 0 });
        var wins = (threshold.Points + VersusSeasons.WinPoints - 1) / VersusSeasons.WinPoints;
        for (var win = 0; win < wins; win++)
            Server.Change(() => Server.Service<VersusSeasons>().AfterGame(client.AccountId, won: true));

        var added = client.Await("ItemsAddedToCollection").Get<Item[]>("items");
        Assert.Equal(threshold.Creatures!.Length, added.Length);
        Assert.All(added, item => Assert.False(item.IsTradable));
    }

    [Fact]
    public void An_account_without_bonus_flags_is_paid_no_bonus_and_finds_every_slot_yet_to_pay_in_its_next_game()
    {
        // An account that the book never made has no flags, as one made before the ring had them.
        var account = Guid.NewGuid();
        var first = Spin(account, won: false, out var slot, out var gain);
        Assert.Equal(0, AmountOf(first, EndOfGameWire.WheelBonusReward));
        Assert.Equal(VersusRewards.LoserWheel[slot], gain);

        var flags = Server.Change(() =>
            Server.Service<AccountBook>().Attribute<Dictionary<string, bool>>(account, AttributeIds.MatchFlags)
        )!;
        Assert.Equal(2 * VersusRewards.Slots, flags.Count(flag => !flag.Value));
        var next = Spin(account, won: false, out _, out _);
        Assert.Equal(VersusRewards.BonusRing[slot], AmountOf(next, EndOfGameWire.WheelBonusReward));
    }

    private JsonElement[] Spin(Guid account, bool won, out int slot, out int gain)
    {
        var wallets = Server.Service<Wallets>();
        var before = Server.Change(() => wallets.AmountOf(account, AttributeIds.Tokens));
        var rewards = JsonSerializer.SerializeToElement(
            Server.Change(() => Server.Service<VersusRewards>().For(account, won, new Random(7))),
            Json.Options
        );
        gain = Server.Change(() => wallets.AmountOf(account, AttributeIds.Tokens)) - before;
        var list = rewards.EnumerateArray().ToArray();
        slot = list.Single(reward => reward.GetProperty("name").GetString() == EndOfGameWire.WheelReward)
            .GetProperty("selectedIndex")
            .GetInt32();
        return list;
    }

    private static int AmountOf(JsonElement[] rewards, string name) =>
        rewards.Single(reward => reward.GetProperty("name").GetString() == name).GetProperty("rewardAmount").GetInt32();

    /// <summary>
    /// The token total of the end of the game: every token reward but an opened box, the wheel's and its bonus ring's among them.
    /// </summary>
    private static int TokensCounted(JsonElement[] rewards) =>
        rewards
            .Where(reward => reward.GetProperty("rewardType").GetString() == EndOfGameWire.TokensType)
            .Where(reward => reward.GetProperty("name").GetString() != VersusRewards.OpenedBox)
            .Sum(reward => reward.GetProperty("rewardAmount").GetInt32());

    /// <summary>The tokens that an opened mystery box held, which its own animation shows.</summary>
    private static int BoxTokens(JsonElement[] rewards) =>
        rewards
            .Where(reward => reward.GetProperty("name").GetString() == VersusRewards.OpenedBox)
            .Select(reward => reward.GetProperty("openedReward"))
            .Where(content => content.GetProperty("rewardType").GetString() == EndOfGameWire.TokensType)
            .Sum(content => content.GetProperty("rewardAmount").GetInt32());

    [Fact]
    public void Quests_once_taken_count_played_and_won_versus_games_and_a_completed_one_adds_its_xp_to_its_affinity_and_leaves_them()
    {
        var account = Guid.NewGuid();
        var log = Server.Service<QuestLog>();
        var play = QuestLog.Quests.Single(quest => quest is { WinsOnly: false, Required: 1 });
        var win = QuestLog.Quests.Single(quest => quest.WinsOnly);
        Assert.Null(Server.Change(() => log.AfterGame(account, won: true)));
        Server.Change(() => log.Take(account, [play.Id, win.Id]));
        string[] Current() =>
            [
                .. Server
                    .Change(() => log.Current(account))
                    .Select(quest => JsonSerializer.SerializeToElement(quest, Json.Options))
                    .Select(quest => quest.GetProperty("questDefinition").GetProperty("name").GetString()!),
            ];

        var lost = JsonSerializer.SerializeToElement(Server.Change(() => log.AfterGame(account, won: false)), Json.Options);
        Assert.Equal(0, Server.Change(() => log.ProgressOf(account, win.Name)));
        var completed = lost.GetProperty("completedQuestsAndXPTotal");
        Assert.Equal(play.Name, completed[0][0].GetProperty("name").GetString());
        Assert.Equal(play.XP, completed[0][1].GetInt32());
        Assert.Equal(0, lost.GetProperty("progressedQuests").GetArrayLength());
        Assert.Equal([win.Name], Current());

        for (var game = 1; game < win.Required; game++)
            Server.Change(() => log.AfterGame(account, won: true));
        Assert.Equal(win.Required - 1, Server.Change(() => log.ProgressOf(account, win.Name)));
        var done = JsonSerializer.SerializeToElement(Server.Change(() => log.AfterGame(account, won: true)), Json.Options);
        Assert.Equal(win.Name, done.GetProperty("completedQuestsAndXPTotal")[0][0].GetProperty("name").GetString());
        Assert.Empty(Current());
        Assert.Equal(0, Server.Change(() => log.ProgressOf(account, win.Name)));
        // Each completed quest paid its XP once; gone, neither counts any longer.
        Assert.Equal(win.XP, Server.Change(() => log.ExperienceOf(account, win.Affinity)));
        Assert.Equal(play.XP, Server.Change(() => log.ExperienceOf(account, play.Affinity)));
        Assert.Null(Server.Change(() => log.AfterGame(account, won: true)));
    }

    [Fact]
    public void The_quest_configuration_gives_each_affinity_three_four_or_five_reward_levels_from_the_first_on()
    {
        var configuration = JsonSerializer.SerializeToElement(
            Server.Change(() => Server.Service<QuestLog>().Configuration(Guid.NewGuid())),
            Json.Options
        );

        var levels = configuration.GetProperty("xpLevelMap").EnumerateObject().Select(level => level.Value.GetInt32());
        Assert.Equal([5, 10, 20, 35, 50], levels);
        var rewards = configuration.GetProperty("affinityToAffinityLevelRewardsMap");
        foreach (var (affinity, count) in new[] { (VexlingTypes.Grass, 3), (VexlingTypes.Fire, 4), (VexlingTypes.Water, 5) })
            Assert.Equal(
                Enumerable.Range(1, count).Select(level => level.ToString(CultureInfo.InvariantCulture)),
                rewards.GetProperty(affinity.ToString()).EnumerateObject().Select(level => level.Name)
            );
        // The dialog has rows for four levels, so water's fifth is listed without a reward that no screen would name.
        Assert.Equal(0, rewards.GetProperty(nameof(VexlingTypes.Water)).GetProperty("5").GetArrayLength());
    }

    [Theory]
    // Each level pays once, when the XP first reaches it, and only an affinity's own reward levels pay.
    [InlineData(VexlingTypes.Grass, 0, 4, 0)]
    [InlineData(VexlingTypes.Grass, 0, 5, 25)]
    [InlineData(VexlingTypes.Grass, 9, 21, 125)]
    [InlineData(VexlingTypes.Grass, 12, 19, 0)]
    [InlineData(VexlingTypes.Grass, 0, 80, 150)]
    [InlineData(VexlingTypes.Fire, 0, 80, 250)]
    [InlineData(VexlingTypes.Water, 30, 80, 100)]
    // Water lists a fifth level, but no screen names a reward above the fourth, so reaching it pays nothing.
    [InlineData(VexlingTypes.Water, 49, 50, 0)]
    [InlineData(VexlingTypes.Metal, 0, 80, 0)]
    public void Reaching_an_affinity_level_pays_its_tokens_once(VexlingTypes affinity, int from, int to, int tokens) =>
        Assert.Equal(tokens, QuestLog.LevelTokensBetween(affinity, from, to));

    // The end of a game shows only the reward of the level that a completed quest reached, so no quest may carry an affinity past
    // two level starts: the level skipped would pay tokens that no screen names.
    [Fact]
    public void No_completed_quest_raises_its_affinity_by_more_than_one_level_whatever_xp_it_starts_from()
    {
        var highest = QuestLog.Levels.Values.Max();
        foreach (var quest in QuestLog.Quests.Append(QuestLog.Festival))
            for (var xp = 0; xp <= highest; xp++)
                Assert.True(
                    QuestLog.LevelOf(xp + quest.XP) - QuestLog.LevelOf(xp) <= 1,
                    $"{quest.Name} carries {xp} XP over two level starts"
                );
    }

    [Fact]
    public void A_practice_game_spins_no_wheel_moves_no_quest_and_takes_no_step_on_the_daily_trail()
    {
        using var client = WireClient.AsGuest(Host);
        var (gameId, computer) = Play(client, MatchWire.Queues.Practice);
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        Server.Change(() => match.Game.Concede(ComputerSeat));

        var arrived = new List<Incoming>();
        while (arrived.LastOrDefault()?.Name != "GameCompletedMessage")
            arrived.Add(client.Next());
        Assert.DoesNotContain(arrived, message => message.Name == "QuestsProgressed");
        var rewards = arrived[^1].Get<JsonElement[]>("rewardList");
        Assert.DoesNotContain(
            rewards,
            reward =>
                reward.GetProperty("name").GetString()
                    is EndOfGameWire.WheelReward
                        or EndOfGameWire.WheelBonusReward
                        or VersusRewards.OpenedBox
        );
        // Only versus games count on the daily trail.
        Assert.Equal(0, Server.Change(() => Server.Service<LocalServer.Daily.DailyTrail>().ProgressOf(client.AccountId).Wins));
    }

    [Theory]
    // The player's side or the computer's gives up before the player's board stands, in a versus game and in a practice game.
    [InlineData(MatchWire.Queues.VersusPrefix + "Modified", true)]
    [InlineData(MatchWire.Queues.VersusPrefix + "Modified", false)]
    [InlineData(MatchWire.Queues.Practice, true)]
    public void A_game_given_up_before_both_boards_stood_pays_nobody_and_moves_no_quest(string queue, bool won)
    {
        using var client = WireClient.AsGuest(Host);
        var play = QuestLog.Quests.Single(quest => quest is { WinsOnly: false, Required: 1 });
        client.Ask(QuestWire.QuestsSelected, "AllQuests", new { quests = new[] { play.Id } });
        var wallets = Server.Service<Wallets>();
        var tokensBefore = Server.Change(() => wallets.AmountOf(client.AccountId, AttributeIds.Tokens));
        var (gameId, _) = Play(client, queue, ready: false);
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        Assert.False(match.Started);
        Server.Change(() => match.Game.Concede(won ? ComputerSeat : 0));

        var arrived = new List<Incoming>();
        while (arrived.LastOrDefault()?.Name != "GameCompletedMessage")
            arrived.Add(client.Next());
        Assert.DoesNotContain(arrived, message => message.Name == "QuestsProgressed");
        Assert.Empty(arrived[^1].Get<JsonElement[]>("rewardList"));
        Assert.Equal(tokensBefore, Server.Change(() => wallets.AmountOf(client.AccountId, AttributeIds.Tokens)));
        Assert.Equal(0, Server.Change(() => Server.Service<QuestLog>().ExperienceOf(client.AccountId, play.Affinity)));
        Assert.Equal(0, Server.Change(() => Server.Service<LocalServer.Daily.DailyTrail>().ProgressOf(client.AccountId).Wins));
        Assert.Equal(0, Server.Change(() => Server.Service<VersusSeasons>().PointsOf(client.AccountId)));
        // Nor has a slot of the bonus ring been used up.
        var flags = Server.Change(() =>
            Server.Service<AccountBook>().Attribute<Dictionary<string, bool>>(client.AccountId, AttributeIds.MatchFlags)
        )!;
        Assert.DoesNotContain(true, flags.Values);
    }

    private (Guid Game, Guid Computer) Play(WireClient client, string queue, bool ready = true)
    {
        var found = client.Queue(Server, queue);
        var gameId = found.Get<Guid>("gameID");
        if (ready)
            client.Ready(gameId);
        return (gameId, found.Get<Guid[]>("players").Single(player => player != client.AccountId));
    }
}
