using Quib.Content.Products;
using Quib.Journeys.Social;
using Quib.LocalServer.Notices;
using static Quib.Journeys.Shop.CodeRedemptionSteps;
using static Quib.Journeys.Shop.ShopSteps;

namespace Quib.Journeys.Shop;

/// <summary>
/// Boosters from a code whose filling the player chooses: asked once for all and opened as chosen, and asked again, only for the
/// boosters still unopened, when the choice was broken off by a sign-out or by the screen that asked.
/// </summary>
public sealed class BoosterChoiceJourneys
{
    /// <summary>In the choice of the boosters' filling: ticks that it is for all of them, pictures it, and chooses creatures.</summary>
    private static void fillEveryBoosterWithCreatures(Player player, BoosterPackChoiceDataSource choice, string picture)
    {
        player.Click("ForAll");
        player.WaitUntil(() => choice.doThisForAll.IsChecked);
        player.Wait(0.3f);
        player.Screenshot(picture);
        player.Click("Creatures");
    }

    [Fact]
    public void Boosters_whose_filling_the_player_chooses_ask_once_for_all_and_open_as_chosen_after_what_came_with_them() =>
        Journey.Play(
            player =>
            {
                SignInAtTheCodes(player);
                Enter(player, "PICK-APAC-KTWO");
                WaitFor(player, "PICK-APAC-KTWO", RedemptionCode.Status.Valid);
                // The code's row says that it gives two boosters.
                var row = ProductName(Entered("PICK-APAC-KTWO")!);
                Assert.EndsWith(" ×2", row, StringComparison.Ordinal);
                player.WaitUntilShown(row);
                player.Wait(0.5f);
                player.Screenshot("code-two-boosters");
                player.Stage.CheckTextSizes();
                // Claimed with them, a booster of the same set and a chest come in the same delivery.
                Enter(player, "FERN-LANT-ERN1");
                Enter(player, "OWL-NEST-BOX-777");
                WaitFor(player, "FERN-LANT-ERN1", RedemptionCode.Status.Valid);
                WaitFor(player, "OWL-NEST-BOX-777", RedemptionCode.Status.Valid);
                player.Click("Claim");

                // What came besides the boosters to fill is named first, as any delivery is, and waits in the Packs tab.
                player.WaitUntilShown("A delivery for you", seconds: 20f);
                var delivered = World.FindComponent<ProductsReceivedDataSource>()!;
                player.WaitUntil(() => delivered.ReceivedItems.Select(item => item.receivedCount).SequenceEqual([1, 1]));
                Assert.False(player.Sees("Fill your booster"));
                // Nor does it lead to the collection, which would leave the choice unasked.
                Assert.False(player.Sees("ViewInCollection"));
                player.WaitForThePictures();
                player.Screenshot("delivered-with-the-boosters-to-fill");
                player.Click("Confirm");
                player.WaitUntilGone("ReceivedItems");

                player.WaitUntilShown("BoosterChoice");
                player.WaitUntilShown("Fill your booster");
                var choice = World.FindComponent<BoosterPackChoiceDataSource>()!;
                var boosters = choice.Model.count;
                // The code's two boosters wait for the choice; the boosters of that set that a new account starts with stay its own.
                var booster = choice.Model.itemID;
                var ownBoosters = CollectionModel.Instance.OwnedCount(booster) - 2;
                Assert.True(ownBoosters > 0);
                Assert.Equal(2, boosters);
                fillEveryBoosterWithCreatures(player, choice, "pack-choice");

                // Every booster opens at once, and the cards that they held show together, most of them creatures.
                player.WaitUntilShown("ReceivedItems", seconds: 40f);
                var received = World.FindComponent<ProductsReceivedDataSource>()!;
                player.WaitUntil(() => received.ReceivedItems.Sum(item => item.receivedCount) == boosters * 10);
                var cards = Finder.FindOrThrow<ArchetypesUtil>();
                var creatures = received
                    .ReceivedItems.Where(item => cards.GetArchetype(item.Item.ArchetypeID)?.IsVexling() == true)
                    .Sum(item => item.receivedCount);
                Assert.True(creatures * 2 > boosters * 10, $"{creatures} of {boosters * 10} cards are creatures");
                Assert.Null(World.FindComponent<BoosterPackChoiceDataSource>());
                Assert.Equal(ownBoosters, CollectionModel.Instance.OwnedCount(booster));
                player.Click("Confirm");
                player.WaitUntilGone("ReceivedItems");
            },
            ShopScreens
        );

