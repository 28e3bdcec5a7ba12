using System.Globalization;
using FreeTypePlugin;
using jux.quests;

namespace jux.playmat;

/// <summary>
/// Draws the quest entry that the quest animation shows: the quest's name and how far it has come, its count rising with the bar. The
/// affinity's entry and the rewards have views of their own.
/// </summary>
public sealed class QuestProgressPanels : Behaviour
{
    /// <summary>How much of a bar fills in a second.</summary>
    private const float FillPerSecond = 0.8f;

    [Authored]
    public SubscriptionProvider Source = null!;

    [Authored]
    public FreeTypePluginTextArea QuestName = null!;

    [Authored]
    public FreeTypePluginTextArea QuestCount = null!;

    [Authored]
    public WidgetSlider QuestBar = null!;

    [Authored]
    public SceneObject QuestCompleteMark = null!;

    private DataComposition? shown;
    private WidgetSlider? filling;
    private FreeTypePluginTextArea? countingLabel;
    private int countTo;
    private bool completeWhenFull;

    /// <summary>The bar's fill as it runs: its value and its count from the start to the end of the step.</summary>
    public ProgressAnimationData step { get; private set; } = new();

    protected override void OnFrame()
    {
        if (Source.Data is { } data && data != shown)
        {
            shown = data;
            show(data);
        }
        if (filling is null || filling.Value >= step.endProgress.X)
        {
            // A completed quest says so once its bar is full, not while its count still rises.
            if (completeWhenFull && filling is not null)
            {
                completeWhenFull = false;
                QuestCompleteMark.SetActive(true);
            }
            return;
        }
        filling.Value = MathF.Min(step.endProgress.X, filling.Value + FillPerSecond * Clock.DeltaTime);
        if (countingLabel is null)
            return;
        // The count rises with the bar, and reads its end once the bar is full.
        var span = step.endProgress.X - step.beginProgress.X;
        var share = span > 0f ? (filling.Value - step.beginProgress.X) / span : 1f;
        var count = step.startLabelValue + (int)MathF.Floor(share * (step.endLabelValue - step.startLabelValue));
        countingLabel.Text = L.LT(EndOfGameTexts.QuestCount, number(Math.Min(count, step.endLabelValue)), number(countTo)) ?? "";
    }

    private void show(DataComposition data)
    {
        completeWhenFull = false;
        // An affinity's entry is a quest entry too, without a quest.
        if (data.OfType<QuestProgressData>().FirstOrDefault() is not { Definition: { } quest } entry)
            return;
        var progress = quest.CurrentProgress;
        var required = Math.Max(progress.ReqActivations, 1);
        var done = entry.DidCompleteQuest ? required : Math.Clamp(progress.Activations, 0, required);
        QuestName.Text = (string?)quest.QDefinition.Title is { Length: > 0 } title ? title : quest.QDefinition.Name;
        QuestCount.Text = L.LT(EndOfGameTexts.QuestCount, number(0), number(required)) ?? "";
        QuestCompleteMark.SetActive(false);
        completeWhenFull = entry.DidCompleteQuest;
        countTo = required;
        fill(QuestBar, new ProgressAnimationData(Vector3.Zero, new((float)done / required, 0f, 0f), 0, done), QuestCount);
    }

    /// <summary>Starts the bar's fill; a label given counts up with it.</summary>
    private void fill(WidgetSlider bar, ProgressAnimationData animation, FreeTypePluginTextArea? label)
    {
        var end = Math.Clamp(animation.endProgress.X, 0f, 1f);
        var begin = Math.Clamp(animation.beginProgress.X, 0f, end);
        step = animation with { beginProgress = new(begin, 0f, 0f), endProgress = new(end, 0f, 0f) };
        (filling, countingLabel) = (bar, label);
        bar.Value = begin;
        if (label is not null && begin >= end)
            label.Text = L.LT(EndOfGameTexts.QuestCount, number(animation.endLabelValue), number(countTo)) ?? "";
    }

    private static string number(int value) => value.ToString(CultureInfo.CurrentCulture);
}
