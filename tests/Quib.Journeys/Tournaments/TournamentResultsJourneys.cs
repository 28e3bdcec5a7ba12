using jux.cards.items;
using jux.tournaments;
using Quib.Journeys.Playmat;
using Quib.Journeys.Social;
using Quib.LocalServer.Opponent;

namespace Quib.Journeys.Tournaments;

/// <summary>The final results of a finished tournament, as they pop up when its bracket has been played out.</summary>
public sealed class TournamentResultsJourneys
{
    [Theory]
    [InlineData("en_US", 1024, 768)]
    [InlineData("en_US", 1280, 720)]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1024, 768)]
    [InlineData("ru_RU", 1280, 720)]
    [InlineData("ru_RU", 1920, 1080)]
    public void The_final_results_spread_round_one_down_the_dialog_and_write_every_players_name_whole(
        string locale,
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Tamsin", inRussian: locale == "ru_RU");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 30f);
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID;
                // The open's bracket of the player and seven of the computer's players, whose names carry the longest marks.
                string[] rivals = [.. SimulatedPlayers.Roster.Take(7).Select(member => member.Name)];
                server.Deliver(account, FinishedBrackets.WonAgainst(account, "Tamsin", 1, rivals, server.Texts));
                player.WaitUntilShown("Results", seconds: 20f);
                player.WaitUntil(() => World.FindComponent<TournamentFinalStandingsView>() is { Message: not null });
                player.Wait(1f);
                player.Screenshot($"results-{locale}-{width}x{height}");

                var bracket = World.FindComponent<TournamentFinalStandingsBracketView>()!;
                SceneObject[] seats = [.. bracket.Round1Seats, .. bracket.Round2Seats, .. bracket.Round3Seats, bracket.Winner];
                Assert.All(seats, seat => Assert.True(Sight.IsShown(seat), $"{seat.Name} is not shown."));
                Assert.All(
                    seats.Select(seat => seat.GetComponentInChildren<JuxFTPTextArea>()!),
                    label => Assert.False(label.GetTextWillOverflow(label.Text), $"'{label.Text}' does not fit its seat whole.")
                );
                Assert.Contains(
                    L.LT(PlayerNames.ComputerNameKey, "Odile Fenwick"),
                    seats.Select(seat => seat.GetComponentInChildren<JuxFTPTextArea>()!.Text)
                );
                // Each seat of round 1 stands clear of the next, by a fifth of its own height at least.
                var rows = bracket.Round1Seats.Select(seat => RayUtil.WidgetScreenRect(seat.Transform)).ToArray();
                Assert.All(
                    rows.Zip(rows.Skip(1)),
                    pair =>
                        Assert.True(
                            Math.Max(pair.First.YMin - pair.Second.YMax, pair.Second.YMin - pair.First.YMax)
                                >= (pair.First.YMax - pair.First.YMin) / 5f,
                            $"Seats at {pair.First} and {pair.Second} almost touch."
                        )
                );

                // The one tile of the tokens won says what they are and that they were received, its count under the coin.
                var prize = World.FindComponents<SmallUnivItemRenderer>().Single(tile => tile.SceneObject.ActiveInHierarchy);
                var plate = prize.GetComponentInChildren<OwnedPanel>()!;
                Assert.Equal((L.LT(OwnedPanel.ReceivedCaption), "475"), (plate.CaptionLabel!.Text.Value, plate.OwnedLabel.Text.Value));
                Assert.True(prize.RewardName is { } name && Sight.IsShown(name.SceneObject) && !string.IsNullOrEmpty(name.Text));
                // The word and the count stand inside the plate, clear of its rounded ends, and the plate keeps within the tile: in
                // Russian it widens a little into the tile's margin, so that "Получено" keeps its size beside three digits.
                var pill = CardFrames.WidgetOnScreen(plate.Transform.Find("Background")!.GetComponent<Widget>()!);
                var tile = RayUtil.WidgetScreenRect(prize.Transform);
                var end = pill.Height / 6f;
                Assert.All(
                    new[] { plate.CaptionLabel.TextArea, plate.OwnedLabel.TextArea }.Select(CardFrames.WordsOnScreen),
                    words =>
                        Assert.True(
                            words.XMin >= pill.XMin + end && words.XMax <= pill.XMax - end,
                            $"the words at {words} stand out of their plate {pill}"
                        )
                );
                Assert.True(pill.XMin >= tile.XMin && pill.XMax <= tile.XMax, $"the plate {pill} is wider than its tile {tile}");
                // The gain over the coin has the room of its three digits and its sign.
                var gain = prize.GetComponentInChildren<DeltaPanel>()!.DeltaLabel.TextArea;
                Assert.Equal("+475", gain.Text);
                Assert.False(gain.GetTextWillOverflow(gain.Text), $"'{gain.Text}' is drawn smaller to fit its plate.");

                player.Click(Target.Inside("Results", "OK"));
                player.WaitUntilGone("Results");
            },
            // Each row's process finds its steps by the variant, which names the language as well as the size.
            new JourneyOptions { ScreenFolder = "tournament-results" }.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}",
                TextsAtTheirOwnSize = true,
            }
        );
}
