using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>How the tab of the lots made for the player alone asks for them.</summary>
public sealed class PrivateTradeTabTests : SignedInFixture
{
    private int countsAsked() => Server.Log.Requests.Count(request => request.Name == TradeWire.GetPrivateLotsCount);

    private int pagesAsked() => Server.Log.Requests.Count(request => request.Name == TradeWire.ViewAllPrivateTradesWithPagination);

    // Made with the screen, hidden behind the public tab, the tab asks for its lots at once, for the badge.
    private PrivateTradeTabPanel madeWithTheScreen()
    {
        GameText.Start();
        Managers.AddComponent<PopupManagerBehaviour>();
        // A player who trades freely with anyone, as the lots of the computer's traders are kept.
        User.UserFlags = TradeFlags(nameof(UserFlagValue.Free), nameof(UserFlagValue.Free));
        var source = new TradeDataSource();
        var none = new JuxFTPTextArea();
        var note = new SceneObject("NoneReceived").With(none);
        var tab = new PrivateTradeTabPanel
        {
            DataSource = source,
            noTradesReceivedLabel = none,
            noTradesReceived = note,
        };
        var page = new SceneObject("PrivateTrades", note).With(source, tab);
        tab.Anchor_ChildDialog = page.Transform;
        page.Spawn();
        return tab;
    }

    [Fact]
    public void The_tab_chosen_while_its_first_listing_is_on_its_way_empties_its_rows_and_waits_for_that_answer_without_asking_again()
    {
        var (counts, pages) = (countsAsked(), pagesAsked());
        var tab = madeWithTheScreen();
        var source = tab.DataSource;
        Assert.True(tab.Refreshing);
        source.RenderData.Add(new DataComposition(new TradeLotData(new TradeLot { ID = Guid.NewGuid() }, privateTrade: true)));

        tab.PanelActive = true;

        Assert.Empty(source.RenderData);
        PumpUntil(() => !tab.Refreshing);
        Assert.Equal((1, 1), (countsAsked() - counts, pagesAsked() - pages));
        // A new player finds the private lots of the computer's traders.
        Assert.NotEmpty(source.RenderData);
        Assert.Equal(tab.UnacceptedTradeCount.Value, source.RenderData.Count);
    }

    [Fact]
    public void The_tab_chosen_after_its_first_listing_came_asks_afresh()
    {
        var tab = madeWithTheScreen();
        var source = tab.DataSource;
        PumpUntil(() => !tab.Refreshing);
        var (counts, pages) = (countsAsked(), pagesAsked());

        tab.PanelActive = true;

        Assert.True(tab.Refreshing);
        Assert.Empty(source.RenderData);
        PumpUntil(() => !tab.Refreshing);
        Assert.Equal((1, 1), (countsAsked() - counts, pagesAsked() - pages));
        Assert.NotEmpty(source.RenderData);
    }

    [Fact]
    public void The_tab_asked_afresh_right_after_its_answer_came_but_before_its_refresh_ended_asks_again_and_lists_the_lots()
    {
        // Listeners are heard newest first, and held weakly: this one, older than the tab's, hears the lots after the tab has them,
        // while the tab's refresh has yet to see that they are in.
        var message = Finder.FindOrThrow<MessageCenterBehaviour>();
        var armed = false;
        var refreshingThen = false;
        PrivateTradeTabPanel? tab = null;
        Action<PrivateLotsRetrieved> again = _ =>
        {
            if (!armed)
                return;
            armed = false;
            refreshingThen = tab!.Refreshing;
            tab.RefreshTab();
        };
        message.AddListener(again);
        tab = madeWithTheScreen();
        var source = tab.DataSource;
        PumpUntil(() => !tab.Refreshing);
        var (counts, pages) = (countsAsked(), pagesAsked());

        armed = true;
        tab.RefreshTab();
        PumpUntil(() => !tab.Refreshing);

        Assert.True(refreshingThen);
        Assert.Equal((2, 2), (countsAsked() - counts, pagesAsked() - pages));
        Assert.NotEmpty(source.RenderData);
        message.RemoveListener(again);
    }
}
