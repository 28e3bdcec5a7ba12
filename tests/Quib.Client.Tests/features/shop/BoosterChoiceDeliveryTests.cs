using fhw.core.abtesting;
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
        Managers.With<QuibViewedNotifications>().With<PopupManagerBehaviour>().With<ProductOpeningRequests>().With<ABTestCohortGroups>();
        // What a delivery brings besides its boosters shows in a dialog of cards: a manifest that lists nothing gives their stand-ins.
        AddTexts(ThemedFixture.EnglishTexts);
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().With<FoilReferenceManager>().WithInput().Spawn();
        Finder.ClearCache();
        Finder.FindOrThrow<AssetBundleManager>().CacheManifest(new AssetBundleManifestV3 { Bundles = [] }, isNewManifest: false);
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
        // Each delivery's card shows before the choice asks; the player closes each dialog.
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        var besides = 0;
        PumpUntil(() =>
        {
            if (popups.CurrentPopup is { } shown && shown.ModelName == ProductOpeningProvider.ProductsReceivedDialogModel)
            {
                besides++;
                popups.DequeuePopup(shown);
            }
            return verdicts > 0;
        });
        // Every request that the choice sent is answered before this one.
        Center.SendMessage(
            OutgoingRequests.ValidateDecks([], DeckValidationFormats.GetValidationIDFor(DeckValidationFormats.DeckValidationTypes.All))
        );
        PumpUntil(() => nothingAsked);

        Assert.Equal((2, 1), (besides, verdicts));
    }

    [Fact]
    public void Two_kinds_of_booster_of_one_set_in_one_delivery_are_each_asked_for_and_opened_as_chosen()
    {
        var kinds = Server.Catalog.Products.OfType<Pack>().GroupBy(pack => pack.Set).First(set => set.Count() > 1).Take(2).ToList();
        var delivery = deliveryToChooseFor([.. kinds.Select(pack => pack.Id)]);
        var opened = new List<Guid>();
        Center.AddListener<ProductsOpened>(message => opened.AddRange(message.Products.Select(product => (Guid)product.ArchetypeID)));

        var asked = fillEveryBoosterWithCreatures();

        Assert.Equal(kinds.Select(pack => pack.Id), asked);
        Assert.Equal(kinds.Select(pack => pack.Id), opened);
        Assert.DoesNotContain(notifications.All, waiting => waiting.NotificationID == delivery);
    }

    [Fact]
    public void A_refused_opening_asked_for_elsewhere_before_the_choice_answered_is_not_taken_for_the_choices_own()
    {
        var booster = Server.Catalog.Products.OfType<Pack>().First(pack => pack.Price > 0);
        var delivery = deliveryToChooseFor(booster.Id);
        // An opening of nothing, asked for just before the choice's own, is refused as one that might pass.
        using var elsewhere = new OpenProductsByArchetypeTransaction([]);
        var refusals = 0;
        Center.AddListener<ProductsOpenedFailure>(() => refusals++);

        fillEveryBoosterWithCreatures(beforeEachAnswer: elsewhere.Start);

        // The choice's own opening went through, so its delivery goes, rather than waiting to ask again for a booster now opened.
        Assert.Equal(1, refusals);
        Assert.DoesNotContain(notifications.All, waiting => waiting.NotificationID == delivery);
    }

    /// <summary>
    /// Runs the choice of the waiting deliveries to its end, filling every booster with creatures; gives each booster asked about.
    /// </summary>
    private List<Guid> fillEveryBoosterWithCreatures(Action? beforeEachAnswer = null)
    {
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
            beforeEachAnswer?.Invoke();
            choice.ChoiceMade(ShopWire.CreaturesChoice);
            popups.DequeuePopup(popups.CurrentPopup);
        }
        return asked;
    }

    /// <summary>Delivers these products, its boosters to choose for, and waits until the inbox holds the delivery; gives its id.</summary>
    private NotificationID deliveryToChooseFor(params Guid[] products)
    {
        var held = notifications.All.Count;
        deliverToChooseFor(products);
        PumpUntil(() => notifications.All.Count == held + 1);
        return notifications.All[^1].NotificationID;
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
