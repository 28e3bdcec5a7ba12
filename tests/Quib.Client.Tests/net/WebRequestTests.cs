/*
 * Runs the same background download against the fixture's own server and against a second one, and
 * expects the first to succeed and the second to fail on its certificate.
 */
using System.Security.Authentication;
using fhw.core.web;
using Quib.LocalServer.Tests;

namespace Quib.Client.Tests.net;

public sealed class WebRequestTests : ServerFixture
{
    [Fact]
    public void A_background_download_trusts_the_servers_root_and_refuses_another()
    {
        using var stranger = new TestServer();
        var trusted = finish(new HttpWebRequestCommand(Host.SecureWebAddress + SignOnWire.Path, (body, _) => new MemoryStream()));
        var refused = finish(new HttpWebRequestCommand(stranger.SecureWebAddress + SignOnWire.Path, (body, _) => new MemoryStream()));

        Assert.True(trusted.Succeeded);
        Assert.False(refused.Succeeded);
        Assert.IsType<AuthenticationException>(refused.Exception?.InnerException);
        // Single allows one error for both downloads together, so the trusted one must have logged
        // nothing.
        Assert.Contains("certificate was refused", Assert.Single(TakeErrors()).Message);
    }

    private HttpWebRequestCommand finish(HttpWebRequestCommand download)
    {
        download.Execute();
        PumpUntil(() => download.Completed);
        return download;
    }
}
