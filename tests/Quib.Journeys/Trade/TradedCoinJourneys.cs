using jux.trade;
using Quib.Journeys.Decks;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Trade.TradeSteps;
using Coin = Quib.Content.Products.Coin;

namespace Quib.Journeys.Trade;

/// <summary>A coin that a deck wears and that the player trades away: the deck keeps a coin all the same, the one everyone owns.</summary>
public sealed class TradedCoinJourneys
{
    private static readonly ArchetypeID defaultCoin = new(Guid.Parse(ProductMarkers.DefaultCoinId));
    private const string DeckName = "Fern Walk";

    [Fact]
    public void Trading_away_the_last_copy_of_a_worn_coin_saves_the_deck_that_wore_it_with_the_default_coin() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer();
                var server = player.Stage.Server;
                var coin = server.TradableCoin();
                var coinId = new ArchetypeID(coin.Id);
                player.SignIn("Fennel");
                // One copy of a coin that may be traded.
                player.GrantTradable("Fennel", [coin.Id]);
                Assert.Equal(1, CollectionModel.Instance.OwnedCount(coinId));

                // The coin is put up for trade, for a card, while no deck wears it yet: the trade screen never offers the last copy of
                // a worn coin.
                player.OpenTheTradeScreen();
                player.StartAPublicTrade();
                player.Click("OfferHeading");
                player.ShowTheOwnTab(CollectionTradePanel.Tabs.Gameplay);
                var coinTile = TradeSteps.CollectionTile(item => item.ArchetypeID == coinId);
                player.WaitUntil(() => coinTile.Candidates().Any());
                player.DoubleClick(coinTile);
                player.WaitUntil(() => CreateTradeModel.Counts(CreateDialog.model!.OfferStacks).GetValueOrDefault(coin.Id) == 1);
                player.AskForTheFirstCardShown();
                player.WaitUntil(() => CreateDialog.doneButton.IsEnabled);
                player.PostThePublicTrade(duration: 1);

                // Meanwhile the coin is chosen for a new deck in its save dialog, and the deck manager shows the deck wearing it.
                player.Click("Home");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
                player.OpenANewDeckWithACreature();
                player.SaveTheOpenDeck(DeckName, dressing: () => wear(player, coinId));
                showDeck(player, coinId, "coin-worn");

