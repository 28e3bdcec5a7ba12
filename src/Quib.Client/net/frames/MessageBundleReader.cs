namespace fhw.core.keshServer.serialized;

/// <summary>Hands out the messages of one bundle in order.</summary>
public sealed class MessageBundleReader(MessageBundleMessage bundle)
{
    private int index;

    public int Remaining => (bundle.Messages?.Length ?? 0) - index;

    public NetworkMessageEvent? Read() => bundle.Messages![index++];
}
