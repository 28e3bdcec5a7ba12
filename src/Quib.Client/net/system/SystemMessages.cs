using fhw.core.cache;

namespace jux.app;

/// <summary>The server asks for a sign of life.</summary>
public sealed class RequestHeartbeat : NetworkMessageEvent;

/// <summary>The client has sent too much.</summary>
public sealed class OverLimit : NetworkMessageEvent
{
    [JsonName]
    public string Error;
}

/// <summary>Asks for the list of card sets.</summary>
[FhwJsonMessage]
public sealed class GetSetData() : CacheableDataRequest(DataCacheWire.SetData);

/// <summary>The card sets, or one group of them.</summary>
public sealed class SetDataList : NetworkMessageEvent, IMergeableMessage
{
    [JsonName("setDataList")]
    public CardConstants.SetInfo[] Sets = [];

    public NetworkMessageEvent MergeMessages(IEnumerable<NetworkMessageEvent> messages) =>
        new SetDataList { Sets = [.. messages.Cast<SetDataList>().SelectMany(list => list.Sets)] };
}
