using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Storage;

namespace Quib.LocalServer.Quests;

/// <summary>
/// Each player's quests and how far they have come. The quest board asks for offers; the player takes on some of them, and the next
/// offers wait a while, or puts them off and has the board ask again when they like; versus games then move the quests on, and a
/// completed quest pays its tokens, adds its XP to its affinity, and leaves the player's quests, freeing its slot for the next offer.
/// A taken quest can be abandoned. The quests taken,
/// their progress, whether the board has asked, when the next offers come and the XP of each affinity are stored, so that a player
/// finds them as they were after the server has restarted; the XP is the account's own attribute, which the client reckons the
/// questing level from. Only the special quests belong to one run of the server: a restart ends them.
/// </summary>
[Table("quests_taken", "account TEXT, quest TEXT, PRIMARY KEY (account, quest)")]
[Table("quest_progress", "account TEXT, quest TEXT, activations INT NOT NULL, PRIMARY KEY (account, quest)")]
[Table("quest_offers", "account TEXT PRIMARY KEY, next INT NOT NULL")]
[Table("quest_asks", "account TEXT PRIMARY KEY")]
public sealed class QuestLog(Server server)
{
    /// <summary>A quest that the server sets: played versus games count for it, or won ones only.</summary>
    public sealed record Quest(string Name, string Title, int Required, bool WinsOnly, VexlingTypes Affinity, int XP, int Tokens)
    {
        public Guid Id { get; } = StableId.Of($"quest/{Name}");
    }

    /// <summary>
    /// The quests of the board. Each brings no more XP than the narrowest span between two level starts, so that completing one raises
    /// its affinity by one level at most: the end of the game shows the reward of the level reached, which is then every token that
    /// the levels pay.
    /// </summary>
    public static readonly Quest[] Quests =
    [
        new("quest.versus.play", "quest.versus.play.title", 1, WinsOnly: false, VexlingTypes.Grass, XP: 5, Tokens: 25),
        new("quest.versus.win", "quest.versus.win.title", 3, WinsOnly: true, VexlingTypes.Fire, XP: 5, Tokens: 50),
        new("quest.versus.marathon", "quest.versus.marathon.title", 2, WinsOnly: false, VexlingTypes.Water, XP: 5, Tokens: 40),
    ];

    /// <summary>The special quest of the moth festival: every versus game played while it runs counts, and it pays once.</summary>
    public static readonly Quest Festival = new(
        "quest.special.festival",
        "quest.special.festival.title",
        2,
        WinsOnly: false,
        VexlingTypes.Fire,
        XP: 5,
        Tokens: 100
    );

    /// <summary>How many quests a player may hold at once, whatever their level.</summary>
    public const int MostActive = 3;

    /// <summary>How long the next offers wait after the player has taken on quests from the last.</summary>
    public static readonly TimeSpan OfferPause = TimeSpan.FromHours(4);

    /// <summary>For each number of active quests, the highest overall level at which that number fills every slot.</summary>
    public static readonly Dictionary<int, int> ActiveQuestLevels = new()
    {
        [1] = 4,
        [2] = 8,
        [3] = int.MaxValue,
    };

    /// <summary>
    /// The tokens that reaching each affinity level brings, paid once when a completed quest's XP first reaches it. Only the first
    /// four levels pay: the end of a game shows no affinity rising from above level 3 and the rewards dialog has rows for four
    /// levels, so a fifth level's tokens would be paid with no screen naming them. A fifth level is listed with no reward.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, int> LevelTokens = new Dictionary<int, int>
    {
        [1] = 25,
        [2] = 50,
        [3] = 75,
        [4] = 100,
    };

    /// <summary>
    /// How many levels each quest's affinity lists in its rewards: three, four and five, as the rewards dialog has forms for. Only the
    /// first four pay (<see cref="LevelTokens"/>): the dialog has a row for each of those, and water's fifth level, listed with no
    /// reward, is named under the rows as the top, which brings nothing of its own.
    /// </summary>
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

    private readonly Dictionary<string, (Quest Quest, DateTimeOffset Start, DateTimeOffset End)> specials = [];

    private Store store => server.Store;

    public int ProgressOf(Guid account, string quest) =>
        (int)store.Scalar<long>("SELECT activations FROM quest_progress WHERE account = $1 AND quest = $2", account, quest);

    public int ExperienceOf(Guid account, VexlingTypes affinity) => ExperienceOf(account).GetValueOrDefault(affinity);

    /// <summary>The XP total of each affinity that the player has earned some in.</summary>
    public Dictionary<VexlingTypes, int> ExperienceOf(Guid account) =>
        server.Service<AccountBook>().Attribute<Dictionary<VexlingTypes, int>>(account, AttributeIds.AffinityXP) ?? [];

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

    /// <summary>Ends a special quest at its time, unless it was begun again since; those signed in hear of it.</summary>
    private void EndSpecial(Quest quest, DateTimeOffset due)
    {
        // A quest begun again after this end was set keeps running.
        if (!specials.TryGetValue(quest.Name, out var special) || special.End != due)
            return;
        specials.Remove(quest.Name);
        server.Sessions.Broadcast(new Message("SpecialQuestEnded", new { quest = Definition(quest, special.Start, special.End) }));
    }

