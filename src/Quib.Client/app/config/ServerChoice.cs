using Quib.Engine.Hosting;

namespace jux.app;

/// <summary>The server that the built-in configuration points at. The host program sets it before the game starts.</summary>
public static class ServerChoice
{
    static ServerChoice() => StaticState.OnReset(() => Host = WebWire.DefaultHost);

    public static string Host { get; set; } = WebWire.DefaultHost;

    public static string WebAddress => new UriBuilder(Uri.UriSchemeHttp, Host, WebWire.HttpPort).Uri.AbsoluteUri;
}
