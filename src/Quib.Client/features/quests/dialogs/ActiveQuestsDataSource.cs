using System.Globalization;

namespace jux.quests;

/// <summary>
/// The list of the profile's quests page: the special quests, then the player's quests, the entry of the next quest while there is room
/// for one, and below level 10 a word about the questing level. It is built anew whenever the quests change.
/// </summary>
public sealed class ActiveQuestsDataSource : QuestGridSource
{
    public const string CalloutTop = "quests.callout.list.top";
    public const string CalloutMiddleLow = "quests.callout.list.low";
    public const string CalloutMiddleHigh = "quests.callout.list.high";
    public const string CalloutBottom = "quests.callout.list.bottom";

    private const int CalloutUpToLevel = 9;
    private const int HighLevelsFrom = 5;

    [Authored]
    public SceneObject NoActiveQuestsRoot = null!;

    public string questLevelUpCalloutTemplateName = QuestTemplates.LevelCallout;

    protected override void Fill(int level)
    {
        NoActiveQuestsRoot.SetActive(false);
        foreach (var quest in Model.SpecialQuests.Values.Concat(Model.CurrentQuests.Values))
            AddQuestView(quest, QuestPresentationState.ActivePresentation).SelectionBox?.RadioRoot = LayoutGrid.Transform;
        // Without the configuration the limits are unknown, so the list offers no next quest.
        if (
            Model.ConfigurationData is not null
            && HasRoomForAnotherQuest(Model.CurrentQuests.Count, level, Model.ConfigurationData.LevelActiveQuestsMap)
        )
            AddNextQuestEntry();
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
    }
}
