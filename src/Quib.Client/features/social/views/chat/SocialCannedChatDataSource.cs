/*
 * Serves the rows of the menu's third column from messages, which SocialCannedChatPanel replaces
 * before it calls ReloadData. The room to send to arrives separately, through the subscription
 * that OnStart opens and Republish reads. Choosing a row sends its text key, not the translated
 * label, to that room and hides the menu; isClicked then refuses further choices until OnEnabled
 * clears it at the next opening.
 */
namespace jux.socialv2;

/// <summary>The lines of the chosen category. The first one chosen is sent, and the menu closes.</summary>
public sealed class SocialCannedChatDataSource : ListDataSource, ISubscriber
{
    public const string CellIdentifier = "CannedLine";

    [Authored]
    public ListView List = null!;

    /// <summary>The menu that closes once a line is sent.</summary>
    [Authored]
    public SceneObject popupPanel = null!;

    public const float FadeSeconds = 0.5f;

    /// <summary>The column of the lines, which fades in as the menu opens and out once a line is sent.</summary>
    [Authored(Optional = true)]
    public SceneObject? thisPanel;

    public string[] messages = [];

    private SubscriptionProvider? subProvider;
    private CurrentRoomData? roomData;
    private bool isClicked;

    public DataComposition? Data { get; private set; }

    public void Republish()
    {
        // A composition already read is skipped; a new one that holds no CurrentRoomData leaves
        // the room null, and choices then send nothing.
        if (subProvider?.Data is not { } composition || composition == Data)
            return;
        Data = composition;
        roomData = composition.TryGetOne<CurrentRoomData>();
    }

    public void ManagedUpdate() { }

    public void ReloadData() => List.ReloadData(hard: true);

    public override int RowCount(ListView list) => messages.Length;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(CellIdentifier);
        var line = cell.RequireComponent<SocialAddCannedChatToMessage>();
        line.cannedChat = messages[row];
        line.label.Text = L.LT(messages[row]);
        return cell;
    }

    protected override void OnRowSelected(ListView list, int row)
    {
        DeselectAll(list);
        if (isClicked || row < 0 || row >= messages.Length || roomData?.Room is not { } room)
            return;
        // Set only past the checks, so that a choice made without a room does not use up this
        // opening's one line.
        isClicked = true;
        new SendChatMessageCommand(room, messages[row]).Execute();
        popupPanel.SetActive(false);
        thisPanel?.FadeTo(0f, FadeSeconds);
    }

    protected override void OnCreate()
    {
        List.DataSource = this;
        if (thisPanel is not null)
            Appearance.SetAlpha(thisPanel, 0f);
    }

    protected override void OnStart() => SubscriptionProvider.Subscribe(this, out subProvider);

    protected override void OnEnabled()
    {
        isClicked = false;
        if (thisPanel is null)
            return;
        // Reset first, so that the fade-in starts from nothing whatever alpha the last closing
        // left.
        Appearance.SetAlpha(thisPanel, 0f);
        thisPanel.FadeTo(1f, FadeSeconds);
    }

    protected override void OnDestroyed() => SubscriptionProvider.Unsubscribe(subProvider, this);
}
