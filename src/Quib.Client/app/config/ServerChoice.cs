using Quib.Engine.Hosting;

namespace jux.app;

/// <summary>The server that the built-in configuration points at. The host program sets it before the game starts.</summary>
public static class ServerChoice
{
    private static string host = WebWire.DefaultHost;

    static ServerChoice() => StaticState.OnReset(() => Host = WebWire.DefaultHost);

    /// <summary>
    /// A name or an address. An IPv6 address may be given in the brackets of a link; it is kept without them, as it is dialled.
    /// </summary>
    public static string Host
    {
        get => host;
        set => host = value is ['[', .. var inside, ']'] ? inside : value;
    }

    public static string WebAddress => new UriBuilder(Uri.UriSchemeHttp, Host, WebWire.HttpPort).Uri.AbsoluteUri;
}
