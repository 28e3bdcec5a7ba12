namespace fhw.core.keshServer.messages;

/// <summary>A request without a class of its own: <c>new RequestMap(TradeWire.GetLot, (TradeWire.Keys.LotID, id))</c>.</summary>
public sealed class RequestMap : Dictionary<string, object?>
{
    public RequestMap(string method, params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        var map = new Dictionary<string, object?>(parameters.Length);
        foreach (var (key, value) in parameters)
            map.Add(key, value);

        Add(Envelope.Name, method);
        Add(Envelope.Value, map);
    }
}
