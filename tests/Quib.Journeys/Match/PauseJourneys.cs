/*
 * Runs a PauseOnPromptCommand directly on a scripted board and checks it in both states: held,
 * with the prompt shown and PausedOnPrompt set, and then completed by the player's click, with
 * both cleared.
 */
using jux.playmat;

namespace Quib.Journeys.Match;

/// <summary>The server holds the game on a prompt of its own, and the player goes on with the next button.</summary>
public sealed class PauseJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

    [Fact]
    public void A_pause_shows_the_servers_prompt_and_holds_the_game_until_the_next_button_is_pressed() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var pause = new PauseOnPromptCommand(
                    new PauseOnPromptEffect { Prompt = new LocalizableTextVariables("match.prompt.turn"), DoPause = true }
                );
                pause.Execute();
                player.WaitUntilShown("Your turn.");
                // Two seconds pass before the checks, so a pause that ended by itself within that
                // time would be found completed and fail.
                player.Wait(2f);
                Assert.False(pause.Completed);
                Assert.True(board.Provider.PausedOnPrompt);
                player.Screenshot("pause");

                player.Click("Done");
                player.WaitUntil(() => pause.Completed);
                Assert.False(board.Provider.PausedOnPrompt);
                player.WaitUntilGone("Your turn.");
            },
            Match
        );
}
