namespace Quib.Contract;

/// <summary>A frame is three big-endian 32-bit words (length of all that follows it, request id, flags) and a body.</summary>
public static class FrameWire
{
    public const int HeaderSize = 12;

    /// <summary>The request id and the flags, which the length counts along with the body.</summary>
    public const int CountedHeaderBytes = 8;

    public const int MaxBodyBytes = 32 * 1024 * 1024;
    public const int MaxInflatedBytes = 64 * 1024 * 1024;

    /// <summary>How deep JSON values and protocol-buffers messages may nest.</summary>
    public const int MaxDepth = 128;

    /// <summary>The bytes in front of the raw deflate data of a compressed body, as a zlib stream has them.</summary>
    public const int CompressionHeaderSize = 2;

    public const int PingDelayMilliseconds = 3000;
    public const string PingBody = """{"name":"Ping","value":null}""";

    /// <summary>An answer to a ping that lacks its flag is known by this text in a body of <see cref="PongBodyBytes"/>.</summary>
    public const string PongMarker = "\"name\":\"Pong\"";
    public const int PongBodyBytes = 51;

    /// <summary>The bits of the flag word.</summary>
    public static class Flags
    {
        public const uint Compressed = 1;
        public const uint Protobuf = 2;
        public const uint PingPong = 4;
        public const uint ConnectionError = 16;
        public const uint AcknowledgeRequest = 32;
        public const uint ReconnectSession = 64;
        public const uint GrantedSession = 128;
    }
}
