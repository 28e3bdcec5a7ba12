/*
 * Plays the end-of-game quest animation from its real template and samples it at chosen moments,
 * comparing bar values, texts, particles and clips. The constructor puts in place the managers,
 * the user and the texts that the cards read. A test may first store the player's earlier progress
 * in the quest manager, then takes the control and its provider from spawn and sets an entry on
 * that provider, which starts the animation. The waits add up from that point, so a change to one
 * shifts the moment at which the later assertions look.
 */
using jux.playmat;
using jux.quests;

namespace Quib.Client.Tests.features.quests;

public sealed class QuestProgressionAnimationTests : ClientFixture
{
    /// <summary>
    /// Kept so that a test can store what the player held before the game; this has to happen
    /// before the entry is set on the provider.
    /// </summary>
    private readonly QuestManager quests;

    public QuestProgressionAnimationTests()
    {
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<MouseManager>();
        quests = Managers.AddComponent<QuestManager>();
        // The card reads the player's tooltip setting, which a signed-in player has.
        Managers.AddComponent<JuxPrefFormatter>();
        // The quest manager takes its player from this registered model; until one is there, its
        // pUserModel stays null.
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { ServerSessionInfo = new() { AccountID = new(Guid.NewGuid()) } });
        AddTexts(
            (QuestRenderer.ProgressFormat, "{0} / {1}"),
            (EndOfGameTexts.QuestComplete, "Quest complete!"),
            (EndOfGameTexts.TimedQuestComplete, "Timed quest complete!")
        );
    }

    [Fact]
    public void An_unfinished_quest_fills_from_what_the_player_held_to_the_games_progress_and_goes_out_without_a_label()
    {
        // The stored 1 of 4 gives the start, 0.25, and the entry's 3 of 4 gives the end, 0.75. The
        // two quests carry different ids, since quest makes a new one per call, so the id cannot
        // be what links them; the name is the same.
        quests.SetQuestData([quest("walk", 1, 4)], [], []);
        var (control, provider) = spawn();

        provider.SetData(new DataComposition(entry(quest("walk", 3, 4), completed: false, control)));
        Step();
        Assert.Equal(0.25f, control.initialProgress);
        Assert.Equal(0.75f, control.currentProgress);
        // The card shows the quest as it stood before the game.
        Assert.Equal("1 / 4", control.questRenderer.ProgressTextRenderer.Text);

        // At 1.2 seconds the texts already give the final count while the bar has barely left its
        // start, hence the tolerance of 0.05 around 0.25.
        StepSeconds(1.2f);
        Assert.True(control.QuestLevelBar.SceneObject.ActiveSelf);
        Assert.Equal("3 / 4", control.QuestProgressTextRenderer.Text);
        // The card's bar, which stays in sight with tooltips off, stands where the quest now stands and counts as the bar below it.
        Assert.Equal("3 / 4", control.questRenderer.ProgressTextRenderer.Text);
        Assert.Equal(0.25f, control.QuestProgress.Value, 0.05f);
        // The moment may fall in the bar's pop-up clip or in the fill with its particles, so
        // either one is accepted.
        Assert.True(control.ParticleEffect.IsEmitting || control.QuestLevelBar.IsPlayingClip(control.levelBar_popup));

        // At 2.7 seconds in all the fill has ended: the value is exactly the target and the
        // particles no longer emit.
        StepSeconds(1.5f);
        Assert.Equal(0.75f, control.QuestProgress.Value);
        Assert.False(control.ParticleEffect.IsEmitting);

        // At 3.65 seconds the bar is gone, and as the quest is unfinished the card goes straight
        // to its outro without the logo.
        StepSeconds(0.95f);
        Assert.False(control.QuestLevelBar.SceneObject.ActiveSelf);
        // The card's own bar is back, and its count follows the game's progress.
        Assert.Equal("3 / 4", control.questRenderer.ProgressTextRenderer.Text);
        Assert.False(control.Complete_Logo.SceneObject.ActiveSelf);
        Assert.True(control.QuestCard.IsPlayingClip(control.outro_AnimationName));
    }

    [Fact]
    public void A_completed_quest_fills_to_the_end_and_names_itself_complete_in_its_affinitys_colour_with_a_burst()
    {
        // Nothing is stored in the quest manager here, so the start comes from the entry's own 2
        // of 3. The completed flag then takes the end to 1 and the count to 3 / 3, although
        // Activations stays at 2.
        var (control, provider) = spawn();
        var timed = quest("embers", 2, 3, VexlingTypes.Fire);
        // With a start and an end set, the control picks the timed wording. The end lies two days
        // ahead of the clock, in Unix milliseconds, so the quest is still running whenever the
        // test is run.
        timed.QDefinition.StartTime = 1L;
        timed.QDefinition.EndTime = DateTimeOffset.UtcNow.AddDays(2).ToUnixTimeMilliseconds();

        provider.SetData(new DataComposition(entry(timed, completed: true, control)));
        Step();
        Assert.Equal(2f / 3f, control.initialProgress, 0.001f);
        Assert.Equal(1f, control.currentProgress);
        Assert.Equal("Timed quest complete!", control.questCompleteString);

        StepSeconds(1.2f);
        Assert.Equal("3 / 3", control.QuestProgressTextRenderer.Text);
        StepSeconds(2.4f);
        Assert.Equal(1f, control.QuestProgress.Value);
        Assert.True(control.Complete_Logo.SceneObject.ActiveSelf);
        Assert.Equal("3 / 3", control.questRenderer.ProgressTextRenderer.Text);
        Assert.Equal("Timed quest complete!", control.QuestCompleteLabel.Text);
        Assert.Equal(AffinityUtil.AffinityColor(VexlingTypes.Fire), control.QuestCompleteLabel.Color);
        // The label comes before the burst: at 3.6 seconds no particle is out yet, and 0.3 seconds
        // later the full CompletedBurst is.
        Assert.Equal(0, control.QuestCompletedParticleEffect.Particles.Length);
        StepSeconds(0.3f);
        Assert.Equal(QuestProgressionAnimationControl.CompletedBurst, control.QuestCompletedParticleEffect.Particles.Length);
    }

    [Fact]
    public void A_completed_quest_that_the_server_reports_full_fills_from_what_the_player_held()
    {
        // The entry itself says 3 of 3, from which a start of a third cannot be had; it has to
        // come from this stored 1 of 3.
        quests.SetQuestData([quest("sparks", 1, 3)], [], []);
        var (control, provider) = spawn();

        provider.SetData(new DataComposition(entry(quest("sparks", 3, 3), completed: true, control)));
        Step();
        Assert.Equal((1f / 3f, 1f), (control.initialProgress, control.currentProgress));

        StepSeconds(1.2f);
        Assert.Equal(1f / 3f, control.QuestProgress.Value, 0.05f);
        StepSeconds(1.5f);
        Assert.Equal(1f, control.QuestProgress.Value);
    }

    [Fact]
    public void An_affinity_entry_leaves_the_quest_view_as_it_is()
    {
        var (control, provider) = spawn();
        // Affinity entries travel through the same provider as quest entries, so the quest control
        // has to pass over data of the other type.
        provider.SetData(new DataComposition(new AffinityProgressData(VexlingTypes.Fire, false, 1, 1, 0, 10, null, null, null)));
        StepSeconds(0.95f);
        Assert.False(control.QuestLevelBar.SceneObject.ActiveSelf);
        Assert.Equal(0f, control.currentProgress);
    }

    private (QuestProgressionAnimationControl, SubscriptionProvider) spawn()
    {
        var root = Templates.Load(EOGModule.TemplateFolder + nameof(EOGModule.QuestsProgressAnimation_Template))!.Instantiate();
        // The search includes inactive objects because the control may be switched off in the
        // template. It is then switched on and given a step, so that it is running before a test
        // sets data.
        var control = root.GetComponentInChildren<QuestProgressionAnimationControl>(includeInactive: true)!;
        control.SceneObject.SetActive(true);
        Step();
        return (control, root.RequireComponent<SubscriptionProvider>());
    }

    /// <summary>
    /// Needs a control that is already spawned, since the entry carries its transform and its
    /// parent.
    /// </summary>
    private static QuestProgressData entry(QuestDefinitionPlayerData quest, bool completed, QuestProgressionAnimationControl control) =>
        new(true, completed, quest, control.Transform.Parent, control.Transform, null);

    /// <summary>
    /// Progress is done over required, so 1 and 4 stand for 0.25. Two calls with the same name give
    /// the same title but different ids.
    /// </summary>
    private static QuestDefinitionPlayerData quest(string name, int done, int required, VexlingTypes affinity = VexlingTypes.Grass) =>
        new()
        {
            QDefinition = new()
            {
                Name = name,
                Title = new(name),
                Affinity = affinity,
                QuestID = new(Guid.NewGuid()),
            },
            CurrentProgress = new() { Activations = done, ReqActivations = required },
        };
}
