/*
 * Builds by hand the end of a won game whose only reward is a prize wheel, and opens the end-game
 * dialog on it. The game's models go into the data manager first, then the end-game command is
 * advanced one step and its close handler attached to the dialog. The journey reads the rewards
 * tab and leaves through the deck button, which has to end in the deck builder scene.
 */
using jux.playmat;
using jux.rewards;

namespace Quib.Journeys.Gallery;

/// <summary>The end-game dialog of a device low on memory with rewards that no game against the computer brings.</summary>
public sealed class EndGameDialogGallery
{
    /// <summary>
    /// Counted from 0 into the ten prizes, whose amounts run 5, 10, 15 up to 50; changing it also
    /// changes the total expected below.
    /// </summary>
    private const int WonSlot = 3;

    [Fact]
    public void The_rewards_tab_shows_the_wheel_prize_beside_the_tokens_and_edit_deck_leads_to_the_deck_screen() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            var data = Finder.FindOrThrow<FHWDataManager>();
            data.Add(new MatchSetupModel());
            data.Add(new GameResultModel { WonMatch = true });
            var message = new GameCompletedMessage
            {
                RewardList =
                [
                    new()
                    {
                        Name = GameCompletedMessageUtil.SpinWheelReward,
                        RewardAmount = 1,
                        SelectedIndex = WonSlot,
                        SelectedFrom = [.. Enumerable.Range(1, 10).Select(slot => Tokens(slot * 5))],
                    },
                ],
            };
            var end = new EndGameCommand(message);
            // Advances the command by a single step; the journey opens and fills the dialog itself
            // rather than letting the command run on.
            end.MoveNext();
            var popup = Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(EndGameDialogTemplate.Path, isModal: true);
            var dialog = popup.View!.GetComponent<EndGameDialog>()!;
            dialog.Init(message, []);
            dialog.ShowEditDeckButton.SetValue(true);
            dialog.DisplayStyle.SetValue(EndGameDialog.DisplayStyles.NonTrainerChallenge);
            // Ties the dialog's closing to the command, whose handler is given the player's choice
            // to act on.
            dialog.Close += end.handleEndGameDialogClose;
            player.WaitUntilShown("The game is over");

            player.Click(dialog.RewardsTabButton);
            player.WaitUntilShown("The prize wheel");
            // The order matters as well as the content: in this list each header comes after the
            // reward rows it belongs to.
            Assert.Equal(
                [
                    RewardsTabItemData.RenderTypes.PrizeWheelReward,
                    RewardsTabItemData.RenderTypes.PrizeHeader,
                    RewardsTabItemData.RenderTypes.TokenTotal,
                    RewardsTabItemData.RenderTypes.Spacer,
                    RewardsTabItemData.RenderTypes.TokenRewards,
                    RewardsTabItemData.RenderTypes.TokenHeader,
                ],
                dialog.endGameRewardsTabPanel.Rows.Select(row => row.renderType)
            );
            // The wheel's tokens count in the total: 20 from the fourth slot.
            player.WaitForText("20");
            Assert.True(player.Sees("Your prize"));
            player.Wait(0.6f);
            player.GalleryShot("lowmem-rewards-wheel");

            player.Click("Edit deck");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder, seconds: 20f);
        });

    /// <summary>
    /// One slot of the wheel: it carries the same reward name as the wheel itself, but its type is
    /// tokens.
    /// </summary>
    private static GameRewardDefinition Tokens(int amount) =>
        new()
        {
            Name = GameCompletedMessageUtil.SpinWheelReward,
            RewardType = EndOfGameWire.TokensType,
            RewardAmount = amount,
            RewardDescription = new(EndOfGameTexts.WheelPrize),
        };
}
