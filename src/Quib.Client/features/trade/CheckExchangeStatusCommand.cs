namespace jux.trade;

/// <summary>Files the trading switch as open, until the server's feature statuses say otherwise.</summary>
public sealed class CheckExchangeStatusCommand : Command
{
    /// <summary>
    /// The request that asks the server whether trading is open. The switch is set from the feature statuses instead, so nothing sends it.
    /// </summary>
    public static RequestMap isExchangeClosed() => SessionProvider.GenerateSimpleMessage(TradeWire.IsExchangeClosed);

    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new ExchangeClosedModel());
        yield break;
    }
}
