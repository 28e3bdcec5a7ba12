using jux.cards.items;
using jux.tournaments;
using Quib.Journeys.Playmat;
using Quib.Journeys.Social;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Tournaments;

namespace Quib.Journeys.Tournaments;

/// <summary>The final results of a finished tournament, as they pop up when its bracket has been played out.</summary>
public sealed class TournamentResultsJourneys
{
    // The cups by their place in the catalogue: the second's winner takes three digits of tokens, the third's four. "Получено"
    // beside four digits is more than a small tile holds: its plate widens into the prize's box, wider than the tile.
    private const int ThreeDigits = 1;
    private const int FourDigits = 2;

    [Theory]
    [InlineData("en_US", 1024, 768, FourDigits)]
    [InlineData("en_US", 1280, 720, ThreeDigits)]
    [InlineData("en_US", 1366, 768, ThreeDigits)]
    [InlineData("en_US", 1920, 1080, FourDigits)]
    [InlineData("ru_RU", 1024, 768, FourDigits)]
    [InlineData("ru_RU", 1280, 720, ThreeDigits)]
    [InlineData("ru_RU", 1920, 1080, ThreeDigits)]
    public void The_final_results_spread_round_one_down_the_dialog_and_write_every_players_name_whole(
        string locale,
        int width,
        int height,
        int cup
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
                server.Deliver(account, FinishedBrackets.WonAgainst(account, "Tamsin", cup, rivals, server.Texts));
                var won = TournamentBoard.Prizes(TournamentCatalog.Offers[cup], 1, TournamentCatalog.Rounds).Sum(prize => prize.Tokens);
                player.WaitUntilShown("Results", seconds: 20f);
                player.WaitUntil(() => World.FindComponent<TournamentFinalStandingsView>() is { Message: not null });
                player.Wait(1f);
                player.Screenshot($"results-{locale}-{width}x{height}");
                // The title names the tournament in the player's language.
                Assert.Equal(
                    TournamentSteps.ShownName(TournamentCatalog.Offers[cup]),
                    World.FindComponent<TournamentFinalStandingsView>()!.TitleLabel.Text
                );

                var bracket = World.FindComponent<TournamentFinalStandingsBracketView>()!;
                SceneObject[] seats = [.. bracket.Round1Seats, .. bracket.Round2Seats, .. bracket.Round3Seats, bracket.Winner];
                Assert.All(seats, seat => Assert.True(Sight.IsShown(seat), $"{seat.Name} is not shown."));
                Assert.All(
                    seats.Select(seat => seat.GetComponentInChildren<JuxFTPTextArea>()!),
                    label => Assert.False(label.GetTextWillOverflow(label.Text), $"'{label.Text}' does not fit its seat whole.")
                );
                Assert.Contains(
                    L.LT(PlayerNames.ComputerNameKey, L.LT(ComputerNames.PlayerKey("Odile Fenwick"))),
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
                Assert.Equal((L.LT(OwnedPanel.ReceivedCaption), $"{won}"), (plate.CaptionLabel!.Text.Value, plate.OwnedLabel.Text.Value));
                Assert.True(prize.RewardName is { } name && Sight.IsShown(name.SceneObject) && !string.IsNullOrEmpty(name.Text));
                // The word and the count stand inside the plate, clear of its rounded ends, and the plate keeps within the prize's
                // box: in Russian it widens into the tile's margin and beyond, so that "Получено" keeps its size beside four digits.
                var pill = CardFrames.WidgetOnScreen(plate.Transform.Find("Background")!.GetComponent<Widget>()!);
                var tile = RayUtil.WidgetScreenRect(prize.Transform);
                var box = RayUtil.WidgetScreenRect(prize.Transform.Parent!);
                var end = pill.Height / 6f;
                Assert.All(
                    new[] { plate.CaptionLabel.TextArea, plate.OwnedLabel.TextArea }.Select(CardFrames.WordsOnScreen),
                    words =>
                        Assert.True(
                            words.XMin >= pill.XMin + end && words.XMax <= pill.XMax - end,
                            $"the words at {words} stand out of their plate {pill}"
                        )
                );
                Assert.True(pill.XMin >= box.XMin && pill.XMax <= box.XMax, $"the plate {pill} is wider than its box {box}");
                // The gain over the coin has the room of its sign and its digits inside its plate, clear of the rounding of its ends,
                // half discs as tall as the plate, and the plate keeps within the tile.
                var delta = prize.GetComponentInChildren<DeltaPanel>()!;
                var gain = delta.DeltaLabel.TextArea;
                Assert.Equal($"+{won}", gain.Text);
                Assert.False(gain.GetTextWillOverflow(gain.Text), $"'{gain.Text}' is drawn smaller to fit its plate.");
                var gainPlate = CardFrames.WidgetOnScreen(delta.Background.Sprite);
                var gainWords = CardFrames.WordsOnScreen(gain);
                var radius = gainPlate.Height / 2f;
                var middle = gainPlate.YMin + radius;
                var reach = MathF.Min(radius, MathF.Max(gainWords.YMax - middle, middle - gainWords.YMin));
                var rounding = radius - MathF.Sqrt(radius * radius - reach * reach);
                Assert.True(
                    gainWords.XMin >= gainPlate.XMin + rounding && gainWords.XMax <= gainPlate.XMax - rounding,
                    $"'{gain.Text}' at {gainWords} reaches into the rounded ends of its plate {gainPlate}"
                );
                Assert.True(
                    gainPlate.XMin >= tile.XMin && gainPlate.XMax <= tile.XMax,
                    $"the gain's plate {gainPlate} leaves its tile {tile}"
                );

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

    /// <summary>
    /// A Russian winner of a four-digit prize at the smallest window: beside "Получено" all four digits stay on the plate, on a line
    /// wide enough for them, which a line wrapped within a narrower room would lose the last of.
    /// </summary>
    [Fact]
    public void A_Russian_player_reads_every_digit_of_a_four_digit_prize_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Tamsin", inRussian: true);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 30f);
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID;
                string[] rivals = [.. SimulatedPlayers.Roster.Take(7).Select(member => member.Name)];
                server.Deliver(account, FinishedBrackets.WonAgainst(account, "Tamsin", FourDigits, rivals, server.Texts));
                var won = TournamentBoard
                    .Prizes(TournamentCatalog.Offers[FourDigits], 1, TournamentCatalog.Rounds)
                    .Sum(prize => prize.Tokens);
                player.WaitUntilShown("Results", seconds: 20f);
                player.WaitUntil(() => World.FindComponent<TournamentFinalStandingsView>() is { Message: not null });
                player.Wait(1f);
                player.Screenshot("four-digits-ru_RU-1024x768");

                var plate = World
                    .FindComponents<SmallUnivItemRenderer>()
                    .Single(tile => tile.SceneObject.ActiveInHierarchy)
                    .GetComponentInChildren<OwnedPanel>()!;
                var count = plate.OwnedLabel.TextArea;
                Assert.Equal($"{won}", count.Text);
                Assert.True(won >= 1000, $"the cup pays {won} tokens");
                // The room that the digits are given holds them on one line at their smallest, measured without any room.
                var room = count.MaxWidth;
                count.MaxWidth = 0f;
                var line = count.GetTextSize(count.Text, count.MinimumCharacterSize);
                count.MaxWidth = room;
                Assert.True(line.X <= room, $"'{count.Text}' needs {line.X} on one line at its smallest but has {room}");
            },
            new JourneyOptions { ScreenFolder = "tournament-results" }.Sized(1024, 768)
        );
}
