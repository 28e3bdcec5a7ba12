namespace Quib.Benchmarks.Fuzzing;

/// <summary>
/// The files that hold settings: the configuration beside the program, read line by line, and the preferences in the data folder,
/// which the engine reads when a value is first asked for and replaces by the defaults when they cannot be read.
/// </summary>
internal sealed class ConfigurationTarget : FuzzTarget
{
    private string preferences = "";

    public override string Name => "configuration";

    public override IReadOnlyList<byte[]> Tokens =>
        Utf8("=", "\n", "#", "//", "\uFEFF", "{\"Int\":", "\"Float\":", "\"Text\":", "NaN", "null");

    public override void Prepare() => preferences = Path.Combine(Folders.Data, "preferences.json");

    /// <summary>The built-in configuration, and preferences as the engine saves them.</summary>
    public override IReadOnlyList<byte[]> Samples()
    {
        var builtIn = new DefaultConfigCommand(DefaultConfigCommand.LocalEnvironment, "1.0");
        while (builtIn.MoveNext()) { }

        Preferences.SetInt("audio.muted", 1);
        Preferences.SetFloat("audio.music", 0.75f);
        Preferences.SetString("account.lastName", "Rowan \"the Bold\"");
        Preferences.Save();
        Preferences.Forget();
        return [.. Utf8(builtIn.DefaultConfigAsText), File.ReadAllBytes(preferences)];
    }

    public override bool Read(byte[] input)
    {
        var configuration = new GlobalConfigModel(ConfigFile.FromFileContents(Text(input)));
        foreach (var key in configurationKeys)
            configuration.Get(key);

        File.WriteAllBytes(preferences, input);
        Preferences.Forget();
        return Preferences.GetString("account.lastName", fallback: "") != "" | Preferences.GetInt("audio.muted") != 0;
    }

    private static readonly string[] configurationKeys =
    [
        ConfigKeys.ServerHost,
        ConfigKeys.ServerPort,
        ConfigKeys.ContentAddress,
        ConfigKeys.DocumentAddress,
        ConfigKeys.Patching,
        ConfigKeys.Locale,
    ];
}
