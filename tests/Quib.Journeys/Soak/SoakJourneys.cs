namespace Quib.Journeys.Soak;

/// <summary>Matches against the computer, one after another in one client, each queued from the play screen with the next theme deck.</summary>
public sealed class SoakJourneys
{
    // Its second match asks, for an attack, for a trainer of the discard pile, whose top card shows it but does not answer for it.
    private const int Seed = 2001;

    [Fact]
    public void Two_matches_in_a_row_are_played_with_two_theme_decks_from_the_play_screen_and_back_each_board_as_the_servers() =>
        Journey.Play(
            player =>
            {
                var record = player.PlayMatchesInARow(new SoakPlan(Seed, Matches: 2));
                Assert.True(record.Stopped is null, record.Stopped);
                Assert.Empty(record.Failed);
                Assert.Equal(2, record.Played);
                Assert.True(record.TurnsChecked >= 2, $"The board was held against the server's at only {record.TurnsChecked} turns.");
                player.Screenshot("back-on-the-landing-page");
            },
            new JourneyOptions { ScreenFolder = "soak" }
        );
}
