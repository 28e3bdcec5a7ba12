/*
 * Plays one long journey at two window sizes, in which a player signed in in Russian walks from
 * the landing page through the shop, a pack's opening and a practice match. Each stop waits for
 * what it needs to be on the screen and takes a screenshot. The landing tiles are checked by their
 * textures, the advertisements by their addresses, and the packs and deck boxes by the locale of
 * their bundle's descriptor. The steps lean on their order, since each one starts from the scene
 * that the last one left.
 */
using jux.content;
using Quib.Journeys.Playmat;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Shop;

/// <summary>
/// A Russian player sees the words drawn on the goods in Russian: the landing page's tiles, the shop's advertisements and packs, a
/// pack opened and the deck boxes on the mat.
/// </summary>
public sealed class RussianGoodsJourneys
{
    private static readonly JourneyOptions Goods = new() { ScreenFolder = "goods-russian" };

    /// <summary>
    /// Each pair is handed over as width and height, so the journey plays once for each row.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 1024, 768 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_Russian_player_sees_the_tiles_the_shop_a_pack_and_the_boxes_on_the_mat_with_Russian_words(int width, int height) =>
        Journey.Play(
            player =>
            {
                // Both sizes share one screenshot folder, so the size goes into each name, as in
                // landing-ru-1024x768, and neither run overwrites the other's pictures.
                var size = $"{width}x{height}";
                player.SignInInRussian();
                (string Tile, string Picture)[] tiles =
                [
                    ($"{SceneNames.DeckBuilder}Tile", LandingTiles.Decks),
                    ($"{SceneNames.Collection}Tile", LandingTiles.Collection),
                    ($"{SceneNames.Shop}Tile", LandingTiles.Shop),
                    ($"{SceneNames.Trade}Tile", LandingTiles.Trade),
                ];
                player.WaitUntil(() => tiles.All(tile => World.Find(tile.Tile) is not null));
                // The tile must hold the very texture object that loading the Russian name gives;
                // an equal copy would fail.
                Assert.All(
                    tiles,
                    tile =>
                        Assert.Same(
                            Resources.Load<Texture>(ArtNames.InLanguage(tile.Picture, Languages.Russian)),
                            ((TextureWidget)World.Find(tile.Tile)!.GetComponent<TileHighlight>()!.Art).Texture
                        )
                );
                player.WaitForThePictures();
                player.Screenshot($"landing-ru-{size}");

                player.OpenTheShop();
                player.Stage.KeepRealTimeWhile(() => World.FindComponents<URLTexture>().Any(slot => slot.texture.Texture is null));
                player.WaitUntil(() => World.FindComponents<URLTexture>().All(slot => slot.texture.Texture is not null));
                Assert.All(
                    World.FindComponents<URLTexture>(),
                    slot => Assert.EndsWith($"_{Languages.Russian}.png", slot.displayedURL, StringComparison.Ordinal)
                );
                // Waits for the first advertisement, so that the screenshot shows the same one in
                // each run.
                player.WaitUntil(() => World.FindComponent<FeaturedAdRotator>()!.activeTextureIndex == 0);
                player.WaitForThePictures();
                player.Wait(1f);
                player.Screenshot($"shop-ru-{size}");
                player.ChooseATenCardBooster();
                player.WaitForThePictures();
                player.Screenshot($"packs-ru-{size}");
                AssertTheRussianEdition(BundleNames.Packs);

                player.Click(Target.Inside("NavigationBar", "Home"));
                // OpenFromCollection begins by clicking the collection's tile, so the landing page
                // must be there first.
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
                PackOpeningSteps.OpenFromCollection(
                    player,
                    product => product.TryGetOne<ProductComponent>() is { IsPack: true, NumberInPack: 10 }
                );
                // Waits as PackOpeningSteps.WaitForThePack does, before the tear; a change to that
                // method does not reach these two lines.
                player.WaitUntil(() => World.FindComponent<PackOpenSequencePackCoordinator>() is { PackDisplayed: true });
                player.Wait(1f);
                player.Screenshot($"pack-ru-{size}");

                PackOpeningSteps.TearAndWaitForTheDeal(player);
                PackOpeningSteps.RevealRares(player);
                player.WaitUntilShown(L.LT(CommonTexts.Done)!);
                player.WaitForThePictures();
                player.Screenshot($"opened-ru-{size}");
                player.Click(L.LT(CommonTexts.Done)!);
                // The opening has to be gone before the navigation bar is used again.
                player.WaitUntil(() => World.FindComponent<PackOpenFullSequenceCoordinator>() is null);
                player.Click(Target.Inside("NavigationBar", "Home"));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
                player.EnterPracticeMatch();
                player.WaitUntil(() => World.FindComponents<PlayerDeckBoxLoader>().Count(box => box.DeckBox is not null) == 2, 60f);
                player.WaitForThePictures();
                player.Wait(1f);
                player.Screenshot($"mat-ru-{size}");
                AssertTheRussianEdition(BundleNames.ThemeDeckBoxes);
                AssertTheRussianEdition(BundleNames.DeckBoxFlats);
            },
            Goods.Sized(width, height)
        );

    /// <summary>
    /// A bundle without a descriptor gives null, which differs from ru_RU, so the check fails with
    /// a plain comparison instead of a null reference.
    /// </summary>
    private static void AssertTheRussianEdition(string bundle) =>
        Assert.Equal(
            TextLocalization.Locale.ru_RU,
            ((AssetBundleDescriptorV3?)Finder.FindOrThrow<AssetBundleManager>().GetDescriptorForBundle(bundle))?.Locale
        );
}
