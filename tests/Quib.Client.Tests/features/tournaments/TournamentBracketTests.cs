/*
 * Lays out tournament brackets from hand-made matchups and measures or reads the seats that
 * result. Some tests use the real drawing, to check room for names, spacing and the marks on
 * beaten players; one uses plain boxes, to check which name lands in which seat. A game's round
 * and table choose its seats, and its winner is carried to the next round's seat. The last two
 * tests leave the drawing aside and check how TournamentModel tracks rounds and how TimerClock
 * counts.
 */
using jux.tournaments;
using Quib.LocalServer.Opponent;
using static jux.tournaments.TournamentRecords;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>The bracket's seats, the round clock and the model's rounds, as the bracket screen draws them.</summary>
public sealed class TournamentBracketTests : ThemedFixture
{
    /// <summary>
    /// The winner gets a new AccountID, different from that of the player with the same name, so in
    /// these tests the Username is what ties a winner to a seat. A null winner stands for a game
    /// still to be decided.
    /// </summary>
    private static Matchup Game(int round, int table, string? winner, params string[] players) =>
        new()
        {
            GameID = Guid.NewGuid(),
            Round = round,
            Table = table,
            Players = [.. players.Select(name => new PlayerRef { AccountID = new(Guid.NewGuid()), Username = name })],
            Winner = winner is null ? null : new PlayerRef { AccountID = new(Guid.NewGuid()), Username = winner },
        };

    /// <summary>
    /// Plain stand-alone boxes, named from 1 and each with a text area inside, which is where Shown
    /// looks for the name.
    /// </summary>
    private static SceneObject[] Seats(string prefix, int count) =>
        [.. Enumerable.Range(1, count).Select(index => Ui.Box($"{prefix}{index}", 160f, 40f, Ui.Text(null, TextLook.Body, 150f)))];

