/*
 * Wraps the 32-bit flag word of a frame header, so that code tests and changes single bits by name
 * while the word travels whole. The named properties read through IsSet, and PingPong can also be
 * written, through Set. As this is a struct, a change stays in the copy it is made on.
 */
namespace fhw.core.keshServer.raw;

/// <summary>The flag word of a frame.</summary>
public record struct RawFlags(uint Word)
{
    public static readonly RawFlags DEFAULT = new((uint)Bits.CLEAR);
    public static readonly RawFlags ACK_REQUEST = new((uint)Bits.AcknowledgeRequest);
    public static readonly RawFlags RECONNECT_SESSION = new((uint)Bits.ReconnectSession);

    /// <summary>The single flags.</summary>
    [Flags]
    public enum Bits : uint
    {
        CLEAR = 0,
        Compressed = FrameWire.Flags.Compressed,
        Protobuf = FrameWire.Flags.Protobuf,
        PingPong = FrameWire.Flags.PingPong,
        ConnectionError = FrameWire.Flags.ConnectionError,
        AcknowledgeRequest = FrameWire.Flags.AcknowledgeRequest,
        ReconnectSession = FrameWire.Flags.ReconnectSession,
        GrantedSession = FrameWire.Flags.GrantedSession,
    }

    public readonly bool Compressed => IsSet(Bits.Compressed);
    public readonly bool Protobuf => IsSet(Bits.Protobuf);
    public readonly bool ConnectionError => IsSet(Bits.ConnectionError);
    public readonly bool AcknowledgeRequest => IsSet(Bits.AcknowledgeRequest);
    public readonly bool ReconnectSession => IsSet(Bits.ReconnectSession);
    public readonly bool GrantedSession => IsSet(Bits.GrantedSession);

    public bool PingPong
    {
        readonly get => IsSet(Bits.PingPong);
        set => Set(Bits.PingPong, value);
    }

    public static explicit operator uint(RawFlags flags) => flags.Word;

    /// <summary>
    /// True when at least one bit of the argument is set, so a combination passes on a partial
    /// match. CLEAR is 0 and therefore gives false.
    /// </summary>
    public readonly bool IsSet(Bits bit) => (Word & (uint)bit) != 0;

    /// <summary>
    /// Other bits keep their state: with Word 0b101, setting 0b010 gives 0b111, and clearing 0b100
    /// gives 0b001.
    /// </summary>
    public void Set(Bits bit, bool val = true) => Word = val ? Word | (uint)bit : Word & ~(uint)bit;

    public void Unset(Bits bit) => Set(bit, false);
}
