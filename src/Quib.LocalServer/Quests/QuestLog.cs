using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Quests;

/// <summary>
/// Each player's quests and how far they have come. The quest board asks for offers; the player takes on some of them (or none, and
/// the next offers wait a while); versus games then move them on, and a completed quest pays its tokens, adds its XP to its affinity,
/// and starts again. A taken quest can be abandoned. The log lives in memory: a restarted server begins with no quest taken.
/// </summary>
public sealed class QuestLog(Server server)
{
    /// <summary>A quest that the server sets: played versus games count for it, or won ones only.</summary>
    public sealed record Quest(string Name, string Title, int Required, bool WinsOnly, VexlingTypes Affinity, int XP, int Tokens)
    {
        public Guid Id { get; } = StableId.Of($"quest/{Name}");
    }

    public static readonly Quest[] Quests =
    [
        new("quest.versus.play", "quest.versus.play.title", 1, WinsOnly: false, VexlingTypes.Grass, XP: 12, Tokens: 25),
        new("quest.versus.win", "quest.versus.win.title", 3, WinsOnly: true, VexlingTypes.Fire, XP: 15, Tokens: 50),
        new("quest.versus.marathon", "quest.versus.marathon.title", 2, WinsOnly: false, VexlingTypes.Water, XP: 10, Tokens: 40),
    ];

    /// <summary>The special quest of the moth festival: every versus game played while it runs counts, and it pays once.</summary>
    public static readonly Quest Festival = new(
        "quest.special.festival",
        "quest.special.festival.title",
        2,
        WinsOnly: false,
        VexlingTypes.Fire,
        XP: 20,
        Tokens: 100
    );

    /// <summary>How many quests a player may hold at once, whatever their level.</summary>
    public const int MostActive = 3;

    /// <summary>How long the next offers wait after the player has chosen from the last.</summary>
    public static readonly TimeSpan OfferPause = TimeSpan.FromHours(4);

    /// <summary>For each number of active quests, the highest overall level at which that number fills every slot.</summary>
    public static readonly Dictionary<int, int> ActiveQuestLevels = new()
    {
        [1] = 4,
        [2] = 8,
        [3] = int.MaxValue,
    };

    /// <summary>
    /// The tokens that reaching each affinity level brings, paid once when a completed quest's XP first reaches it. An affinity has
    /// the first <see cref="RewardLevels"/> of them.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, int> LevelTokens = new Dictionary<int, int>
    {
        [1] = 25,
        [2] = 50,
        [3] = 75,
        [4] = 100,
        [5] = 150,
    };

    /// <summary>How many levels of each quest's affinity bring a reward: three, four and five, as the rewards dialog has forms for.</summary>
    public static readonly IReadOnlyDictionary<VexlingTypes, int> RewardLevels = new Dictionary<VexlingTypes, int>
    {
        [VexlingTypes.Grass] = 3,
        [VexlingTypes.Fire] = 4,
        [VexlingTypes.Water] = 5,
    };

    /// <summary>The XP total at which each affinity level starts, the spans that the client reckons the XP inside a level by.</summary>
    public static readonly Dictionary<int, int> Levels = new()
    {
        [1] = 5,
        [2] = 10,
        [3] = 20,
        [4] = 35,
        [5] = 50,
    };

    private readonly Dictionary<Guid, HashSet<string>> taken = [];
    private readonly HashSet<Guid> asking = [];
    private readonly Dictionary<Guid, DateTimeOffset> nextOffers = [];
    private readonly Dictionary<Guid, Dictionary<string, int>> progress = [];
    private readonly Dictionary<Guid, Dictionary<VexlingTypes, int>> experience = [];
    private readonly Dictionary<string, (Quest Quest, DateTimeOffset Start, DateTimeOffset End)> specials = [];

    public int ProgressOf(Guid account, string quest) => progress.GetValueOrDefault(account)?.GetValueOrDefault(quest) ?? 0;

    public int ExperienceOf(Guid account, VexlingTypes affinity) => experience.GetValueOrDefault(account)?.GetValueOrDefault(affinity) ?? 0;

    public object[] Current(Guid account) => [.. Taken(account).Select(quest => PlayerData(quest, ProgressOf(account, quest.Name)))];

    /// <summary>The special quests running now, with how far the player has come with each.</summary>
    public object[] Special(Guid account) =>
        [
            .. RunningSpecials.Select(special =>
                PlayerData(special.Quest, ProgressOf(account, special.Quest.Name), special.Start, special.End)
            ),
        ];

