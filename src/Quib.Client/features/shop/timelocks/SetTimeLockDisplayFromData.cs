namespace jux.shop;

/// <summary>Shows a countdown in place of an item for as long as it is time-locked.</summary>
public sealed class SetTimeLockDisplayFromData : Subscriber<ArchetypeComponent>
{
    [Authored]
    public JuxFTPTextArea Timer = null!;

    [Authored]
    public SceneObject DummyCollectionDisplayRoot = null!;

    [Authored]
    public SceneObject[] ItemsToDisable = [];

    [Authored]
    public BoxCollider[] ItemsWithNoClick = [];

    private bool locked;
    private long unlockTime;

    private long millisecondsLeft => Math.Max(0, unlockTime - GameClock.GameTimeNowAsLong);

    protected override void modelChanged()
    {
        var locks = Finder.FindOrThrow<TimeLockedArchetypesProvider>().TimeLockedArchetypesList;
        unlockTime = Model is null ? 0 : locks?.GetValueOrDefault(Model.ArchetypeID) ?? 0;
        apply();
    }

    protected override void update()
    {
        if (!locked)
            return;

        apply();
        Timer.Text = GameClock.DayHourMinuteFormatTime(TimeSpan.FromMilliseconds(millisecondsLeft));
    }

    private void apply()
    {
        locked = millisecondsLeft > 0;
        DummyCollectionDisplayRoot.SetActive(locked);
        foreach (var item in ItemsToDisable)
            item.SetActive(!locked);
        foreach (var collider in ItemsWithNoClick)
            collider.Enabled = !locked;
    }
}
