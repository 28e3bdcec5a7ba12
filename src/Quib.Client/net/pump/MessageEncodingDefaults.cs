namespace fhw.core.keshServer;

/// <summary>The encodings that a sender may wish for.</summary>
public static class MessageEncodingDefaults
{
    /// <summary>The single encodings.</summary>
    [Flags]
    public enum Bits : uint
    {
        Clear = 0,
        Compressed = FrameWire.Flags.Compressed,
        Protobuf = FrameWire.Flags.Protobuf,
    }

    public static Bits DefaultMask { get; set; }
}
