namespace jux.quests;

/// <summary>
/// The quests dialog's list: the special quests, then the player's quests that are not yet done, only shown, and the entry of the
/// next quest while there is room for one. It is built when the dialog opens, whenever a special quest begins or ends, and whenever
/// the player's quests change while it is open, so that quests taken from its next-quest entry take that entry's place.
/// </summary>
public sealed class ActiveQuestsDialogDataSource : VersionedView<QuestManager>
{
    [Authored]
    public WidgetGrid LayoutGrid = null!;

    /// <summary>Narrows the dialog to the cards it shows.</summary>
    [Authored(Optional = true)]
    public QuestsDialogFit? Fit;

    public string questRendererTemplateName = QuestTemplates.Quest;
    public string questAvailabilityTemplateName = QuestTemplates.NextQuest;

    private MessageCenterBehaviour? instance;
    private Routine? rebuilding;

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

    protected override void dirtyUpdate() => startRebuild();

    private void onSpecialQuestBegan(SpecialQuestBegan began) => startRebuild();

    private void onSpecialQuestEnded(SpecialQuestEnded ended) => startRebuild();

    // A rebuild that starts while another runs replaces it, so that two never fill the grid together.
    private void startRebuild()
    {
        if (rebuilding is not null)
            StopRoutine(rebuilding);
        rebuilding = StartRoutine(UpdateActiveQuests());
    }

    public IEnumerator UpdateActiveQuests()
    {
        foreach (var child in LayoutGrid.Transform.ToList())
            child.SceneObject.Destroy();
        while (LayoutGrid.Transform.ChildCount > 0)
            yield return null;

        var level = AffinityUtil.CalculateOverallLevel();
        add(Model.SpecialQuests.Values);
        add(Model.CurrentQuests.Values);
        if (HasRoomForAnotherQuest(Model.CurrentQuests.Count, level, Model.ConfigurationData?.LevelActiveQuestsMap))
            Templates.Load(questAvailabilityTemplateName)!.Instantiate(LayoutGrid.Transform).ParentToAndZero(LayoutGrid.Transform);
        LayoutGrid.Reposition();
        Fit?.Fit(LayoutGrid.Transform.ChildCount);
        // Where the cards scroll, the wheel and a drag over any of them move the list.
        if (LayoutGrid.GetComponentInParent<Draggable>() is { } scroll)
            foreach (var collider in LayoutGrid.GetComponentsInChildren<Collider>())
                if (collider.GetComponent<DragRelay>() is null)
                    collider.SceneObject.With(new DragRelay { Target = scroll });
        rebuilding = null;
    }

    /// <summary>
    /// Whether the entry of the next quest is listed: always without current quests, and otherwise unless the most quests that the
    /// player's level allows are already held. A count that the configuration does not know leaves room.
    /// </summary>
    public static bool HasRoomForAnotherQuest(int current, int level, IReadOnlyDictionary<int, int>? fullUpToLevel) =>
        current == 0 || fullUpToLevel?.TryGetValue(current, out var full) != true || full < level;

    private void add(IEnumerable<QuestDefinitionPlayerData> quests)
    {
        foreach (var quest in quests.Where(quest => quest.CurrentProgress?.IsComplete != true))
        {
            var view = QuestRenderer.Create(
                questRendererTemplateName,
                LayoutGrid.Transform,
                (QuestDefinitionPlayerData)quest.Clone(),
                QuestPresentationState.PassivePresentation,
                false
            );
            if (view.SelectionBox is { } toggle)
            {
                toggle.RadioRoot = LayoutGrid.Transform;
                toggle.Enabled = quest.QDefinition?.IsAbandonable == true;
            }
        }
    }
}
