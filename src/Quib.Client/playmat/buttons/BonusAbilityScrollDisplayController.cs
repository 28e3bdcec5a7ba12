namespace jux.playmat;

/// <summary>
/// The column of bonus abilities beside the ability menu: it shows a page of at most five buttons and turns pages of five with two
/// arrows, the one beside the last button going forward.
/// </summary>
public sealed class BonusAbilityScrollDisplayController : Behaviour
{
    /// <summary>How far below the last button the forward arrow sits, unless the scene sets it beside the button.</summary>
    public const float DecrementArrowOffset = 150f;

    [Authored]
    public SceneObject IncrementArrow = null!;

    [Authored]
    public SceneObject DecrementArrow = null!;

    [Authored(Optional = true)]
    public int ScrollAmount = 5;

    [Authored(Optional = true)]
    public int SmallRendererShiftAmount = 5;

    [Authored(Optional = true)]
    public float decrementArrowOffset = DecrementArrowOffset;

    private readonly List<AbilityID> bonusAbilities = [];
    private readonly List<AbilityID> abilitiesToDisplay = [];
    private List<JuxAbilityDescription> bonusAbilityDescriptions = [];
    private PlaymatProvider provider = null!;

    public int currentlyViewedIndex { get; private set; }
    public int endOfListIndex { get; private set; }

    public List<AbilityButtonCommand> ButtonCommands { get; } = [];
    public List<AbilityButtonCommand> DisplayedBonusAbilityButtons { get; } = [];
    public List<AbilityButtonCommand> DismissedBonusAbilityButtons { get; } = [];
    public float BonusButtonAnimDelay { get; set; }

    /// <summary>The page's buttons in small-button units: 1 for a small button, 2 for a large one, 3 for a special one.</summary>
    public int SmallRenderersCount { get; set; }

    public bool DisplayingBonusAbilities => DisplayedBonusAbilityButtons.Count > 0;

    public IReadOnlyList<AbilityID> AbilitiesToDisplay => abilitiesToDisplay;

    /// <summary>
    /// Set while the list is the choice itself with no menu beside it, as the attacks to copy are: a page that fits there then stands
    /// where the ability menu stands, right of the lifted card, and a taller one at the overflow place beside it.
    /// </summary>
    public bool InPlaceOfMenu { get; private set; }

    protected override void OnStart() => provider = PlaymatProvider.Find();

    /// <summary>Shows the first page of these bonus abilities, beside the menu or, as the choice alone, in its place.</summary>
    public void UpdateDisplayedButtons(IEnumerable<JuxAbilityDescription> descriptions, bool inPlaceOfMenu = false)
    {
        InPlaceOfMenu = inPlaceOfMenu;
        bonusAbilityDescriptions = [.. descriptions];
        bonusAbilities.Clear();
        bonusAbilities.AddRange(bonusAbilityDescriptions.Select(description => description.AbilityID).OfType<AbilityID>());
        resetCurrentlyViewedIndex();
        createButtons();
    }

    public void ScrollAbilities(bool isIncrement)
    {
        SetCurrentlyViewedIndex(isIncrement);
        createButtons();
    }

    public void resetCurrentlyViewedIndex()
    {
        currentlyViewedIndex = 0;
        endOfListIndex = ScrollAmount < bonusAbilities.Count ? ScrollAmount : bonusAbilities.Count;
    }

    public void SetCurrentlyViewedIndex(bool isIncrement)
    {
        currentlyViewedIndex = isIncrement ? currentlyViewedIndex + ScrollAmount : Math.Max(currentlyViewedIndex - ScrollAmount, 0);
        endOfListIndex = Math.Min(currentlyViewedIndex + ScrollAmount, bonusAbilities.Count);
    }

    private void createButtons()
    {
        provider ??= PlaymatProvider.Find();
        BonusButtonAnimDelay = 0f;
        AbilityButtonFactory.DismissBonusButtons(provider);
        abilitiesToDisplay.Clear();
        for (var index = currentlyViewedIndex; index < endOfListIndex; index++)
            abilitiesToDisplay.Add(bonusAbilities[index]);
        SmallRenderersCount = 0;

        var bounds = new List<MonoBounds>();
        AbilityButtonFactory.CreateButtons(
            provider,
            null,
            [],
            bonusAbilityDescriptions,
            abilitiesToDisplay,
            ButtonCommands,
            bounds,
            Transform,
            BonusButtonAnimDelay,
            isBonusButtonCreation: true,
            out _
        );
        AbilityButtonFactory.LayoutBonusButtons(bounds, provider);

        var lastHeight = bounds.Count > 0 ? bounds[^1].Transform.LocalPosition.Y : 0f;
        var arrow = DecrementArrow.Transform.LocalPosition;
        DecrementArrow.Transform.LocalPosition = new Vector3(arrow.X, lastHeight - decrementArrowOffset, arrow.Z);

        // The list centres its buttons, so the arrow back sits as far from the first button as the forward one from the last.
        var firstHeight = bounds.Count > 0 ? bounds[0].Transform.LocalPosition.Y : 0f;
        var back = IncrementArrow.Transform.LocalPosition;
        IncrementArrow.Transform.LocalPosition = new Vector3(back.X, firstHeight + decrementArrowOffset, back.Z);
        DecrementArrow.SetActive(currentlyViewedIndex + ScrollAmount < bonusAbilities.Count);
        IncrementArrow.SetActive(currentlyViewedIndex > 0);
    }
}
