namespace jux.shop;

/// <summary>
/// Finds the delivered boosters whose filling the player chooses, in the pending deliveries, asks about each set in turn, and lets
/// each delivery go once the server has opened its boosters as chosen.
/// </summary>
/// <param name="viewed">
/// A delivery that the player views from the inbox: what it brought besides its boosters shows before the choice, also when it
/// waited at sign-in and no arrival of it ever showed it.
/// </param>
public sealed class PendingBoosterChoiceCommand(NotificationID? viewed = null) : Command
{
    private const string choiceMarker = ShopWire.BoosterChoiceMarker;

    private readonly HashSet<NotificationID> notificationIDs = [];
    private readonly Dictionary<string, BoosterPackChoiceData> choices = [];

    // Each delivery of a set, in the order they came, with how many boosters of the set it has left to choose for.
    private readonly Dictionary<string, List<(NotificationID Id, int Count)>> deliveries = [];
    private readonly HashSet<NotificationID> answered = [];

    // The requests sent that the server has still to answer.
    private int unanswered;
    private bool mayOpenLater;
    private bool sessionEnded;
    private Notifications notifications = null!;
    private GameNotificationsSource? inbox;

    /// <summary>True when a delivery holds boosters to choose for.</summary>
    public static bool Offers(ProductsFulfilled delivery) => delivery.Items.Any(IsToChoose);

    /// <summary>True when the delivered item is a booster whose filling the player chooses.</summary>
    public static bool IsToChoose(Item item) => item.Name?.Contains(choiceMarker, StringComparison.Ordinal) == true;

    /// <summary>
    /// Whether a refusal means that the boosters are gone, as when the player no longer owns them, rather than that they may open later.
    /// </summary>
    public static bool Gone(ProductsOpenedFailure refusal) =>
        refusal.Error?.ID is CommerceErrors.InsufficientItems or CommerceErrors.NotOpened;

    protected override IEnumerator execute()
    {
        choices.Clear();
        notificationIDs.Clear();
        deliveries.Clear();
        var showBesides = gatherDeliveries(out var items);
        countChoices(items);
        letGoWhatIsSettled();
        if (choices.Count == 0)
            yield break;

        var center = MessageCenterBehaviour.Find();
        center.AddListener<SessionProvider.Disconnected>(ended);
        var wentUnanswered = false;
        try
        {
            // Asked once no match is being played; a session that ends in the match asks nothing.
            while (SceneLoader.ActiveScene == SceneNames.Playmat && !sessionEnded)
                yield return null;
            // What such a delivery brought besides its boosters shows first, as its own arrival would have shown it.
            foreach (var delivery in showBesides.TakeWhile(_ => !sessionEnded))
                yield return ProductsFulfilledCommand.DisplayWhatCameBesides(delivery);
            foreach (var (set, choice) in choices.TakeWhile(_ => !sessionEnded))
            {
                var asking = new BoosterPackChoiceCommand(choice);
                asking.Sent += _ => unanswered++;
                asking.Answered += (boosters, answer) => heard(set, boosters, answer);
                yield return asking;
                if (asking.WentUnanswered)
                {
                    wentUnanswered = true;
                    break;
                }
            }
            // Each delivery goes as its boosters open, and the choice ends with the server's last answer.
            while (unanswered > 0 && !sessionEnded)
                yield return null;
        }
        finally
        {
            center.RemoveListener<SessionProvider.Disconnected>(ended);
        }
        if (!sessionEnded)
            leaveOrLetGo(wentUnanswered);
    }

