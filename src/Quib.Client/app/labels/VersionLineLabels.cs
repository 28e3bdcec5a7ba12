namespace jux.app;

/// <summary>Shows the client's and the content's version, the server and the legal notice.</summary>
public sealed class ShowHostStringBehaviour : Behaviour
{
    [Authored]
    public JuxFTPTextArea Label = null!;

    internal static string manifestVersion => $"-{Finder.FindOrThrow<AssetBundleManager>().ManifestVersion}";

    /// <summary>The client's version with its content's.</summary>
    internal static string? clientVersion => L.LT("startup.version", ClientVersionInfo.Version, manifestVersion);

    public void ChangeLocalizedText() => Label.Text = versionLine(" · ");

    internal static string versionLine(string separator) =>
        GlobalConfigModel.Current?.Get(ConfigKeys.ServerHost) is { } host
            ? $"{clientVersion} · "
                + $"{(host is WebWire.DefaultHost or "localhost" ? L.LT("startup.localhost") : host)}{separator}{L.LT("startup.legal")}"
            : "";

    protected override void OnStart() => ChangeLocalizedText();
}

/// <summary>The same line on a canvas, with the legal notice below it.</summary>
public sealed class SetVersionInfoAndLegalLabel : Behaviour
{
    [Authored]
    public CanvasText Label = null!;

    /// <summary>Writes the line again in the language just chosen.</summary>
    public void Localize() => Label.Text = ShowHostStringBehaviour.versionLine("\n");

    protected override void OnStart() => Localize();
}
