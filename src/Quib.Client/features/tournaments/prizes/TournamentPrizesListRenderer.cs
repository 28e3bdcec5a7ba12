/*
 * Fills the two labels of a prize row with the texts that the bound prize gives for its places and
 * its winnings.
 */
using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>A band of final places and what it wins.</summary>
public sealed class TournamentPrizesListRenderer : ListRowItemRenderer
{
    [Authored]
    public JuxFTPTextArea Col1PlaceLabel = null!;

    [Authored]
    public JuxFTPTextArea Col2PrizesLabel = null!;

    public override void Init(int index, object? renderData, bool selected)
    {
        base.Init(index, renderData, selected);
        var prize = renderData as Prize;
        // Null or data of another type gives empty labels.
        Col1PlaceLabel.Text = prize?.PlaceString() ?? "";
        Col2PrizesLabel.Text = prize?.PrizeString() ?? "";
    }
}
