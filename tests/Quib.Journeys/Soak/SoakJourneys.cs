namespace Quib.Journeys.Soak;

/// <summary>
/// Matches against the computer, one after another in one client, each queued from the play screen with the next theme deck.
/// </summary>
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

    // Seed 14 asks, for an attack, for an energy of the opponent's creature, whose card flies into the large area as the choice opens,
    // so that a click on its pip may hit the card on its way. Seed 2013 is lost on the player's turn, in the middle of a move, and its
    // banner may be over before the steps look again. Seed 105 chooses an energy in the discard pile's viewer, and the word on a burn
    // comes up over the viewer before it is closed. Seed 200 ended its first game in a sudden death when the rules and the computer's
    // play were younger, and now plays a match through without one. A sudden death wants both sides' last creatures knocked out at
    // once: none of 4,500 games of theme decks that the server played against itself or a random player came to one, so no seed is
    // known to reach it; the scripted board's pause journeys play one.
    [Theory]
    [InlineData(200, "Hearth and Hammer")]
    [InlineData(14, "Ninth Wave")]
    [InlineData(105, "Standing Stones")]
    [InlineData(2013, "Hearth and Hammer")]
    public void A_match_whose_choice_or_whose_end_comes_while_the_board_moves_is_played_through_to_the_landing_page(
        int seed,
        string deck
    ) =>
        Journey.Play(
            player =>
            {
                var record = player.PlayMatchesInARow(new SoakPlan(seed, Matches: 1) { FirstDeck = deck });
                Assert.True(record.Stopped is null, record.Stopped);
                Assert.Empty(record.Failed);
                Assert.Equal(1, record.Played);
                Assert.True(record.TurnsChecked >= 2, $"The board was held against the server's at only {record.TurnsChecked} turns.");
            },
            new JourneyOptions { Variant = seed.ToString(System.Globalization.CultureInfo.InvariantCulture) }
        );
}
