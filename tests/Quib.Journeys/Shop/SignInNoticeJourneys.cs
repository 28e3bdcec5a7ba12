using Quib.Content.Products;
using Quib.LocalServer.Cards;
using Quib.LocalServer.Collection;
using static Quib.Journeys.Shop.ShopSteps;

namespace Quib.Journeys.Shop;

/// <summary>What the shop tells a player who has just signed in: balances near their cap, and items that have unlocked.</summary>
public sealed class SignInNoticeJourneys
{
    /// <summary>Signs out and in again, as a player coming back later does.</summary>
    private static void comeBack(Player player)
    {
        new LogoutCommand().Execute();
        player.SignIn("Wren");
    }

    private static SmallUnivItemRenderer? tileOf(Pack pack) =>
        World
            .FindComponents<SmallUnivItemRenderer>()
            .FirstOrDefault(tile =>
                tile.SceneObject.ActiveInHierarchy
                && tile.Data is SmallUnivItemData { archetype: { } shown }
                && shown.ArchetypeID == new ArchetypeID(pack.Id)
            );

    [Fact]
    public void Tokens_close_to_their_cap_are_pointed_out_once_after_sign_in() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Wait(1f);
                Assert.False(player.Sees("Token limit"));

                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                server.Change(() => server.Service<Wallets>().TryChange(account, AttributeIds.Tokens, 20_000));
                comeBack(player);

                player.WaitUntilShown("Token limit");
                player.WaitForText("You are close to the limit of 25,000 tokens");
                player.Wait(0.5f);
                player.Screenshot("cap-warning");
                player.Click("OK");
                player.WaitUntilGone("Token limit");

                // The warning belongs to the sign-in: moving on to another menu screen does not repeat it.
                player.Click("CollectionTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
                player.Wait(1f);
                Assert.False(player.Sees("Token limit"));
            },
            ShopScreens
        );

    [Fact]
    public void Owned_packs_whose_locks_have_passed_are_announced_once_and_one_still_locked_counts_down_sealed() =>
        Journey.Play(
            player =>
            {
                var now = TimeProvider.System.GetUtcNow();
                Pack unlocked = null!,
                    sealedPack = null!;
                player.Stage.StartServer(options =>
                {
                    // New players are given the largest booster of each set.
                    var boosters = options
                        .Catalog!.Products.OfType<Pack>()
                        .GroupBy(pack => pack.Set)
                        .Select(packs => packs.MaxBy(pack => pack.Size)!)
                        .ToList();
                    (unlocked, sealedPack) = (boosters[0], boosters[2]);
                    return options with
                    {
                        TimeLocks =
                        [
                            new(unlocked.Id, now.AddHours(-1)),
                            new(boosters[1].Id, now.AddMinutes(-5)),
                            new(sealedPack.Id, now.AddDays(2).AddHours(3)),
                        ],
                    };
                });
                player.SignIn("Wren");

                player.WaitUntilShown("Now available");
                player.WaitForText("Some items in your collection have been unlocked");
                player.Wait(0.5f);
                player.Screenshot("unlock-announcement");
                player.Click("OK");
                player.WaitUntilGone("Now available");
                // Two packs unlocked without words of their own share the one announcement.
                player.Wait(1f);
                Assert.False(player.Sees("Now available"));

                // The pack still locked stands sealed among the tiles, with the time left.
                player.Click("CollectionTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
                player.Click("Packs");
                player.Click("Views");
                player.Click("Tiles");
                player.Hover("Search");
                player.WaitUntil(() => tileOf(sealedPack) is not null);
                var display = tileOf(sealedPack)!.GetComponent<DummyBoosterCollectionItemDisplay>()!;
                player.WaitUntil(() => !display.timerUp && display.DummyCollectionDisplayRoot.ActiveInHierarchy);
                Assert.StartsWith("02d 02h", display.Timer.Text);
                Assert.True(tileOf(unlocked)!.GetComponent<DummyBoosterCollectionItemDisplay>()!.timerUp);
                player.WaitForThePictures();
                player.Screenshot("locked-countdown");

                // Told once for each account: the next sign-in says nothing of it again.
                comeBack(player);
                player.Wait(2f);
                Assert.False(player.Sees("Now available"));
            },
            ShopScreens
        );
}
