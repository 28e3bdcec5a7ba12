using jux.shop;
using Quib.Journeys.Social;
using Quib.LocalServer.Notices;

namespace Quib.Journeys.Shop;

/// <summary>Boosters whose filling the player chooses, whose choice was broken off: by a sign-out, or by the screen that asked.</summary>
public sealed partial class CodeRedemptionJourneys
{
    /// <summary>
    /// Claims the code of two boosters to choose for and signs out at the choice, then signs in again and has a second delivery of
    /// two such boosters come while the player stands on the landing page, which takes up no deliveries, as a second code of the kind
    /// would bring them. Gives the two deliveries, the older first, the booster, and how many of it the player owned before.
    /// </summary>
    private static (NotificationID First, NotificationID Second, ArchetypeID Booster, int Own) twoChoiceDeliveriesWaiting(Player player)
    {
        var (booster, own) = claimTwoBoostersToChooseFor(player);
        Assert.True(own > 0);

        new LogoutCommand().Execute();
        player.Launch();
        player.SubmitCredentials("Wren");
        player.WaitUntil(() => Notifications.Find() is { Initialized: true, All.Count: 1 }, seconds: 30f);
        // The collection has been read, with the first delivery's boosters, before the second comes.
        player.WaitUntil(() => CollectionModel.Instance.OwnedCount(booster) == own + 2, seconds: 30f);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 30f);
        var first = Notifications.Find().All[0];
        var server = player.Stage.Server;
        var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
        server.Change(() =>
        {
            var items = server
                .Service<Quib.LocalServer.Collection.Inventory>()
                .Grant(account, [(Guid)booster, (Guid)booster], tradable: false);
            var delivered = items.Select(item =>
                Quib.LocalServer.Commerce.CodeRedemptionHandlers.Delivered(server.Catalog, item, letsChoose: true)
            );
            server
                .Service<Quib.LocalServer.Collection.Notifications>()
                .Deliver(account, new("ProductsFulfilled", new { items = delivered }));
        });
        player.WaitUntil(() => Notifications.Find().All.Count == 2, seconds: 20f);
        player.Wait(1f);
        Assert.False(player.Sees("Fill your booster"));
        return (first.NotificationID, Notifications.Find().All[1].NotificationID, booster, own);
    }

    /// <summary>
    /// Signs in, claims the code of two boosters to choose for, and waits for the choice; gives the booster, and how many of it the
    /// player owned before.
    /// </summary>
    private static (ArchetypeID Booster, int Own) claimTwoBoostersToChooseFor(Player player)
    {
        signInAtTheCodes(player);
        enter(player, "PICK-APAC-KTWO");
        waitFor(player, "PICK-APAC-KTWO", RedemptionCode.Status.Valid);
        player.Click("Claim");
        player.WaitUntilShown("Fill your booster");
        var booster = World.FindComponent<BoosterPackChoiceDataSource>()!.Model.itemID;
        return (booster, CollectionModel.Instance.OwnedCount(booster) - 2);
    }

    /// <summary>Views a delivery from the inbox and waits for the choice that it asks.</summary>
    private static BoosterPackChoiceDataSource viewFromTheInbox(Player player, Target row)
    {
        player.OpenSocialPanel();
        player.Click("Inbox");
        player.Click(row);
        player.WaitUntilShown("Fill your booster");
        return World.FindComponent<BoosterPackChoiceDataSource>()!;
    }

    /// <summary>Fills every booster left with creatures, pictured, and closes what they held.</summary>
    private static void fillTheRestAndSeeThem(Player player, BoosterPackChoiceDataSource choice, string picture)
    {
        fillEveryBoosterWithCreatures(player, choice, picture);
        player.WaitUntilShown("ReceivedItems", seconds: 40f);
        player.Click("Confirm");
        player.WaitUntilGone("ReceivedItems");
    }

    /// <summary>The inbox's row of one delivery.</summary>
    private static Target deliveryRow(NotificationID id) =>
        Target.With<ViewProductsFulfilledNotification>(row =>
            row.GetType() == typeof(ViewProductsFulfilledNotification) && row.Enabled && row.NotificationID == id
        );

    /// <summary>Chooses the filling of one booster, reads what it held, and waits for the choice to ask about the next.</summary>
    private static void fillOneBooster(Player player, string filling)
    {
        player.Click(filling);
        player.WaitUntilShown("ReceivedItems", seconds: 40f);
        player.Click("Confirm");
        player.WaitUntilGone("ReceivedItems");
        player.WaitUntilShown("Fill your booster");
    }

    private static int deliveriesWaiting() => Notifications.Find().All.Count(held => held.Payload is ProductsFulfilled);

    [Fact]
    public void A_sign_out_between_the_choices_of_two_deliveries_asks_again_only_for_the_boosters_still_unopened() =>
        Journey.Play(
            player =>
            {
                var (first, second, booster, own) = twoChoiceDeliveriesWaiting(player);
                Assert.Equal(4, viewFromTheInbox(player, deliveryRow(first)).Model.count);

                // Two boosters chosen one by one are the older delivery's, which then goes; the player leaves at the third.
                fillOneBooster(player, "Creatures");
                Assert.Equal(2, deliveriesWaiting());
                fillOneBooster(player, "Trainers");
                player.WaitUntil(() => deliveriesWaiting() == 1);
                new LogoutCommand().Execute();
                player.Launch();
                player.SubmitCredentials("Wren");
                player.WaitUntil(() => Notifications.Find() is { Initialized: true } && deliveriesWaiting() == 1, seconds: 30f);
                player.WaitUntil(() => CollectionModel.Instance.OwnedCount(booster) == own + 2, seconds: 30f);

                // Back, the newer delivery alone waits, and its two boosters are all that the choice asks about.
                var choice = viewFromTheInbox(player, deliveryRow(second));
                Assert.Equal(2, choice.Model.count);
                fillTheRestAndSeeThem(player, choice, "pack-choice-after-a-sign-out");
                player.WaitUntil(() => deliveriesWaiting() == 0, seconds: 20f);
                player.WaitUntil(() => CollectionModel.Instance.OwnedCount(booster) == own, seconds: 20f);
            },
            Shop
        );

    [Fact]
    public void A_choice_that_the_screen_took_away_unanswered_is_asked_again_when_its_delivery_is_viewed_from_the_inbox() =>
        Journey.Play(
            player =>
            {
                var (booster, own) = claimTwoBoostersToChooseFor(player);

                // The server closes codes while the choice asks: the screen says so and leads home, taking the choice with it.
                var server = player.Stage.Server;
                server.Change(() => server.Service<FeatureSwitches>().Set(FeatureWire.CodeRedemption, open: false));
                player.WaitUntilShown("Codes unavailable");
                player.Click("OK");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
                Assert.False(player.Sees("Fill your booster"));

                var choice = viewFromTheInbox(player, L.LT("social.notification.ProductsFulfilled")!);
                Assert.Equal(2, choice.Model.count);
                fillTheRestAndSeeThem(player, choice, "pack-choice-after-the-screen-closed");
                player.WaitUntil(() => deliveriesWaiting() == 0, seconds: 20f);
                player.WaitUntil(() => CollectionModel.Instance.OwnedCount(booster) == own, seconds: 20f);
            },
            Shop
        );
}
