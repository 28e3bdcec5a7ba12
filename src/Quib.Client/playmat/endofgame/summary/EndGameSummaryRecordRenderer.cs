using System.Text;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>The record of the game on the summary's last page: how it ended, how many turns it took and how long.</summary>
public sealed class EndGameSummaryRecordRenderer : Subscriber<EndGameSummaryData>
{
    [Authored]
    public FreeTypePluginTextArea recordLabel = null!;

    protected override void modelChanged()
    {
        // The result that the summary was given, not the one filed for the match, which leaving the match takes away.
        var message = data.TryGetOne<EndGameMessageData>()?.message;
        var info = message?.AdditionalParameters() ?? [];
        var record = new StringBuilder();
        if (info.TryGetValue(MatchResultWire.Reason, out var reason))
            record.AppendLine(L.LT(EndOfGameTexts.Result, message?.ReasonKey() is { } key && L.Has(key) ? L.LT(key) : reason.DisplayText));
        if (info.TryGetValue(MatchResultWire.Turns, out var turns))
            record.AppendLine(L.LT(EndOfGameTexts.Turns, turns.ID));
        record.AppendLine(L.LT(EndOfGameTexts.RecordTime, Model.gameTime));
        recordLabel.Text = record.ToString().TrimEnd();
    }
}
