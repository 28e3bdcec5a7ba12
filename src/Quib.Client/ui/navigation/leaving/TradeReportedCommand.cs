/*
 * Shows a fixed thank-you dialog and ends at once, using nothing from the message that it is
 * constructed with.
 */
namespace jux.ui;

/// <summary>Thanks the player for reporting a trade.</summary>
public sealed class TradeReportedCommand : Command
{
    [MessageCommandConstructor]
    public TradeReportedCommand(TradeReported message) { }

    protected override IEnumerator execute()
    {
        StandardDialog.DefaultDialog(L.LT("trade.reported.title"), L.LT("trade.reported.body"));
        yield break;
    }
}
