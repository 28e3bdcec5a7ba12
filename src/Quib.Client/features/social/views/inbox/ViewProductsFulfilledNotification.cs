using fhw.core.keshServer.messages;

namespace jux.socialv2;

/// <summary>Shows what a delivery brought, once no match is being played.</summary>
public class ViewProductsFulfilledNotification : SocialViewNotificationButton
{
    [Authored, TemplatePath]
    public string ProductsFulfilledPopup = ProductsReceivedTemplates.ProductsDialog;

    public override void Fill(SocialNotificationModel model, ListView list)
    {
        base.Fill(model, list);
        MessageItems = model.Items;
    }

    /// <summary>
    /// Marked viewed, no screen takes the delivery up again. One of boosters whose filling the player chooses names what came with
    /// them and asks for the filling, as its arrival does on the screens that take deliveries, also when it waited at sign-in and no
    /// arrival showed it; the choice lets it go once every booster is opened: letting it go here would leave them ordinary boosters.
    /// While a choice already asks about it, its dialog is on its way.
    /// </summary>
    protected override void open()
    {
        var notifications = Notifications.Find();
        if (
            Notification?.Payload is not ProductsFulfilled delivery
            || NotificationID is not { } id
            || !notifications.TryGet(id, out var held)
        )
        {
            base.open();
            return;
        }
        if (!PendingBoosterChoiceCommand.Offers(delivery))
        {
            if (ProductsFulfilledCommand.TakeUp(held, delivery))
                new RevalidateDecksCommand([.. delivery.Items]).Execute();
            base.open();
        }
        // The choice takes up every delivery that it asks about at once, and asks once no match is being played.
        else if (notifications.Source is not GameNotificationsSource inbox || !inbox.TakenForChoice(id))
            new PendingBoosterChoiceCommand(viewed: id).Execute();
    }

    protected override void viewNotification() => queueOutsideMatch(dataForProductsFulfilledPopup(), ProductsFulfilledPopup).Execute();

    /// <summary>
    /// The dialog's texts and the items; the row's button lets the notification go, so the closing has nothing more to do.
    /// </summary>
    protected DataComposition dataForProductsFulfilledPopup() =>
        new(
            new PopupDialogModel(popupTitleString, popupMessageString, ConfirmKeyString, null, closed),
            new NotificationMessageItemsData(MessageItems)
        );

    private static void closed(object? sender, EventArgs arguments) { }

    protected static IEnumerator queueOutsideMatch(DataComposition composition, string template)
    {
        while (SceneLoader.ActiveScene == SceneNames.Playmat)
            yield return null;
        Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(template, isModal: true, composition);
    }
}
