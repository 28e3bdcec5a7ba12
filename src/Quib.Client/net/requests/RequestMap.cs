namespace fhw.core.keshServer.messages;

/// <summary>
/// A request without a class of its own: <c>new RequestMap(DeckWire.SetDeckShareMode, (DeckWire.ShareModeKey, mode))</c>.
/// </summary>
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
