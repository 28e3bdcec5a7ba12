namespace jux.training;

/// <summary>What the training mode has earned the player and not yet handed over, during one visit of the training scene.</summary>
public sealed class TrainingRewardsModel : VersionedDataComponent
{
    public bool HasPendingRewards { get; private set; }

    /// <summary>Rewards became pending at some point of this visit. Nothing clears it.</summary>
    public bool RewardsEarnedThisSession { get; set; }

    /// <summary>The card that the mode has just unlocked, or none.</summary>
    public ArchetypeID? UnlockedCard { get; private set; }

    /// <summary>An unlock message has arrived.</summary>
    public bool UnlockedCardRewardReceived { get; set; }

    public void SetHasPendingRewards(bool pending)
    {
        HasPendingRewards = pending;
        if (pending)
            RewardsEarnedThisSession = true;
        markDirty();
    }

    /// <summary>A card arrives instead of the pending rewards, so they are pending no longer.</summary>
    public void SetUnlockedCard(ArchetypeID? card)
    {
        UnlockedCard = card;
        if (card is not null)
            HasPendingRewards = false;
        markDirty();
    }
}
