namespace jux.versus;

/// <summary>
/// The versus season's reward track as the versus screen shows it: the selected tier's thresholds, the next one to reach, and how
/// far the track has already been shown, which the account settings keep on the server so that nothing is played twice.
/// </summary>
public sealed class VersusSeasonRewardsModel : VersionedDataComponent
{
    /// <summary>Thresholds by the points that reach them; each number of points is one threshold's own, so no two tie.</summary>
    private static readonly Comparison<PointThresholdReward> rewardSorter = (a, b) => a.pointCost.CompareTo(b.pointCost);

    private readonly List<PointThresholdReward> workingList = [];
    private readonly SceneObject? rewardsPanel;
    private readonly UserModel? userModel;
    private readonly VersusPointRewardListDataSource? rewardList;
    private PointThresholdReward? currentReward;
    private VersusSeason? seasonConfig;
    private int currentTier = -1;
    private int selectedTier;
    private bool allRewardsAnimated;

    public VersusSeasonRewardsModel(
        SceneObject? rewardsPanel,
        UserModel? userModel,
        VersusPointRewardListDataSource? rewardListDataSource,
        VersusSeasonManager seasonManager
    )
    {
        (this.rewardsPanel, this.userModel, rewardList) = (rewardsPanel, userModel, rewardListDataSource);
        var ignoreServerPoints = seasonManager.IgnoreServerSeasonPointAttribute;
        seasonPoints = userModel?.Account?.Attributes.GetAttribute(GameAttributes.SeasonPoints).Value ?? 0;
        if (ignoreServerPoints && seasonPoints > 0)
            seasonPoints = 0;

        var old = LastKnownSeasonPointTotal;
        if (ignoreServerPoints || seasonPoints < old || seasonPoints == 0)
        {
            LastKnownSeasonPointTotal = seasonPoints;
            FinalVersusRewardAnimated = 0;
        }
        if (old == 0)
            LastKnownSeasonRewardIndex = -1;

        SeasonConfig = seasonManager.SeasonConfig;
        if (SeasonConfig is null)
        {
            setPanelBlocking(false);
            return;
        }
        if (!string.IsNullOrEmpty(SeasonConfig.ResetRewardID))
            resetRewardID = SeasonConfig.ResetRewardID;
        if (SeasonConfig.Tiers.Length == 0)
            return;

        CurrentlySelectedTier = CurrentTier;
        // A player who had already seen the whole track is not shown the excess.
        if (SeasonConfig.Tiers.Select(tier => tier.HighestThreshold).Max() is { } highest && old >= highest)
            LastKnownSeasonPointTotal = seasonPoints;
        if (SeasonConfig.Tiers[CurrentlySelectedTier].Rewards.Count == 0)
        {
            setPanelBlocking(false);
            targetPoints = 0f;
        }
        else
            targetPoints = seasonPoints;
    }

    /// <summary>The player's season points when the model was made.</summary>
    public int seasonPoints { get; }

    /// <summary>Set by the reward cells when more than ten points are to be animated.</summary>
    public bool bigPointGain { get; set; }

    public string? resetRewardID { get; }

    /// <summary>The index of <see cref="CurrentReward"/> in <see cref="rewards"/>; the reward list also writes it.</summary>
    public int currentRewardIndex { get; set; } = -1;

    /// <summary>The point total that the track animates towards.</summary>
    public float targetPoints { get; }

    /// <summary>The selected tier's thresholds, lowest first, as last selected.</summary>
    public ReadOnlyVersionedList<PointThresholdReward> rewards { get; private set; } = new();

    public override ulong Version => base.Version + rewards.Version;

    public PointThresholdReward? CurrentReward
    {
        get => currentReward;
        set
        {
            currentReward = value;
            markDirty();
        }
    }

    public VersusSeason? SeasonConfig
    {
        get => seasonConfig;
        set
        {
            seasonConfig = value;
            markDirty();
        }
    }

