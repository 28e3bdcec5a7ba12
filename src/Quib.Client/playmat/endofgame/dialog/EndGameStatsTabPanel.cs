using Stats = Quib.Contract.MatchResultWire.Stats;

namespace jux.playmat;

/// <summary>The end-game dialog's statistics tab: eleven figures of the game, the player's beside the opponent's.</summary>
public sealed class EndGameStatsTabPanel : FuiTabPanel
{
    private const char KeySeparator = '_';

    /// <summary>
    /// First the one that the summary does not show, then the summary's in its order, the summary tab's fourth, the coin's two.
    /// </summary>
    private static readonly string[] StatOrder = Stats.Counted;

    [Authored]
    public ListView List = null!;

    [Authored]
    public EndGameStatsDataSource DataSource = null!;

    [Authored]
    public FuiLabel HeaderStatLabel = null!;

    [Authored]
    public FuiLabel HeaderPlayerLabel = null!;

    [Authored]
    public FuiLabel HeaderOpponentLabel = null!;

    public GameCompletedMessage? gameCompletedMessage;

    public void Init(GameCompletedMessage message)
    {
        gameCompletedMessage = message;
        RefreshTab();
    }

    public override void RefreshTab()
    {
        HeaderStatLabel.Text.SetValue(L.LT(EndGameDialogTexts.StatsHeaderStat));
        HeaderPlayerLabel.Text.SetValue(L.LT(EndGameDialogTexts.StatsHeaderPlayer));
        HeaderOpponentLabel.Text.SetValue(L.LT(EndGameDialogTexts.StatsHeaderOpponent));
        if (gameCompletedMessage is null)
            return;
        var rows = StatOrder.Select(name =>
            adnlParamLookup(
                MatchResultWire.StatKey(MatchResultWire.PlayerPrefix, name),
                MatchResultWire.StatKey(MatchResultWire.OpponentPrefix, name)
            )
        );
        DataSource.RenderData.ClearAll();
        DataSource.RenderData.SetItems(rows);
    }

    /// <summary>The label is the player key's part after its first underscore, which is a text key.</summary>
    public StatsLineData adnlParamLookup(string playerKey, string opponentKey)
    {
        var label = playerKey.Split(KeySeparator).ElementAtOrDefault(1) ?? "";
        return new(L.LocalizeIfNeeded(label) ?? label, figure(playerKey), figure(opponentKey));
    }

    private string figure(string key) =>
        gameCompletedMessage!.AdditionalParameters().TryGetValue(key, out var value) ? L.LocalizeIfNeeded(value.DisplayText) ?? "" : "";
}
