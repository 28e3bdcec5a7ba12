using Quib.Journeys.Playmat;

namespace Quib.Journeys.Landing;

/// <summary>
/// The pictures of the README, taken from the game as it is: the landing page after signing in, and a match against the computer at a
/// moment that shows what a board holds, at 16:9 and at 4:3. They land in <c>artifacts/screens/readme/</c>, from where a developer
/// copies them to <c>docs/screens/</c>.
/// </summary>
public sealed class ReadmePictureJourneys
{
    private static readonly JourneyOptions Readme = new() { ScreenFolder = "readme" };

    /// <summary>The board reads as a game under way once each side has this many benched creatures.</summary>
    private const int BenchedOnEachSide = 2;

    /// <summary>A hand this large still fans out across the bottom of the board.</summary>
    private const int FullHand = 5;

    [Fact]
    public void The_landing_page_is_pictured_after_signing_in() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitForTheLandingPage();
                player.WaitForThePictures(1f);
                player.Screenshot("landing");
            },
            Readme
        );

    /// <summary>
    /// Plays the seeded versus deal that the whole-match journey wins, turn by turn, until the player's turn shows creatures on both
    /// benches, energy on both sides and a hand still full; an earlier board is mostly empty mat.
    /// </summary>
    [Fact]
    public void A_match_is_pictured_with_both_benches_filled_energy_attached_and_a_full_hand() =>
        Journey.Play(player => PictureTheMatch(player, "mid-game"), Readme);

    /// <summary>The same moment in a 4:3 window, where the board is drawn larger and its panels stand above and below it.</summary>
    [Fact]
    public void A_match_is_pictured_in_a_4_by_3_window() =>
        Journey.Play(player => PictureTheMatch(player, "mid-game-4x3"), Readme.Sized(1024, 768));

    private static void PictureTheMatch(Player player, string name)
    {
        var model = player.EnterVersusMatchToTheStarters(PlayedMatchJourneys.WinningSeed).model!;
        player.PlayTurnsUntil(() => MatchSteps.IsOwnTurn(model) && TurnSteps.IsStill() && Lively(model), new MatchRoad());
        // The pointer rests off the cards, so that none pops out over the board.
        player.Hover("Concede");
        player.Wait(1f);
        player.WaitForThePictures(1f);
        Assert.True(Lively(model), "The board changed while the pictures loaded.");
        player.Screenshot(name);
    }

    private static bool Lively(PlaymatGameModel model)
    {
        var entities = model.matchEntities!;
        return Lively(entities.Player1Zones) && Lively(entities.Player2Zones) && entities.Player1Zones.Hand!.Children.Count >= FullHand;
    }

    private static bool Lively(PlayerZones zones)
    {
        var creatures = zones.ActiveVexling!.Children.Concat(zones.Bench!.Children).ToList();
        return zones.Bench!.Children.Count >= BenchedOnEachSide && creatures.Any(creature => creature.Children.Any(EntityUtil.IsEnergy));
    }
}
