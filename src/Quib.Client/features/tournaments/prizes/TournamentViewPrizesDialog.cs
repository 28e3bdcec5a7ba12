using jux.playmat;
using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>The prizes of a tournament by final place, the chosen one drawn large beside the list.</summary>
public sealed class TournamentViewPrizesDialog : Behaviour
{
    /// <summary>Prizes that the list does not show: they are told on other screens.</summary>
    public static readonly string[] LeftOut = [TournamentWire.TitlePrize, TournamentWire.StandingPrize];

    [Authored]
    public TournamentPrizesListDataSource dataSource = null!;

    [Authored(Optional = true)]
    public PrizeRenderer? itemRenderer;

    /// <summary>Says what each game won adds to the prize of a place, which the list of places cannot show.</summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? winBonusLabel;

    public Prize[]? prizes { get; private set; }

    protected override void OnStart()
    {
        if (winBonusLabel is null)
            return;
        var bonus = new Prize
        {
            PrizeType = new PrizeItem { Type = TournamentWire.TokenPrize },
            Amount = TournamentWire.TokensPerWin,
        };
        winBonusLabel.Text = L.LT(TournamentTexts.PrizesPerWin, bonus.PrizeString());
    }

    protected override void OnEnabled() => dataSource.ItemSelected += HandleDataSourceItemSelected;

    protected override void OnDisabled() => dataSource.ItemSelected -= HandleDataSourceItemSelected;

    public void SetPrizes(Prize[]? given)
    {
        prizes = given;
        if (given is null)
            return;
        Prize[] kept = [.. given.Where(prize => !LeftOut.Contains(prize.PrizeType.Type))];
        dataSource.RenderData.SetItems(kept);
        if (kept.Length == 0)
            return;
        if (dataSource.List is { } list)
            dataSource.SelectRow(list, 0);
        itemRenderer?.Prize.SetValue(kept[0]);
    }

    public void HandleDataSourceItemSelected(object? sender, ItemSelectedEventArgs args)
    {
        if (args.EzListItemRenderer.RenderData.Value is Prize prize)
            itemRenderer?.Prize.SetValue(prize);
    }
}
