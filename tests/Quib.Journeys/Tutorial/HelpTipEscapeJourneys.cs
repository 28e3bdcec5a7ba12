using fhw.core.tips;
using Quib.Journeys.Landing;
using Quib.Journeys.Social;
using static Quib.Journeys.Tutorial.HelpTipJourneys;

namespace Quib.Journeys.Tutorial;

/// <summary>
/// Escape while a screen's help tip shows puts the tip away first, as it closes a dialog, and keeps the player on the screen; the
/// next stroke then does what it does without the tip.
/// </summary>
public sealed class HelpTipEscapeJourneys
{
    private static readonly JourneyOptions Wide = new JourneyOptions { ScreenFolder = "tips-escape-1366x768" }.Sized(1366, 768);

    /// <summary>Signs in with the tips on and opens the screen of that scene at its tip.</summary>
    private static void openAtItsTip(Player player, string scene)
    {
        if (scene == SceneNames.Collection)
        {
            openTheCollectionAtItsTip(player);
            return;
        }
        signInWithTheTips(player);
        if (scene == SceneNames.Trade)
            openTheTradeScreenAtItsTip(player);
        else
            openTheDeckBuilderAtItsTip(player);
    }

    /// <summary>Escape puts the tip away, as its button does, and leaves the player where they were.</summary>
    private static void escapePutsTheTipAway(Player player, string scene)
    {
        Assert.NotNull(shownTip());
        player.Press(Key.Escape);
        player.WaitUntilGone("HelpTip");
        player.WaitUntil(() => player.Stage.Server.Log.Requests.Any(request => request.Name == TutorialWire.DismissHelpTips));
        player.Wait(1f);
        Assert.Equal(scene, SceneLoader.ActiveScene);
        Assert.False(TransitionManager.Find().IsInSceneTransition);
    }

    [Theory]
    [InlineData(SceneNames.Collection)]
    [InlineData(SceneNames.Trade)]
    [InlineData(SceneNames.DeckBuilder)]
    public void Escape_puts_a_screens_tip_away_and_the_next_Escape_goes_home(string scene) =>
        Journey.Play(
            player =>
            {
                openAtItsTip(player, scene);
                escapePutsTheTipAway(player, scene);
                player.Screenshot($"{scene}-tip-put-away");
                player.Press(Key.Escape);
                player.WaitForTheLandingPage();
            },
            Wide
        );

    [Fact]
    public void Over_a_deck_opened_under_the_tip_Escape_puts_the_tip_away_and_the_next_Escape_leaves_the_deck() =>
        Journey.Play(
            player =>
            {
                openAtItsTip(player, SceneNames.DeckBuilder);
                player.Click("NewDeckCell");
                player.Click(nameof(CreateNewDeckDialogButton.CreateNewDeckActionType.MakeUnlimited));
                player.WaitUntil(() => Decks.DeckSteps.Tiles().Length > 0);
                player.Wait(1f);

                escapePutsTheTipAway(player, SceneNames.DeckBuilder);
                Assert.NotEmpty(Decks.DeckSteps.Tiles());
                Assert.Empty(World.FindComponents<QuibDeckManagerDataSource>());
                player.Screenshot("deck-tip-put-away");

                player.Press(Key.Escape);
                player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any());
                player.Wait(1f);
                Assert.Equal(SceneNames.DeckBuilder, SceneLoader.ActiveScene);
            },
            Wide
        );

    /// <summary>
    /// With the social panel open, one Escape closes one of the panel and the tip, the one in front first: the tip where the panel
    /// stands clear of its button, ahead of the panel, and the panel where it lies over the button; only then does Escape go home.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Trade, false)]
    [InlineData(SceneNames.DeckBuilder, false)]
    [InlineData(SceneNames.Collection, true)]
    public void With_the_social_panel_open_each_Escape_closes_the_panel_or_the_tip_and_only_then_goes_home(
        string scene,
        bool panelOverTip
    ) =>
        Journey.Play(
            player =>
            {
                openAtItsTip(player, scene);
                player.OpenSocialPanel();
                player.Wait(1f);
                player.Screenshot($"{scene}-tip-and-social-panel");

                if (panelOverTip)
                    escapeClosesThePanel(player);
                escapePutsTheTipAway(player, scene);
                if (!panelOverTip)
                {
                    Assert.True(SocialPanelHideShowController.IsShowing);
                    escapeClosesThePanel(player);
                }
                Assert.Equal(scene, SceneLoader.ActiveScene);
                player.Press(Key.Escape);
                player.WaitForTheLandingPage();
            },
            Wide
        );

    private static void escapeClosesThePanel(Player player)
    {
        player.Press(Key.Escape);
        player.WaitUntil(() => !SocialPanelHideShowController.IsShowing);
        player.Wait(1f);
    }
}
