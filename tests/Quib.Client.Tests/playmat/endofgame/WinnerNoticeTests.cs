/*
 * Checks that a prize wheel winner has to close a notice the first time, and that the next win
 * passes without one. The command stays unfinished while the popup is open; closing it stores a
 * seen flag in the account settings, which the second command finds.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.endofgame;

public sealed class WinnerNoticeTests : features.SignedInFixture
{
    private readonly PopupManagerBehaviour popups;

    public WinnerNoticeTests()
    {
        Managers.AddComponent<AppStateManager>();
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        Step(2);
    }

    [Fact]
    public void A_wheel_winner_reads_the_notice_once_and_the_next_win_goes_on_at_once()
    {
        var first = CommandUtil.Execute(new WinnerNoticeCommand(iswinner: true));
        Step(5);
        Assert.False(first.IsDone);

        var view = popups.CurrentPopup!.View!;
        view.GetComponentInChildren<SubscriptionProvider>()!.Data!.GetOne<PopupDialogModel>().NotifyClose(StandardDialog.Confirmed, view);
        StepUntil(() => first.IsDone, 5f, "the notice to be read");
        Assert.Equal(1, GameAccountSettings.Instance[GameAccountSettings.PrizeWheelNoticeSeenKey].Value);

        // Gives the closed popup time to go, so the null check below concerns the second command
        // alone.
        StepSeconds(1f);
        var second = CommandUtil.Execute(new WinnerNoticeCommand(iswinner: true));
        Step(2);
        Assert.True(second.IsDone);
        Assert.Null(popups.CurrentPopup);
    }
}
