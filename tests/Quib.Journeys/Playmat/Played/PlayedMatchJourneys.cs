using Quib.LocalServer.Rules;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>
/// Whole matches against the computer, played by clicks and drags on what the screen offers, one to a win by prizes and one to a defeat.
/// After each of the player's turns both of the client's mirrors equal the server's board.
/// </summary>
public sealed class PlayedMatchJourneys
{
    /// <summary>
    /// Deals a match that the fiery deck wins by taking all its prizes: its opponent, both decks' order and the computer's plays. Its
    /// player retreats at the first turn that allows it, so that the match shows a retreat whatever the deal.
    /// </summary>
    public const int WinningSeed = 4;

    /// <summary>Deals a match that the same deck loses.</summary>
    private const int LosingSeed = 6;

    public const string Deck = "Hearth and Hammer";

    [Fact]
    public void A_match_against_the_computer_is_won_by_taking_every_prize_with_trainers_searches_evolutions_and_energy_on_the_bench() =>
        Journey.Play(
            player =>
            {
                var road = player.PlayWholeMatch(WinningSeed, Deck, prefix: "", retreatAtFirstChance: true);
                Assert.True(road.Won, $"The match was lost after {road}.");
                Assert.True(road.Ending == nameof(WinReason.Prizes), $"The match was won by {road.Ending} after {road}.");
                Assert.True(road.Trainers > 0, $"No trainer was played in {road}.");
                Assert.True(road.Searches > 0, $"No deck was searched in {road}.");
                Assert.True(road.Evolved > 0, $"No creature evolved in {road}.");
                Assert.True(road.AttachedToBench > 0, $"No energy went onto the bench in {road}.");
                Assert.True(road.Retreats > 0, $"No creature retreated in {road}.");
            },
            MatchScreens
        );

    [Fact]
    public void A_match_against_the_computer_is_played_to_a_defeat_and_back_to_the_landing_page() =>
        Journey.Play(PlayToADefeat, MatchScreens);

    /// <summary>
    /// The same at the window sizes on either side of the usual one, so that each phase of the board is seen at each size.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_match_against_the_computer_is_played_to_a_defeat_at_other_window_sizes(int width, int height) =>
        Journey.Play(PlayToADefeat, MatchScreensAt(width, height));

    /// <summary>The same, on the system's own pointer and keyboard in the real window.</summary>
    [RealEventsFact]
    public void A_match_against_the_computer_is_played_to_a_defeat_and_back_to_the_landing_page_on_real_events() =>
        Journey.Play(PlayToADefeat, new JourneyOptions { RealEvents = true });

    private static void PlayToADefeat(Player player)
    {
        var road = player.PlayWholeMatch(LosingSeed, Deck, prefix: "defeat-", zoomActive: true);
        Assert.False(road.Won, $"The match was won after {road}.");
    }
}
