namespace Protobuf;

/// <summary>A protocol-buffers message. It keeps the fields that it does not define, and writes them again unchanged.</summary>
public abstract class ProtobufMessage
{
    private MemoryStream? retained;

    internal ArraySegment<byte> RetainedFields =>
        retained is null ? ArraySegment<byte>.Empty : new(retained.GetBuffer(), 0, (int)retained.Length);

    internal abstract void ReadField(int number, WireReader reader);

    internal abstract void WriteFields(WireWriter writer);

    /// <summary>Keeps the current field. The first is kept in a buffer of its own size: an envelope's payload is most of a frame.</summary>
    private protected void Retain(WireReader reader)
    {
        var field = reader.SkipField();
        (retained ??= new(field.Length)).Write(field);
    }
}
