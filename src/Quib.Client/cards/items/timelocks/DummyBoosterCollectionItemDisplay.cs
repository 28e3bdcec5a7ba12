/*
 * Assigning the item's data looks its archetype up among the time-locked ones and either opens the
 * cell or locks it until the listed time. While locked, each frame compares the game clock with
 * that time, rewriting the countdown or opening the cell. SettimerUp records the state and
 * applyParts switches the objects and colliders, so a full change needs both.
 */
namespace jux.cards.items;

/// <summary>
/// Stands in for an item that is announced but locked until a server time: a placeholder with a countdown, while the cell's
/// normal parts are off and cannot be clicked. When the time comes it switches the cell on by itself.
/// </summary>
public sealed class DummyBoosterCollectionItemDisplay : Behaviour
{
    public const string CountdownKey = CoreTexts.DaysHoursMinutes;
    public const string Zero = "00";

    [Authored]
    public JuxFTPTextArea Timer = null!;

    [Authored]
    public SceneObject DummyCollectionDisplayRoot = null!;

    [Authored]
    public SceneObject[] itemsToDisable = [];

    [Authored]
    public BoxCollider[] itemsWithNoClick = [];

    private EzListItemRenderer? ezItemRenderer;
    private TimeLockedArchetypesProvider provider = null!;
    private DataComposition? data;
    private DateTimeOffset utcUnlockTime;

    /// <summary>
    /// Starts true, so frames do nothing until a locked item is assigned.
    /// </summary>
    public bool timerUp { get; private set; } = true;

    public DataComposition? CollectionItemData
    {
        get => data;
        set => SetCollectionItemData(value);
    }

    /// <summary>
    /// Needs OnCreate to have run, as it reads the provider found there. Null data, or an item
    /// missing from the list, counts as unlocked.
    /// </summary>
    public void SetCollectionItemData(DataComposition? composition)
    {
        data = composition;
        var id = composition?.TryGetOne<ArchetypeComponent>()?.ArchetypeID;
        if (id is not null && provider.TimeLockedArchetypesList?.TryGetValue(id, out var unlock) == true)
        {
            // The list holds Unix milliseconds. A time already past still locks the cell here; the
            // next frame's check opens it.
            utcUnlockTime = DateTimeOffset.FromUnixTimeMilliseconds(unlock);
            SettimerUp(false);
        }
        else
            SettimerUp(true);
        applyParts(timerUp);
    }

    public void SettimerUp(bool usable)
    {
        timerUp = usable;
        // The renderer receives true once the item is usable and false while it is locked.
        ezItemRenderer?.TimeLockedItem = usable;
        if (usable)
            DummyCollectionDisplayRoot.SetActive(false);
    }

    protected override void OnCreate()
    {
        provider = Finder.FindOrThrow<TimeLockedArchetypesProvider>();
        ezItemRenderer = GetComponentInParent<EzListItemRenderer>();
    }

    protected override void OnFrame()
    {
        if (timerUp)
            return;

        var now = DateTimeOffset.FromUnixTimeMilliseconds(GameClock.GameTimeNowAsLong);
        // The exact unlock moment counts as open, so the countdown below is given a positive
        // remainder.
        SettimerUp(utcUnlockTime <= now);
        if (timerUp)
        {
            Timer.Text = L.LT(CountdownKey, Zero, Zero, Zero);
            applyParts(true);
        }
        else
            Timer.Text = GameClock.DayHourMinuteFormatTime(utcUnlockTime - now);
    }

    /// <summary>
    /// Placeholder and normal parts take opposite states, so one call leaves just one of the two
    /// showing.
    /// </summary>
    private void applyParts(bool usable)
    {
        DummyCollectionDisplayRoot.SetActive(!usable);
        foreach (var part in itemsToDisable)
            part.SetActive(usable);
        foreach (var collider in itemsWithNoClick)
            collider.Enabled = usable;
    }
}
