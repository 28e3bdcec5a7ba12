using jux.socialv2;
using Quib.Journeys.Social;

namespace Quib.Journeys.Landing;

/// <summary>What a click beside an open panel does: the options wait for an answer, the social panel lets the screen have it.</summary>
public sealed class ClickOutsideJourneys
{
    private static readonly JourneyOptions Outside = new() { ScreenFolder = "click-outside" };

    /// <summary>
    /// The options stand over a shade that takes every click beside them: such a click neither closes them, which would throw away
    /// the changes not yet applied, nor presses what lies under the shade; Cancel or Apply answers them.
    /// </summary>
    [Fact]
    public void A_click_beside_the_options_keeps_them_open_with_their_changes_and_presses_nothing_under_them() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var tile = RayUtil.WidgetScreenRect(World.Find("DeckBuilderTile")!.Transform);
                player.Click("Options");
                player.Click("Show tooltips");
                var shown = GamePrefs.TooltipHints.Value;

                player.ClickAt(tile.Center);
                player.Wait(2f);
                Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);
                Assert.True(player.Sees("OptionsMenu"), "a click beside the options closed them");
                player.Screenshot("options-after-a-click-beside");

                player.Click("Apply");
                player.WaitUntilGone("OptionsMenu");
                Assert.NotEqual(shown, GamePrefs.TooltipHints.Value);
            },
            Outside
        );

    /// <summary>
    /// The social panel slides in beside the screen and covers none of it with a shade: a click beside it reaches the screen, and the
    /// panel stays open, so that the player may chat while they look through their decks; its own button puts it away.
    /// </summary>
    [Fact]
    public void A_click_beside_the_social_panel_reaches_the_screen_and_leaves_the_panel_open() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("DeckBuilderTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
                player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any(source => source.Data.Count > 0));
                player.OpenSocialPanel();
                var manager = World
                    .FindComponents<QuibDeckManagerDataSource>()
                    .Single(source => source is not ShowAllDecksDialogDataSource);

                player.Click("Theme");
                player.WaitUntil(() => manager.activeTab?.searchCriteria == DeckManagerTabs.Theme);
                player.Wait(1f);
                Assert.True(World.FindComponent<SocialPanelHideShowController>()!.Showing, "a click beside the social panel closed it");
                player.Screenshot("social-panel-after-a-click-beside");

                player.CloseSocialPanel();
            },
            Outside
        );
}
