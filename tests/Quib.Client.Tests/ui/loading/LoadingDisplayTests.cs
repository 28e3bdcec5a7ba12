/*
 * Tests a loading popup shared by several items: it shows while at least one is loading and goes
 * when the last is done or the display is cleared. The constructor sets up the popup manager and
 * the loading manager with a bare template, and each test then reports items as loading or
 * complete. ItemsLoading and CurrentPopup are checked together, because the count and the popup
 * must agree.
 */
namespace Quib.Client.Tests.ui.loading;

public sealed class LoadingDisplayTests : ClientFixture
{
    private readonly PopupManagerBehaviour popups;
    private readonly LoadableDataManager loading;
    private readonly LoadableDataViewModel cards = new("loading.cards"),
        texts = new("loading.texts");

    public LoadingDisplayTests()
    {
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        popups.DefaultTransition = typeof(JuxTransitionBehaviour);
        loading = Managers.AddComponent<LoadableDataManager>();
        loading.LoadableDataPopupTemplate = new SceneObject("Loading").AsTemplate().Transform;
        Step(2);
    }

    [Fact]
    public void The_display_stays_until_the_last_item_is_done_and_the_items_can_load_again()
    {
        loading.ItemLoading(cards);
        loading.ItemLoading(texts);
        loading.ItemLoadingComplete(cards);
        Assert.Equal((1f, 1), (cards.Progress, loading.ItemsLoading));
        Assert.NotNull(popups.CurrentPopup);

        loading.ItemLoadingComplete(texts);
        // The popup is given 30 frames to leave before it is expected to be gone.
        Step(30);
        Assert.Null(popups.CurrentPopup);

        loading.ItemLoading(cards);
        Assert.Equal(1, loading.ItemsLoading);
        Assert.NotNull(popups.CurrentPopup);
    }

    [Fact]
    public void A_cleared_display_forgets_its_items_so_that_they_can_show_again_and_end_late_without_harm()
    {
        loading.ItemLoading(cards);
        loading.ItemLoading(texts);
        loading.ClearViewModels();
        Step(30);
        Assert.Equal((0, false, null), (loading.ItemsLoading, cards.viewDisplaying, popups.CurrentPopup));

        // This item was already forgotten by the clear. If its late completion lowered the count,
        // the next item would bring it to 0 instead of 1.
        loading.ItemLoadingComplete(texts);
        loading.ItemLoading(cards);
        Assert.Equal(1, loading.ItemsLoading);
        Assert.NotNull(popups.CurrentPopup);
        loading.ItemLoadingComplete(cards);
        Assert.Equal(0, loading.ItemsLoading);
    }
}
