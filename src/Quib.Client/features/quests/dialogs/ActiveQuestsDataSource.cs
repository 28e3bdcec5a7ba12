using System.Globalization;

namespace jux.quests;

/// <summary>
/// The list of the profile's quests page: the special quests, then the player's quests, the entry of the next quest while there is room
/// for one, and below level 10 a word about the questing level. It is built anew whenever the quests change.
/// </summary>
public sealed class ActiveQuestsDataSource : VersionedView<QuestManager>
{
    public const string CalloutTop = "quests.callout.list.top";
    public const string CalloutMiddleLow = "quests.callout.list.low";
    public const string CalloutMiddleHigh = "quests.callout.list.high";
    public const string CalloutBottom = "quests.callout.list.bottom";

    private const int CalloutUpToLevel = 9;
    private const int HighLevelsFrom = 5;

    [Authored]
    public WidgetGrid LayoutGrid = null!;

    [Authored]
    public SceneObject NoActiveQuestsRoot = null!;

    public string questRendererTemplateName = QuestTemplates.Quest;
    public string questAvailabilityTemplateName = QuestTemplates.NextQuest;
    public string questLevelUpCalloutTemplateName = QuestTemplates.LevelCallout;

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
        NoActiveQuestsRoot.SetActive(false);
        foreach (var quest in Model.SpecialQuests.Values.Concat(Model.CurrentQuests.Values))
        {
            var view = QuestRenderer.Create(
                questRendererTemplateName,
                LayoutGrid.Transform,
                (QuestDefinitionPlayerData)quest.Clone(),
                QuestPresentationState.ActivePresentation,
                false
            );
            view.SelectionBox?.RadioRoot = LayoutGrid.Transform;
        }
        var current = Model.CurrentQuests.Count;
        var room =
            current == 0
            || Model.ConfigurationData?.LevelActiveQuestsMap.TryGetValue(current, out var fullUpTo) != true
            || fullUpTo < level;
        if (room && Model.ConfigurationData is not null)
            Templates.Load(questAvailabilityTemplateName)!.Instantiate(LayoutGrid.Transform).ParentToAndZero(LayoutGrid.Transform);
        if (level <= CalloutUpToLevel)
        {
            var callout = Templates
                .Load(questLevelUpCalloutTemplateName)!
                .Instantiate(LayoutGrid.Transform)
                .RequireComponent<QuestingLevelUpCallout>();
            callout.SetRenderData(
                L.LT(level >= HighLevelsFrom ? CalloutMiddleHigh : CalloutMiddleLow, level.ToString(CultureInfo.CurrentCulture)) ?? "",
                L.LT(CalloutTop) ?? "",
                L.LT(CalloutBottom) ?? ""
            );
            callout.ParentToAndZero(LayoutGrid.Transform);
        }
        LayoutGrid.Reposition();
        // Where the cards scroll, the wheel and a drag over any of them move the list.
        if (LayoutGrid.GetComponentInParent<Draggable>() is { } scroll)
            foreach (var collider in LayoutGrid.GetComponentsInChildren<Collider>())
                if (collider.GetComponent<DragRelay>() is null)
                    collider.SceneObject.With(new DragRelay { Target = scroll });
        rebuilding = null;
    }
}
