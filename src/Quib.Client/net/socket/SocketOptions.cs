using System.Security.Cryptography.X509Certificates;

namespace fhw.core.keshServer;

/// <summary>How a socket connects.</summary>
public sealed class SocketOptions
{
    private const int FrequentPingMilliseconds = 100;

    public int WriteBufferSize
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
        }
    } = 1024;

    /// <summary>Only carried along: the server expects a ping every <see cref="KeshSocket.PING_DELAY"/> milliseconds.</summary>
    public int PingFrequency
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value <= FrequentPingMilliseconds)
                Log.Warning($"A ping every {value} ms is very frequent.");
            field = value;
        }
    } = KeshSocket.PING_DELAY;

    public bool UseSSL { get; set; } = true;
    public bool NoDelay { get; set; }

    /// <summary>When given, these are the only server certificates that pass.</summary>
    public X509CertificateCollection? ServerCertificates { get; set; }
    public X509CertificateCollection? ClientCertificates { get; set; }

    /// <summary>How long the server is given, by default, for each step of the exchange before a session stands.</summary>
    public static readonly TimeSpan DefaultExchangeTimeout = TimeSpan.FromSeconds(20);

    /// <summary>The longest wait for each step before a session stands, all of which block the caller.</summary>
    public TimeSpan ExchangeTimeout { get; set; } = DefaultExchangeTimeout;
}
