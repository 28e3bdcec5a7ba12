using Quib.LocalServer.Commerce;
using Inventory = Quib.LocalServer.Collection.Inventory;
using ServerNotifications = Quib.LocalServer.Collection.Notifications;

namespace Quib.Client.Tests.features.shop;

/// <summary>Deliveries of boosters whose filling the player chooses, taken up together by one choice.</summary>
public sealed class BoosterChoiceDeliveryTests : SignedInFixture
{
    private readonly Notifications notifications;

    public BoosterChoiceDeliveryTests()
    {
        Managers.With<QuibViewedNotifications>().With<PopupManagerBehaviour>();
        notifications = Managers.AddComponent<Notifications>();
        var inbox = new GameNotificationsSource(Center);
        notifications.SetSource(inbox);
        Finder.FindOrThrow<QuibViewedNotifications>().SetSource(inbox);
        inbox.Request();
        PumpUntil(() => inbox.Initialized);
    }

    [Fact]
    public void The_decks_that_hold_the_cards_of_every_delivery_that_one_choice_takes_up_are_judged_in_one_request()
    {
        var account = Server.Sessions.SignedIn[0].AccountId!.Value;
        var booster = Server.Catalog.Products.OfType<Quib.Content.Products.Pack>().First(pack => pack.Price > 0);
        // A card of a theme deck that the player owns, so that each delivery changes a deck.
        var card = (Guid)ThemeDeck.Cards.First();
        var held = notifications.All.Count;
        Server.Change(() =>
        {
            for (var delivery = 0; delivery < 2; delivery++)
            {
                var items = Server.Service<Inventory>().Grant(account, [booster.Id, card], tradable: false);
                Server
                    .Service<ServerNotifications>()
                    .Deliver(
                        account,
                        new(
                            "ProductsFulfilled",
                            new { items = items.Select(item => CodeRedemptionHandlers.Delivered(Server.Catalog, item, letsChoose: true)) }
                        )
                    );
            }
        });
        PumpUntil(() => notifications.All.Count == held + 2);
        // The verdicts that come, and whether the answer to a request of no decks has come: the server answers in order.
        var verdicts = 0;
        var nothingAsked = false;
        Center.AddListener<DecksValidated>(answer =>
        {
            if (answer.Results is { Length: > 0 })
                verdicts++;
            else
                nothingAsked = true;
        });

        new PendingBoosterChoiceCommand().Execute();
        PumpUntil(() => verdicts > 0);
        // Every request that the choice sent is answered before this one.
        Center.SendMessage(
            OutgoingRequests.ValidateDecks([], DeckValidationFormats.GetValidationIDFor(DeckValidationFormats.DeckValidationTypes.All))
        );
        PumpUntil(() => nothingAsked);

        Assert.Equal(1, verdicts);
    }
}
