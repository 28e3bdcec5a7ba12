namespace jux.quests;

/// <summary>
/// What the profile's quest list and the quests dialog share: a grid of quest views rebuilt from the quest manager whenever its
/// quests change or a special quest begins or ends. Each list says which views it puts into the grid.
/// </summary>
public abstract class QuestGridSource : VersionedView<QuestManager>
{
    [Authored]
    public WidgetGrid LayoutGrid = null!;

    public string questRendererTemplateName = QuestTemplates.Quest;
    public string questAvailabilityTemplateName = QuestTemplates.NextQuest;

    private MessageCenterBehaviour? instance;
    private Routine? rebuilding;

    // The quest manager's version that the last rebuild was asked for.
    private ulong askedVersion;

    /// <summary>
    /// Whether the grid shows the quests as they stand: they have not changed since its last rebuild was asked for, and no rebuild is
    /// under way, which leaves the grid empty for a frame.
    /// </summary>
    public bool ShowsTheQuestsAsTheyStand => rebuilding is not { IsDone: false } && Model is { } quests && quests.Version == askedVersion;

    protected override void OnCreate() => Model = QuestManager.Find();

    protected override void OnStart()
    {
        base.OnStart();
        instance = MessageCenterBehaviour.Find();
        instance.AddListener<SpecialQuestBegan>(onSpecialQuestBegan);
        instance.AddListener<SpecialQuestEnded>(onSpecialQuestEnded);
    }

    protected override void OnDestroyed()
    {
        instance?.RemoveListener<SpecialQuestBegan>(onSpecialQuestBegan);
        instance?.RemoveListener<SpecialQuestEnded>(onSpecialQuestEnded);
    }

    protected override void dirtyUpdate()
    {
        askedVersion = Model.Version;
        startRebuild();
    }

    private void onSpecialQuestBegan(SpecialQuestBegan began) => startRebuild();

    private void onSpecialQuestEnded(SpecialQuestEnded ended) => startRebuild();

    // A rebuild that starts while another runs replaces it, so that two never fill the grid together. The handle is the last rebuild
    // started, whether it still runs or is done (as one is at once when the grid was already empty); only this method sets it.
    private void startRebuild()
    {
        StopRoutine(rebuilding);
        rebuilding = StartRoutine(UpdateActiveQuests());
    }

    public IEnumerator UpdateActiveQuests()
    {
        foreach (var child in LayoutGrid.Transform.ToList())
            child.SceneObject.Destroy();
        while (LayoutGrid.Transform.ChildCount > 0)
            yield return null;

        Fill(AffinityUtil.CalculateOverallLevel());
        LayoutGrid.Reposition();
        Repositioned();
        // Where the cards scroll, the wheel and a drag over any of them move the list.
        if (LayoutGrid.GetComponentInParent<Draggable>() is { } scroll)
            foreach (var collider in LayoutGrid.GetComponentsInChildren<Collider>())
                if (collider.GetComponent<DragRelay>() is null)
                    collider.SceneObject.With(new DragRelay { Target = scroll });
    }

    /// <summary>
    /// Whether the entry of the next quest is listed: always without current quests, and otherwise unless the most quests that the
    /// player's level allows are already held. A count that the configuration does not know leaves room.
    /// </summary>
    public static bool HasRoomForAnotherQuest(int current, int level, IReadOnlyDictionary<int, int>? fullUpToLevel) =>
        current == 0 || fullUpToLevel?.TryGetValue(current, out var full) != true || full < level;

    /// <summary>Puts this list's entries into the emptied grid, for the player's overall questing level.</summary>
    protected abstract void Fill(int level);

    /// <summary>Runs once the grid has placed the new entries.</summary>
    protected virtual void Repositioned() { }

    protected QuestRenderer AddQuestView(QuestDefinitionPlayerData quest, QuestPresentationState presentation) =>
        QuestRenderer.Create(
            questRendererTemplateName,
            LayoutGrid.Transform,
            (QuestDefinitionPlayerData)quest.Clone(),
            presentation,
            false
        );

    protected void AddNextQuestEntry() =>
        Templates.Load(questAvailabilityTemplateName)!.Instantiate(LayoutGrid.Transform).ParentToAndZero(LayoutGrid.Transform);
}
