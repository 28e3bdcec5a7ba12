namespace jux.versus;

/// <summary>The tier, counted from 0, that a tier button stands for.</summary>
public sealed class VersusRewardTierIndex : Behaviour
{
    [Authored]
    public int Index;
}

/// <summary>Unlocks the next tier once the season track has shown the last threshold of the current one as earned.</summary>
public sealed class AnimateUnlockedVersusTier : Subscriber<VersusSeasonRewardsModel>
{
    [Authored]
    public AnimatedVersusTierButton[] animatedTierButtons = [];

    public void AnimateUnlock()
    {
        if (Model is null)
            return;
        var current = Model.CurrentTier;
        if (current < animatedTierButtons.Length)
            animatedTierButtons[current].SetDisplayState(AnimatedVersusTierButton.VersusTierButtonDisplayState.Complete);
        if (Model.SeasonConfig is { } season && current + 1 < season.Tiers.Length && current + 1 < animatedTierButtons.Length)
        {
            animatedTierButtons[current].Checkbox.IsChecked = false;
            animatedTierButtons[current + 1].TriggerUnlock();
        }
    }
}

/// <summary>Shows a tier's button as complete once the track has shown its last threshold, and not while rewards still animate.</summary>
public sealed class DisplayTierButtonFromCompletedStatus : VersionedSubscriber<VersusSeasonRewardsModel>
{
    [Authored]
    public VersusRewardTierIndex tierIndex = null!;

    [Authored]
    public AnimatedVersusTierButton animatedTierButton = null!;

    [Authored(Optional = true)]
    public Collider? rewardPanelCollider;

    protected override void dirtyUpdate()
    {
        if (Model.SeasonConfig is null)
            animatedTierButton.SetDisplayState(AnimatedVersusTierButton.VersusTierButtonDisplayState.Disabled);
        else if (IsComplete(Model, tierIndex.Index))
            CommandUtil.Execute(completeWhenShown());
        else
            animatedTierButton.SetDisplayState(AnimatedVersusTierButton.VersusTierButtonDisplayState.Incomplete);
    }

    protected override void onDisable()
    {
        base.onDisable();
        if (Model is null)
            return;
        var reachable = tierIndex.Index == 0 || tierIndex.Index == Model.CurrentTier;
        animatedTierButton.SetDisplayState(
            reachable
                ? AnimatedVersusTierButton.VersusTierButtonDisplayState.Incomplete
                : AnimatedVersusTierButton.VersusTierButtonDisplayState.Disabled
        );
    }

    /// <summary>A tier is complete once the points shown reach the threshold listed last.</summary>
    public static bool IsComplete(VersusSeasonRewardsModel model, int tier) =>
        model.SeasonConfig is { } season
        && tier < season.Tiers.Length
        && season.Tiers[tier].Rewards.Keys.LastOrDefault() is var last
        && season.Tiers[tier].Rewards.Count > 0
        && last <= model.LastKnownSeasonPointTotal;

    private IEnumerator completeWhenShown()
    {
        while (rewardPanelCollider is { Enabled: true })
            yield return null;
        animatedTierButton.SetDisplayState(AnimatedVersusTierButton.VersusTierButtonDisplayState.Complete);
    }
}

/// <summary>Shows the tier buttons only while the season has tiers.</summary>
public sealed class DisplayTierButtons : VersionedSubscriber<VersusSeasonRewardsModel>
{
    [Authored]
    public SceneObject tierButtons = null!;

    protected override void dirtyUpdate() => tierButtons.SetActive(Model.SeasonConfig is { Tiers.Length: > 0 });
}

/// <summary>Pressing a tier's button lists that tier's thresholds.</summary>
public sealed class DisplayTierRewardsOnSelect : Subscriber<VersusSeasonRewardsModel>
{
    [Authored]
    public VersusRewardTierIndex tierIndex = null!;

    public void OnActivate(bool isChecked)
    {
        if (Model is not null && isChecked)
            Model.CurrentlySelectedTier = tierIndex.Index;
    }
}