    private IEnumerable<(Quest Quest, DateTimeOffset Start, DateTimeOffset End)> RunningSpecials =>
        specials.Values.Where(special => server.Now < special.End);

    /// <summary>
    /// Sets a special quest for everyone from now on, for the time given: those signed in hear of it at once, the others with their
    /// quest lists, and it ends by itself.
    /// </summary>
    public void BeginSpecial(Quest quest, TimeSpan lasting)
    {
        var (start, end) = (server.Now, server.Now + lasting);
        specials[quest.Name] = (quest, start, end);
        foreach (var session in server.Sessions.SignedIn)
            session.Send(
                "SpecialQuestBegan",
                new { quest = PlayerData(quest, ProgressOf(session.AccountId!.Value, quest.Name), start, end) }
            );
        server.After(lasting, () => EndSpecial(quest, end));
    }

    /// <summary>Ends a special quest before its time; those signed in hear of it.</summary>
    public void EndSpecial(Quest quest) => EndSpecial(quest, null);

    private void EndSpecial(Quest quest, DateTimeOffset? due)
    {
        // A quest begun again after this end was set keeps running.
        if (!specials.TryGetValue(quest.Name, out var special) || (due is not null && special.End != due))
            return;
        specials.Remove(quest.Name);
        server.Sessions.Broadcast(new Message("SpecialQuestEnded", new { quest = Definition(quest, special.Start, special.End) }));
    }

    /// <summary>The quest board asks for quests: offers follow when the pause after the last choice is over.</summary>
    public void Ask(Guid account) => asking.Add(account);

    /// <summary>The quests on offer: those of the table not taken, while the player has asked, has room, and the pause is over.</summary>
    public object[] Available(Guid account)
    {
        var mine = Taken(account).ToList();
        if (!asking.Contains(account) || mine.Count >= MostActive || server.Now < NextOffers(account))
            return [];
        return [.. Quests.Where(quest => !mine.Contains(quest)).Select(quest => PlayerData(quest, 0))];
    }

    public DateTimeOffset NextOffers(Guid account) => nextOffers.GetValueOrDefault(account, DateTimeOffset.UnixEpoch);

    /// <summary>
    /// Takes on the quests of the table that the ids name; others are ignored. Whatever was chosen, even nothing, the offers are gone
    /// until the pause is over.
    /// </summary>
    public void Take(Guid account, IEnumerable<Guid> quests)
    {
        var mine = taken.TryGetValue(account, out var found) ? found : taken[account] = [];
        foreach (var quest in Quests.Where(quest => quests.Contains(quest.Id)).Take(MostActive - mine.Count))
            mine.Add(quest.Name);
        asking.Remove(account);
        nextOffers[account] = server.Now + OfferPause;
    }

    /// <summary>Drops the quests that the ids name, and their progress; the next offers still wait for the pause to end.</summary>
    public void Abandon(Guid account, IEnumerable<Guid> quests)
    {
        foreach (var quest in Quests.Where(quest => quests.Contains(quest.Id)))
        {
            taken.GetValueOrDefault(account)?.Remove(quest.Name);
            progress.GetValueOrDefault(account)?.Remove(quest.Name);
        }
    }

    private IEnumerable<Quest> Taken(Guid account) => Quests.Where(quest => taken.GetValueOrDefault(account)?.Contains(quest.Name) == true);

    public object Configuration(Guid account) =>
        new
        {
            xpLevelMap = Levels,
            levelTierMap = new Dictionary<int, int>(),
            affinityToAffinityLevelRewardsMap = Quests
                .Select(quest => quest.Affinity)
                .Distinct()
                .ToDictionary(
                    affinity => affinity.ToString(),
                    affinity => RewardsOf(affinity).ToDictionary(level => level.Key, level => new[] { LevelReward(level.Value) })
                ),
            levelActiveQuestsMap = ActiveQuestLevels,
            nextQuestAvailableTime = NextOffers(account).ToUnixTimeMilliseconds(),
        };

    private static object LevelReward(int tokens) =>
        new
        {
            name = EndOfGameWire.TokensType,
            rewardType = EndOfGameWire.TokensType,
            rewardAmount = tokens,
        };

