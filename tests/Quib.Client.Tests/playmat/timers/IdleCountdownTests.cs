using System.Globalization;
using jux.playmat;
using Quib.Engine.Input;

namespace Quib.Client.Tests.playmat.timers;

/// <summary>The countdown that the server's idle timer starts for the local player.</summary>
public sealed class IdleCountdownTests : MatchSceneFixture
{
    private const float Duration = 20f;

    [Theory]
    [InlineData(3.5f, false, "")]
    [InlineData(5.5f, true, "15")]
    [InlineData(19.9f, true, "1")]
    [InlineData(25f, true, "0")]
    public void The_countdown_appears_with_fifteen_seconds_left_and_stays_at_zero_until_stopped(float after, bool shown, string text)
    {
        var timer = PlaymatProvider.Find().idleTimer;
        timer.start(Duration);
        StepSeconds(after);

        Assert.Equal(shown, timer.animator.GetBool(IdleTimer.ShowParameter));
        if (shown)
            Assert.Equal(text, timer.label.Text);
    }

    /// <summary>
    /// A slow machine's game time falls behind the real one, as its long frames count only in part; the server's limit for the answer
    /// runs on regardless, and so does the player's clock on the board.
    /// </summary>
    [Fact]
    public void The_countdown_keeps_with_the_players_clock_when_the_games_time_falls_behind_the_real_one()
    {
        const int left = 10;
        var clock = new SceneObject("Clock").With<PlaymatTimer>().Spawn().GetComponent<PlaymatTimer>()!;
        clock.SetPlayer1Clock(new MutableAttribute<int?>(AttributeIds.Clock, left));
        clock.SetPlayer1ClockRate(new MutableAttribute<float?>(AttributeIds.ClockRate, -1f));
        var timer = PlaymatProvider.Find().idleTimer;
        // The server gives no more time to act than the clock has left.
        timer.start(left);
        Clock.TimeScale = 0.5f;
        StepSeconds(4.2f);

        Assert.Equal(5.8f, clock.player1Time, 0.1f);
        Assert.Equal(("00:05", "6"), (PlaymatTimer.TimeText(clock.player1Time), timer.label.Text));
    }

    /// <summary>The words under the count agree with it, in each language's own forms.</summary>
    [Theory]
    [InlineData(TextLocalization.Locale.en_US, 1, "Second to act")]
    [InlineData(TextLocalization.Locale.en_US, 2, "Seconds to act")]
    [InlineData(TextLocalization.Locale.en_US, 11, "Seconds to act")]
    [InlineData(TextLocalization.Locale.ru_RU, 1, "Секунда на ход")]
    [InlineData(TextLocalization.Locale.ru_RU, 3, "Секунды на ход")]
    [InlineData(TextLocalization.Locale.ru_RU, 5, "Секунд на ход")]
    [InlineData(TextLocalization.Locale.ru_RU, 11, "Секунд на ход")]
    [InlineData(TextLocalization.Locale.ru_RU, 12, "Секунд на ход")]
    [InlineData(TextLocalization.Locale.ru_RU, 0, "Секунд на ход")]
    public void The_words_under_the_count_agree_with_it(TextLocalization.Locale locale, int left, string words)
    {
        TextLocalization.CurrentLocale = locale;
        AddTextsOf(locale.ToString());
        var timer = PlaymatProvider.Find().idleTimer;
        timer.start(Duration);
        StepSeconds(Duration - left + 0.5f);
        Step();

        Assert.Equal(
            (left.ToString(CultureInfo.InvariantCulture), words),
            (timer.label.Text, timer.caption?.GetComponent<JuxFTPTextArea>()?.Text)
        );
    }

    [Theory]
    [InlineData(21, "one")]
    [InlineData(22, "few")]
    [InlineData(104, "few")]
    [InlineData(111, null)]
    [InlineData(114, null)]
    [InlineData(25, null)]
    public void Russian_words_a_count_by_its_last_digits(int count, string? form) =>
        Assert.Equal(form, CountForms.FormOf(count, TextLocalization.Locale.ru_RU));

    /// <summary>
    /// As the count appears, before the server makes any move for the player, the board asks whether they are still at the table,
    /// counting down what is left, once in each run of the count: the time given again starts a new run, which asks again. While it
    /// asks, its own ticker counts that time, and the count beside the player's corner makes way for it.
    /// </summary>
    [Fact]
    public void The_board_asks_whether_the_player_is_still_there_as_the_count_appears_once_in_each_run_in_place_of_the_count()
    {
        var popups = Finder.TryFind<PopupManagerBehaviour>() ?? Managers.AddComponent<PopupManagerBehaviour>();
        var timer = PlaymatProvider.Find().idleTimer;
        // The player left the mouse alone before the count began.
        StepSeconds(10f);
        timer.start(Duration);
        StepSeconds(4.5f);
        Assert.DoesNotContain(popups.Popups, popup => popup.Model is ShotClockModel);

        StepSeconds(1f);
        var asking = Assert.Single(popups.Popups, popup => popup.Model is ShotClockModel);
        Assert.Equal(15, ((ShotClockModel)asking.Model!).Seconds);
        Step();
        Assert.False(timer.animator.GetBool(IdleTimer.ShowParameter), "the count shows beside the question's own");
        popups.DequeuePopup(asking);
        StepSeconds(2f);
        Assert.DoesNotContain(popups.Popups, popup => popup.Model is ShotClockModel);
        Assert.True(timer.animator.GetBool(IdleTimer.ShowParameter), "the count stays away once the question is answered");

        timer.start(Duration);
        StepSeconds(5.5f);
        Assert.Single(popups.Popups, popup => popup.Model is ShotClockModel);
    }

    /// <summary>A player who has just moved the mouse is at the table: the question waits until they have let it rest a while.</summary>
    [Fact]
    public void A_player_who_moved_the_mouse_lately_is_asked_only_once_they_have_left_it_alone()
    {
        var popups = Finder.TryFind<PopupManagerBehaviour>() ?? Managers.AddComponent<PopupManagerBehaviour>();
        var timer = PlaymatProvider.Find().idleTimer;
        timer.start(Duration);
        StepSeconds(2f);
        InputQueue.Post(new MouseMoved(new Vector2(40f, 40f)));
        StepSeconds(9f);
        Assert.DoesNotContain(popups.Popups, popup => popup.Model is ShotClockModel);

        StepSeconds(1.5f);
        var asking = Assert.Single(popups.Popups, popup => popup.Model is ShotClockModel);
        Assert.Equal(8, ((ShotClockModel)asking.Model!).Seconds);
    }

    [Fact]
    public void A_stopped_countdown_hides()
    {
        var timer = PlaymatProvider.Find().idleTimer;
        timer.start(Duration);
        StepSeconds(Duration);
        timer.stop();
        Step();
        Assert.False(timer.animator.GetBool(IdleTimer.ShowParameter));
    }
}
