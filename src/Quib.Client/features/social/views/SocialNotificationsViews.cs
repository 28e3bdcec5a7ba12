namespace jux.socialv2;

/// <summary>
/// The notifications tab: what the server keeps for the player, newest last. Viewing a row opens what it tells of and takes it out
/// of the inbox.
/// </summary>
public sealed class SocialNotificationsDataSource : ListDataSource, ISubscriber
{
    public const string CellIdentifier = "Notification";
    public const string KeyPrefix = "social.notification.";

    [Authored]
    public ListView List = null!;

    [Authored]
    public SceneObject emptyList = null!;

    private SubscriptionProvider? provider;
    private NotificationListData? notificationsData;
    private ulong cachedVersion;
    private List<Notification> rows = [];

    public DataComposition? Data { get; private set; }

    public IReadOnlyList<Notification> Rows => rows;

    /// <summary>The text key of a kind of notification's title; kinds without texts of their own share the general one.</summary>
    public static string TitleKey(Notification notification) =>
        notification.Payload is { } payload && L.Has(KeyPrefix + payload.MessageName)
            ? KeyPrefix + payload.MessageName
            : KeyPrefix + "general";

    public void Republish()
    {
        if (provider?.Data is not { } composition || composition == Data)
            return;
        Data = composition;
        notificationsData = composition.TryGetOne<NotificationListData>();
        cachedVersion = ulong.MaxValue;
    }

    public void ManagedUpdate()
    {
        if (notificationsData is null || notificationsData.Version == cachedVersion)
            return;
        cachedVersion = notificationsData.Version;
        rows = [.. notificationsData.Notifications];
        emptyList.SetActive(rows.Count == 0);
        List.ReloadData(hard: true);
    }

    public override int RowCount(ListView list) => rows.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(CellIdentifier);
        cell.RequireComponent<SocialNotificationRenderer>().Show(rows[row]);
        return cell;
    }

    protected override void OnRowSelected(ListView list, int row)
    {
        DeselectAll(list);
        if (row >= 0 && row < rows.Count)
            viewNotification(rows[row]);
    }

    /// <summary>Opens the row's view, as its command or as a plain dialog, and acknowledges it.</summary>
    public static void viewNotification(Notification notification)
    {
        var command = NotificationCommandMap.GetCommandByNotification(notification);
        Finder.FindOrThrow<QuibViewedNotifications>().MarkViewed(notification);
        if (command is Noop)
            StandardDialog.DefaultDialog(L.LT(TitleKey(notification)), L.LT(TitleKey(notification) + ".body"));
        else
            command.Execute();
        Notifications.Find().Acknowledge(notification);
    }

    protected override void OnCreate() => List.DataSource = this;

    protected override void OnStart() => SubscriptionProvider.Subscribe(this, out provider);

    protected override void OnDestroyed() => SubscriptionProvider.Unsubscribe(provider, this);
}

/// <summary>One notification's row: what kind it is and the button that views it.</summary>
public sealed class SocialNotificationRenderer : Behaviour
{
    [Authored]
    public JuxFTPTextArea NotificationMessageLabel = null!;

    [Authored]
    public SpriteWidget Icon = null!;

    public Notification? Notification { get; private set; }

    public void Show(Notification notification)
    {
        Notification = notification;
        NotificationMessageLabel.Text = L.LT(SocialNotificationsDataSource.TitleKey(notification));
        Icon.SpriteName = notification.Payload?.MessageName switch
        {
            "TradeCompleted" or "TradeLotExpired" or "LotCreatedForYou" => Icons.Trade,
            "ProductsFulfilled" or "BonusProductsFulfilled" or "ProductsOpened" => Icons.Gift,
            "TournamentCompleted" => Icons.Trophy,
            _ => Icons.Bell,
        };
    }
}
