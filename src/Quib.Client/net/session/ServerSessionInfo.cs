namespace fhw.core.keshServer;

/// <summary>What the user model remembers of the session.</summary>
public sealed class ServerSessionInfo : PlainModel
{
    public string? Version { get; set; }
    public IReadOnlyDictionary<string, string>? Options { get; set; }
    public AccountID? AccountID { get; set; }
}
