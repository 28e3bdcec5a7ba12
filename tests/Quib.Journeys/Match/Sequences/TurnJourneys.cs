/*
 * Plays the sequence that sets the active player on the scripted board and checks which banners
 * are in sight while it runs. Both journeys start the sequence without waiting for its end, look
 * at the screen while the turn's banner holds, and only then wait for the command to complete. The
 * model and the banner state come from the board's provider, so the checks cover both the drawn
 * text and the state behind it.
 */
using jux.playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The banners that say whose turn begins.</summary>
public sealed class TurnJourneys
{
    /// <summary>The banner has swollen in and holds.</summary>
    private const float BannerSettled = 0.4f;

    [Fact]
    public void Each_turn_begins_with_the_banner_of_its_side_which_goes_again_before_the_turn_plays_on() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var model = board.Provider.model!;
                // The opponent's turn comes first, so the player's pass has to change the account
                // that the previous pass left active.
                foreach (
                    var (account, text, shot) in new[]
                    {
                        (model.player2Account!, "Opponent's turn", "turn-banner-opponent"),
                        (model.player1Account!, "Your turn", "turn-banner-player"),
                    }
                )
                {
                    var turn = SequenceSteps.PlaySequence(
                        SequenceNames.ActivePlayerSet,
                        new ActivePlayerSetCommand(new ActivePlayerSet { AccountID = account })
                    );
                    player.WaitForText(text);
                    player.Wait(BannerSettled);
                    player.Screenshot(shot);
                    player.WaitUntil(() => turn.Completed, seconds: 5f);
                    player.WaitUntilGone(text);
                    // Read only after completion, when the sequence has had its chance to apply
                    // the account.
                    Assert.Equal(account, model.activePlayerAccount);
                }
            },
            MatchScreens
        );

    [Fact]
    public void The_opponents_attack_banner_is_gone_when_the_players_turn_begins() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var model = board.Provider.model!;
                var banner = board.Provider.AbilityPopin;
                // The banner is raised directly, with no attack sequence behind it, and the
                // journey itself never dismisses it.
                banner.PopIn(AbilityPopinRenderer.SpriteFor(""), "Splish", opponentAttack: true);
                // Seeing the text first gives its later absence a meaning.
                player.WaitForText("Splish");

                var turn = SequenceSteps.PlaySequence(
                    SequenceNames.ActivePlayerSet,
                    new ActivePlayerSetCommand(new ActivePlayerSet { AccountID = model.player1Account! })
                );
                player.WaitForText("Your turn");
                player.Wait(BannerSettled);
                player.Screenshot("turn-after-attack");
                // Checked before the sequence completes: the attack's banner must be gone while
                // the turn's banner is up, not merely by the end.
                Assert.True(banner.isIdle);
                Assert.False(player.Sees("Splish"));
                player.WaitUntil(() => turn.Completed, seconds: 5f);
            },
            MatchScreens
        );
}
