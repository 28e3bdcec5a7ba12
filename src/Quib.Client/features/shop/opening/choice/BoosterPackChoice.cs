namespace jux.shop;

/// <summary>Boosters of one set whose filling the player chooses, how many there are, and who hears the choice.</summary>
public sealed class BoosterPackChoiceData(string setData, int count, ArchetypeID itemID) : DataComponent
{
    public string setData { get; } = setData;

    public int count { get; } = count;

    public ArchetypeID itemID { get; } = itemID;

    public EventHandler<BoosterPackChoiceEventArgs>? choiceHandler { get; set; }
}

/// <summary>The choice made, and whether it holds for every booster of the set.</summary>
public sealed class BoosterPackChoiceEventArgs(int choiceID, bool sameChoiceForAllInSet) : EventArgs
{
    public int ChoiceID { get; } = choiceID;

    public bool SameChoiceForAllInSet { get; } = sameChoiceForAllInSet;
}

/// <summary>The choice dialog's side: its box that makes one choice hold for the whole set, and the event that tells the choice.</summary>
public sealed class BoosterPackChoiceDataSource : Subscriber<BoosterPackChoiceData>
{
    public const string ForAllKey = "shop.choice.forall";

    [Authored]
    public CheckBox doThisForAll = null!;

    [Authored]
    public JuxFTPTextArea doThisForAllLabel = null!;

    private EventHandler<BoosterPackChoiceEventArgs>? onCloseCallback;
    private EventHandler<BoosterPackChoiceEventArgs>? added;

    public void AddonCloseCallbackHandler(EventHandler<BoosterPackChoiceEventArgs> handler) => onCloseCallback += handler;

    public void RemoveonCloseCallbackHandler(EventHandler<BoosterPackChoiceEventArgs> handler) => onCloseCallback -= handler;

    public void ChoiceMade(int choiceID) => onCloseCallback?.Invoke(this, new BoosterPackChoiceEventArgs(choiceID, doThisForAll.IsChecked));

    protected override void modelChanged()
    {
        if (added is not null)
            RemoveonCloseCallbackHandler(added);
        added = Model?.choiceHandler;
        if (added is not null)
            AddonCloseCallbackHandler(added);
        doThisForAllLabel.Text = L.LT(ForAllKey, Model?.count ?? 0);
        // With one booster there is nothing else to choose for.
        doThisForAll.SceneObject.SetActive(Model?.count > 1);
    }

    protected override void onDestroy()
    {
        if (added is not null)
            RemoveonCloseCallbackHandler(added);
    }
}

/// <summary>A choice button of the dialog.</summary>
public sealed class BoosterPackChoiceDialogButtonBehaviour : Behaviour
{
    [Authored]
    public BoosterPackChoiceDataSource root = null!;

    [Authored]
    public int ChoiceID;

    // The dialog closes through the button's own close behaviour.
    public void OnClick() => root.ChoiceMade(ChoiceID);
}

/// <summary>Asks how the boosters of one set are filled until each of them is opened, and opens them as chosen.</summary>
public sealed class BoosterPackChoiceCommand(BoosterPackChoiceData data) : Command
{
    public const string ViewTemplate = BoosterChoiceTemplates.Dialog;

    private bool done;
    private int remaining;
    private PopupManagerBehaviour popupManager = null!;

    protected override IEnumerator execute()
    {
        remaining = data.count;
        data.choiceHandler = handleSelection;
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        enqueue();
        while (!done)
            yield return null;
    }

    private void enqueue()
    {
        var booster = Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(data.itemID)?.TryGetOne<NameLookup>()?.Name ?? data.setData;
        var dialog = new PopupDialogModel("shop.choice.title", L.LT("shop.choice.text", booster, remaining), null, null, null);
        popupManager.EnqueuePopup(ViewTemplate, isModal: true, new DataComposition(dialog, data));
    }

    private void handleSelection(object? sender, BoosterPackChoiceEventArgs args)
    {
        var chosen = args.SameChoiceForAllInSet ? Math.Max(remaining, 0) : 1;
        remaining -= chosen;
        MessageCenterBehaviour
            .Find()
            .SendMessage(OutgoingRequests.OpenProductsByArchetypeIDWithChoice(Enumerable.Repeat(data.itemID, chosen), args.ChoiceID));
        done = remaining < 1;
        if (remaining > 0)
            enqueue();
    }
}

/// <summary>
/// Finds the delivered boosters whose filling the player chooses, in the pending deliveries, asks about each set in turn, and then
/// lets those deliveries go.
/// </summary>
public sealed class PendingBoosterChoiceCommand : Command
{
    private const string choiceMarker = ShopWire.BoosterChoiceMarker;

    private readonly HashSet<NotificationID> notificationIDs = [];
    private readonly Dictionary<string, BoosterPackChoiceData> choices = [];

    /// <summary>True when a delivery holds boosters to choose for.</summary>
    public static bool Offers(ProductsFulfilled delivery) =>
        delivery.Items.Any(item => item.Name?.Contains(choiceMarker, StringComparison.Ordinal) == true);

    protected override IEnumerator execute()
    {
        choices.Clear();
        notificationIDs.Clear();
        // The boosters to choose for are those delivered so, one for each such item: the player's other boosters of the same set,
        // bought or won, are theirs to open as they like and are not opened with the choice.
        var delivered = new Dictionary<string, (int Count, ArchetypeID Item)>();
        var notifications = Notifications.Find();
        var inbox = notifications.Source as GameNotificationsSource;
        var viewed = Finder.TryFind<QuibViewedNotifications>();
        foreach (var notification in notifications.All)
        {
            if (notification.Payload is not ProductsFulfilled delivery || !Offers(delivery))
                continue;
            if (inbox?.TakeForChoice(notification.NotificationID) == false)
                continue;
            // Another delivery that came during this sign-in and that no screen has taken up yet is let go with this choice: what it
            // brought joins the collection now, as no screen will take it up once it is gone.
            if (viewed?.AlreadyViewed(notification) == false)
            {
                viewed.MarkViewed(notification);
                CollectionModel.Instance.HandleProductsFulfilled(delivery.Items);
            }
            foreach (var item in delivery.Items.Where(item => item.Name?.Contains(choiceMarker, StringComparison.Ordinal) == true))
            {
                var set = item.Name.Replace(choiceMarker, "", StringComparison.Ordinal);
                delivered[set] = (delivered.GetValueOrDefault(set).Count + 1, item.ArchetypeID);
                notificationIDs.Add(notification.NotificationID);
            }
        }
        foreach (var (set, (count, item)) in delivered)
        {
            var owned = CollectionModel.Instance.OwnedCount(item);
            choices.Add(set, new BoosterPackChoiceData(set, owned > 0 ? Math.Min(count, owned) : 1, item));
        }
        if (choices.Count == 0)
            yield break;

        foreach (var choice in choices.Values)
            yield return new BoosterPackChoiceCommand(choice);
        foreach (var id in notificationIDs)
            notifications.Acknowledge(id);
    }
}
