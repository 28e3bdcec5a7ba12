using System.Globalization;
using System.Text;

namespace jux.trade;

/// <summary>
/// With the debug preference on, the public lots' paging is written down as it goes: the count, then each page's size with the lots
/// received so far and the next offset; when paging ends the totals follow and the whole of it goes to the clipboard.
/// </summary>
public sealed class TradePagingLog
{
    private readonly StringBuilder LogTradeInfoString = new();
    private int loggedTradeLotsReceived;

    public void Clear()
    {
        LogTradeInfoString.Clear();
        loggedTradeLotsReceived = 0;
    }

    public void Count(int count) => write(string.Create(CultureInfo.InvariantCulture, $"count: {count}"));

    public void Page(int lots, int nextOffset, int recordCount)
    {
        if (!GamePrefs.LogTradeInfo.Value)
            return;
        loggedTradeLotsReceived += lots;
        write(
            string.Create(CultureInfo.InvariantCulture, $"page: {lots} lots, {loggedTradeLotsReceived} received, next from {nextOffset}")
        );
        if (lots > 0 && nextOffset < recordCount)
            return;
        write(string.Create(CultureInfo.InvariantCulture, $"done: {loggedTradeLotsReceived} lots of {recordCount}"));
        Clipboard.SetText(LogTradeInfoString.ToString());
    }

    private void write(string line)
    {
        if (GamePrefs.LogTradeInfo.Value)
            LogTradeInfoString.AppendLine(line);
    }
}
