using Quib.Content.Avatars;
using Quib.Journeys.Collection;
using static Quib.Journeys.Shop.ShopSteps;

namespace Quib.Journeys.Shop;

/// <summary>A wardrobe item in the shop: what its information side says, and how it is marked once the player owns it.</summary>
public sealed class WardrobeItemJourneys
{
    // The information side of a wardrobe item says what it is and whom it fits.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_wardrobe_item_s_information_side_says_what_it_is_and_which_figure_wears_it(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheShop();
                player.Click("GameplayTab");
                var kit = ShopSteps.ProductsOn(ShopFilterModel.Filters.Gameplay);
                player.WaitUntil(() => kit.Displayed.Any(item => item.IsAvatarItem()));
                var item = kit.Displayed.First(item => item.IsAvatarItem());
                player.Click(
                    Target.With<MediumUnivItemRenderer>(cell => cell.Data is MediumUnivItemData { archetype: var shown } && shown == item)
                );
                var projection = World.FindComponent<ShopPurchaseMediator>()!.Projection;
                player.WaitUntil(() => projection.Product.Value == item);
                // A wardrobe item is owned once: the quantity stays at one, its plus switched off.
                var quantity = World.FindComponent<ShopSelectedItemPanel>()!.quantitySpinner;
                Assert.False(quantity.incButton.IsEnabled);
                Assert.Equal(1, projection.Quantity.Value);
                // The shop marks every product from its formats: a wardrobe item of no set is marked for any deck, on its picture side
                // and again after its information.
                var view = World.FindComponent<ShopSelectedItemPanel>()!.itemRenderer;
                player.Wait(0.5f);
                Assert.True(view.formatIcon.Visible.Value);
                // However small the shop shows the item, the controls beside its picture are as large as any control to press.
                Sight.AssertLargeEnoughToPress(view.InfoButton.SceneObject, view.formatIcon.SceneObject);
                player.Click(Target.Inside("Selection", "ItemInfo"));
                player.WaitUntil(() =>
                    World
                        .FindComponents<DescriptionPanel>()
                        .Any(panel =>
                            panel.SceneObject.ActiveInHierarchy
                            && panel.Visible.Value
                            && panel.DescriptionText.Value?.Contains("figure of your avatar", StringComparison.Ordinal) == true
                        )
                );
                player.WaitForThePictures();
                player.Screenshot($"wardrobe-item-information-{width}");
                Sight.AssertLargeEnoughToPress(view.InfoButtonReturn.SceneObject);
                player.Click(Target.Inside("Selection", "ItemPicture"));
                player.WaitUntil(() => player.CanClick(Target.Inside("Selection", "ItemInfo")));
                Assert.True(view.formatIcon.Visible.Value);
                player.Screenshot($"wardrobe-item-{width}");
            },
            ShopScreens.Sized(width, height)
        );

    // A wardrobe item that the player owns already is marked so on its tile and beside its purchase, which another copy may still be.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_wardrobe_item_owned_already_is_marked_so_and_can_be_bought_again(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var hat = Wardrobe.Items.Single(item => item.Asset == "MHatWide");
                player.ReceiveCards(Wardrobe.Items.Where(item => item.Match == hat.Match).Select(item => item.Id), tradable: true);
                var hatId = new ArchetypeID(hat.Id);
                player.WaitUntil(() => CollectionModel.Instance.OwnedCount(hatId) > 0);
                player.OpenTheShop();
                player.Click("GameplayTab");
                var kit = ShopSteps.ProductsOn(ShopFilterModel.Filters.Gameplay);
                player.WaitUntil(() => kit.Displayed.Any(product => product.ArchetypeID == hatId));
                ShopOwnedMark tile(Func<ArchetypeComponent, bool> which) =>
                    World
                        .FindComponents<ShopOwnedMark>()
                        .Single(mark =>
                            mark.SceneObject.ActiveInHierarchy
                            && mark.GetComponent<MediumUnivItemRenderer>() is { Data: MediumUnivItemData { archetype: { } shown } }
                            && which(shown)
                        );
                player.WaitUntil(() => tile(shown => shown.ArchetypeID == hatId).mark.ActiveSelf);
                var other = kit.Displayed.First(product => product.IsAvatarItem() && product.ArchetypeID != hatId);
                Assert.False(tile(shown => shown == other).mark.ActiveSelf);

                player.Click(
                    Target.With<MediumUnivItemRenderer>(cell =>
                        cell.Data is MediumUnivItemData { archetype: { } shown } && shown.ArchetypeID == hatId
                    )
                );
                var projection = World.FindComponent<ShopPurchaseMediator>()!.Projection;
                player.WaitUntil(() => projection.Product.Value?.ArchetypeID == hatId);
                player.WaitUntilShown(L.LT("shop.owned.note")!);
                Assert.True(World.Find("Buy")!.RequireComponent<ImageButton>().IsEnabled);
                player.WaitForThePictures();
                player.Screenshot($"owned-{width}x{height}");

                player.Click(
                    Target.With<MediumUnivItemRenderer>(cell => cell.Data is MediumUnivItemData { archetype: var shown } && shown == other)
                );
                player.WaitUntil(() => projection.Product.Value == other);
                player.WaitUntilGone(L.LT("shop.owned.note")!);
            },
            (ShopScreens with { TextsAtTheirOwnSize = true }).Sized(width, height)
        );
}
