namespace jux.versus;

/// <summary>The tier, counted from 0, that a tier button stands for.</summary>
public sealed class VersusRewardTierIndex : Behaviour
{
    [Authored]
    public int Index;
}

/// <summary>One tier's button above the season track: complete, reachable or out of reach, and unlocked by an animation.</summary>
public sealed class AnimatedVersusTierButton : Subscriber<VersusSeasonRewardsModel>
{
    public enum VersusTierButtonDisplayState
    {
        Incomplete = 0,
        Complete = 1,
        Disabled = 2,
    }

    public const string UnlockTrigger = "Unlock";

    [Authored]
    public ImageButton imageButton = null!;

    [Authored]
    public Collider tierButtonCollider = null!;

    [Authored]
    public SpriteWidget[] iconSprites = [];

    [Authored(Optional = true)]
    public string completeSpriteName = "";

    [Authored(Optional = true)]
    public string incompleteSpriteName = "";

    [Authored]
    public VersusRewardTierIndex tierIndex = null!;

    [Authored]
    public Animator animator = null!;

    public string unlockPParameterName = UnlockTrigger;

    [Authored]
    public CheckBox Checkbox = null!;

    public void SetDisplayState(VersusTierButtonDisplayState state)
    {
        var (enabled, sprite, icon) = state switch
        {
            VersusTierButtonDisplayState.Disabled => (false, imageButton.DisabledSprite, incompleteSpriteName),
            VersusTierButtonDisplayState.Complete => (true, imageButton.NormalSprite, completeSpriteName),
            VersusTierButtonDisplayState.Incomplete => (true, imageButton.NormalSprite, incompleteSpriteName),
            _ => (tierButtonCollider.Enabled, imageButton.Target.SpriteName, (string?)null),
        };
        if (icon is null)
            return;
        tierButtonCollider.Enabled = enabled;
        imageButton.Target.SpriteName = sprite;
        foreach (var iconSprite in iconSprites)
            iconSprite.SpriteName = icon;
    }

    public void TriggerUnlock() => animator.SetTrigger(unlockPParameterName);

    protected override void modelChanged()
    {
        if (Model.CurrentTier == tierIndex.Index)
            Checkbox.IsChecked = true;
    }

    /// <summary>Called at the end of the unlock animation: the next tier becomes the current and selected one.</summary>
    public void Event_AllowInteractableTier()
    {
        imageButton.Target.SpriteName = imageButton.NormalSprite;
        Checkbox.IsChecked = true;
        tierButtonCollider.Enabled = Enabled;
        Model.CurrentTier += 1;
        Model.CurrentlySelectedTier = Model.CurrentTier;
    }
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