    /// <summary>
    /// Notes each delivery that brought boosters to choose for, with each set's boosters still to choose for, and takes up into the
    /// collection those that came while no screen took them up.
    /// </summary>
    /// <param name="items">The booster of each set to choose for.</param>
    /// <returns>The deliveries whose other contents show before the choice.</returns>
    private List<ProductsFulfilled> gatherDeliveries(out Dictionary<string, ArchetypeID> items)
    {
        // The boosters to choose for are those delivered so, one for each such item, less those that were settled since they came:
        // the player's other boosters of the same set, bought or won, are theirs to open as they like and are not opened with the
        // choice.
        items = [];
        var takenUp = new List<Item>();
        var showBesides = new List<ProductsFulfilled>();
        notifications = Notifications.Find();
        inbox = notifications.Source as GameNotificationsSource;
        foreach (var notification in notifications.All.ToList())
        {
            if (notification.Payload is not ProductsFulfilled delivery || !Offers(delivery))
                continue;
            if (inbox?.TakeForChoice(notification.NotificationID) == false)
                continue;
            // Another delivery that came while no screen took it up is asked about here, and no command of its own brings its
            // boosters into the collection: this one does, before they are counted.
            if (ProductsFulfilledCommand.TakeUp(notification, delivery))
            {
                takenUp.AddRange(delivery.Items);
                showBesides.Add(delivery);
            }
            else if (notification.NotificationID == viewed)
                showBesides.Add(delivery);
            // The name says which booster it is, so two kinds of one set, as its booster and its sampler, are asked about apart.
            var sets = delivery.Items.Where(IsToChoose).GroupBy(item => item.Name.Replace(choiceMarker, "", StringComparison.Ordinal));
            foreach (var ofSet in sets)
            {
                var left = ofSet.Count() - (inbox?.ChosenFor(notification.NotificationID, ofSet.Key) ?? 0);
                if (left <= 0)
                    continue;
                items[ofSet.Key] = ofSet.First().ArchetypeID;
                if (!deliveries.TryGetValue(ofSet.Key, out var ofThisSet))
                    deliveries[ofSet.Key] = ofThisSet = [];
                ofThisSet.Add((notification.NotificationID, left));
            }
            notificationIDs.Add(notification.NotificationID);
        }
        // One check of the decks for all the deliveries taken up: one each would each end at the first answer, whoever it answers.
        if (takenUp.Count > 0)
            new RevalidateDecksCommand([.. takenUp]).Execute();
        return showBesides;
    }

    /// <summary>The choice of each set: as many boosters as its deliveries left to choose for and the player still owns.</summary>
    private void countChoices(Dictionary<string, ArchetypeID> items)
    {
        foreach (var (set, ofSet) in deliveries)
        {
            var owned = CollectionModel.Instance.OwnedCount(items[set]);
            var count = ofSet.Sum(each => each.Count);
            choices.Add(set, new BoosterPackChoiceData(set, owned > 0 ? Math.Min(count, owned) : 1, items[set]));
        }
    }

    /// <summary>
    /// Those with boosters not chosen for, or refused for now, wait in the inbox, and viewing them there asks again; the rest go, even
    /// those of which the player owns fewer boosters than they brought.
    /// </summary>
    private void leaveOrLetGo(bool wentUnanswered)
    {
        foreach (var id in notificationIDs.Where(id => !answered.Contains(id)))
        {
            if (wentUnanswered || mayOpenLater)
                inbox?.ReleaseFromChoice(id);
            else
                notifications.Acknowledge(id);
        }
    }

    /// <summary>The server's answer to one of the choice's own requests, for so many boosters of a set.</summary>
    private void heard(string set, int boosters, NetworkMessageEvent answer)
    {
        unanswered--;
        if (answer is ProductsOpenedFailure refusal && !Gone(refusal))
            mayOpenLater = true;
        else
            settle(set, boosters);
    }

    private void ended() => sessionEnded = true;

    /// <summary>Boosters of a set opened as chosen, or found gone, count against the oldest deliveries of the set first.</summary>
    private void settle(string set, int boosters)
    {
        var ofSet = deliveries[set];
        var left = boosters;
        for (var index = 0; index < ofSet.Count && left > 0; index++)
        {
            var taken = Math.Min(ofSet[index].Count, left);
            ofSet[index] = (ofSet[index].Id, ofSet[index].Count - taken);
            inbox?.MarkChosen(ofSet[index].Id, set, taken);
            left -= taken;
        }
        letGoWhatIsSettled();
    }

    /// <summary>
    /// A delivery goes as soon as every booster that it has left, in every set, is settled, so that a sign-out or a screen that takes
    /// the dialog away before the last answer asks again only for the boosters still unopened.
    /// </summary>
    private void letGoWhatIsSettled()
    {
        var settled = notificationIDs.Where(id => !deliveries.Values.Any(ofSet => ofSet.Any(each => each.Id == id && each.Count > 0)));
        foreach (var id in settled.ToList())
        {
            if (answered.Add(id))
                notifications.Acknowledge(id);
        }
    }
}
