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
    private PopupData? asking;

    /// <summary>Told, after each answer, how many of the boosters have been chosen for so far.</summary>
    public event Action<int>? Chosen;

    /// <summary>
    /// True when the dialog was taken away without an answer, as a sign-out or a change of screen takes every dialog away, before
    /// every booster was chosen for: the choice then ends, and those left are asked for again when their delivery is viewed.
    /// </summary>
    public bool WentUnanswered { get; private set; }

    protected override IEnumerator execute()
    {
        remaining = data.count;
        data.choiceHandler = handleSelection;
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        enqueue();
        while (!done)
        {
            if (asking is null || !popupManager.Popups.Contains(asking))
            {
                WentUnanswered = true;
                yield break;
            }
            yield return null;
        }
    }

    private void enqueue()
    {
        var booster = Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(data.itemID)?.TryGetOne<NameLookup>()?.Name ?? data.setData;
        var dialog = new PopupDialogModel("shop.choice.title", L.LT("shop.choice.text", booster, remaining), null, null, null);
        // A data component belongs to one composition for life: asked again, the dialog gets the set's boosters still to choose for.
        var asked = data.Composition is null
            ? data
            : new BoosterPackChoiceData(data.setData, remaining, data.itemID) { choiceHandler = handleSelection };
        asking = popupManager.EnqueuePopup(ViewTemplate, isModal: true, new DataComposition(dialog, asked));
    }

    private void handleSelection(object? sender, BoosterPackChoiceEventArgs args)
    {
        var chosen = args.SameChoiceForAllInSet ? Math.Max(remaining, 0) : 1;
        remaining -= chosen;
        MessageCenterBehaviour
            .Find()
            .SendMessage(OutgoingRequests.OpenProductsByArchetypeIDWithChoice(Enumerable.Repeat(data.itemID, chosen), args.ChoiceID));
        done = remaining < 1;
        Chosen?.Invoke(data.count - Math.Max(remaining, 0));
        if (remaining > 0)
            enqueue();
    }
}

/// <summary>
/// Finds the delivered boosters whose filling the player chooses, in the pending deliveries, asks about each set in turn, and lets
/// each delivery go once its boosters have been chosen for.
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
        // bought or won, are theirs to open as they like and are not opened with the choice. Each delivery of a set, in the order
        // they came, with how many boosters of the set it brought.
        var delivered = new Dictionary<string, (int Count, ArchetypeID Item)>();
        var deliveries = new Dictionary<string, List<(NotificationID Id, int Count)>>();
        var notifications = Notifications.Find();
        var inbox = notifications.Source as GameNotificationsSource;
        foreach (var notification in notifications.All.ToList())
        {
            if (notification.Payload is not ProductsFulfilled delivery || !Offers(delivery))
                continue;
            if (inbox?.TakeForChoice(notification.NotificationID) == false)
                continue;
            // Another delivery that came while no screen took it up is asked about here, and no command of its own brings its
            // boosters into the collection: this one does, before they are counted.
            ProductsFulfilledCommand.TakeUp(notification, delivery);
            foreach (var item in delivery.Items.Where(item => item.Name?.Contains(choiceMarker, StringComparison.Ordinal) == true))
            {
                var set = item.Name.Replace(choiceMarker, "", StringComparison.Ordinal);
                delivered[set] = (delivered.GetValueOrDefault(set).Count + 1, item.ArchetypeID);
                if (!deliveries.TryGetValue(set, out var ofSet))
                    deliveries[set] = ofSet = [];
                var index = ofSet.FindIndex(each => each.Id == notification.NotificationID);
                if (index < 0)
                    ofSet.Add((notification.NotificationID, 1));
                else
                    ofSet[index] = (notification.NotificationID, ofSet[index].Count + 1);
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

        // A delivery goes as soon as as many boosters as it brought have been chosen for, the oldest first, in every set that it
        // brought boosters of, so that a sign-out before a set's last answer asks again only for the boosters still unopened.
        var answered = new HashSet<NotificationID>();
        var setsLeft = notificationIDs.ToDictionary(id => id, id => deliveries.Values.Count(ofSet => ofSet.Any(each => each.Id == id)));
        foreach (var (set, choice) in choices)
        {
            var asking = new BoosterPackChoiceCommand(choice);
            var covered = new HashSet<NotificationID>();
            asking.Chosen += chosen =>
            {
                var boosters = 0;
                foreach (var (id, count) in deliveries[set])
                {
                    boosters += count;
                    if (boosters <= chosen && covered.Add(id) && --setsLeft[id] == 0 && answered.Add(id))
                        notifications.Acknowledge(id);
                }
            };
            yield return asking;
            if (asking.WentUnanswered)
            {
                // Those not chosen for wait in the inbox, and viewing them there asks again.
                foreach (var id in notificationIDs.Where(id => !answered.Contains(id)))
                    inbox?.ReleaseFromChoice(id);
                yield break;
            }
        }
        foreach (var id in notificationIDs.Where(answered.Add))
            notifications.Acknowledge(id);
    }
}