    /// <summary>
    /// The delivery of two boosters to fill, a booster of their set and a chest, left unchosen: back later, it waits in the inbox,
    /// and viewing it there names the booster and the chest before the choice asks, as its arrival did.
    /// </summary>
    [Fact]
    public void A_delivery_of_boosters_to_fill_that_waited_at_sign_in_shows_what_came_with_them_before_the_choice_when_viewed() =>
        Journey.Play(
            player =>
            {
                SignInAtTheCodes(player);
                string[] codes = ["PICK-APAC-KTWO", "FERN-LANT-ERN1", "OWL-NEST-BOX-777"];
                foreach (var code in codes)
                    Enter(player, code);
                foreach (var code in codes)
                    WaitFor(player, code, RedemptionCode.Status.Valid);
                player.Click("Claim");
                player.WaitUntilShown("A delivery for you", seconds: 20f);
                player.Click("Confirm");
                player.WaitUntilShown("Fill your booster");

                new LogoutCommand().Execute();
                player.Launch();
                player.SubmitCredentials("Wren");
                player.WaitUntil(() => Notifications.Find() is { Initialized: true, All.Count: 1 }, seconds: 30f);
                player.OpenSocialPanel();
                player.Click("Inbox");
                player.Click(L.LT("social.notification.ProductsFulfilled")!);
                player.WaitUntilShown("A delivery for you", seconds: 20f);
                var delivered = World.FindComponent<ProductsReceivedDataSource>()!;
                player.WaitUntil(() => delivered.ReceivedItems.Select(item => item.receivedCount).SequenceEqual([1, 1]));
                Assert.False(player.Sees("Fill your booster"));
                player.WaitForThePictures();
                player.Screenshot("delivered-with-the-boosters-to-fill-from-the-inbox");
                player.Click("Confirm");
                player.WaitUntilGone("ReceivedItems");

                player.WaitUntilShown("Fill your booster");
                var choice = World.FindComponent<BoosterPackChoiceDataSource>()!;
                Assert.Equal(2, choice.Model.count);
                fillEveryBoosterWithCreatures(player, choice, "pack-choice-after-what-came-with-them");
                player.WaitUntilShown("ReceivedItems", seconds: 40f);
                player.Click("Confirm");
                player.WaitUntilGone("ReceivedItems");
                player.WaitUntil(() => deliveriesWaiting() == 0, seconds: 20f);
            },
            ShopScreens
        );

