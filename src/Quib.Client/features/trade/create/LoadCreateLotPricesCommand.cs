namespace jux.trade;

/// <summary>
/// Asks the server what posting a lot costs for each duration and hands the table to the create dialog's trade. It waits for the
/// answer as long as it takes: the dialog's Done waits on it.
/// </summary>
public sealed class LoadCreateLotPricesCommand(CreateTradeModel model) : Command
{
    private bool received;

    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<MessageCenterBehaviour>().AddListener<CreateLotPrices>(handlePrices);
        Finder.FindOrThrow<MessageCenterBehaviour>().Write(TradeAndQuestRequests.GetCreateLotPrices());
        while (!received)
            yield return null;
        Finder.FindOrThrow<MessageCenterBehaviour>().RemoveListener<CreateLotPrices>(handlePrices);
    }

    private void handlePrices(CreateLotPrices answer)
    {
        model.LotPrices = answer.Prices;
        received = true;
    }
}
