/*
 * Checks which configuration the load command picks when a file lies in the data folder, in the
 * program folder, in both or in neither. Each row writes the files it names, runs the command and
 * reads back the host and the client version.
 */
using jux.app;

namespace Quib.Client.Tests.app.config;

public sealed class ConfigLoadingTests : ClientFixture
{
    private const string BuiltIn = "";

    [Theory]
    [InlineData(true, true, "data.example")]
    [InlineData(true, false, "data.example")]
    [InlineData(false, true, "program.example")]
    [InlineData(false, false, BuiltIn)]
    public void The_data_folders_file_wins_over_the_programs_and_either_over_the_built_in_one(bool inData, bool inProgram, string host)
    {
        Folders.Program = Directory.CreateDirectory(Path.Combine(Folders.Data, "program")).FullName;
        // The two files spell the key in different case, and both must answer to the same lookup.
        if (inData)
            File.WriteAllText(Path.Combine(Folders.Data, ConfigKeys.FileName), "HOSTNAME = data.example");
        if (inProgram)
            File.WriteAllText(Path.Combine(Folders.Program, ConfigKeys.FileName), "hostname=program.example");

        var config = Run(new LoadConfigCommand()).Config!;

        // A file replaces the built-in configuration whole: with either one present the client
        // version reads null instead of being filled in.
        Assert.Equal(
            host == BuiltIn ? (ServerChoice.Host, ClientVersionInfo.Version) : (host, null),
            (config.Get(ConfigKeys.ServerHost), config.Get(ConfigKeys.ClientVersion))
        );
    }
}
