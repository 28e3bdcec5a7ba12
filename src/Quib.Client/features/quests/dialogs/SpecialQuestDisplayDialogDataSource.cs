/*
 * Creates a view for each special quest that fits, then lets the layout arrange them by their
 * number.
 */
namespace jux.quests;

/// <summary>Shows the special quests of a notice, as many as its largest layout holds.</summary>
public sealed class SpecialQuestDisplayDialogDataSource : Subscriber<SpecialQuestsData>
{
    [Authored]
    public MultiViewLayout layout = null!;

    public string questRendererTemplateName = QuestTemplates.Quest;

    private readonly List<Transform> renderers = [];

    protected override void modelChanged()
    {
        // The last layout sets the limit, so the largest must come last: if it has three slots,
        // five quests give three views. Without layouts, none are made.
        var room = layout.Layouts.Length == 0 ? 0 : layout.Layouts[^1].Slots.Length;
        var views = Model
            .SpecialQuests.Take(room)
            .Select(quest =>
                QuestRenderer.Create(questRendererTemplateName, Transform, quest, QuestPresentationState.SelectivePresentation, true)
            )
            .ToList();
        renderers.AddRange(views.Select(view => view.Transform));
        layout.SetLayout(views.Count);
        // A lone quest leaves nothing to choose, so its box stops taking clicks.
        if (views is [{ SelectionBox: { } box }])
            box.SceneObject.RequireComponent<Collider>().Enabled = false;
        layout.Place(renderers);
    }
}
