using System.Text.Json;

namespace jux.diagnostics;

/// <summary>An error report that the server has not acknowledged yet.</summary>
public sealed record PendingReport(string Name, string? Reason, bool IsUserdata, Dictionary<string, string> Parameters)
{
    public RequestMap ToRequest(Guid logID) => OutgoingRequests.LogClientError(Name, Reason, IsUserdata, Parameters, logID);
}

/// <summary>Keeps error reports in a file until the server acknowledges them, and sends them again after each sign-in.</summary>
public sealed class EpochFailLogger : Behaviour
{
    public const string FileName = "pending-errors.json";

    private readonly Dictionary<Guid, PendingReport> errors = [];
    private MessageCenterBehaviour? msgCenter;

    /// <summary>The options of the latest match found.</summary>
    public IReadOnlyDictionary<string, string> CachedGameOptions { get; set; } = new Dictionary<string, string>();

    private static string path => Path.Combine(Folders.Data, FileName);

    public void RegisterError(Guid logID, PendingReport report)
    {
        errors.Add(logID, report);
        readFile();
        writeFile();
    }

    protected override void OnStart()
    {
        msgCenter = MessageCenterBehaviour.Find();
        msgCenter.AddListener<LoggedClientError>(onAcknowledged);
        msgCenter.AddListener<AuthenticationSuccessful>(resend);
    }

    // A logger that ends before the first sign-in has never read the file: it reads it first, so that the
    // reports of earlier runs are written back with its own and not erased.
    protected override void OnDestroyed()
    {
        msgCenter?.RemoveListener<LoggedClientError>(onAcknowledged);
        msgCenter?.RemoveListener<AuthenticationSuccessful>(resend);
        readFile();
        writeFile();
    }

    private void resend()
    {
        readFile();
        foreach (var (logID, report) in errors)
            msgCenter?.SendMessage(report.ToRequest(logID));
    }

    private void onAcknowledged(LoggedClientError message)
    {
        readFile();
        if (errors.Remove(message.LogID))
            writeFile();
    }

    private void readFile()
    {
        if (new FileInfo(path) is not { Exists: true, Length: > 0 })
            return;

        try
        {
            foreach (var (logID, report) in JsonSerializer.Deserialize<Dictionary<Guid, PendingReport>>(File.ReadAllBytes(path)) ?? [])
                errors.TryAdd(logID, report);
        }
        catch (JsonException error)
        {
            // Replaced at once: the report of this error would be acknowledged, read the file and fail again.
            Log.Error($"The pending error reports cannot be read: {error.Message}");
            writeFile();
        }
    }

    private void writeFile() => AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(errors));
}
