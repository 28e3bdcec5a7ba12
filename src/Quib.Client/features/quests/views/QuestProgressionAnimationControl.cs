using jux.playmat;

namespace jux.quests;

/// <summary>
/// The end-of-game view of one quest moving on: its card comes in, a bar below it fills from where the quest stood to where it stands
/// now, and a completed quest then says so in its affinity's colour, with a burst of sparks, before the card goes out.
/// </summary>
public sealed class QuestProgressionAnimationControl : ProgressionPresentation<QuestProgressData>
{
    private const float IntroSeconds = 1f;
    private const float ReturnSeconds = 1.2f;
    private const float CompleteLabelSeconds = 0.2f;
    private const float BurstSeconds = 0.8f;

    /// <summary>Sparks that a completed quest throws out at once.</summary>
    public const int CompletedBurst = 50;

    [Authored]
    public QuestRenderer questRenderer = null!;

    [Authored]
    public ClipPlayer QuestCard = null!;

    [Authored]
    public ClipPlayer QuestLevelBar = null!;

    [Authored]
    public ClipPlayer Complete_Logo = null!;

    /// <summary>The bar under the card; the card's own bar is put away while this one fills.</summary>
    [Authored]
    public WidgetSlider QuestProgress = null!;

    [Authored]
    public JuxFTPTextArea QuestCompleteLabel = null!;

    [Authored]
    public JuxFTPTextArea QuestProgressTextRenderer = null!;

    /// <summary>Bursts when the quest is complete.</summary>
    [Authored]
    public ParticleEmitter QuestCompletedParticleEffect = null!;

    public string intro_AnimationName = "QuestIntro";
    public string outro_AnimationName = "QuestOutro";
    public string completed_AnimationName = "QuestCompleted";
    public string levelBar_popup = "LevelBarPopup";
    public string levelBar_return = "LevelBarReturn";
    public string completeLabelIntro = "CompleteLabelIntro";
    public string completeLabelOutro = "CompleteLabelOutro";
    public string questComplete_Aud = SoundIds.Reward;

    public string questCompleteString { get; private set; } = "";
    public float initialProgress { get; private set; }
    public float currentProgress { get; private set; }
    public Color affinityColor { get; private set; } = Palette.Text;

    private bool completed;

    protected override IEnumerator? present()
    {
        // An affinity's entry reaches this view too; it has no quest.
        if (Model.Definition is not { } entry)
            return null;
        completed = Model.DidCompleteQuest;
        var held = heldRecordOf(entry.QDefinition.Name);
        var quest = completed ? entry : held ?? throw new KeyNotFoundException(entry.QDefinition.Name);
        questRenderer
            .RequireComponent<SubscriptionProvider>()
            .SetData(
                new DataComposition(
                    new QuestDefinitionPlayerData { QDefinition = quest.QDefinition, CurrentProgress = quest.CurrentProgress },
                    new QuestPresentationData(QuestPresentationState.PassivePresentation, false)
                )
            );
        // A completed quest that the server reports already full starts from what the player held, so that its bar still fills.
        initialProgress = fraction((completed && held is not null ? held : quest).CurrentProgress);
        currentProgress = completed ? 1f : fraction(entry.CurrentProgress);
        affinityColor = AffinityUtil.AffinityColor(entry.QDefinition.Affinity);
        var timed = quest.QDefinition is { EndTime: not null, StartTime: not null };
        questCompleteString = L.LT(timed ? EndOfGameTexts.TimedQuestComplete : EndOfGameTexts.QuestComplete) ?? "";
        return progress(entry);
    }

    /// <summary>
    /// The quest as the player held it before the game: one of the current quests, or else a special one; none when neither holds it.
    /// </summary>
    private static QuestDefinitionPlayerData? heldRecordOf(string name)
    {
        var quests = Finder.FindOrThrow<QuestManager>();
        return quests.CurrentQuests.GetValueOrDefault(name) ?? quests.SpecialQuests.GetValueOrDefault(name);
    }

    private IEnumerator progress(QuestDefinitionPlayerData entry)
    {
        reset();
        Sounds.Play(questIntro_Aud);
        QuestCard.PlayQueued(intro_AnimationName);
        yield return new WaitForSeconds(IntroSeconds);

        QuestLevelBar.SceneObject.SetActive(true);
        var required = entry.CurrentProgress.ReqActivations;
        QuestProgressTextRenderer.Text =
            L.LT(QuestRenderer.ProgressFormat, number(completed ? required : entry.CurrentProgress.Activations), number(required)) ?? "";
        // The card's own bar goes straight to where the quest stands now, and its count with it, so the two counts never differ.
        questRenderer.UpdateAnimation(currentProgress);
        questRenderer.ProgressTextRenderer.Text = QuestProgressTextRenderer.Text;
        questRenderer.ShowProgressRenderer(false);
        QuestProgress.Value = initialProgress;
        QuestLevelBar.PlayQueued(levelBar_popup);
        yield return new WaitForSeconds(QuestLevelBar.GetClip(levelBar_popup)?.Length ?? 0f);

        yield return fill(QuestProgress, initialProgress, currentProgress);

        QuestLevelBar.PlayQueued(levelBar_return);
        yield return new WaitForSeconds(ReturnSeconds);

        questRenderer.ShowProgressRenderer(true);
        QuestLevelBar.SceneObject.SetActive(false);
        if (!completed)
        {
            Sounds.Play(questOutro_Aud);
            QuestCard.PlayQueued(outro_AnimationName);
            yield break;
        }
        Complete_Logo.SceneObject.SetActive(true);
        QuestCompleteLabel.Text = questCompleteString;
        QuestCompleteLabel.Color = affinityColor;
        Complete_Logo.PlayQueued(completeLabelIntro);
        QuestCard.PlayQueued(completed_AnimationName);
        Sounds.Play(questComplete_Aud);
        yield return new WaitForSeconds(CompleteLabelSeconds);

        QuestCompletedParticleEffect.Emit(CompletedBurst);
        yield return new WaitForSeconds(BurstSeconds);

        Complete_Logo.PlayQueued(completeLabelOutro);
        Sounds.Play(questOutro_Aud);
        QuestCard.PlayQueued(outro_AnimationName);
    }

    /// <summary>A view used again starts from its card alone: the bar and the label of the quest before are put away.</summary>
    private void reset()
    {
        foreach (var part in (ClipPlayer[])[QuestCard, QuestLevelBar, Complete_Logo])
            part.Stop();
        QuestLevelBar.SceneObject.SetActive(false);
        Complete_Logo.SceneObject.SetActive(false);
        ParticleEffect.Stop();
    }

    // A quest that asks for nothing is done as soon as it is held.
    private static float fraction(QuestProgress progress) =>
        progress.ReqActivations > 0 ? Math.Clamp((float)progress.Activations / progress.ReqActivations, 0f, 1f) : 1f;
}
