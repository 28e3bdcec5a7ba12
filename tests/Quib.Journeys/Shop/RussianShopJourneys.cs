using static Quib.Journeys.Shop.ShopSteps;

namespace Quib.Journeys.Shop;

/// <summary>A Russian player in the shop, at the smallest window: a booster's purchase, the table kit and the decks read whole.</summary>
public sealed class RussianShopJourneys
{
    /// <summary>A Russian player at the smallest window buys a booster, and reads the shop, the question and the delivery whole.</summary>
    [Fact]
    public void A_Russian_player_reads_a_boosters_purchase_whole_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.OpenTheShop();
                player.ChooseATenCardBooster();
                player.WaitForThePictures();
                player.Screenshot("packs-ru-1024x768");
                player.Click("Buy");
                // Counted as a Russian shop counts its goods.
                player.WaitUntilShown("Количество: 1 шт.");
                player.Wait(1f);
                player.Screenshot("confirm-ru-1024x768");
                player.Click("Confirm");
                player.WaitUntilShown(L.LT("shop.received.title")!, seconds: 30f);
                player.WaitForThePictures();
                player.Screenshot("delivery-ru-1024x768");
            },
            (ShopScreens with { ScreenFolder = "shop-russian", TextsAtTheirOwnSize = true }).Sized(1024, 768)
        );

    /// <summary>
    /// A Russian player at the smallest window reads the table kit and the ready-made decks by their Russian names: the longest name in
    /// sight on each tab, chosen, reads whole at its own size in its cell and on the chosen product's panel.
    /// </summary>
    [Fact]
    public void A_Russian_player_reads_the_kit_and_the_decks_by_their_Russian_names() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.OpenTheShop();
                foreach (
                    var (tab, filter) in new[]
                    {
                        ("GameplayTab", ShopFilterModel.Filters.Gameplay),
                        ("DecksTab", ShopFilterModel.Filters.Decks),
                    }
                )
                {
                    player.Click(tab);
                    var products = ShopSteps.ProductsOn(filter);
                    player.WaitUntil(() => products.Displayed.Count > 0);
                    player.Wait(0.5f);
                    var longest = World
                        .FindComponents<MediumUnivItemRenderer>()
                        .Where(cell => Sight.IsShown(cell.SceneObject))
                        .Select(cell => cell.Data is MediumUnivItemData { archetype: { } shown } ? shown : null)
                        .OfType<ArchetypeComponent>()
                        .MaxBy(product => product.TryGetOne<NameData>()!.Name!.Length)!;
                    var name = longest.TryGetOne<NameData>()!.Name!;
                    Assert.Matches("[А-Яа-яЁё]", name);
                    player.Click(
                        Target.With<MediumUnivItemRenderer>(cell =>
                            cell.Data is MediumUnivItemData { archetype: var shown } && shown == longest
                        )
                    );
                    player.WaitUntil(() => World.FindComponent<ShopPurchaseMediator>()!.Projection.Product.Value == longest);
                    player.WaitForThePictures();
                    player.Screenshot($"{tab}-ru-1024x768");
                }
            },
            (ShopScreens with { ScreenFolder = "shop-russian", TextsAtTheirOwnSize = true }).Sized(1024, 768)
        );
}
