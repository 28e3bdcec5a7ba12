/*
 * Checks two creators that build from a template on demand: SocialTabInstantiator, which fills a
 * page when it is first shown, and PlayerActionRendererPanelCreator, which replaces its panel on
 * each Create. Both must report Instantiated as false until then.
 */
namespace Quib.Client.Tests.features.social;

/// <summary>The pieces that the social panel makes on demand: a tab's contents and the action panels of its lines.</summary>
public sealed class SocialPanelPartsTests : ClientFixture
{
    [Fact]
    public void A_tab_makes_its_contents_the_first_time_it_is_shown_and_only_once()
    {
        var contents = new SocialTabInstantiator { Template = new SceneObject("Contents").AsTemplate() };
        // Spawned inactive, so the Step that follows must not make the contents.
        var page = new SceneObject("Page").With(contents).Inactive().Spawn();
        Step();
        Assert.False(contents.Instantiated);

        page.SetActive(true);
        Step();
        var made = contents.LiveInstance;
        page.SetActive(false);
        // Showing the page again is where a second copy could appear; the child count would then
        // be 2.
        page.SetActive(true);
        Step();

        Assert.NotNull(made);
        Assert.Same(made, contents.LiveInstance);
        Assert.Equal(1, page.Transform.ChildCount);
    }

    [Fact]
    public void Each_request_for_an_action_panel_gets_a_fresh_one_and_the_last_goes()
    {
        var panel = new SceneObject("FriendActions").With(new SubscriptionProvider(), new PlayerActionRendererPanel()).AsTemplate();
        var creator = new PlayerActionRendererPanelCreator { Template = panel };
        new SceneObject("Panels").With(creator).Spawn();
        Step();
        Assert.False(creator.Instantiated);

        var first = creator.Create();
        var second = creator.Create();
        Step();

        Assert.NotSame(first, second);
        // Create hands out a new panel and retires the previous one, so a caller must not hold on
        // to an earlier result.
        Assert.False(first.Exists);
        Assert.True(second.Exists);
    }
}
