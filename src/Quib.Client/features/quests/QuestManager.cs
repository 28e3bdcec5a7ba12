/*
 * Keeps the player's current, available and special quests in dictionaries keyed by quest name,
 * and calls markDirty so that views can refresh. AllQuestsCommand hands over whole lists through
 * SetQuestData, QuestsUpdatedCommand replaces single entries through UpdateQuestData, and the
 * messages subscribed to in OnStart add or remove special quests. Switching questing on or off
 * only sends a request and stores a local setting, while QuestsEnabled reads the account's
 * attribute.
 */
namespace jux.quests;

/// <summary>Holds the player's quests by name, switches questing on for whoever may quest, and announces special quests.</summary>
public sealed class QuestManager : DataProvider
{
    private MessageCenterBehaviour? messageCenter;

    public Dictionary<string, QuestDefinitionPlayerData> CurrentQuests { get; private set; } = [];
    public Dictionary<string, QuestDefinitionPlayerData> AvailableQuests { get; private set; } = [];
    public Dictionary<string, QuestDefinitionPlayerData> SpecialQuests { get; private set; } = [];
    public Queue<QuestProgressionModel> ProgressionModels { get; } = [];
    public QuestConfigurationData? ConfigurationData
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }
    public bool QuestsInitialized { get; private set; }

    /// <summary>The server could not give the quests when last asked: what waits for them goes on without them.</summary>
    public bool QuestsUnavailable { get; private set; }
    public bool ShowFirstQuestCompleteMessaging { get; set; }

    /// <summary>The notices that follow sign-in are over, so new quest lists bring their own dialogs.</summary>
    public bool InitialNoticesShown => Finder.TryFind<LoginNotificationManager>()?.userInitiallyNotified == true;

    /// <summary>The player's model, found in the registry once the manager has started; none until then.</summary>
    public UserModel? pUserModel { get; private set; }

    /// <summary>
    /// False until the user model is found, and also when its account or attributes are missing.
    /// The value comes from the account, not from the setting that switchQuesting writes.
    /// </summary>
    public bool QuestsEnabled => pUserModel?.Account?.Attributes?.GetAttribute(GameAttributes.QuestsEnabled).Value ?? false;
    public bool UserCanQuest => pUserModel?.EulaData == EulaData.Successful && !NUXManager.Find().IsInFunnel;

    internal static AccountID Account => UserModel.User()?.AccountID ?? throw new InvalidOperationException("Nobody is signed in.");

    private static bool popupsAllowed =>
        SceneNames.SceneValue.GetValueOrDefault(SceneLoader.ActiveScene) == SceneNames.PopupStatus.AllowPopups;

    public static QuestManager Find() => Finder.FindOrThrow<QuestManager>();

    /// <summary>
    /// The account is part of the key, so players who share a device each get their own seen mark.
    /// Throws when nobody is signed in.
    /// </summary>
    public static string GetSpecialQuestKey(QuestDefinition quest) => $"SpecialQuestSeen_{quest.QuestID}_{Account}";

    public static bool HaveSeenSpecialQuest(QuestDefinition quest) =>
        PrefStorage.TryGetBool(GetSpecialQuestKey(quest), out var seen) && seen;

    /// <summary>
    /// Replaces all three lists at once. The dictionaries are built before any is assigned, so two
    /// quests of one name in a list throw and leave the old lists in place.
    /// </summary>
    public void SetQuestData(
        QuestDefinitionPlayerData[] current,
        QuestDefinitionPlayerData[] available,
        QuestDefinitionPlayerData[] special
    )
    {
        (CurrentQuests, AvailableQuests, SpecialQuests) = (byName(current), byName(available), byName(special));
        QuestsInitialized = true;
        QuestsUnavailable = false;
        if (InitialNoticesShown)
            new ConfirmSpecialQuestStatusCommand().Execute();
        markDirty();
    }

    /// <summary>
    /// Swaps an entry only where its name is already listed; an unknown quest is ignored rather
    /// than added, and AvailableQuests is left alone.
    /// </summary>
    public void UpdateQuestData(params QuestDefinitionPlayerData[] quests)
    {
        foreach (var quest in quests)
        {
            var name = quest.QDefinition.Name;
            if (CurrentQuests.ContainsKey(name))
                CurrentQuests[name] = quest;
            if (SpecialQuests.ContainsKey(name))
                SpecialQuests[name] = quest;
        }
        markDirty();
    }

    /// <summary>Applies what the end of a game has shown. A completed special quest stays listed.</summary>
    public void UpdateQuests(IEnumerable<QuestProgressData> entries)
    {
        foreach (var entry in entries)
        {
            if (entry is not { IsQuestProgress: true, Definition: { } quest })
                continue;
            // An unfinished quest is just replaced. A finished special quest that stood at 3 of 5
            // activations is raised to 5 of 5, so its IsComplete holds; a finished current quest
            // is removed.
            if (!entry.DidCompleteQuest)
                UpdateQuestData(quest);
            else if (SpecialQuests.TryGetValue(quest.QDefinition.Name, out var special))
                special.CurrentProgress.Activations = special.CurrentProgress.ReqActivations;
            else
                CurrentQuests.Remove(quest.QDefinition.Name);
        }
    }

    public void StartQuesting() => switchQuesting(true);

    public void StopQuesting() => switchQuesting(false);

    /// <summary>
    /// A player who may quest but has it switched off gets only the request to enable it, not one
    /// for the lists. Everyone else, even a player who may not quest, asks for the lists.
    /// </summary>
    public void InitQuesting()
    {
        if (!QuestsEnabled && UserCanQuest)
            StartQuesting();
        else
            new GetAllQuestsCommand().Execute();
    }

    protected override void OnStart()
    {
        SceneLoader.Loaded += handleOnLevelWasLoaded;
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<SpecialQuestBegan>(handleSpecialQuestBegan);
        messageCenter.AddListener<SpecialQuestEnded>(handleSpecialQuestEnded);
        messageCenter.AddListener<AllQuestsFailed>(handleQuestsFailed);
        StartRoutine(findUserModel());
    }

    private IEnumerator findUserModel()
    {
        // Assigns on each pass and tries again next frame until somebody is signed in; after that
        // the routine ends and the model is kept.
        while ((pUserModel = UserModel.User()) is null)
            yield return null;
    }

    protected override void OnDestroyed()
    {
        SceneLoader.Loaded -= handleOnLevelWasLoaded;
        messageCenter?.RemoveListener<SpecialQuestBegan>(handleSpecialQuestBegan);
        messageCenter?.RemoveListener<SpecialQuestEnded>(handleSpecialQuestEnded);
        messageCenter?.RemoveListener<AllQuestsFailed>(handleQuestsFailed);
    }

    private static Dictionary<string, QuestDefinitionPlayerData> byName(QuestDefinitionPlayerData[] quests) =>
        quests.ToDictionary(quest => quest.QDefinition.Name);

    private static void switchQuesting(bool on)
    {
        MessageCenterBehaviour.Find().SendMessage(TradeAndQuestRequests.QuestsEnabled(Account, on));
        GameAccountSettings.Instance[GameAccountSettings.QuestingStatusKey].SetValue(on ? 1 : 0);
    }

    private void handleOnLevelWasLoaded(string scene, SceneLoadMode mode)
    {
        // Starting to quest wins over the reset: loading the login scene clears the flags only
        // when the first condition fails.
        if (popupsAllowed && !QuestsEnabled && UserCanQuest)
            StartQuesting();
        else if (scene == SceneNames.Login)
            (QuestsInitialized, QuestsUnavailable) = (false, false);
    }

    // The quests that the manager holds stay as they were; the quest board says that the ones asked for could not be fetched.
    private void handleQuestsFailed()
    {
        QuestsUnavailable = true;
        markDirty();
    }

    private void handleSpecialQuestBegan(SpecialQuestBegan began)
    {
        if (SpecialQuests.TryAdd(began.Quest.QDefinition.Name, began.Quest) && !HaveSeenSpecialQuest(began.Quest.QDefinition))
            StartRoutine(displaySpecialQuests());
    }

    private void handleSpecialQuestEnded(SpecialQuestEnded ended) => SpecialQuests.Remove(ended.Quest.Name);

    private IEnumerator displaySpecialQuests()
    {
        while (!popupsAllowed)
            yield return null;
        // The quest may have ended during the wait, so the list is checked again. The dialog gets
        // every special quest listed by now, not only the one that started the routine.
        if (SpecialQuests.Count > 0)
            new DisplaySpecialQuestsCommand([.. SpecialQuests.Values]).Execute();
    }
}