                // The friend takes the lot.
                server.Change(() =>
                {
                    var account = server.Service<AccountBook>().Named("Fennel")!.Value;
                    var book = server.Service<TradeBook>();
                    var lot = book.Own(account, 0, 10).Single();
                    server.Service<Inventory>().Grant(TradeSeeds.Friend.Id, lot.CardPrice.Keys, tradable: true);
                    book.Accept(TradeSeeds.Friend.Id, TradeSeeds.Friend.Name, lot.Id);
                });
                // The trade screen tells the player what changed hands.
                player.Click("Cards");
                player.Click(Target.Inside("Menu", "Trade"));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Trade, seconds: 20f);
                player.WaitForText(L.LT(TradeTexts.CompletedTitle)!, seconds: 20f);
                player.WaitUntil(() => !CollectionModel.Instance.ItemsMap.ContainsKey(coinId));
                player.Wait(0.5f);
                player.Screenshot("coin-traded");
                player.Click(Target.Inside("Dialog", "OK"));

                // Closing the notice saved the deck with the default coin, and a new sign-in finds it so.
                player.WaitUntil(() => DeckModel.Decks.Single(deck => deck.Name == DeckName).Coin() == defaultCoin, seconds: 20f);
                // Signing out at once still hands the server the save that is on its way.
                new LogoutCommand().Execute();
                player.SignIn("Fennel");
                Assert.Equal(Guid.Parse(ProductMarkers.DefaultCoinId), server.Change(() => storedCoin(server, "Fennel")));
                player.Click("DeckBuilderTile");
                showDeck(player, defaultCoin, "default-coin");
            },
            TradeScreens
        );

    [Fact]
    public void The_avatar_tab_of_the_offer_hides_the_last_copy_of_a_hat_the_player_wears() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer();
                var server = player.Stage.Server;
                var hat = Quib.Content.Avatars.Wardrobe.Items.Single(item => item.Asset == "MHatWide");
                var hats = Quib.Content.Avatars.Wardrobe.Items.Where(item => item.Match == hat.Match).Select(item => item.Id).ToArray();
                player.SignIn("Clover");
                // One copy of a hat that may be traded, in both its forms, and the player's figure wears it.
                server.Change(() =>
                {
                    var account = server.Service<AccountBook>().Named("Clover")!.Value;
                    server.Service<Inventory>().Grant(account, hats, tradable: true);
                    var shelf = server.Service<DeckShelf>();
                    var figure = shelf.Of(account).Single(deck => deck.IsAvatarDeck);
                    var worn = new Dictionary<string, Guid[]>(figure.Piles)
                    {
                        [DeckWire.AvatarPile] = [.. figure.Piles.GetValueOrDefault(DeckWire.AvatarPile, []), hat.Id],
                    };
                    shelf.Save(account, figure with { Piles = worn });
                });
                new LogoutCommand().Execute();
                player.SignIn("Clover");
                player.OpenTheTradeScreen();
                player.StartAPublicTrade();
                player.Click("OfferHeading");
                player.ShowTheOwnTab(CollectionTradePanel.Tabs.Avatars);
                // The avatar item every account owns twice is listed; the worn hat, of which there is one copy, is not.
                player.WaitUntil(() => CreateDialog.CollectionPanel.Shown().Count > 0);
                player.Wait(0.5f);
                Assert.True(CollectionModel.Instance.OwnedCount(new ArchetypeID(hat.Id)) == 1);
                Assert.DoesNotContain(CreateDialog.CollectionPanel.Shown(), item => hats.Contains((Guid)item.ArchetypeID));
                Assert.False(TradeSteps.CollectionTile(item => item.ArchetypeID == new ArchetypeID(hat.Id)).Candidates().Any());
                player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
                player.Wait(0.5f);
                player.Screenshot("avatar-tab-worn-hidden");
            },
            TradeScreens
        );

    // In the save dialog: picks the coin from the coins' list.
    private static void wear(Player player, ArchetypeID coin)
    {
        var form = World.FindComponents<SaveDeckForm>().Single();
        var coins = form.GetComponentsInChildren<CosmeticListSource>(includeInactive: true)
            .Single(list => list.DisplayTab == CosmeticTabData.CosmeticType.Coins);
        player.Click(nameof(CosmeticTabData.CosmeticType.Coins));
        CosmeticCoinItemRenderer? shown() =>
            coins
                .List.GetComponentsInChildren<CosmeticCoinItemRenderer>()
                .FirstOrDefault(item => (item.Data as ScalingItem)?.Data is CosmeticItemData { } data && data.ArchID == coin);
        player.WaitUntil(() => shown() is not null);
        player.Click(shown()!.SceneObject);
        player.WaitUntil(() => form.Cosmetics.ResolvedCoin == coin);
        player.Wait(0.5f);
        player.Screenshot("choose-coin");
    }

    // The coin of the player's deck as the server stores it, if it has one.
    private static Guid? storedCoin(Quib.LocalServer.Server server, string player)
    {
        var account = server.Service<AccountBook>().Named(player)!.Value;
        var deck = server.Service<DeckShelf>().Of(account).SingleOrDefault(deck => deck.DeckName == DeckName);
        var coin = deck?.Attributes.FirstOrDefault(attribute => attribute.Name == Quib.Contract.AttributeIds.Coin);
        return coin is { Value.ValueKind: System.Text.Json.JsonValueKind.String } && Guid.TryParse(coin.Value.GetString(), out var id)
            ? id
            : null;
    }

    // In the deck manager: chooses the deck, whose panel shows the coin it wears.
    private static void showDeck(Player player, ArchetypeID coin, string screen)
    {
        player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any(), seconds: 20f);
        var panel = World.FindComponents<QuibDeckManagerValidation>().Single();
        player.Click(DeckName);
        player.WaitUntil(() => panel.Data?.Name == DeckName);
        Assert.Equal(QuibDeckExtensions.ImageNameOf(coin), panel.Data!.CoinImage);
        player.WaitForThePictures(1f);
        player.Screenshot(screen);
    }
}
