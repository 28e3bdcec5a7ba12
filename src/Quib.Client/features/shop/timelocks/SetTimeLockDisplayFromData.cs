namespace jux.shop;

/// <summary>Shows a countdown in place of an item for as long as it is time-locked, and the item itself once the lock has passed.</summary>
public sealed class SetTimeLockDisplayFromData : Subscriber<ArchetypeComponent>
{
    [Authored]
    public JuxFTPTextArea Timer = null!;

    [Authored]
    public SceneObject DummyCollectionDisplayRoot = null!;

    /// <summary>Active only once the lock has passed.</summary>
    [Authored]
    public SceneObject[] ItemsToDisable = [];

    /// <summary>Clickable only once the lock has passed.</summary>
    [Authored]
    public BoxCollider[] ItemsWithNoClick = [];

    private TimeLockedArchetypesProvider? provider;
    private DateTimeOffset utcUnlockTime;

    /// <summary>The lock has passed, or the item has none.</summary>
    public bool pastTimeLockDate { get; private set; } = true;

    private static DateTimeOffset utcNow => DateTimeOffset.FromUnixTimeMilliseconds(GameClock.GameTimeNowAsLong);

    protected override void modelChanged()
    {
        provider = Finder.FindOrThrow<TimeLockedArchetypesProvider>();
        if (Model is not null && provider.TimeLockedArchetypesList?.TryGetValue(Model.ArchetypeID, out var unlock) == true)
        {
            utcUnlockTime = DateTimeOffset.FromUnixTimeMilliseconds(unlock);
            pastTimeLockDate = utcUnlockTime <= utcNow;
        }
        else
            pastTimeLockDate = true;
        apply();
    }

    protected override void update()
    {
        if (pastTimeLockDate)
            return;

        var now = utcNow;
        pastTimeLockDate = utcUnlockTime <= now;
        apply();
        Timer.Text = pastTimeLockDate
            ? L.LT(
                DummyBoosterCollectionItemDisplay.CountdownKey,
                DummyBoosterCollectionItemDisplay.Zero,
                DummyBoosterCollectionItemDisplay.Zero,
                DummyBoosterCollectionItemDisplay.Zero
            )
            : GameClock.DayHourMinuteFormatTime(utcUnlockTime - now);
    }

    private void apply()
    {
        DummyCollectionDisplayRoot.SetActive(!pastTimeLockDate);
        foreach (var item in ItemsToDisable)
            item.SetActive(pastTimeLockDate);
        foreach (var collider in ItemsWithNoClick)
            collider.Enabled = pastTimeLockDate;
    }
}
