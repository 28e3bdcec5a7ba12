using Quib.LocalServer.Collection;

namespace Quib.LocalServer.Quests;

/// <summary>
/// Each player's quests and how far they have come. A player takes on quests of the server's table; versus games then move them on, and
/// a completed quest pays its tokens, adds its XP to its affinity, and starts again. The log lives in memory: a restarted server begins
/// with no quest taken.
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
        new("quest.versus.play", "quest.versus.play.title", 1, WinsOnly: false, VexlingTypes.Grass, XP: 120, Tokens: 25),
        new("quest.versus.win", "quest.versus.win.title", 3, WinsOnly: true, VexlingTypes.Fire, XP: 150, Tokens: 50),
    ];

    /// <summary>The XP total at which each affinity level starts.</summary>
    public static readonly Dictionary<int, int> Levels = new()
    {
        [1] = 0,
        [2] = 100,
        [3] = 250,
        [4] = 450,
        [5] = 700,
    };

    private readonly Dictionary<Guid, HashSet<string>> taken = [];
    private readonly Dictionary<Guid, Dictionary<string, int>> progress = [];
    private readonly Dictionary<Guid, Dictionary<VexlingTypes, int>> experience = [];

    public int ProgressOf(Guid account, string quest) => progress.GetValueOrDefault(account)?.GetValueOrDefault(quest) ?? 0;

    public int ExperienceOf(Guid account, VexlingTypes affinity) => experience.GetValueOrDefault(account)?.GetValueOrDefault(affinity) ?? 0;

    public object[] Current(Guid account) => [.. Taken(account).Select(quest => PlayerData(quest, ProgressOf(account, quest.Name)))];

    /// <summary>Takes on the quests of the table that the ids name; others are ignored.</summary>
    public void Take(Guid account, IEnumerable<Guid> quests)
    {
        var mine = taken.TryGetValue(account, out var found) ? found : taken[account] = [];
        foreach (var quest in Quests.Where(quest => quests.Contains(quest.Id)))
            mine.Add(quest.Name);
    }

    private IEnumerable<Quest> Taken(Guid account) => Quests.Where(quest => taken.GetValueOrDefault(account)?.Contains(quest.Name) == true);

    public object Configuration() =>
        new
        {
            xpLevelMap = Levels,
            levelTierMap = new Dictionary<int, int>(),
            affinityToAffinityLevelRewardsMap = new Dictionary<string, object>(),
            levelActiveQuestsMap = new Dictionary<int, int>(),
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
            xp[quest.Affinity] = xp.GetValueOrDefault(quest.Affinity) + quest.XP;
            server.Service<Wallets>().TryChange(account, AttributeIds.Tokens, quest.Tokens);
            completed.Add((Definition(quest), xp[quest.Affinity]));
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

    private static object PlayerData(Quest quest, int done) =>
        new
        {
            questDefinition = Definition(quest),
            currentProgress = new
            {
                questID = quest.Id,
                activations = done,
                requiredActivations = quest.Required,
            },
        };

    private static object Definition(Quest quest) =>
        new
        {
            questID = quest.Id,
            name = quest.Name,
            title = Json.Text(quest.Title),
            description = Json.Text(quest.Title),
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
        };

    /// <summary>Holds "QuestCompleted", so that the end of a game counts these tokens apart from the game's own.</summary>
    public const string QuestTokensDescription = "eog.reward.QuestCompleted";
}