    /// <summary>
    /// An inactive seat gives null whatever text it last held, so leftover text is not taken for a
    /// player.
    /// </summary>
    private static string? Shown(SceneObject seat) =>
        seat.ActiveSelf ? seat.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)!.Text : null;

    [Theory]
    [InlineData("Marlo", false)]
    [InlineData("Odile Fenwick (computer)", false)]
    [InlineData("Odile Fenwick (computer)", true)]
    public void A_seat_of_the_bracket_holds_a_long_name_whole(string name, bool champion)
    {
        var label = Show(BracketDrawing.Seat("Seat", champion)).GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)!;
        Assert.False(label.GetTextWillOverflow(name), $"'{name}' needs more room than the seat gives it.");
    }

    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_results_spread_round_one_over_the_room_beside_the_prizes_and_write_every_name_whole_at_one_size(string locale)
    {
        // The locale's own texts are loaded first, because the computer's players are shown by
        // translated names whose widths differ between languages.
        AddTextsOf(locale);
        var dialog = Show(TournamentPopups.Results());
        var view = dialog.GetComponentInChildren<TournamentFinalStandingsBracketView>()!;
        // The player and the seven of the computer's players who fill an open's bracket; each game goes to its first player.
        string[] players = ["Tamsin", .. SimulatedPlayers.Roster.Take(7).Select(member => member.Name)];
        List<Matchup> games = [];
        // Eight players make four games, then two, then one.
        for (var (round, playing) = (1, players); round <= 3; round++)
        {
            games.AddRange(
                Enumerable
                    .Range(0, playing.Length / 2)
                    .Select(table => Game(round, table, playing[2 * table], playing[2 * table], playing[2 * table + 1]))
            );
            // The winner of each game is the player at index 2 * table, so keeping the even
            // indexes keeps the winners: 8, 4, 2 and finally 1 name.
            playing = [.. playing.Where((_, index) => index % 2 == 0)];
        }
        view.SetTournamentMatchups([.. games]);
        Step();

        SceneObject[] seats = [.. view.Round1Seats, .. view.Round2Seats, .. view.Round3Seats, view.Winner];
        Assert.All(seats, seat => Assert.True(seat.ActiveSelf, $"{seat.Name} is empty."));
        Assert.All(
            seats.Select(seat => seat.GetComponentInChildren<JuxFTPTextArea>()!),
            label => Assert.False(label.GetTextWillOverflow(label.Text), $"'{label.Text}' does not fit its seat whole.")
        );
        Assert.Contains(L.LT(PlayerNames.ComputerNameKey, L.LT(ComputerNames.PlayerKey("Odile Fenwick"))), seats.Select(Shown));

        // Round 1's seats stand apart, and the bracket takes at least the height of the prizes beside it.
        var rows = view.Round1Seats.Select(seat => seat.Transform.LocalPosition.Y).ToArray();
        // Y grows upwards, so an earlier seat has the larger value. The distance between two
        // centres less one seat height is the free gap.
        Assert.All(
            rows.Zip(rows.Skip(1)),
            pair =>
                Assert.True(
                    pair.First - pair.Second - BracketDrawing.SeatHeight >= Space.Small,
                    $"Seats at {pair.First} and {pair.Second} almost touch."
                )
        );
        // The tiles' parent is measured, so whatever else stands in the prize column counts
        // towards its height.
        var prizes = dialog.SelfAndDescendants().Single(piece => piece.Name == "PrizeTiles").Transform.Parent!.SceneObject;
        Assert.True(Ui.SizeOf(view.SceneObject).Y >= Ui.SizeOf(prizes).Y);
    }

    [Fact]
    public void On_a_taller_window_the_bracket_spreads_its_seats_and_lengthens_its_lines_while_its_captions_and_header_keep_on_top()
    {
        const float height = 420f;
        var drawing = new BracketDrawing(height);
        var header = Ui.Title(null, 360f);
        // BracketSpread is given the same height that the drawing was built with; what the window
        // adds beyond it goes to the seats.
        Show(
            Ui.Column(Space.Medium, header, drawing.Box)
                .With(
                    new BracketSpread
                    {
                        Height = height,
                        Header = header,
                        Seats = drawing.Box,
                    }
                )
        );
        var (round1, round2) = (drawing.Round1, drawing.Round2);
        // The topmost child of the box, found by position.
        var caption = drawing.Box.Transform.Cast<Transform>().MaxBy(piece => piece.LocalPosition.Y)!;
        // The line down from the first two seats of round 2 to the seat of their winner.
        var joint = drawing
            .Box.Transform.Cast<Transform>()
            .Where(piece => piece.SceneObject.Name == BracketDrawing.LineName)
            .Select(piece => piece.SceneObject.GetComponent<Widget>()!)
            .Single(line =>
                MathF.Abs(line.Transform.LocalPosition.Y - (round2[0].Transform.LocalPosition.Y + round2[1].Transform.LocalPosition.Y) / 2f)
                    < 0.5f
                && line.Size.Y > BracketDrawing.LineThickness
            );
        (float Step, float Seat, float Joint, float Between, float HeaderOverCaption) measure() =>
            (
                round1[0].Transform.LocalPosition.Y - round1[1].Transform.LocalPosition.Y,
                Ui.SizeOf(round1[0]).Y,
                joint.Size.Y,
                round2[0].Transform.LocalPosition.Y - round2[1].Transform.LocalPosition.Y,
                header.Transform.LocalPosition.Y - caption.LocalPosition.Y
            );

        // The same measure runs at both window sizes, so it reads positions afresh on each call
        // and returns plain numbers that can be compared afterwards.
        var (built, tall) = AtBuiltAndTallSizes(measure);

        // Eight seats share 420 units, a step of 52.5; with 240 more the step becomes 82.5.
        Assert.Equal(height / BracketDrawing.FirstRoundSeats, built.Step, 2);
        // A 4:3 window gives the body 240 units more, which the eight seats of round 1 share.
        Assert.Equal((height + 240f) / BracketDrawing.FirstRoundSeats, tall.Step, 2);
        // The seats keep their height, so the added room goes into the gaps between them.
        Assert.Equal(built.Seat, tall.Seat);
        // The line runs from the centre of one seat to the centre of the other and half a
        // thickness past each, so that it meets the horizontal lines without a notch.
        Assert.Equal(tall.Between + BracketDrawing.LineThickness, tall.Joint, 2);
        Assert.Equal(built.HeaderOverCaption, tall.HeaderOverCaption, 2);
    }

    [Fact]
    public void Round_one_shows_both_players_of_each_game_a_bye_shows_its_one_player_and_only_winners_go_on()
    {
        var (round1, round2, round3) = (Seats("R1S", 8), Seats("R2S", 4), Seats("R3S", 2));
        var winner = Seats("W", 1)[0];
        Show([.. round1, .. round2, .. round3, winner]);
        var seats = new BracketSeats
        {
            Round1 = round1,
            Round2 = round2,
            Round3 = round3,
            Winner = winner,
        };

        // Table t fills seats 2t and 2t + 1 of round 1, counted from 0. Fen, the second player at
        // table 2, wins and goes to round 2's seat 2. Cato is listed in the round 2 game but has
        // not won the bye, so seat 1 of round 2 stays empty: seats there follow the winners of
        // round 1.
        seats.Layout([
            Game(1, 0, "Ash", "Ash", "Bryn"),
            Game(1, 1, null, "Cato"),
            Game(1, 2, "Fen", "Eli", "Fen"),
            Game(2, 0, null, "Ash", "Cato"),
        ]);

        Assert.Equal(["Ash", "Bryn", "Cato", null, "Eli", "Fen", null, null], round1.Select(Shown));
        // The bye's game has no winner yet, and table 3 has not been drawn: its winner's seat stays as it was.
        Assert.Equal(["Ash", null, "Fen"], round2.Take(3).Select(Shown));
        Assert.True(round2[3].ActiveSelf);
        // The one game of round 2 has no winner, so no name goes on to round 3 or to the winner's
        // seat.
        Assert.Equal([null, null], round3.Select(Shown));
        Assert.Null(Shown(winner));
    }

    [Fact]
    public void A_player_beaten_in_a_game_stays_in_their_seat_greyed_and_struck_through_and_a_game_still_to_play_marks_no_one()
    {
        var drawing = new BracketDrawing(420f);
        Show(drawing.Box);
        var seats = new BracketSeats
        {
            Round1 = drawing.Round1,
            Round2 = drawing.Round2,
            Round3 = drawing.Round3,
            Winner = drawing.Winner,
        };

        // Ash beats Bryn and then loses to Cato, who beat Dell; Eli and Fen have not finished.
        seats.Layout([
            Game(1, 0, "Ash", "Ash", "Bryn"),
            Game(1, 1, "Cato", "Cato", "Dell"),
            Game(1, 2, null, "Eli", "Fen"),
            Game(2, 0, "Cato", "Ash", "Cato"),
        ]);
        Step();

        bool struck(SceneObject seat) => seat.Transform.Find(BracketDrawing.StruckName)!.SceneObject.ActiveSelf;
        // The mark belongs to a seat and its game, not to the player: Ash is struck through in
        // round 2 but stays plain in round 1, where that game was won.
        var beaten = new[] { drawing.Round1[1], drawing.Round1[3], drawing.Round2[0] };
        var onward = new[]
        {
            drawing.Round1[0],
            drawing.Round1[2],
            drawing.Round1[4],
            drawing.Round1[5],
            drawing.Round2[1],
            drawing.Round3[0],
        };
        Assert.Equal(["Bryn", "Dell", "Ash"], beaten.Select(Shown));
        Assert.All(beaten, seat => Assert.True(struck(seat), $"{Shown(seat)} was beaten but is not struck through."));
        Assert.All(beaten, seat => Assert.Equal(Palette.MutedText, seat.GetComponentInChildren<JuxFTPTextArea>()!.Color));
        Assert.All(onward, seat => Assert.False(struck(seat), $"{Shown(seat)} is struck through but was not beaten."));
        Assert.All(onward, seat => Assert.Equal(Palette.Text, seat.GetComponentInChildren<JuxFTPTextArea>()!.Color));
    }

    [Fact]
    public void A_round_that_begins_after_a_pause_counts_its_own_time_again_and_a_repeated_update_changes_no_round()
    {
        var model = new TournamentModel();
        model.NextRoundStartTime.Value = TournamentModel.Now + 20;
        // The rounds are given as 2, 1, 3, so the current round has to be the highest one, not
        // that of the first or last game in the list.
        Matchup[] first = [Game(2, 0, null, "Ash", "Cato"), Game(1, 0, "Ash", "Ash", "Bryn"), Game(3, 0, null, "Ash", "Fen")];

        model.SetMatchups(first);
        Assert.Equal((3, TournamentModel.NoNextRound), (model.CurrentRound, model.NextRoundStartTime.Value));

        // A new pause is announced before the same games are sent again. The highest round is
        // still 3, so the start time must not be cleared, and the games must not be counted twice.
        model.NextRoundStartTime.Value = TournamentModel.Now + 20;
        model.SetMatchups(first);
        Assert.Equal(3, model.CurrentRound);
        Assert.Equal(3, model.Matchups.Count);
        // No round rose, so the announced pause still stands.
        Assert.NotEqual(TournamentModel.NoNextRound, model.NextRoundStartTime.Value);
    }

    /// <summary>
    /// Part seconds are dropped: 90 less 1.2 shows 89 seconds, as 01:29. Counting down stops at
    /// zero even when 5 seconds pass from 2. Counting up from 3599 reaches 3600, where the hours
    /// appear.
    /// </summary>
    [Theory]
    [InlineData(true, 90, 1.2f, "01:29")]
    [InlineData(true, 2, 5f, "00:00")]
    [InlineData(false, 3599, 1.1f, "01:00:00")]
    public void The_clock_counts_whole_seconds_of_frame_time_and_rests_at_zero(bool down, int start, float wait, string shown)
    {
        var text = Ui.Text(null, TextLook.Body, 120f).Get(out JuxFTPTextArea label);
        var clock = Show(text.With(new TimerClock { tickerLabel = label })).GetComponentInChildren<TimerClock>()!;
        clock.CountDown = down;
        clock.SetSeconds(start);
        clock.Go();
        StepSeconds(wait);
        Assert.Equal(shown, clock.tickerLabel.Text);
    }
}