    /// <summary>
    /// Moves the player's quests on after a versus game, and says what moved: each completed quest with the XP total of its affinity
    /// that it brought, lowest first, and the quests that came closer without being done.
    /// </summary>
    public object? AfterGame(Guid account, bool won)
    {
        var mine = progress.TryGetValue(account, out var found) ? found : progress[account] = [];
        var xp = experience.TryGetValue(account, out var had) ? had : experience[account] = [];
        var completed = new List<(object Quest, int Total)>();
        var progressed = new List<object>();
        foreach (var quest in Taken(account).Where(quest => won || !quest.WinsOnly))
        {
            var done = mine.GetValueOrDefault(quest.Name) + 1;
            if (done < quest.Required)
            {
                mine[quest.Name] = done;
                progressed.Add(PlayerData(quest, done));
                continue;
            }
            mine[quest.Name] = 0;
            var before = xp.GetValueOrDefault(quest.Affinity);
            xp[quest.Affinity] = before + quest.XP;
            server
                .Service<Wallets>()
                .TryChange(account, AttributeIds.Tokens, quest.Tokens + LevelTokensBetween(quest.Affinity, before, xp[quest.Affinity]));
            completed.Add((Definition(quest), xp[quest.Affinity]));
        }
        foreach (var (quest, start, end) in RunningSpecials.Where(special => won || !special.Quest.WinsOnly).ToList())
        {
            var steps = mine.GetValueOrDefault(quest.Name);
            if (steps >= quest.Required)
                continue;
            // A special quest, once done, stays done while it runs.
            mine[quest.Name] = steps + 1;
            if (steps + 1 < quest.Required)
            {
                progressed.Add(PlayerData(quest, steps + 1, start, end));
                continue;
            }
            var before = xp.GetValueOrDefault(quest.Affinity);
            xp[quest.Affinity] = before + quest.XP;
            server
                .Service<Wallets>()
                .TryChange(account, AttributeIds.Tokens, quest.Tokens + LevelTokensBetween(quest.Affinity, before, xp[quest.Affinity]));
            completed.Add((Definition(quest, start, end), xp[quest.Affinity]));
        }
        if (completed.Count == 0 && progressed.Count == 0)
            return null;
        return new
        {
            completedQuestsAndXPTotal = completed
                .OrderBy(pair => pair.Total)
                .Select(pair => new object[] { pair.Quest, pair.Total })
                .ToArray(),
            progressedQuests = progressed.ToArray(),
        };
    }

    /// <summary>The affinity level of an XP total: the number of levels whose start it has reached.</summary>
    public static int LevelOf(int xp) => Levels.Values.Count(start => xp >= start);

    /// <summary>The tokens of the levels of an affinity that an XP total reaches on its way from one value to a higher one.</summary>
    public static int LevelTokensBetween(VexlingTypes affinity, int from, int to) =>
        RewardsOf(affinity).Where(level => level.Key > LevelOf(from) && level.Key <= LevelOf(to)).Sum(level => level.Value);

    private static IEnumerable<KeyValuePair<int, int>> RewardsOf(VexlingTypes affinity) =>
        LevelTokens.Where(level => level.Key <= RewardLevels.GetValueOrDefault(affinity));

    private static object PlayerData(Quest quest, int done, DateTimeOffset? start = null, DateTimeOffset? end = null) =>
        new
        {
            questDefinition = Definition(quest, start, end),
            currentProgress = new
            {
                questID = quest.Id,
                activations = done,
                requiredActivations = quest.Required,
            },
        };

    /// <summary>A quest as the client reads it; a special quest also says when it runs, and cannot be abandoned.</summary>
    private static object Definition(Quest quest, DateTimeOffset? start = null, DateTimeOffset? end = null) =>
        new
        {
            questID = quest.Id,
            name = quest.Name,
            title = Json.Text(quest.Title),
            description = Json.Text(quest.Name + TaskSuffix),
            rewards = new[]
            {
                new
                {
                    name = quest.Name,
                    rewardType = EndOfGameWire.TokensType,
                    rewardAmount = quest.Tokens,
                    rewardDescription = Json.Text(QuestTokensDescription),
                },
            },
            affinity = quest.Affinity,
            xp = quest.XP,
            tier = 1,
            abandonable = start is null,
            startTime = start?.ToUnixTimeMilliseconds(),
            endTime = end?.ToUnixTimeMilliseconds(),
            gameModes = new[] { QuestWire.Modes.Versus },
            questInformation = Json.Text(quest.Name + InfoSuffix),
        };

    /// <summary>Follows a quest's name in the key of its task.</summary>
    public const string TaskSuffix = ".task";

    /// <summary>Follows a quest's name in the key of what its information popup says about it.</summary>
    public const string InfoSuffix = ".info";

    /// <summary>Holds "QuestCompleted", so that the end of a game counts these tokens apart from the game's own.</summary>
    public const string QuestTokensDescription = "eog.reward.QuestCompleted";
}
