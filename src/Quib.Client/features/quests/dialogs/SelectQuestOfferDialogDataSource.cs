/*
 * Turns the model's offers into quest views, lays them out with the optional callout, and keeps
 * the ticked quests in SelectedQuests. Views report ticks to handleQuestSelection, which updates
 * that dictionary and the send button. modelChanged also subscribes handleSendSelectedQuests to
 * the popup's ShouldCloseCallback, so it must run before the dialog closes; sending or destruction
 * ends that subscription.
 */
using System.Globalization;

namespace jux.quests;

/// <summary>
/// Fills the offer dialog: up to three offered quests (two when the questing-level callout shares the dialog), a single one ticked for
/// the player. Closing the dialog, by whatever button, sends the ticked quests, even none.
/// </summary>
public sealed class SelectQuestOfferDialogDataSource : Subscriber<QuestOffersData>
{
    public const string CalloutTopLow = "quests.callout.offer.low";
    public const string CalloutTopHigh = "quests.callout.offer.high";
    public const string AnalyticsCategory = "Quests";
    public const string AnalyticsSelect = "Selected";
    public const string AnalyticsQuestKey = "quest";

    private const int CalloutBelowLevel = 8;
    private const int LowLevels = 2;
    private const int MostViews = 3;

    [Authored]
    public MultiViewLayout layout = null!;

    [Authored]
    public ImageButton SendSelectionsButton = null!;

    public string questRendererTemplateName = QuestTemplates.Quest;
    public string questLevelUpCalloutTemplateName = QuestTemplates.LevelCallout;

    private readonly List<Transform> renderers = [];
    private PopupDialogModel? dialogModel;

    /// <summary>
    /// Keyed by quest ID, so a quest ticked twice is still sent once.
    /// </summary>
    public Dictionary<QuestID, QuestDefinition> SelectedQuests { get; } = [];

    protected override void modelChanged()
    {
        var level = AffinityUtil.CalculateOverallLevel();
        var callout = level < CalloutBelowLevel && Model.DisplayCallout;
        // The callout uses up one of the three places: at level 7 with DisplayCallout set two
        // offers fit, at level 8 three.
        var limit = callout ? MostViews - 1 : MostViews;
        var views = new List<(QuestRenderer View, QuestDefinitionPlayerData Offer)>();
        foreach (var offer in Model.Offers.Take(limit))
        {
            var view = QuestRenderer.Create(
                questRendererTemplateName,
                Transform,
                (QuestDefinitionPlayerData)offer.Clone(),
                QuestPresentationState.SelectivePresentation,
                true
            );
            view.DisplayAffinityRenderer = true;
            view.AddonClickCallbackHandler(handleQuestSelection);
            // The quest lists set their grid here; null ties the boxes to no shared root, as
            // several offers may be ticked together.
            if (view.SelectionBox is { } box)
                box.RadioRoot = null;
            views.Add((view, offer));
            renderers.Add(view.Transform);
        }
        if (callout)
        {
            var made = Templates.Load(questLevelUpCalloutTemplateName)!.Instantiate(Transform).RequireComponent<QuestingLevelUpCallout>();
            made.SetRenderData(
                level.ToString(CultureInfo.CurrentCulture),
                L.LT(level > LowLevels ? CalloutTopHigh : CalloutTopLow) ?? "",
                ""
            );
            renderers.Add(made.Transform);
        }
        // Counts the callout too: two offers and a callout ask for the layout of three.
        layout.SetLayout(renderers.Count);
        // Only quest views count here, so a single offer beside the callout is preselected as
        // well. It is recorded directly and its handler removed before the box is checked, so the
        // tick does not depend on the callback; the disabled collider keeps the player from
        // unticking it.
        if (views is [var (only, offered)])
        {
            SelectedQuests[offered.QDefinition.QuestID] = offered.QDefinition;
            only.RemoveonClickCallbackHandler(handleQuestSelection);
            if (only.SelectionBox is { } box)
            {
                box.IsChecked = true;
                box.SceneObject.RequireComponent<Collider>().Enabled = false;
            }
        }
        SendSelectionsButton.IsEnabled = SelectedQuests.Count > 0;
        dialogModel = Data.TryGetOne<PopupDialogModel>();
        // The model is kept in a field so that the handler is later removed from the same object
        // it was added to.
        dialogModel?.ShouldCloseCallback += handleSendSelectedQuests;
        layout.Place(renderers);
    }

    protected override void onDestroy()
    {
        dialogModel?.ShouldCloseCallback -= handleSendSelectedQuests;
        dialogModel = null;
    }

    public void handleQuestSelection(object? sender, QuestSelectedEventArgs arguments)
    {
        if (arguments.AddQuest)
            SelectedQuests[arguments.Quest.QuestID] = arguments.Quest;
        else
            SelectedQuests.Remove(arguments.Quest.QuestID);
        SendSelectionsButton.IsEnabled = SelectedQuests.Count > 0;
    }

    public void handleSendSelectedQuests(object? sender, EventArgs arguments)
    {
        // Without ticked quests no event is sent, but the message below still goes out with an
        // empty list.
        foreach (var quest in SelectedQuests.Values)
            new KontagentEvent(
                quest.Affinity.ToString(),
                AnalyticsCategory,
                AnalyticsSelect,
                quest.Tier.ToString(CultureInfo.InvariantCulture),
                new Dictionary<string, object?> { [AnalyticsQuestKey] = quest.Name }
            ).Send();
        MessageCenterBehaviour
            .Find()
            .SendMessage(TradeAndQuestRequests.QuestsSelected((Guid)QuestManager.Account, [.. SelectedQuests.Keys]));
        // Unsubscribing here keeps a repeated close callback from sending the selection again, and
        // leaves onDestroy nothing to remove.
        dialogModel?.ShouldCloseCallback -= handleSendSelectedQuests;
        dialogModel = null;
    }
}
