using jux.playmat;
using Quib.Journeys.Match;

namespace Quib.Journeys.Tutorial;

/// <summary>
/// The tutorial's guided games, played to their end as a new player plays them: by reading each note and doing what it says.
/// </summary>
public sealed class GuidedGameJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_new_player_wins_both_tutorial_games_by_doing_what_the_notes_say_and_goes_on_to_training(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.StartAsNewPlayer();
                player.PlayBothGuidedGamesUpToTraining();
            },
            new JourneyOptions { ScreenFolder = width == 1280 ? "tutorial-guided" : $"tutorial-guided-{width}x{height}" }.Sized(
                width,
                height
            )
        );

    /// <summary>
    /// A new Russian player plays the first guided game by its notes at the smallest window, where the Russian notes and prompts are
    /// longest for their room, each text at its own size, and the second after it, up to training.
    /// </summary>
    [Fact]
    public void A_new_Russian_player_reads_every_note_of_both_guided_games_whole_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.StartAsNewPlayer(inRussian: true);
                player.PlayBothGuidedGamesUpToTraining("-ru");
            },
            new JourneyOptions { ScreenFolder = "tutorial-guided-russian-1024x768", TextsAtTheirOwnSize = true }.Sized(1024, 768)
        );

    /// <summary>
    /// A new player leaves the first guided game in the middle of its first turn and signs in again: the board comes back with the
    /// turn's note and its arrow on it at once, not only at the next turn.
    /// </summary>
    [Fact]
    public void A_guided_game_rejoined_in_the_middle_of_a_turn_has_its_note_and_arrow_again_at_once() =>
        Journey.Play(
            player =>
            {
                player.MeetTheTutorial();
                player.StartAsNewPlayer();
                player.WaitForTheTutorialGame();
                player.PlayTheOpeningByTheNotes("left");
                var energy = TutorialGameSteps.Note("energy");
                player.WaitUntilShown(energy, seconds: 60f);
                var game = PlaymatProvider.Find().model!.gameID;

                player.SignOutToTheSignInScreen();
                player.SubmitCredentials("Wren");
                player.WaitForTheTutorialGame();
                Assert.Equal(game, PlaymatProvider.Find().model!.gameID);
                player.WaitUntilShown(energy, seconds: 30f);
                player.WaitUntil(() => NuxProvider.Find().Doinkers.Count > 0, what: "the note's arrow");
                player.Wait(1f);
                player.Screenshot("rejoined-mid-turn");
            },
            new JourneyOptions { ScreenFolder = "tutorial-guided" }
        );
}
