namespace jux.trade;

/// <summary>Files the trading switch as open, until the server's feature statuses say otherwise.</summary>
public sealed class CheckExchangeStatusCommand : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<FHWDataManager>().Add(new ExchangeClosedModel());
        yield break;
    }
}
