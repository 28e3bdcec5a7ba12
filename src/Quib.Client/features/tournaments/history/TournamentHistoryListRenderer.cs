/*
 * Fills one row of the history list from the HistoryEntry that TournamentHistoryListDataSource
 * hands to Init.
 */
using System.Globalization;
using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>A past tournament: its name, how many played, its format and structure, and when it ended.</summary>
public sealed class TournamentHistoryListRenderer : ListRowItemRenderer
{
    [Authored]
    public JuxFTPTextArea Col1PlayersLabel = null!;

    [Authored]
    public SpriteWidget Col2FormatSprite = null!;

    [Authored]
    public JuxFTPTextArea Col3TypeLabel = null!;

    [Authored]
    public JuxFTPTextArea Col4NameLabel = null!;

    [Authored]
    public JuxFTPTextArea Col5DurationLabel = null!;

    public override void Init(int index, object? renderData, bool selected)
    {
        base.Init(index, renderData, selected);
        // The base class has already taken the row's data at this point; data of another type
        // leaves the labels and the sprite untouched.
        if (renderData is not HistoryEntry entry)
            return;
        Col1PlayersLabel.Text = entry.Players.Length.ToString(CultureInfo.CurrentCulture);
        Col2FormatSprite.SpriteName = entry.TournamentData.GetFormatSpriteName();
        Col3TypeLabel.Text = TournamentDefinition.MatchStructureLocalizer(entry.TournamentData.MatchStructure);
        Col4NameLabel.Text = entry.TournamentData.GetName() ?? "";
        // TournamentEnded counts milliseconds since 1970 in UTC, so 86,400,000 is midnight on 2
        // January 1970. It is turned into local time before formatting, and despite the label's
        // name the column shows this moment, as short date and time, not a duration.
        var ended = DateTimeOffset.FromUnixTimeMilliseconds(entry.TournamentEnded).UtcDateTime;
        Col5DurationLabel.Text = Clock.ToLocal(ended).ToString("g", TextLocalization.CurrentCultureInfo);
    }
}
