/*
 * Checks how configuration values are parsed, when the file is read again, and how an override
 * hides it. The parsing tests load text as the default configuration and convert a definition made
 * for one key. The others write a real file in the data folder and report changes to it by hand,
 * so that nothing depends on when the system notices them.
 */
using System.Globalization;
using fhw.core.settings.config;
using fhw.core.settings.config.definitions;

namespace Quib.Client.Tests.app.settings;

public sealed class ConfigDefinitionTests : ClientFixture
{
    private const string FileName = "quib.cfg";

    /// <summary>
    /// Case and outer spaces do not matter, but any other word gives the default, as does an empty
    /// value: 1 and yes read as false here only because the default is false.
    /// </summary>
    [Theory]
    [InlineData("flag=true", false, true)]
    [InlineData("flag=TRUE", false, true)]
    [InlineData("flag=  False  ", true, false)]
    [InlineData("flag=1", false, false)]
    [InlineData("flag=yes", false, false)]
    [InlineData("flag=", true, true)]
    public void A_flag_reads_only_the_words_true_and_false(string contents, bool defaultValue, bool expected)
    {
        ConfigDefinition.InitializeDefaultConfig(contents);

        Assert.Equal(expected, (bool)new BoolConfigDefinition("flag", defaultValue));
    }

    /// <summary>
    /// The German and French rows would fail if the current culture were used, since both write the
    /// decimal sign as a comma. The comma in 1,000.5 is skipped as a thousands separator, and a
    /// word gives the default of 7.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "1.5", 1.5f)]
    [InlineData("fr-FR", "1,000.5", 1000.5f)]
    [InlineData("en-US", "-2e3", -2000f)]
    [InlineData("en-US", "half", 7f)]
    public void A_number_reads_with_a_decimal_point_whatever_the_locale(string culture, string stored, float expected)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            ConfigDefinition.InitializeDefaultConfig($"speed={stored}");

            Assert.Equal(expected, (float)new FloatConfigDefinition("speed", 7f));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_file_is_read_again_only_after_a_change_is_reported_and_an_override_wins_until_removed()
    {
        var path = writeFile("retries = 3");
        var config = new VersionedConfig(Folders.Data, FileName);
        // The setting gets its value through this delegate and keeps it along with a version,
        // which callers can compare to learn of a change.
        var setting = new ConfigSetting<int>(
            "retries",
            1,
            (string key, out int value) => intFrom(config, key, out value),
            EqualityComparer<int>.Default
        );

        Assert.Equal(3, setting.Get());
        var first = setting.Version;
        // The file now says 5, but without a reported change both the value and the version must
        // stay.
        File.WriteAllText(path, "retries = 5");
        Assert.Equal(3, setting.Get());
        Assert.Equal(first, setting.Version);

        // The report alone moves the version; the new text shows at the next read.
        config.HandleFileChange(this, new FileSystemEventArgs(WatcherChangeTypes.Changed, Folders.Data, FileName));
        Assert.True(setting.Version > first);
        Assert.Equal(5, setting.Get());

        var beforeOverride = setting.Version;
        // Setting the same override twice moves the version by one, so the second call does not
        // count as a change.
        setting.SetWithoutSave(9);
        setting.SetWithoutSave(9);
        Assert.Equal(beforeOverride + 1, setting.Version);
        // The file changes beneath the override, which still wins. Deleting the override must then
        // show 6 and not the 5 that was read before it.
        File.WriteAllText(path, "retries = 6");
        config.HandleFileChange(this, new FileSystemEventArgs(WatcherChangeTypes.Changed, Folders.Data, FileName));
        Assert.Equal(9, setting.Get());

        setting.DeleteWithoutSave();
        Assert.Equal(6, setting.Get());
    }

    [Theory]
    [InlineData(PlatformKind.Android, "before")]
    [InlineData(PlatformKind.Linux, "after")]
    public void A_handheld_reads_its_file_when_the_configuration_is_made(PlatformKind platform, string expected)
    {
        Device.Platform = platform;
        var path = writeFile("host = before");
        var config = new VersionedConfig(Folders.Data, FileName);
        // The file is rewritten after the configuration is made but before the first read. A
        // handheld has already taken the old text, while a desktop reads only when asked.
        File.WriteAllText(path, "host = after");

        Assert.True(config.Get("host", out var host));
        Assert.Equal(expected, host);
    }

    private static bool intFrom(IVersionedConfig config, string key, out int value)
    {
        // When the key is missing the parse is skipped, so the out value has to be set beforehand.
        value = 0;
        return config.Get(key, out var text) && int.TryParse(text, CultureInfo.InvariantCulture, out value);
    }

    private static string writeFile(string contents)
    {
        Directory.CreateDirectory(Folders.Data);
        var path = Path.Combine(Folders.Data, FileName);
        File.WriteAllText(path, contents);
        return path;
    }
}
