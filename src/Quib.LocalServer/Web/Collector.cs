using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Quib.LocalServer.Web;

/// <summary>Takes analytics messages and crash reports, and keeps the latest in memory. Nothing leaves the machine.</summary>
public sealed class Collector
{
    private const string Folder = AnalyticsWire.CollectorPath + AnalyticsWire.Application;
    private const int Kept = 200;

    private readonly ConcurrentQueue<string> received = [];

    /// <summary>Each is a path followed by its raw query, or by the fields of a crash report's form.</summary>
    public IReadOnlyCollection<string> Received => received;

    [Serves("GET", Folder + AnalyticsWire.EventPath)]
    [Serves("GET", Folder + AnalyticsWire.InstallPath)]
    [Serves("GET", Folder + AnalyticsWire.PagePath)]
    [Serves("GET", Folder + AnalyticsWire.UserPath)]
    [Serves("POST", AnalyticsWire.CrashPath)]
    private static async Task Take(Server server, HttpContext context)
    {
        var request = context.Request;
        var content = request.HasFormContentType
            ? "?" + string.Join('&', (await request.ReadFormAsync()).Select(field => $"{field.Key}={field.Value}"))
            : request.QueryString.Value;
        server.Change(() => server.Service<Collector>().Keep(request.Path + content));
    }

    private void Keep(string entry)
    {
        received.Enqueue(entry);
        if (received.Count > Kept)
            received.TryDequeue(out _);
    }
}
