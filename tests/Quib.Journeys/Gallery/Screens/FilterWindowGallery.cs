using static Quib.Journeys.Gallery.GalleryPage;

namespace Quib.Journeys.Gallery;

/// <summary>The generic filter window, as the shop's pack list would open it over its format filters.</summary>
public class FilterWindowGallery
{
    private static FilterClickController box(string label) =>
        World.FindComponents<GenericFilterCheckboxRenderer>().Single(row => row.label.Text == label).ClickController;

    private static void openWindow(Player player)
    {
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(new PopupData { ViewTemplate = Templates.Of<Transform>(FilterWindow.Build) });
        player.WaitUntilShown("Legacy");
    }

    [Theory]
    [MemberData(nameof(GalleryPage.Heights), MemberType = typeof(GalleryPage))]
    public void A_filter_window_changes_its_filters_only_on_apply_and_its_reset_shows_every_filter_on(int height) =>
        Journey.Play(
            player =>
            {
                player.SignInAsGuest();
                LeaveTheLandingPage();
                player.OpenGallery("Filter window", () => Ui.Gap(0f));
                var model = new ShopFilterModel(ShopFilterModel.Filters.Packs);
                Finder.FindOrThrow<FHWDataManager>().Add(model);
                Assert.Same(model, Finder.FindOrThrow<FHWDataManager>().Get(ShopFilterModel.PacksModelName));
                var legacy = model.DisplayableFilterSet[2];

                // Every format starts on, and counts as chosen.
                openWindow(player);
                Assert.All(model.DisplayableFilterSet, filter => Assert.True(filter.FilterState && filter.AppliedState));
                Assert.True(box("Legacy").checkbox.IsChecked);

                // A tick waits for apply: closing the window keeps the filter, and still has the list behind refresh.
                player.Click(box("Legacy").checkbox);
                Assert.False(box("Legacy").checkbox.IsChecked);
                Assert.True(legacy.FilterState);
                var before = model.Version;
                player.Click("CloseFilters");
                player.WaitUntilGone("CloseFilters");
                player.WaitUntil(() => model.Version > before);
                Assert.True(legacy.FilterState);

                // Apply sets it.
                openWindow(player);
                player.Click(box("Legacy").checkbox);
                player.Click(box("Unlimited").checkbox);
                player.Click("ApplyFilters");
                Assert.False(legacy.FilterState);
                Assert.False(model.DisplayableFilterSet[3].FilterState);
                player.Wait(0.5f);
                player.GalleryShot("filter-window");

                // Reset shows every box on without touching a filter; apply then switches every filter on.
                player.Click("ResetFilters");
                Assert.True(box("Legacy").checkbox.IsChecked);
                Assert.False(legacy.FilterState);
                player.Click("ApplyFilters");
                Assert.All(model.DisplayableFilterSet, filter => Assert.True(filter.FilterState));
                player.Click("CloseFilters");
                player.WaitUntilGone("CloseFilters");
            },
            GalleryPage.At(height)
        );
}
