using fhw.core.social.messages.incoming;
using jux.trade;
using Quib.Client.Tests.net;
using OfferEnd = jux.socialv2.GameNotificationsSource.OfferEnd;

namespace Quib.Client.Tests.features.social;

/// <summary>
/// A private offer of the inbox that the player answers with a counter-offer is remembered as answered once the server made it.
/// </summary>
public sealed class InboxOfferEndTests : ClientFixture
{
    private static readonly Guid Offer = new("00000000-0000-4000-8000-00000000a001");
    private static readonly Guid Other = new("00000000-0000-4000-8000-00000000a002");

    private readonly RecordingSession session;
    private readonly GameNotificationsSource inbox;

    public InboxOfferEndTests()
    {
        session = Managers.AddComponent<RecordingSession>();
        inbox = new GameNotificationsSource(session);
        inbox.Request();
        session.DispatchOfflineMessage(
            new NotificationsRequested
            {
                NotificationList =
                [
                    new Notification(
                        new NotificationID(Guid.NewGuid()),
                        NotificationTypes.Normal,
                        $$$"""{"name":"LotCreatedForYou","value":{"byUserName":"Tobin","lotID":"{{{Offer}}}"}}"""
                    ),
                ],
            }
        );
    }

    [Fact]
    public void The_offer_that_a_counter_offer_answered_is_marked_once_the_server_made_it()
    {
        inbox.CounterOfferSent(Offer);
        Assert.Null(inbox.EndOf(Offer));

        session.DispatchOfflineMessage(new CounterCreated());

        Assert.Equal(OfferEnd.Countered, inbox.EndOf(Offer));
    }

    [Fact]
    public void A_refused_counter_offer_marks_nothing_and_a_later_one_marks_only_its_own_lot()
    {
        inbox.CounterOfferSent(Offer);
        session.DispatchOfflineMessage(new ErrorCreatingLot());
        session.DispatchOfflineMessage(new CounterCreated());
        Assert.Null(inbox.EndOf(Offer));

        // A counter-offer to a lot that the inbox does not list, such as a public one, leaves the listed offer standing.
        inbox.CounterOfferSent(Other);
        session.DispatchOfflineMessage(new CounterCreated());
        Assert.Null(inbox.EndOf(Offer));
        Assert.Null(inbox.EndOf(Other));
    }
}
