/*
 * Drives PlaymatTimer, PlaymatPlayAudio and the coin faces with stepped game time. The clock tests
 * bind two mutable attributes, the time and its rate, to a spawned timer; the test then plays the
 * server by setting those attributes and steps the game before it reads player1Time or the label.
 * The music tests set prize counts and read which track Sounds.Music holds. The timer must be
 * bound before time is stepped, as its count comes from those attributes.
 */
using FreeTypePlugin;
using jux.playmat;

namespace Quib.Client.Tests.playmat;

public class ClockAndMusicTests : ThemedFixture
{
    public ClockAndMusicTests() => GameText.Start();

    /// <summary>
    /// Hands the two bound attributes back to the caller, so a test can change the time or the rate
    /// later as the server would.
    /// </summary>
    private PlaymatTimer Clock(int seconds, float rate, out MutableAttribute<int?> clock, out MutableAttribute<float?> clockRate)
    {
        clock = new MutableAttribute<int?>(AttributeIds.Clock, seconds);
        clockRate = new MutableAttribute<float?>(AttributeIds.ClockRate, rate);
        var timer = new SceneObject("Clock").With<PlaymatTimer>().Spawn().GetComponent<PlaymatTimer>()!;
        timer.SetPlayer1Clock(clock);
        timer.SetPlayer1ClockRate(clockRate);
        return timer;
    }

    /// <summary>
    /// Two seconds pass in each case, so a rate of -1 leaves 60 - 2 = 58 and a rate of -2 leaves 60
    /// - 4 = 56. A fractional or positive rate leaves the full 60.
    /// </summary>
    [Theory]
    [InlineData(-1f, 58f)]
    [InlineData(-0.5f, 60f)]
    [InlineData(1f, 60f)]
    [InlineData(-2f, 56f)]
    public void Only_a_negative_whole_rate_runs_the_clock(float rate, float after)
    {
        var timer = Clock(60, rate, out _, out _);
        Step();
        StepSeconds(2f);
        Assert.Equal(after, timer.player1Time, 0.1f);
    }

    [Fact]
    public void Counting_never_reaches_zero_but_the_server_may_set_a_new_time_while_stopped()
    {
        // Three seconds are run on a clock that holds one, so plain subtraction would end at -2.
        var timer = Clock(1, -1f, out var clock, out _);
        StepSeconds(3f);
        Assert.True(timer.player1Time > 0f);

        // The clock is stopped before the new time is set; 42 is then taken whole and still stands
        // a second later.
        timer.StopClocks();
        clock.Set(42);
        Step();
        Assert.Equal(42f, timer.player1Time);
        StepSeconds(1f);
        Assert.Equal(42f, timer.player1Time);
    }

    /// <summary>
    /// The board hears that a clock stands a moment after the server stopped it, and has counted that moment too. Each figure told
    /// with the stop is the board's, also one a little above its count, so that however many turns pass the board stands less than a
    /// second from the server, as the server's whole seconds leave it.
    /// </summary>
    [Fact]
    public void Every_figure_told_as_the_clock_stands_is_taken_so_the_board_never_falls_a_second_behind()
    {
        Show(Ui.TextArea(null, TextLook.Body).Get(out JuxFTPTextArea label));
        // The board counts 2.4 seconds a turn while the server takes off 2. In the first turn it
        // falls from 14 to 11.6 and the server from 14.7 to 12.7, told as 12. Taking the 12 leaves
        // a gap of 0.7; keeping 11.6 would leave 1.1, and 0.4 more with each turn.
        const float late = 0.4f;
        var left = 14.7f;
        var clock = new MutableAttribute<int?>(AttributeIds.Clock, (int)left);
        var rate = new MutableAttribute<float?>(AttributeIds.ClockRate, 0f);
        var timer = new SceneObject("Clock").With(new PlaymatTimer { Player1TimerLabel = label }).Spawn().GetComponent<PlaymatTimer>()!;
        timer.SetPlayer1Clock(clock);
        timer.SetPlayer1ClockRate(rate);
        Step();
        for (var turn = 0; turn < 5; turn++)
        {
            rate.Set(-1f);
            Step();
            StepSeconds(2f + late);
            // The stop and the new figure are both set before the next step, so the timer meets
            // them together.
            rate.Set(0f);
            left -= 2f;
            clock.Set((int)left);
            Step();
            Assert.InRange(left - timer.player1Time, 0f, 0.999f);
            Assert.Equal(PlaymatTimer.TimeText((int)left), label.Text);
        }
    }

