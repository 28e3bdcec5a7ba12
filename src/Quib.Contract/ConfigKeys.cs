namespace Quib.Contract;

/// <summary>The keys of the client's configuration file.</summary>
public static class ConfigKeys
{
    /// <summary>The game server's host. It also names the folder that holds the data from that server.</summary>
    public const string ServerHost = "hostname";
}
