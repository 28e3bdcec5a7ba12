using fhw.core.keshServer.messages;
using jux.tournaments;
using Kind = jux.socialv2.SocialNotificationModel.NotificationType;

namespace jux.socialv2;

/// <summary>One row of the inbox: its sender, its text, and the one view button that fits its kind.</summary>
public sealed class SocialNotificationRenderer : Behaviour
{
    [Authored]
    public JuxFTPTextArea NotificationFromLabel = null!;

    [Authored]
    public JuxFTPTextArea NotificationMessageLabel = null!;

    [Authored]
    public SpriteWidget NotificationBackgroundSprite = null!;

    [Authored]
    public SpriteWidget WarningIconSprite = null!;

    [Authored]
    public SpriteWidget Icon = null!;

    public ViewTradeCompletedNotification TradeCompleteNotif { get; private set; } = null!;
    public ViewTradeLotExpiredNotification TradeExpiredNotif { get; private set; } = null!;
    public ViewProductsFulfilledNotification ProductsFulfilledNotif { get; private set; } = null!;
    public ViewUserReportedNotification UserReportedNotif { get; private set; } = null!;
    public ViewGeneralNotification GeneralNotif { get; private set; } = null!;
    public ViewProductsOpenedNotification ProductsOpenedNotif { get; private set; } = null!;
    public ViewDeckUpdatedNotification DeckUpdatedNotif { get; private set; } = null!;
    public ViewPrivateOfferNotification PrivateOfferNotif { get; private set; } = null!;
    public ViewTournamentCompletedNotification TournamentCompletedNotif { get; private set; } = null!;

    public SocialNotificationModel? Model { get; private set; }

    private IEnumerable<SocialViewNotificationButton> all =>
        [
            TradeCompleteNotif,
            TradeExpiredNotif,
            ProductsFulfilledNotif,
            UserReportedNotif,
            GeneralNotif,
            ProductsOpenedNotif,
            DeckUpdatedNotif,
            PrivateOfferNotif,
            TournamentCompletedNotif,
        ];

    public void DisableAllNotifs()
    {
        foreach (var button in all)
            button.Enabled = false;
    }

    /// <summary>The button that views a row of a kind.</summary>
    public SocialViewNotificationButton ButtonFor(Kind kind) =>
        kind switch
        {
            Kind.TradeCompleted => TradeCompleteNotif,
            Kind.LotExpired => TradeExpiredNotif,
            Kind.ProductsFulfilled => ProductsFulfilledNotif,
            Kind.ProductsOpened => ProductsOpenedNotif,
            Kind.DeckUpdated => DeckUpdatedNotif,
            Kind.UserReported => UserReportedNotif,
            Kind.PrivateTradeOffer => PrivateOfferNotif,
            Kind.TournamentCompleted => TournamentCompletedNotif,
            _ => GeneralNotif,
        };

    public void Show(SocialNotificationModel model, ListView list)
    {
        Model = model;
        WarningIconSprite.SceneObject.SetActive(model.ShowWarning);
        NotificationBackgroundSprite.SpriteName = model.BackgroundSprite;
        NotificationFromLabel.Text = model.FromText;
        NotificationFromLabel.Color = model.AccentColor == Color.White ? Palette.MutedText : model.AccentColor;
        NotificationMessageLabel.Text = model.MessageText;
        Icon.SpriteName = model.Type switch
        {
            Kind.TradeCompleted or Kind.LotExpired or Kind.PrivateTradeOffer => Icons.Trade,
            Kind.ProductsFulfilled or Kind.ProductsOpened => Icons.Gift,
            Kind.TournamentCompleted => Icons.Trophy,
            Kind.DeckUpdated => Icons.Deck,
            Kind.UserReported => Icons.Warning,
            _ => Icons.Bell,
        };
        DisableAllNotifs();
        var button = ButtonFor(model.Type);
        button.Enabled = true;
        button.Fill(model, list);
    }

    protected override void OnCreate()
    {
        TradeCompleteNotif = RequireComponent<ViewTradeCompletedNotification>();
        TradeExpiredNotif = RequireComponent<ViewTradeLotExpiredNotification>();
        ProductsFulfilledNotif = RequireComponent<ViewProductsFulfilledNotification>();
        UserReportedNotif = RequireComponent<ViewUserReportedNotification>();
        GeneralNotif = RequireComponent<ViewGeneralNotification>();
        ProductsOpenedNotif = RequireComponent<ViewProductsOpenedNotification>();
        DeckUpdatedNotif = RequireComponent<ViewDeckUpdatedNotification>();
        PrivateOfferNotif = RequireComponent<ViewPrivateOfferNotification>();
        TournamentCompletedNotif = RequireComponent<ViewTournamentCompletedNotification>();
        DisableAllNotifs();
    }
}
