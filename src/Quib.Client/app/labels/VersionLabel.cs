namespace jux.app;

/// <summary>Shows the client's and its content's version, or the versions that the server reports after sign-in.</summary>
public sealed class VersionLabel : Behaviour
{
    private const string Separator = " · ";

    [Authored]
    public Type Kind;

    [Authored]
    public JuxFTPTextArea Label = null!;

    public enum Type
    {
        Client = 0,
        Server = 1,
    }

    protected override void OnStart()
    {
        if (Kind == Type.Client)
            Label.Text = ShowHostStringBehaviour.clientVersion;
        else if (serverLine() is { } line)
            Label.Text = line;
    }

    private static string? serverLine()
    {
        var versions = DynamicVersionsModel.Current?.Versions.VersionData;
        if (versions?.GetValueOrDefault(NoticeWire.Versions.Content) is not { } content)
            return null;
        if (versions.GetValueOrDefault(NoticeWire.Versions.Server) is not { } server)
            return null;

        var session = BaseUserModel.Current?.ServerSessionInfo?.Version;
        // Each figure carries its own name, so that a player reporting a fault can read out which is which.
        return string.Join(
            Separator,
            L.LT("startup.version.server", session),
            L.LT("startup.version.cards", content),
            L.LT("startup.version.content", server)
        );
    }
}
