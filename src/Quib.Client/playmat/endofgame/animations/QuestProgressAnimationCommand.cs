/*
 * Runs as a coroutine in two stages: timed panels first, then the quest bookkeeping, which happens
 * even when there is no panel to show. Both panels share one timer, elapsed against duration,
 * which waitOut advances and AdvanceAnimation pushes to its end.
 */
using jux.quests;
using jux.rewards;

namespace jux.playmat;

/// <summary>
/// Shows one quest's progress after a game, then its rewards when it was completed, and hands the quest's new state to the quest
/// manager. A skip cuts the current panel short.
/// </summary>
public sealed class QuestProgressAnimationCommand : Command
{
    private const float FirstWaitSeconds = 5f;
    private const float QuestRewardSeconds = 3f;
    private const float OtherRewardSeconds = 5.5f;

    private readonly QuestProgressData progressionComponent;
    private readonly GameRewardDefinition[]? rewards;
    private float duration = FirstWaitSeconds;
    private float elapsed;

    public QuestProgressAnimationCommand(QuestProgressData progressionComponent) => this.progressionComponent = progressionComponent;

    public QuestProgressAnimationCommand(QuestProgressData progressionComponent, GameRewardDefinition reward)
        : this(progressionComponent) => rewards = [reward];

    /// <summary>
    /// Rewards count only when the first entry is there: an empty array or a null first entry gives
    /// none, while later nulls are dropped, so [a, null, b] becomes [a, b].
    /// </summary>
    public QuestProgressAnimationCommand(QuestProgressData progressionComponent, GameRewardDefinition?[] rewards)
        : this(progressionComponent) => this.rewards = rewards is [not null, ..] ? [.. rewards.OfType<GameRewardDefinition>()] : null;

    /// <summary>Ends the current wait at its next check.</summary>
    public void AdvanceAnimation() => elapsed = duration;

    protected override IEnumerator execute()
    {
        // Discards a skip that came before the command ran.
        elapsed = 0f;
        var qManager = Finder.FindOrThrow<QuestManager>();
        var composition = new DataComposition(progressionComponent);
        if (rewards is not null)
            composition.Add(new QuestRewardsData(rewards));

        // Without a provider both panels are skipped, and the quest's state is still handed on
        // below.
        if (progressionComponent.SubscriptionProviderRoot?.GetComponent<SubscriptionProvider>() is { } provider)
        {
            progressionComponent.AnimationRoot?.SceneObject.SetActive(true);
            provider.SetData(composition);
            duration = progressionComponent.Duration;
            yield return waitOut();
            progressionComponent.AnimationRoot?.SceneObject.SetActive(false);

            if (rewards is not null && progressionComponent.DidCompleteQuest)
            {
                progressionComponent.RewardRoot?.SceneObject.SetActive(true);
                // The first wait left elapsed at or past its duration; without this reset the
                // reward panel could close at once.
                elapsed = 0f;
                duration = progressionComponent.IsQuestProgress ? QuestRewardSeconds : OtherRewardSeconds;
                yield return waitOut();
                progressionComponent.RewardRoot?.SceneObject.SetActive(false);
            }
        }

        if (progressionComponent.IsQuestProgress && progressionComponent.Definition is { } quest)
        {
            var name = quest.QDefinition.Name;
            // A completed current quest leaves the list; any other quest is updated in place.
            if (progressionComponent.DidCompleteQuest && qManager.CurrentQuests.ContainsKey(name))
                qManager.CurrentQuests.Remove(name);
            else
            {
                // A completed special quest is stored with its count full, whatever count it
                // arrived with: 3 of 5 becomes 5 of 5.
                if (progressionComponent.DidCompleteQuest && qManager.SpecialQuests.ContainsKey(name))
                    quest.CurrentProgress.Activations = quest.CurrentProgress.ReqActivations;
                qManager.UpdateQuestData(quest);
            }
        }
        yield return null;
    }

    private IEnumerator waitOut()
    {
        // Checked before the first yield, so a duration of 0 takes no frame.
        while (elapsed < duration)
        {
            elapsed += Clock.DeltaTime;
            yield return null;
        }
    }
}