    /// <summary>The quest board asks for quests: offers follow when the pause after the last choice is over.</summary>
    public void Ask(Guid account) => store.Execute("INSERT OR IGNORE INTO quest_asks VALUES ($1)", account);

    /// <summary>The quests on offer: those of the table not taken, while the player has asked, has room, and the pause is over.</summary>
    public object[] Available(Guid account)
    {
        var mine = Taken(account).ToList();
        var asked = store.Scalar<long>("SELECT COUNT(*) FROM quest_asks WHERE account = $1", account) > 0;
        if (!asked || mine.Count >= MostActive || server.Now < NextOffers(account))
            return [];
        return [.. Quests.Where(quest => !mine.Contains(quest)).Select(quest => PlayerData(quest, 0))];
    }

    public DateTimeOffset NextOffers(Guid account) =>
        DateTimeOffset.FromUnixTimeMilliseconds(store.Scalar<long>("SELECT next FROM quest_offers WHERE account = $1", account));

    /// <summary>
    /// Takes on the quests of the table that the ids name; others are ignored. Whatever was chosen, the offers are gone until the
    /// quest board asks again; a quest taken on also starts the pause before the next offers, while an offer put off with nothing
    /// taken leaves them to be asked for again at once.
    /// </summary>
    public void Take(Guid account, IEnumerable<Guid> quests)
    {
        var mine = Taken(account).ToList();
        var chosen = Quests.Where(quest => !mine.Contains(quest) && quests.Contains(quest.Id)).Take(MostActive - mine.Count).ToList();
        foreach (var quest in chosen)
            store.Execute("INSERT INTO quests_taken (account, quest) VALUES ($1, $2)", account, quest.Name);
        store.Execute("DELETE FROM quest_asks WHERE account = $1", account);
        if (chosen.Count > 0)
            store.Execute("REPLACE INTO quest_offers VALUES ($1, $2)", account, (server.Now + OfferPause).ToUnixTimeMilliseconds());
    }

    /// <summary>Drops the quests that the ids name, and their progress; the next offers still wait for the pause to end.</summary>
    public void Abandon(Guid account, IEnumerable<Guid> quests)
    {
        foreach (var quest in Quests.Where(quest => quests.Contains(quest.Id)))
            Drop(account, quest);
    }

    private void Drop(Guid account, Quest quest)
    {
        store.Execute("DELETE FROM quests_taken WHERE account = $1 AND quest = $2", account, quest.Name);
        store.Execute("DELETE FROM quest_progress WHERE account = $1 AND quest = $2", account, quest.Name);
    }

    private IEnumerable<Quest> Taken(Guid account)
    {
        var names = store.Query("SELECT quest FROM quests_taken WHERE account = $1", row => row.GetString(0), account).ToHashSet();
        return Quests.Where(quest => names.Contains(quest.Name));
    }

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
                    affinity =>
                        Enumerable
                            .Range(1, RewardLevels.GetValueOrDefault(affinity))
                            .ToDictionary(
                                level => level,
                                level => LevelTokens.TryGetValue(level, out var tokens) ? new[] { LevelReward(tokens) } : []
                            )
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
    /// that it brought, lowest first, and the quests that came closer without being done. A completed quest leaves the taken ones; a
    /// special quest stays done while it runs.
    /// </summary>
    public object? AfterGame(Guid account, bool won)
    {
        var xp = ExperienceOf(account);
        var completed = new List<(object Quest, int Total)>();
        var progressed = new List<object>();
        foreach (var quest in Taken(account).Where(quest => won || !quest.WinsOnly))
        {
            var done = ProgressOf(account, quest.Name) + 1;
            if (done < quest.Required)
            {
                SetProgress(account, quest, done);
                progressed.Add(PlayerData(quest, done));
                continue;
            }
            Drop(account, quest);
            completed.Add((Definition(quest), Pay(account, quest, xp)));
        }
        foreach (var (quest, start, end) in RunningSpecials.Where(special => won || !special.Quest.WinsOnly).ToList())
        {
            var steps = ProgressOf(account, quest.Name);
            if (steps >= quest.Required)
                continue;
            // A special quest, once done, stays done while it runs.
            SetProgress(account, quest, steps + 1);
            if (steps + 1 < quest.Required)
            {
                progressed.Add(PlayerData(quest, steps + 1, start, end));
                continue;
            }
            completed.Add((Definition(quest, start, end), Pay(account, quest, xp)));
        }
        if (completed.Count > 0)
        {
            var book = server.Service<AccountBook>();
            book.SetAttribute(account, AttributeIds.AffinityXP, xp);
            book.Publish(account, AttributeIds.AffinityXP, xp);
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

    private void SetProgress(Guid account, Quest quest, int activations) =>
        store.Execute("REPLACE INTO quest_progress VALUES ($1, $2, $3)", account, quest.Name, activations);

    /// <summary>
    /// Pays a completed quest's tokens and those of the affinity levels that its XP reaches, and adds the XP to the totals.
    /// </summary>
    /// <returns>The XP total of the quest's affinity now.</returns>
    private int Pay(Guid account, Quest quest, Dictionary<VexlingTypes, int> xp)
    {
        var before = xp.GetValueOrDefault(quest.Affinity);
        var after = xp[quest.Affinity] = before + quest.XP;
        server.Service<Wallets>().TryChange(account, AttributeIds.Tokens, quest.Tokens + LevelTokensBetween(quest.Affinity, before, after));
        return after;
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
