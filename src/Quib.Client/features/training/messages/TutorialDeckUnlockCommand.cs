namespace jux.training;

/// <summary>Hands the card that the training mode has unlocked to the scene.</summary>
[method: MessageCommandConstructor]
public sealed class TutorialDeckUnlockCommand(TutorialDeckUnlock message) : PvESceneCommand
{
    public ArchetypeID UnlockedCard { get; } = message.UnlockedCard;

    protected override IEnumerator execute()
    {
        if (Component<TrainingRewardsModel>() is not { } rewards)
            yield break;
        rewards.UnlockedCardRewardReceived = true;
        rewards.SetUnlockedCard(UnlockedCard);
    }
}
