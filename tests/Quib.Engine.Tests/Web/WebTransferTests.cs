/*
 * Runs WebTransfer against a TestServer that a test sets up with the status, body or certificate
 * it needs. Finish sends a request and waits until IsDone, after which the outcome is read from
 * the same object. The stall test sends by hand and waits with PumpUntil instead, as it must act
 * while the transfer is still under way.
 */
using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Quib.Engine.Hosting;
using Quib.Engine.Platform;
using Quib.Engine.Web;
using Quib.LocalServer.Tests;

namespace Quib.Engine.Tests.Web;

public sealed class WebTransferTests : SteppedEngine
{
    [Fact]
    public void A_form_is_posted_and_answered_without_any_frame()
    {
        // The é takes two bytes in UTF-8, so these five characters make the content length of 6
        // expected below.
        using var server = new TestServer { Body = "héllo"u8.ToArray() };
        var request = WebTransfer.Post($"{server.Url}/join", new WebForm().Add("name", "a&b c").Add("age", "9"));
        request.Headers["X-Trail"] = "fern";

        Finish(request);

        Assert.Equal((true, "héllo", 1f, 1f), (request.Succeeded, request.Text, request.Progress, request.UploadProgress));
        Assert.Equal("6", request.ResponseHeaders["content-length"]);
        // The (?s) lets the dots run across line breaks, so one pattern covers request line,
        // headers and body in that order. In the body & becomes %26 and the space becomes +.
        Assert.Matches("(?s)^POST /join .*X-Trail: fern.*x-www-form-urlencoded.*\nname=a%26b\\+c&age=9$", Assert.Single(server.Requests));
    }

    [Theory]
    [InlineData(404, 0, true, false)]
    [InlineData(200, 2, false, true)]
    public void Error_statuses_and_broken_transfers_are_told_apart(int status, int missing, bool httpError, bool networkError)
    {
        using var server = new TestServer
        {
            Status = status,
            Body = "gone"u8.ToArray(),
            MissingBytes = missing,
        };

        var request = Finish(WebTransfer.Get(server.Url));

        Assert.Equal((status, httpError, networkError), (request.StatusCode, request.IsHttpError, request.IsNetworkError));
        Assert.NotNull(request.Error);
        // What did arrive stays readable after a failure: with 2 bytes missing the text is "go",
        // with 0 it is the whole "gone".
        Assert.Equal("gone"[..^missing], request.Text);
    }

    [Theory]
    [InlineData("not an address")]
    [InlineData("file:///no/such/file")]
    [InlineData("http://127.0.0.1:1/")]
    public void An_unreachable_address_is_a_network_error(string url) => Assert.True(Finish(WebTransfer.Get(url)).IsNetworkError);

    [Fact]
    public void A_stalled_transfer_shows_its_progress_and_can_be_aborted_or_time_out()
    {
        using var server = new TestServer
        {
            Body = new byte[100],
            MissingBytes = 75,
            Stalls = true,
        };
        var request = WebTransfer.Get(server.Url).Send();
        // 25 of the 100 announced bytes arrive before the server stalls, hence exactly 0.25.
        // Waiting for it makes sure that the abort hits a transfer in progress.
        PumpUntil(() => request.Progress == 0.25f);

        request.Abort();
        PumpUntil(() => request.IsDone);

        Assert.Equal("Request aborted", request.Error);
        Assert.Equal("Request timeout", Finish(new WebTransfer(server.Url) { TimeoutSeconds = 1 }).Error);
        // Both the aborted and the timed-out transfer must have left the list.
        Assert.Empty(WebTransfer.UnderWay);
    }

    [Theory]
    [InlineData(true, "127.0.0.1", 1, true)]
    [InlineData(false, "127.0.0.1", 1, false)]
    [InlineData(true, "127.0.0.9", 1, false)]
    [InlineData(true, "127.0.0.1", -1, false)]
    public void An_added_root_is_trusted_only_for_its_host_and_dates(bool added, string host, int daysLeft, bool accepted)
    {
        using var server = new TestServer { Certificate = SelfSigned(host, daysLeft) };
        // The case without the root adds another certificate with the same name, host and dates
        // but a fresh key, so the refusal can only come from the key.
        CertificateTrust.AddRoot(added ? server.Certificate : SelfSigned(host, daysLeft));
        // This check accepts nothing but None, so the accepted case also proves that the errors
        // handed to it already take the added root into account.
        var withOwnCheck = new WebTransfer(server.Url) { CertificateCheck = (_, _, _, errors) => errors == SslPolicyErrors.None };

        Assert.Equal(accepted, Finish(WebTransfer.Get(server.Url)).Succeeded);
        Assert.Equal(accepted, Finish(withOwnCheck).Succeeded);
    }

    private static WebTransfer Finish(WebTransfer request)
    {
        request.Send();
        Patience.Until(() => request.IsDone);
        return request;
    }

    private static X509Certificate2 SelfSigned(string host, int daysLeft)
    {
        var request = new CertificateRequest("CN=Test", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Parse(host));
        request.CertificateExtensions.Add(names.Build());
        // The start lies two days back so that -1 day left still gives an end after the start, but
        // one that has passed.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-2), DateTimeOffset.UtcNow.AddDays(daysLeft));
        // The round trip through PKCS#12 gives the caller a certificate with its own private key,
        // independent of the one disposed here.
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
    }
}
