using System.Globalization;

namespace jux.quests;

/// <summary>
/// The badge of one affinity: its energy symbol, the player's level in it and the XP bar of that level. A click opens the rewards of
/// its levels, in the dialog made for their number.
/// </summary>
public sealed class AffinityRenderer : VersionedView<QuestManager>
{
    public const string Affinity3DialogTemplate = "quests/Affinity3";
    public const string Affinity4DialogTemplate = "quests/Affinity4";
    public const string Affinity5DialogTemplate = "quests/Affinity5";
    public const string MaxLevelKey = "quests.affinity.max";

    [Authored]
    public JuxFTPTextArea AffinityIconRenderer = null!;

    [Authored]
    public WidgetSlider AffinityProgress = null!;

    [Authored]
    public JuxFTPTextArea AffinityLevelValue = null!;

    [Authored]
    public SceneObject AffinityLevelRendererRoot = null!;

    /// <summary>The bar's track, whose size the filled part takes as the size of a full level.</summary>
    [Authored(Optional = true)]
    public Widget? SliderBackgroundTransform;

    [Authored]
    public Widget Highlight = null!;

    public VexlingTypes AffinityType = VexlingTypes.Colorless;
    public float alpha = 0.5f;
    public float duration = 0.5f;
    public bool SetAffinityOnStart = true;

    /// <summary>How long after a long press on a phone a click is still taken as the end of that press.</summary>
    public const float LongPressCooldown = 1f;

    /// <summary>Clicks are taken; on a phone it is cleared for a moment after a long press, whose lifting would read as one.</summary>
    public bool longPressCooldownEnded { get; private set; } = true;

    public int AffinityLevel { get; private set; }
    public int maxLevelAttainable { get; private set; }
    public int currentAffinityXP { get; private set; }
    public int targetAffinityXP { get; private set; }

    /// <summary>What the badge's tooltip says: the XP inside the level and the level's span.</summary>
    public string TooltipText { get; private set; } = "";

    protected override void OnCreate()
    {
        Model = QuestManager.Find();
        Highlight.Alpha = 0f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Device.IsMobile)
            Transform.AddListener<LongPressEndedEvent>(handleLongPressEnded);
        if (SetAffinityOnStart)
            SetupAffinity(AffinityType);
    }

    public void SetupAffinity(VexlingTypes type)
    {
        AffinityType = type;
        if (SliderBackgroundTransform is not null)
            AffinityProgress.Foreground.Size = SliderBackgroundTransform.Size;
        AffinityIconRenderer.Text = SymbolTextUtil.ReplaceEnergySymbolText(SymbolTextUtil.EnergyTokens.GetValueOrDefault(type, ""));
        AffinityLevel = AffinityUtil.UserAffinityLevel(type);
        maxLevelAttainable = AffinityUtil.GetMaxLevelAttainable();
        currentAffinityXP = AffinityUtil.UserCurrentLevelAffinityXP(type);
        var top = AffinityLevel >= maxLevelAttainable;
        targetAffinityXP = top
            ? (maxLevelAttainable > 0 ? AffinityUtil.GetMaxAffinityXPTarget() : 0)
            : AffinityUtil.AffinityLevelToTargetXPRemainder(AffinityLevel);
        // A level without a span, as before the rules have arrived, shows a full bar rather than nothing.
        AffinityProgress.Value = top || targetAffinityXP <= 0 ? 1f : (float)currentAffinityXP / targetAffinityXP;
        TooltipText = top
            ? L.LT(MaxLevelKey, number(targetAffinityXP), number(targetAffinityXP)) ?? ""
            : L.LT(QuestRenderer.ProgressFormat, number(currentAffinityXP), number(targetAffinityXP)) ?? "";
        showLevel();
    }

    protected override void dirtyUpdate() => showLevel();

    public void OnHover(bool isOver) => Highlight.SceneObject.FadeTo(isOver ? alpha : 0f, duration);

    public void OnTooltip(bool show) => FTPTooltip.ShowText(show && GamePrefs.TooltipHints.Get() ? TooltipText : null, this);

    public void OnLeftClick()
    {
        if (Device.IsMobile && !longPressCooldownEnded)
            return;
        DisplayAffinityZoomDisplay();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Transform.RemoveListener<LongPressEndedEvent>(handleLongPressEnded);
    }

    private void handleLongPressEnded(LongPressEndedEvent ended)
    {
        longPressCooldownEnded = false;
        StartRoutine(endCooldown());
    }

    private IEnumerator endCooldown()
    {
        yield return new WaitForSeconds(LongPressCooldown);
        longPressCooldownEnded = true;
    }

    public void DisplayAffinityZoomDisplay()
    {
        var levels = Model.ConfigurationData?.AffinityToAffinityLevel_RewardsMap.GetValueOrDefault(AffinityType)?.Count ?? 0;
        var template = levels switch
        {
            3 => Affinity3DialogTemplate,
            4 => Affinity4DialogTemplate,
            5 => Affinity5DialogTemplate,
            _ => null,
        };
        if (template is null)
            return;
        var data = new DataComposition(
            new AffinityLevelData(AffinityType, AffinityUtil.UserAffinityLevel(AffinityType)),
            new PopupDialogModel(null, null, null, null, null)
        );
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(template, isModal: true, data);
    }

    private void showLevel()
    {
        AffinityLevelRendererRoot.SetActive(AffinityLevel >= 1);
        AffinityLevelValue.Text = number(AffinityLevel);
    }

    private static string number(int value) => value.ToString(CultureInfo.CurrentCulture);
}
