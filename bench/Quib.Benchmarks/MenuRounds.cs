using Quib.Journeys.Decks;
using Quib.Journeys.Harness;

namespace Quib.Benchmarks;

/// <summary>The menus that the memory's benchmarks go round, each from the landing page back to it.</summary>
internal static class MenuRounds
{
    private const float StepSeconds = 0.2f;

    /// <summary>
    /// From the landing page: the collection's carousel stepped on as far as it goes, the cards not yet owned shown too, then its packs,
    /// and home again.
    /// </summary>
    internal static void BrowseTheCollection(this Player player, int steps)
    {
        player.Click("CollectionTile");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection && CarouselCards() > 0);
        var tab = World.FindComponent<CollectionDataTabButton>()!;
        if (!tab.showUnownedCheckbox.IsChecked)
        {
            player.Click(tab.showUnownedCheckbox);
            player.Wait(1f);
        }
        for (var step = 0; step < steps && player.CanClick("NextItem"); step++)
        {
            player.Click("NextItem");
            player.Wait(StepSeconds);
        }
        player.WaitForThePictures(0.5f);
        player.Click("Packs");
        player.WaitUntil(() =>
            World.FindComponents<LargeUnivItemRenderer>().Any(cell => cell.SceneObject.ActiveInHierarchy && cell.Row >= 0)
        );
        player.WaitForThePictures(0.5f);
        player.BackToTheLandingPage();
    }

    /// <summary>
    /// From the landing page: a new deck in the builder with a card added, closed unsaved as a player who changes their mind would, back
    /// among the decks and home.
    /// </summary>
    internal static void OpenANewDeckAndCloseItUnsaved(this Player player)
    {
        player.OpenANewDeckWithACreature();
        player.WaitForThePictures(0.5f);
        player.Click("Close");
        player.WaitForText("This deck has changes that are not saved");
        player.Click("Yes");
        player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any());
        player.BackToTheLandingPage();
    }

    /// <summary>From the landing page: the shop, its code redemption, and home.</summary>
    internal static void VisitTheShopAndItsCodes(this Player player)
    {
        player.Click("ShopTile");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Shop);
        player.WaitForThePictures(0.5f);
        player.Click(Target.Inside("NavigationBar", "Shop"));
        player.Click(Target.Inside("Menu", "Redeem codes"));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ShopCodeRedemption);
        player.Wait(0.5f);
        player.BackToTheLandingPage();
    }

    /// <summary>From the landing page: the avatar builder once its figure is drawn, and home.</summary>
    internal static void DressTheAvatar(this Player player)
    {
        player.Click(L.LT("nav.profile")!);
        player.Click(L.LT("nav.avatar")!);
        player.WaitUntil(() =>
            World.FindComponents<AvatarBuilderController>().SingleOrDefault()
                is { IsActiveAndEnabled: true, HasItems: true, IsRendering: false }
        );
        player.WaitForThePictures(0.5f);
        player.BackToTheLandingPage();
    }

    internal static void BackToTheLandingPage(this Player player)
    {
        player.Open(SceneNames.LandingPage);
        player.WaitUntilUsable("Collection");
    }

    private static int CarouselCards() =>
        World
            .FindComponents<SimpleQuibCollectionItem>()
            .Count(item => item.SceneObject.ActiveInHierarchy && item.Data is ArchetypeComponent);
}