    [Theory]
    [InlineData(SceneNames.LandingPage)]
    [InlineData(SceneNames.Collection)]
    public void Boosters_whose_filling_the_player_left_unchosen_ask_for_it_again_when_their_delivery_is_viewed_from_the_inbox(
        string screen
    ) =>
        Journey.Play(
            player =>
            {
                var (booster, ownBoosters) = claimTwoBoostersToChooseFor(player);

                // The player leaves without choosing; back later, the delivery waits in the inbox and viewing it asks again.
                new LogoutCommand().Execute();
                player.Launch();
                player.SubmitCredentials("Wren");
                player.WaitUntil(() => Notifications.Find() is { Initialized: true, All.Count: 1 }, seconds: 30f);
                player.Wait(1f);
                Assert.False(player.Sees("Fill your booster"));
                if (screen == SceneNames.Collection)
                {
                    player.Click("CollectionTile");
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection, seconds: 20f);
                }
                var choice = viewFromTheInbox(player, L.LT("social.notification.ProductsFulfilled")!);
                Assert.Equal(2, choice.Model.count);
                fillEveryBoosterWithCreatures(player, choice, $"pack-choice-from-the-inbox-{screen}");

                // Both open as chosen and show what they held; the player's own boosters of the set stay theirs, and neither the
                // delivery nor the opening is left in the inbox.
                player.WaitUntilShown("ReceivedItems", seconds: 40f);
                var received = World.FindComponent<ProductsReceivedDataSource>()!;
                player.WaitUntil(() => received.ReceivedItems.Sum(item => item.receivedCount) == 20);
                player.WaitForThePictures();
                player.Screenshot($"pack-choice-from-the-inbox-opened-{screen}");
                player.Click("Confirm");
                player.WaitUntilGone("ReceivedItems");
                player.WaitUntil(() => Notifications.Find().All.Count == 0, seconds: 20f);
                player.WaitUntil(() => CollectionModel.Instance.OwnedCount(booster) == ownBoosters, seconds: 20f);
            },
            ShopScreens with
            {
                Variant = screen,
            }
        );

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
        deliverToChooseFor(player, (Guid)booster, (Guid)booster);
        player.WaitUntil(() => Notifications.Find().All.Count == 2, seconds: 20f);
        player.Wait(1f);
        Assert.False(player.Sees("Fill your booster"));
        return (first.NotificationID, Notifications.Find().All[1].NotificationID, booster, own);
    }

    private static Guid account() => Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());

    /// <summary>Has the server deliver these boosters to the signed-in player, to choose for, as a code of the kind would.</summary>
    private static void deliverToChooseFor(Player player, params Guid[] boosters)
    {
        var server = player.Stage.Server;
        var to = account();
        server.Change(() =>
        {
            var items = server.Service<Quib.LocalServer.Collection.Inventory>().Grant(to, boosters, tradable: false);
            var delivered = items.Select(item =>
                Quib.LocalServer.Commerce.CodeRedemptionHandlers.Delivered(server.Catalog, item, letsChoose: true)
            );
            server.Service<Quib.LocalServer.Collection.Notifications>().Deliver(to, new("ProductsFulfilled", new { items = delivered }));
        });
    }

    /// <summary>The booster of the code of two to choose for, and the largest booster of another set.</summary>
    private static (Pack Code, Pack Other) boostersOfTwoSets(Player player)
    {
        var server = player.Stage.Server;
        var code = (Pack)server.Service<Quib.LocalServer.Commerce.RedemptionCodes>().Find("PICK-APAC-KTWO")!.Products[0];
        var other = server.Catalog.Products.OfType<Pack>().Where(pack => pack.Set != code.Set).MaxBy(pack => pack.Size)!;
        return (code, other);
    }

    /// <summary>
    /// Signs in, claims the code of two boosters to choose for, and waits for the choice; gives the booster, and how many of it the
    /// player owned before.
    /// </summary>
    private static (ArchetypeID Booster, int Own) claimTwoBoostersToChooseFor(Player player)
    {
        SignInAtTheCodes(player);
        Enter(player, "PICK-APAC-KTWO");
        WaitFor(player, "PICK-APAC-KTWO", RedemptionCode.Status.Valid);
        player.Click("Claim");
        player.WaitUntilShown("Fill your booster");
        var booster = World.FindComponent<BoosterPackChoiceDataSource>()!.Model.itemID;
        return (booster, CollectionModel.Instance.OwnedCount(booster) - 2);
    }

    /// <summary>
    /// Views a delivery from the inbox, the social panel opened unless it is open still, and waits for the choice that it asks.
    /// </summary>
    private static BoosterPackChoiceDataSource viewFromTheInbox(Player player, Target row)
    {
        if (World.FindComponent<SocialPanelHideShowController>() is not { Showing: true })
            player.OpenSocialPanel();
        player.Click("Inbox");
        player.Click(row);
        player.WaitUntilShown("Fill your booster");
        return World.FindComponent<BoosterPackChoiceDataSource>()!;
    }

    /// <summary>
    /// Fills every booster left with creatures, pictured, closes what they held, and waits for the last delivery to go and for the
    /// player to own as many of the booster as before the code.
    /// </summary>
    private static void fillTheRestAndSeeThem(
        Player player,
        BoosterPackChoiceDataSource choice,
        string picture,
        ArchetypeID booster,
        int own
    )
    {
        fillEveryBoosterWithCreatures(player, choice, picture);
        player.WaitUntilShown("ReceivedItems", seconds: 40f);
        player.Click("Confirm");
        player.WaitUntilGone("ReceivedItems");
        player.WaitUntil(() => deliveriesWaiting() == 0, seconds: 20f);
        player.WaitUntil(() => CollectionModel.Instance.OwnedCount(booster) == own, seconds: 20f);
    }

    /// <summary>
    /// Has the server close codes while a choice asks, and sees the screen say so and lead home, taking the choice with it.
    /// </summary>
    private static void closeCodesWhileTheChoiceAsks(Player player)
    {
        var server = player.Stage.Server;
        server.Change(() => server.Service<FeatureSwitches>().Set(FeatureWire.CodeRedemption, open: false));
        player.WaitUntilShown("Codes unavailable");
        player.Click("OK");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
        Assert.False(player.Sees("Fill your booster"));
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

    /// <summary>Signs Wren out and in again, and waits for the inbox, which holds one delivery.</summary>
    private static void signInAgainWithOneDeliveryWaiting(Player player)
    {
        new LogoutCommand().Execute();
        player.Launch();
        player.SubmitCredentials("Wren");
        player.WaitUntil(() => Notifications.Find() is { Initialized: true } && deliveriesWaiting() == 1, seconds: 30f);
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
                signInAgainWithOneDeliveryWaiting(player);
                player.WaitUntil(() => CollectionModel.Instance.OwnedCount(booster) == own + 2, seconds: 30f);

                // Back, the newer delivery alone waits, and its two boosters are all that the choice asks about.
                var choice = viewFromTheInbox(player, deliveryRow(second));
                Assert.Equal(2, choice.Model.count);
                fillTheRestAndSeeThem(player, choice, "pack-choice-after-a-sign-out", booster, own);
            },
            ShopScreens
        );

    [Fact]
    public void A_choice_that_the_screen_took_away_unanswered_is_asked_again_when_its_delivery_is_viewed_from_the_inbox() =>
        Journey.Play(
            player =>
            {
                var (booster, own) = claimTwoBoostersToChooseFor(player);

                closeCodesWhileTheChoiceAsks(player);

                var choice = viewFromTheInbox(player, L.LT("social.notification.ProductsFulfilled")!);
                Assert.Equal(2, choice.Model.count);
                fillTheRestAndSeeThem(player, choice, "pack-choice-after-the-screen-closed", booster, own);
            },
            ShopScreens
        );

    [Fact]
    public void A_sign_out_between_the_two_boosters_of_one_delivery_asks_again_only_for_the_one_still_unopened() =>
        Journey.Play(
            player =>
            {
                var (booster, own) = claimTwoBoostersToChooseFor(player);
                Assert.True(own > 0);
                fillOneBooster(player, "Creatures");

                signInAgainWithOneDeliveryWaiting(player);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 30f);

                // The player owns boosters of the set besides the one delivered and still unopened: the choice asks for that one.
                var choice = viewFromTheInbox(player, L.LT("social.notification.ProductsFulfilled")!);
                Assert.Equal(1, choice.Model.count);
                player.Click("Creatures");
                player.WaitUntilShown("ReceivedItems", seconds: 40f);
                player.Click("Confirm");
                player.WaitUntil(() => deliveriesWaiting() == 0, seconds: 20f);
                player.WaitUntil(() => CollectionModel.Instance.OwnedCount(booster) == own, seconds: 20f);
            },
            ShopScreens
        );

    [Fact]
    public void A_delivery_of_boosters_of_two_sets_whose_second_choice_the_screen_took_away_asks_again_only_for_that_set() =>
        Journey.Play(
            player =>
            {
                SignInAtTheCodes(player);
                var (first, second) = boostersOfTwoSets(player);
                deliverToChooseFor(player, first.Id, second.Id);
                player.WaitUntilShown("Fill your booster");
                Assert.Equal(first.Id, (Guid)World.FindComponent<BoosterPackChoiceDataSource>()!.Model.itemID);
                fillOneBooster(player, "Creatures");
                Assert.Equal(second.Id, (Guid)World.FindComponent<BoosterPackChoiceDataSource>()!.Model.itemID);

                closeCodesWhileTheChoiceAsks(player);

                var choice = viewFromTheInbox(player, L.LT("social.notification.ProductsFulfilled")!);
                Assert.Equal((second.Id, 1), ((Guid)choice.Model.itemID, choice.Model.count));
                player.Wait(0.3f);
                player.Screenshot("pack-choice-of-the-second-set");
                // A single booster is asked about without a count, and with no box to make the choice hold for the others.
                Assert.EndsWith("Booster be filled?", player.WaitForText("be filled?"));
                Assert.False(choice.doThisForAll.SceneObject.ActiveInHierarchy);
                player.Click("Trainers");
                player.WaitUntilShown("ReceivedItems", seconds: 40f);
                player.Click("Confirm");
                player.WaitUntil(() => deliveriesWaiting() == 0, seconds: 20f);
                player.Wait(1f);
                Assert.False(player.Sees("Fill your booster"));
            },
            ShopScreens
        );

    [Fact]
    public void A_chosen_booster_that_is_gone_lets_its_delivery_go_and_one_that_may_open_later_waits_to_be_asked_again() =>
        Journey.Play(
            player =>
            {
                Pack locked = null!;
                player.Stage.StartServer(options =>
                {
                    locked = options.Catalog!.Products.OfType<Pack>().Where(pack => pack.Price > 0).MinBy(pack => pack.Size)!;
                    return options with { TimeLocks = [new(locked.Id, TimeProvider.System.GetUtcNow().AddDays(2))] };
                });
                player.SignIn("Wren");
                var (booster, _) = boostersOfTwoSets(player);
                Assert.NotEqual(booster.Id, locked.Id);

                // Gone before it is chosen for: the server has none left to open, and the delivery goes with nothing more to ask.
                deliverToChooseFor(player, booster.Id);
                player.WaitUntil(() => deliveriesWaiting() == 1, seconds: 20f);
                var server = player.Stage.Server;
                var to = account();
                server.Change(() =>
                {
                    while (server.Service<Quib.LocalServer.Collection.Inventory>().Take(to, booster.Id) is not null) { }
                });
                viewFromTheInbox(player, L.LT("social.notification.ProductsFulfilled")!);
                player.Click("Creatures");
                player.WaitForText("You don't have enough of this item", seconds: 20f);
                player.Click("OK");
                player.WaitUntil(() => deliveriesWaiting() == 0, seconds: 20f);
                player.Wait(1f);
                Assert.False(player.Sees("Fill your booster"));

                // Not yet to be opened: the server says so, and the booster waits in the inbox, asked for again when viewed.
                deliverToChooseFor(player, locked.Id);
                player.WaitUntil(() => deliveriesWaiting() == 1, seconds: 20f);
                viewFromTheInbox(player, L.LT("social.notification.ProductsFulfilled")!);
                player.Click("Creatures");
                player.WaitForText("This item isn't available yet", seconds: 20f);
                player.Wait(0.3f);
                player.Screenshot("pack-choice-not-yet-to-be-opened");
                player.Click("OK");
                player.WaitUntilGone("Not opened");
                player.Wait(1f);
                Assert.Equal(1, deliveriesWaiting());
                var again = viewFromTheInbox(player, L.LT("social.notification.ProductsFulfilled")!);
                Assert.Equal((locked.Id, 1), ((Guid)again.Model.itemID, again.Model.count));
            },
            ShopScreens
        );
}
