using System.Globalization;

namespace jux.trade;

/// <summary>
/// How the public lots arrive: their count, then page after page with a pause between, as the session's options set them, a lot that
/// expires dropped, and the loading state that the tab shows meanwhile.
/// </summary>
public sealed partial class PublicTradeDataManager
{
    /// <summary>Forgets every lot and asks the server again, from the count on.</summary>
    public void RefreshTradeData()
    {
        setLoadingState(true, filterUpdated: false, start: false);
        DataSource.RenderData.ClearAll();
        tradeLots.Clear();
        recordCount = 0;
        TradeStatusLabel.SceneObject.SetActive(true);
        showStatus(TradeTexts.Loading);
        StopRoutine(tradeRoutine);
        tradeRoutine = null;
        LogTradeInfoString.Clear();
        loggedTradeLotsReceived = 0;
        message?.WriteSimpleMessage(TradeWire.GetPublicLotsCount);
    }

    /// <summary>
    /// The server could not list the lots: the loading ends, and the status says so, where it would otherwise say that none are up.
    /// The lots that came already stay listed.
    /// </summary>
    public void ListingFailed()
    {
        setLoadingState(false, filterUpdated: false);
        if (DataSource.RenderData.Count == 0)
            showStatus(TradeTexts.ListingFailedBody);
    }

    /// <summary>
    /// Takes the pause between pages, the page size and the soft limit from the session's options where the server gives them; an
    /// option that does not read as a number of the right range leaves its setting as it was.
    /// </summary>
    public void ReadSessionOptions(IReadOnlyDictionary<string, string>? options)
    {
        if (options is null)
            return;
        if (
            options.GetValueOrDefault(TradeWire.PublicPagingOptions.RequestDelay) is { } delayText
            && float.TryParse(delayText, NumberStyles.Float, CultureInfo.InvariantCulture, out var delay)
            && delay >= 0f
        )
            TRADE_REQUEST_DELAY = delay;
        // A page of no lots would never move the list on.
        if (
            options.GetValueOrDefault(TradeWire.PageSizeOptions.Public) is { } pageText
            && int.TryParse(pageText, CultureInfo.InvariantCulture, out var pageSize)
            && pageSize > 0
        )
            TRADE_REQUESTS_PER_CYCLE = pageSize;
        if (
            options.GetValueOrDefault(TradeWire.PublicPagingOptions.SoftLimit) is { } limitText
            && int.TryParse(limitText, CultureInfo.InvariantCulture, out var softLimit)
            && softLimit >= 0
        )
            TRADE_REQUESTS_SOFT_LIMIT = softLimit;
    }

    // Made ready when created: the tab that owns it may be chosen, and refreshed, before this starts.

    // With the debug preference on, the paging is written down as it goes: the count, then each page's size with the lots received
    // so far and the next offset; when paging ends the totals follow and the whole of it goes to the clipboard.
    private void logPaging(string line)
    {
        if (GamePrefs.LogTradeInfo.Value)
            LogTradeInfoString.AppendLine(line);
    }

    private void logPage(LotsRetrieved page)
    {
        if (!GamePrefs.LogTradeInfo.Value)
            return;
        loggedTradeLotsReceived += page.Lots.Length;
        logPaging(
            string.Create(
                CultureInfo.InvariantCulture,
                $"page: {page.Lots.Length} lots, {loggedTradeLotsReceived} received, next from {currentOffset}"
            )
        );
        if (page.Lots.Length > 0 && currentOffset < recordCount)
            return;
        logPaging(string.Create(CultureInfo.InvariantCulture, $"done: {loggedTradeLotsReceived} lots of {recordCount}"));
        Clipboard.SetText(LogTradeInfoString.ToString());
    }

    private void handleLotsRetrievedCount(LotsRetrievedCount count)
    {
        logPaging(string.Create(CultureInfo.InvariantCulture, $"count: {count.Count}"));
        recordCount = count.Count;
        currentOffset = 0;
        setLoadingState(count.Count > 0, filterUpdated: false);
        if (count.Count <= 0)
            UpdateFilteredLots(preserveScrollPosition: false);
    }

    private void handleLotsRetrieved(LotsRetrieved page)
    {
        logPage(page);
        if (page.Lots.Length == 0)
        {
            currentOffset = recordCount;
            setLoadingState(false, filterUpdated: false);
        }
        else
            // A later page replaces what an earlier one held of the same lot.
            foreach (var lot in page.Lots)
                tradeLots[lot.ID] = new(
                    new TradeLotData(lot, privateTrade: false),
                    new TimestampData(lot.ExpirationDate, freezeTimeSpan: true)
                );
        UpdateCurrentLots(preserveScrollPosition: relativeScrollPosition());
    }

    private void handleLotExpired(LotExpired expired)
    {
        // The last lot held may be the one that went: the list is emptied and the status shown then too.
        if (tradeLots.Remove(expired.ID))
            UpdateFilteredLots(preserveScrollPosition: true);
    }

    private void setLoadingState(bool loading, bool filterUpdated, bool start = true)
    {
        if (LoadingTradeData != loading)
        {
            LoadingTradeData = loading;
            OnDataLoadStateChanged?.Invoke(loading);
        }
        if (userFlags is not null)
            showStatus(statusKey(loading));
        // Test whether the routine runs, not whether it is held: the first page finishes before its starter could store it.
        if (loading && start && tradeRoutine is not { IsDone: false })
            tradeRoutine = StartRoutine(requestNextTradeSet(filterUpdated));
        else if (!loading)
        {
            StopRoutine(tradeRoutine);
            tradeRoutine = null;
        }
    }

    private IEnumerator requestNextTradeSet(bool filterUpdated)
    {
        if (currentOffset >= recordCount && !filterUpdated)
            yield break;
        if (currentOffset > 0)
            yield return new WaitForSeconds(TRADE_REQUEST_DELAY);
        message?.Write(TradeRequests.ViewAllPublicTradesWithPagination(currentOffset, TRADE_REQUESTS_PER_CYCLE));
        currentOffset = Math.Min(currentOffset + TRADE_REQUESTS_PER_CYCLE, recordCount);
    }
}
