/*
 * Fetches paths from the server's plain web address and checks status and body text:
 * configuration, messages and documents are served, while missing files, encoded parent steps and
 * the sign-on path are refused.
 */
using System.Net;
using Quib.Content;
using Quib.Contract;

namespace Quib.LocalServer.Tests.Web;

public sealed class WebHostTests : ServerTestBase
{
    [Theory]
    [InlineData(WebWire.DynamicConfig + "?123", HttpStatusCode.OK, "/signon/login")]
    [InlineData(WebWire.SystemMessage, HttpStatusCode.OK, "\"default\":\"Welcome")]
    [InlineData("bundles/pc/manifest.version?123", HttpStatusCode.OK, "")]
    [InlineData("documents/legal/fr_fr/agreement_pc.txt", HttpStatusCode.OK, "house rules")]
    [InlineData("documents/legal/ru_ru/agreement_pc.txt", HttpStatusCode.OK, "Прочтите эти правила")]
    [InlineData("documents/legal/ru_ru/privacy_pc.txt", HttpStatusCode.OK, "1. На сервере")]
    [InlineData("bundles/pc/missing.bundlpk", HttpStatusCode.NotFound, "")]
    [InlineData("%2e%2e/built.txt", HttpStatusCode.NotFound, "")]
    [InlineData("documents/%2e%2e/%2e%2e/fonts/LICENSE_pc.txt", HttpStatusCode.NotFound, "")]
    [InlineData(SignOnWire.Path, HttpStatusCode.Forbidden, "")]
    public async Task Plain_HTTP_serves_the_content_and_nothing_else(string path, HttpStatusCode status, string text)
    {
        ContentBuilder.EnsureBuilt();
        // This client does not follow redirects, so the status compared below is the server's own
        // first answer.
        using var browser = WireClient.Browser(Host);

        // Uri would otherwise decode %2e%2e and collapse it before sending, and the server would
        // never be asked for a path with parent steps.
        using var answer = await browser.GetAsync(
            new Uri(Host.WebAddress + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true })
        );

        Assert.Equal(status, answer.StatusCode);
        Assert.Contains(text, await answer.Content.ReadAsStringAsync());
    }
}
