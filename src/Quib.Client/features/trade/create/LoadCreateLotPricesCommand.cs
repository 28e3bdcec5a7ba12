namespace jux.trade;

/// <summary>
/// Asks the server what posting a lot costs for each duration and hands the table to the create dialog's trade. It waits for the
/// answer, or for the server's word that it cannot give one: the dialog's Done waits on it.
/// </summary>
public sealed class LoadCreateLotPricesCommand(CreateTradeModel model) : Command
{
    private bool answered;

    /// <summary>The server could not say what posting costs: the trade has no prices.</summary>
    public bool Failed { get; private set; }

    protected override IEnumerator execute()
    {
        var center = Finder.FindOrThrow<MessageCenterBehaviour>();
        center.AddListener<CreateLotPrices>(handlePrices);
        center.AddListener<TradeListingFailed>(handleFailure);
        center.Write(TradeAndQuestRequests.GetCreateLotPrices());
        while (!answered)
            yield return null;
        center.RemoveListener<CreateLotPrices>(handlePrices);
        center.RemoveListener<TradeListingFailed>(handleFailure);
    }

    private void handlePrices(CreateLotPrices answer)
    {
        model.LotPrices = answer.Prices;
        answered = true;
    }

    private void handleFailure(TradeListingFailed failed)
    {
        if (failed.Request != TradeWire.GetCreateLotPrices)
            return;
        Failed = true;
        answered = true;
    }
}