    /// <summary>The first tier whose highest threshold lies above the points already shown; computed once, raised by an unlock.</summary>
    public int CurrentTier
    {
        get => currentTier >= 0 ? currentTier : currentTier = computeCurrentTier();
        set => currentTier = value;
    }

    public int CurrentlySelectedTier
    {
        get => selectedTier;
        set => selectTier(value);
    }

    public int LastKnownSeasonPointTotal
    {
        get => setting(GameAccountSettings.LastKnownSeasonPointTotalKey).Value;
        set => setting(GameAccountSettings.LastKnownSeasonPointTotalKey).SetValue(value);
    }

    public int LastKnownSeasonRewardIndex
    {
        get => setting(GameAccountSettings.LastKnownSeasonRewardIndexKey).Value;
        set => setting(GameAccountSettings.LastKnownSeasonRewardIndexKey).SetValue(value);
    }

    public int FinalVersusRewardAnimated
    {
        get => setting(GameAccountSettings.FinalVersusRewardAnimatedKey).Value;
        set => setting(GameAccountSettings.FinalVersusRewardAnimatedKey).SetValue(value);
    }

    /// <summary>While it is false the rewards panel blocks input on the track.</summary>
    public bool AllRewardsAnimated
    {
        get => allRewardsAnimated;
        set
        {
            allRewardsAnimated = value;
            setPanelBlocking(!value);
        }
    }

    public int AllTimeSeasonPoints => userModel?.Account?.Attributes.GetAttribute(GameAttributes.AllTimeSeasonPoints).Value ?? 0;

    public string SeasonDescription => SeasonConfig?.Description?.DisplayText ?? "";

    public VersusSeasonTier? GetPreviousTier() =>
        SeasonConfig is { } season && CurrentlySelectedTier > 0 ? season.Tiers[CurrentlySelectedTier - 1] : null;

    public void ScrollToCurrentReward(int index) => rewardList?.ScrollToCurrentReward(index);

    private static AccountSetting setting(int key) => GameAccountSettings.Instance[key];

    private int computeCurrentTier()
    {
        if (SeasonConfig is not { Tiers.Length: > 0 } season)
            return 0;
        var shownPoints =
            UserModel.User()?.Account?.Attributes.GetAttribute(GameAttributes.SeasonPoints).Value is { } points && points != 0
                ? LastKnownSeasonPointTotal
                : 0;
        for (var tier = 0; tier < season.Tiers.Length; tier++)
        {
            if (season.Tiers[tier].HighestThreshold > shownPoints)
                return tier;
        }
        return season.Tiers.Length - 1;
    }

    private void selectTier(int value)
    {
        if (SeasonConfig is not { Tiers.Length: > 0 } season)
            return;
        selectedTier = Math.Min(value, season.Tiers.Length - 1);
        workingList.Clear();
        foreach (var (threshold, definitions) in season.Tiers[selectedTier].Rewards)
        {
            Array.Sort(definitions, (a, b) => a.Index.CompareTo(b.Index));
            workingList.Add(new PointThresholdReward(threshold, definitions, false, false));
        }
        workingList.Sort(rewardSorter);
        if (selectedTier == CurrentTier)
            setCurrentReward(workingList);
        rewards = new ReadOnlyVersionedList<PointThresholdReward>(workingList.ToList());
    }

    private void setCurrentReward(List<PointThresholdReward> list)
    {
        if (list.Count == 0)
            return;
        var shown = LastKnownSeasonPointTotal;
        var index = list.FindIndex(threshold => threshold.pointCost > shown);
        if (index >= 0)
        {
            CurrentReward = list[index];
            currentRewardIndex = index;
        }
        else if (CurrentReward is null)
        {
            CurrentReward = list[^1];
            currentRewardIndex = list.Count - 1;
            rewardList?.BringIntoView(currentRewardIndex);
        }
    }

    private void setPanelBlocking(bool blocking)
    {
        if (rewardsPanel?.GetComponent<Collider>() is { } collider)
            collider.Enabled = blocking;
    }
}
