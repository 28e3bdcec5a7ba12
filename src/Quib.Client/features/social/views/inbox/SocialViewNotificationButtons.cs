using fhw.core.keshServer.messages;
using jux.tournaments;

namespace jux.socialv2;

/// <summary>
/// The view button of an inbox row. Each kind of notification has its own, and only the one that fits the row is enabled; a tap
/// opens the view and lets the notification go on the server.
/// </summary>
public abstract class SocialViewNotificationButton : Behaviour
{
    [Authored(Optional = true)]
    public SceneObject? PopupTemplate;

    public ListView? NotificationUIList { get; private set; }
    public SocialNotificationModel? Notification { get; private set; }
    public NotificationID? NotificationID { get; private set; }
    public string ConfirmKeyString { get; protected set; } = CommonTexts.Ok;
    public string popupTitleString { get; private set; } = "";
    public string popupMessageString { get; private set; } = "";
    public SocialNotificationsController? NotificationsController { get; private set; }
    public Dictionary<Guid, int> TradeItemsReceived { get; protected set; } = [];
    public Dictionary<Guid, int> TradeItemsLost { get; protected set; } = [];
    public List<Item> MessageItems { get; protected set; } = [];

    protected PopupManagerBehaviour popupManager = null!;

    /// <summary>Takes the row's texts and, in the subclasses, what their views show.</summary>
    public virtual void Fill(SocialNotificationModel model, ListView list)
    {
        (Notification, NotificationID, NotificationUIList, NotificationsController) = (model, model.NotificationId, list, model.Controller);
        (popupTitleString, popupMessageString, ConfirmKeyString) = (model.PopupTitle, model.PopupMessage, model.ConfirmKey);
    }

    public void OnLeftClick()
    {
        if (!Enabled || NotificationID is null)
            return;

        open();
    }

    /// <summary>Shows the notification and lets it go.</summary>
    protected virtual void open()
    {
        viewNotification();
        dismissNotification();
    }

    protected virtual void viewNotification() { }

    protected void dismissNotification()
    {
        if (NotificationsController is not { } controller || NotificationID is not { } id)
            return;

        controller.dismissNotification(id);
        controller.RebuildSoon();
    }

    protected override void OnCreate() => popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
}

/// <summary>Shows a row's title and text in a plain dialog.</summary>
public class ViewGeneralNotification : SocialViewNotificationButton
{
    protected override void viewNotification() =>
        StandardDialog.DefaultDialog(L.LT(popupTitleString) ?? popupTitleString, L.LT(popupMessageString) ?? popupMessageString);
}

public sealed class ViewDeckUpdatedNotification : ViewGeneralNotification;

public sealed class ViewPrivateOfferNotification : ViewGeneralNotification;

public sealed class ViewUserReportedNotification : ViewGeneralNotification;

/// <summary>Shows a finished trade at full size: what the player gave and what they got.</summary>
public class ViewTradeCompletedNotification : SocialViewNotificationButton
{
    public override void Fill(SocialNotificationModel model, ListView list)
    {
        var keep = ConfirmKeyString;
        base.Fill(model, list);
        ConfirmKeyString = keep;
        (TradeItemsLost, TradeItemsReceived) = (model.ItemsLost, model.ItemsReceived);
    }

    protected override void viewNotification()
    {
        var offer = new Dictionary<Guid, int>(TradeItemsLost);
        var want = new Dictionary<Guid, int>(TradeItemsReceived);
        var dialog = popupManager
            .EnqueuePopup(
                new PopupData { ViewTemplate = Templates.Load(InspectTradeLotDialog.HistoryTemplatePath)!.Transform, IsModal = true }
            )
            .GetComponentOrThrow<InspectTradeHistoryLotDialog>();
        var own = (Guid)(UserModel.User()?.AccountID ?? default);
        dialog.Init(new TradeLot { Owner = own }, offer, want, tradeCompleted: true);
        dialog.TitleLabel.Text = L.LT(popupTitleString) ?? popupTitleString;
        // The message names no partner, so the line under the title, which names one in the other trade dialogs, tells the outcome.
        dialog.PartnerLabel.Text = outcome;
    }

    /// <summary>What became of the trade, as its arrival told it: taken from the player, or taken up by them.</summary>
    protected virtual string outcome =>
        Notification?.Payload is TradeCompleted completed ? L.LT(new TradeCompletedCommand(completed).BodyKey) ?? "" : "";
}

/// <summary>Shows an expired lot: what it offered, which is back with the player, and what it asked for.</summary>
public sealed class ViewTradeLotExpiredNotification : ViewTradeCompletedNotification
{
    public override void Fill(SocialNotificationModel model, ListView list)
    {
        base.Fill(model, list);
        MessageItems = model.Items;
    }

    // Nobody took the lot, and its cards are back: the row's own message says so.
    protected override string outcome => L.LT(popupMessageString) ?? popupMessageString;
}

/// <summary>Shows what an opened product held, once no match is being played.</summary>
public sealed class ViewProductsOpenedNotification : ViewProductsFulfilledNotification
{
    [Authored, TemplatePath]
    public string ProductsOpenedPopup = ProductsReceivedTemplates.ProductsDialog;

    protected override void viewNotification() => queueOutsideMatch(dataForProductsOpenedPopup(), ProductsOpenedPopup).Execute();

    // An opening lists its items as a delivery does.
    private DataComposition dataForProductsOpenedPopup() => dataForProductsFulfilledPopup();
}

/// <summary>Shows the final standings of a tournament.</summary>
public sealed class ViewTournamentCompletedNotification : SocialViewNotificationButton
{
    [Authored, TemplatePath]
    public string TournamentCompletedPopup = TournamentTemplates.Results;

    public TournamentCompleted? Message { get; private set; }

    public override void Fill(SocialNotificationModel model, ListView list)
    {
        base.Fill(model, list);
        Message = model.Payload as TournamentCompleted;
    }

    protected override void viewNotification()
    {
        var popup = popupManager.EnqueuePopup(TournamentCompletedPopup, isModal: true);
        if (Message is not null)
            popup.View?.GetComponentInChildren<TournamentFinalStandingsView>(includeInactive: true)?.SetMessage(Message);
    }
}