    [Fact]
    public void A_clock_switched_off_and_on_again_counts_on_from_where_it_stood()
    {
        var timer = Clock(60, -1f, out _, out _);
        Step();
        StepSeconds(2f);
        var before = timer.player1Time;

        // As the board does while an opponent is away.
        timer.StopClocks();
        timer.Enabled = false;
        // Were this time counted, the clock would stand near 38 and not 58.
        StepSeconds(20f);
        timer.StartClocks();
        timer.Enabled = true;
        Step();
        Assert.Equal(before, timer.player1Time, 0.1f);
        StepSeconds(1f);
        Assert.Equal(before - 1f, timer.player1Time, 0.1f);
    }

    [Fact]
    public void The_label_changes_once_a_whole_second()
    {
        Show(Ui.TextArea(null, TextLook.Body).Get(out JuxFTPTextArea label));
        var timer = new SceneObject("Clock").With(new PlaymatTimer { Player1TimerLabel = label }).Spawn().GetComponent<PlaymatTimer>()!;
        timer.SetPlayer1Time(59.99f);
        // A marker text shows whether the label is written again: 59.99 and 59.2 share the whole
        // second 59, so it survives, while 58.9 begins a new one.
        label.Text = "written";
        timer.SetPlayer1Time(59.2f);
        Assert.Equal("written", label.Text);
        timer.SetPlayer1Time(58.9f);
        Assert.Equal(PlaymatTimer.TimeText(58.9f), label.Text);
    }

    /// <summary>
    /// Two prizes left on either side are close enough, three are not. Zero differs by side: 6 and
    /// 0 give NearVictory, 0 and 6 give Normal.
    /// </summary>
    [Theory]
    [InlineData(6, 2, MusicStates.NearVictory)]
    [InlineData(6, 0, MusicStates.NearVictory)]
    [InlineData(0, 0, MusicStates.Normal)]
    [InlineData(2, 6, MusicStates.NearVictory)]
    [InlineData(0, 6, MusicStates.Normal)]
    [InlineData(3, 3, MusicStates.Normal)]
    public void Music_turns_to_near_victory_when_either_side_is_close_to_its_last_prizes(int mine, int theirs, MusicStates expected)
    {
        var music = new SceneObject("Music").With<PlaymatPlayAudio>().Spawn().GetComponent<PlaymatPlayAudio>()!;
        music.SetPlayerPrizeCardAmount(mine);
        music.SetOpponentPrizeCardAmount(theirs);
        Assert.Equal(expected, music.musicState);
    }

    [Fact]
    public void Near_victory_music_stays_and_picks_up_where_the_match_loop_was()
    {
        var music = new SceneObject("Music").With<PlaymatPlayAudio>().Spawn().GetComponent<PlaymatPlayAudio>()!;
        Step();
        Assert.Equal(SoundIds.MatchMusic, Sounds.Music?.Id);
        StepSeconds(1f);
        // The new track must start no earlier than this, which it would if it began from its
        // start.
        var position = Sounds.Music!.Time;

        music.SetOpponentPrizeCardAmount(1);
        Assert.Equal(SoundIds.MatchNearVictoryMusic, Sounds.Music?.Id);
        Assert.True(Sounds.Music!.Time >= position);

        // A later request for another state leaves the near-victory track playing.
        music.SetMusicState(MusicStates.Status);
        Assert.Equal(SoundIds.MatchNearVictoryMusic, Sounds.Music?.Id);
    }

    /// <summary>
    /// A fresh Guid matches no known archetype, so both faces have to come from the fallback.
    /// </summary>
    [Fact]
    public void A_coin_that_this_client_does_not_know_shows_the_default_faces() =>
        Assert.Equal(
            ($"{BundleNames.Coins}/{BundleNames.DefaultCoin}", $"{BundleNames.Coins}/{BundleNames.CoinBack}"),
            CoinFaces.Of(new ArchetypeID(Guid.NewGuid()))
        );
}
