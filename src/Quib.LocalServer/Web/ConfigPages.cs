/*
 * Answers two GET requests, each handler being found through its Serves mark. The configuration
 * builds its addresses from the request's own host, so a client is sent back to the name it
 * already reached. The system message gathers one greeting per locale from the server's texts and
 * stamps it with the server's clock.
 */
using Microsoft.AspNetCore.Http;

namespace Quib.LocalServer.Web;

/// <summary>The documents that a client reads before it signs in.</summary>
internal static class ConfigPages
{
    private const string Greeting = "notice.signin";

    [Serves("GET", WebWire.DynamicConfig)]
    private static Task DynamicConfig(Server server, HttpContext context)
    {
        if (server.Options.DynamicConfigDown)
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return Task.CompletedTask;
        }

        return context.Response.WriteAsJsonAsync(
            new Dictionary<string, object>
            {
                ["Registration"] = true,
                ["hostName"] = $"https://{context.Request.Host.Host}:{server.Ports.Https}/{SignOnWire.Path}",
                ["serviceID"] = SignOnWire.Service,
                ["collectorURL"] = $"{context.Request.Scheme}://{context.Request.Host}/{AnalyticsWire.CollectorPath}",
                ["disableAnalytics"] = server.Options.AnalyticsOff ? "true" : "false",
                ["unsupportedDeviceAction"] = server.Options.UnsupportedDeviceAction,
                ["HelpButtonDestination"] = $"{context.Request.Scheme}://{context.Request.Host}/{WebWire.CardHelpPage}",
                ["bacgroundRelease"] = ArtNames.CurrentRelease,
            }
        );
    }

    [Serves("GET", WebWire.SystemMessage)]
    private static Task SystemMessage(Server server, HttpContext context)
    {
        // One locale without the greeting fails the whole answer.
        string In(string locale) =>
            server.Texts.Find(locale, Greeting)?.Value ?? throw new InvalidOperationException($"There is no text {Greeting}.");
        // ToDictionary throws on a repeated key, so the default locale must not be among Locales.
        var message = server.Texts.Locales.Append(WebWire.DefaultLocale).ToDictionary(locale => locale, In);
        return context.Response.WriteAsJsonAsync(
            new
            {
                message,
                urgency = "normal",
                date = server.Now.ToUnixTimeMilliseconds(),
            }
        );
    }
}
