using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.connection;

/// <summary>The question whether the player is still at the table, asked on the real match scene after a time-out.</summary>
public sealed class TimeOutQuestionTests : MatchBoardFixture
{
    /// <remarks>
    /// A board that the server never gave a time to act asks with no seconds: the question stays, with no count, until the board's
    /// countdown of the next time to act starts, and then counts that down.
    /// </remarks>
    [Fact]
    public void A_question_asked_before_any_time_to_act_waits_for_the_next_and_counts_it_down()
    {
        Lay(EmptyBoard());
        var popups = Finder.TryFind<PopupManagerBehaviour>() ?? Managers.AddComponent<PopupManagerBehaviour>();
        var idle = PlaymatProvider.Find().idleTimer;
        var asking = new PopupData
        {
            ViewTemplate = Templates.Load(ShotClockPopup.Path)!.Transform,
            Model = new ShotClockModel(RequestTimeOutConfirmationCommand.ShotClockModelName) { Seconds = (int)idle.Duration },
            IsModal = true,
        };
        popups.EnqueuePopup(asking);
        StepSeconds(2f);

        Assert.Contains(asking, popups.Popups);
        var ticker = asking.View!.GetComponentInChildren<PlaymatShotClockTimer>()!;
        Assert.True(string.IsNullOrEmpty(ticker.TickerLabel.Text), $"no count is shown: {ticker.TickerLabel.Text}");

        idle.start(20f);
        StepSeconds(2.1f);
        Assert.Equal(PlaymatTimer.TimeText(18f), ticker.TickerLabel.Text);
        Assert.Contains(asking, popups.Popups);
    }
}
