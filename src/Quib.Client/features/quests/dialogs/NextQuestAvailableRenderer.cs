namespace jux.quests;

/// <summary>
/// The entry of the next quest: how long until new quests are offered, and then the button that asks for them, which says so when
/// the server could not give the quests asked for, and asks again.
/// </summary>
public sealed class NextQuestAvailableRenderer : VersionedView<QuestManager>
{
    public const string WaitingKey = "quests.next.waiting";
    public const string AvailableKey = "quests.next.available";
    public const string FailedKey = "quests.next.failed";
    public const string ZeroTimeKey = "quests.next.zero";
    public const string ZeroText = "00";

    [Authored]
    public JuxFTPTextArea AvailabilityDescription = null!;

    [Authored]
    public JuxFTPTextArea Timer = null!;

    [Authored]
    public SceneObject GetQuestsButton = null!;

    [Authored]
    public SceneObject AvailabilityRoot = null!;

    /// <summary>Shown in the countdown's place once new quests wait.</summary>
    [Authored(Optional = true)]
    public SceneObject? ReadyRoot;

    private DateTime nextQuestAvailableTime;

    public bool timerUp
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            GetQuestsButton.SetActive(value);
            AvailabilityRoot.SetActive(!value);
            ReadyRoot?.SetActive(value);
            describe();
        }
    }

    protected override void OnCreate()
    {
        Model = QuestManager.Find();
        AvailabilityDescription.Text = L.LT(WaitingKey) ?? "";
    }

    protected override void dirtyUpdate()
    {
        nextQuestAvailableTime = DateTimeOffset.FromUnixTimeMilliseconds(Model.ConfigurationData?.NextQuestAvailableTime ?? 0).UtcDateTime;
        setTimerText();
        describe();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!timerUp)
            setTimerText();
    }

    private void describe() =>
        AvailabilityDescription.Text =
            L.LT(
                !timerUp ? WaitingKey
                : Model.QuestsUnavailable ? FailedKey
                : AvailableKey
            ) ?? "";

    public void setTimerText()
    {
        var now = DateTimeOffset.FromUnixTimeMilliseconds(GameClock.GameTimeNowAsLong).UtcDateTime;
        timerUp = nextQuestAvailableTime <= now;
        Timer.Text = timerUp
            ? L.LT(ZeroTimeKey, ZeroText, ZeroText, ZeroText) ?? ""
            : GameClock.DayHourMinuteFormatTime(nextQuestAvailableTime - now);
    }
}
