using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.connection;

/// <summary>The opponent's drop and return, as the real match scene shows them.</summary>
public sealed class PlayerConnectionTests : MatchBoardFixture
{
    private readonly PopupManagerBehaviour popups;

    public PlayerConnectionTests()
    {
        Lay(EmptyBoard());
        popups = Finder.TryFind<PopupManagerBehaviour>() ?? Managers.AddComponent<PopupManagerBehaviour>();
        Managers.With<AppStateManager>();
        Step();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_drop_stops_the_clocks_and_waits_in_a_dialog_that_the_return_closes(bool clockRunsOn, bool clockShown)
    {
        if (clockRunsOn)
            MatchSetupModel.Current!.MatchInfo!.GameOptions[GameOptionKeys.ClockOnDisconnect] = "true";
        var view = PlaymatProvider.Find().view;
        var drop = new PlayerDisconnectedCommand(new PlayerDisconnected { AccountID = Player2, WaitTime = 45_999 });
        Run(drop);

        Assert.Equal(45, drop.WaitSeconds);
        Assert.True(view.chessClock.Stopped);
        Assert.Equal(clockShown, view.chessClock.Enabled);
        var waiting = Assert.IsType<StandardDialog>(view.disconnectedDlg);
        Assert.Contains(waiting.PopupData, popups.Popups);

        Run(new PlayerReconnectedCommand(new PlayerReconnected { AccountID = Player2 }));
        Assert.Null(view.disconnectedDlg);
        Assert.DoesNotContain(waiting.PopupData, popups.Popups);
        Assert.False(view.chessClock.Stopped);
        Assert.True(view.chessClock.Enabled);
        Assert.NotNull(popups.CurrentPopup);
    }
}
