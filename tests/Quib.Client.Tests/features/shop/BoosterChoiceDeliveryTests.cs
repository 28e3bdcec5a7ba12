using Quib.LocalServer.Commerce;
using Inventory = Quib.LocalServer.Collection.Inventory;
using Pack = Quib.Content.Products.Pack;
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
        var booster = Server.Catalog.Products.OfType<Pack>().First(pack => pack.Price > 0);
        // A card of a theme deck that the player owns, so that each delivery changes a deck.
        var card = (Guid)ThemeDeck.Cards.First();
        var held = notifications.All.Count;
        deliverToChooseFor(booster.Id, card);
        deliverToChooseFor(booster.Id, card);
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

    [Fact]
    public void Two_kinds_of_booster_of_one_set_in_one_delivery_are_each_asked_for_and_opened_as_chosen()
    {
        var kinds = Server.Catalog.Products.OfType<Pack>().GroupBy(pack => pack.Set).First(set => set.Count() > 1).Take(2).ToList();
        var held = notifications.All.Count;
        deliverToChooseFor([.. kinds.Select(pack => pack.Id)]);
        PumpUntil(() => notifications.All.Count == held + 1);
        var delivery = notifications.All[^1].NotificationID;
        var opened = new List<Guid>();
        Center.AddListener<ProductsOpened>(message => opened.AddRange(message.Products.Select(product => (Guid)product.ArchetypeID)));
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();

        // The choice's dialog on top, once it shows its boosters.
        BoosterPackChoiceDataSource? asking() =>
            popups.CurrentPopup?.View?.SceneObject.GetComponentInChildren<BoosterPackChoiceDataSource>() is { Model: not null } shown
                ? shown
                : null;
        var asked = new List<Guid>();
        var choosing = new PendingBoosterChoiceCommand().Execute();
        while (!choosing.IsDone)
        {
            PumpUntil(() => choosing.IsDone || asking() is not null);
            if (asking() is not { } choice)
                continue;
            asked.Add((Guid)choice.Model!.itemID);
            choice.ChoiceMade(ShopWire.CreaturesChoice);
            popups.DequeuePopup(popups.CurrentPopup);
        }

        Assert.Equal(kinds.Select(pack => pack.Id), asked);
        Assert.Equal(kinds.Select(pack => pack.Id), opened);
        Assert.DoesNotContain(notifications.All, waiting => waiting.NotificationID == delivery);
    }

    /// <summary>Has the server deliver these products to the player, its boosters to choose for, as a code of the kind would.</summary>
    private void deliverToChooseFor(params Guid[] products)
    {
        var account = Server.Sessions.SignedIn[0].AccountId!.Value;
        Server.Change(() =>
        {
            var items = Server.Service<Inventory>().Grant(account, products, tradable: false);
            Server
                .Service<ServerNotifications>()
                .Deliver(
                    account,
                    new(
                        "ProductsFulfilled",
                        new { items = items.Select(item => CodeRedemptionHandlers.Delivered(Server.Catalog, item, letsChoose: true)) }
                    )
                );
        });
    }
}
