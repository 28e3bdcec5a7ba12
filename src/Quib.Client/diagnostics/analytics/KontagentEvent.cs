using System.Net;
using Keys = Quib.Contract.AnalyticsWire.Keys;

namespace jux.diagnostics;

/// <summary>Something that the player did. The collector gets the platform in place of the first subtype.</summary>
public class KontagentEvent : KontagentMessage
{
    private const int MaxSubtypeLength = 30;
    private const string NoSubtype = "none";

    private readonly string eventName;
    private readonly string? s2;
    private readonly string? s3;
    private readonly string data;
    private readonly bool isAPA;

    /// <summary>
    /// The data go out together with the event's name and a description of the system; those of an installation go as they are.
    /// </summary>
    public KontagentEvent(
        string eventName,
        string? s1 = "",
        string? s2 = "",
        string? s3 = "",
        IDictionary<string, object?>? data = null,
        bool isAPA = false
    )
        : this(eventName, s1, s2, s3, (object?)(isAPA ? data : describe(eventName, data))) => this.isAPA = isAPA;

    /// <summary>The record goes out as it is.</summary>
    public KontagentEvent(string eventName, string? s1, string? s2, string? s3, object? record)
    {
        (this.eventName, this.s2, this.s3) = (eventName, s2, s3);
        Category = s1;
        data = EncodeTo64(JSON.ToJSON(record));
    }

    /// <summary>The first subtype, which stays in the client.</summary>
    public string? Category { get; }

    protected override string path => isAPA ? AnalyticsWire.InstallPath : AnalyticsWire.EventPath;

    protected override IEnumerable<(string, object?)> parameters =>
        [
            (Keys.Time, time),
            (Keys.Name, WebUtility.UrlEncode(eventName)),
            (Keys.Subtype1, subtype(Device.Platform.ToString())),
            (Keys.Subtype2, subtype(s2)),
            (Keys.Subtype3, subtype(s3)),
            (Keys.Data, data),
        ];

    private static string subtype(string? text)
    {
        var escaped = WebUtility.UrlEncode(text ?? NoSubtype);
        return escaped[..Math.Min(escaped.Length, MaxSubtypeLength)];
    }

    private static Dictionary<string, object?> describe(string eventName, IDictionary<string, object?>? data)
    {
        Dictionary<string, object?> all = data is null ? [] : new(data);
        all.Add(Keys.EventName, eventName);
        foreach (var (key, value) in OutgoingRequests.SysInfo())
            all.TryAdd(key, value);
        return all;
    }
}
