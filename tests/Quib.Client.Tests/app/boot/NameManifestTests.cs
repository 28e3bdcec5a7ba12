/*
 * Writes small JSON manifests to a temporary shipped folder and asks the formatter for asset
 * paths, to check the choice of locale, the reuse of a loaded manifest and the failure without
 * one.
 */
using jux.app;

namespace Quib.Client.Tests.app.boot;

public sealed class NameManifestTests : ClientFixture
{
    /// <summary>
    /// Writes or overwrites the manifest of one locale below the current shipped folder, so that
    /// folder must be redirected first.
    /// </summary>
    private static void ship(string locale, string json)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Folders.Shipped, BundleWire.NameManifestFolder)).FullName;
        File.WriteAllText(Path.Combine(folder, BundleWire.NameManifestFile(locale)), json);
    }

    private static void useOwnShippedFolder() =>
        Folders.Shipped = Directory.CreateDirectory(Path.Combine(Folders.Data, "shipped")).FullName;

    /// <summary>
    /// The English manifest stands in only for a locale that has none, as German here. It does not
    /// fill gaps: Russian has its own manifest without silver, so the result is null although
    /// English lists it.
    /// </summary>
    [Theory]
    [InlineData(TextLocalization.Locale.ru_RU, "Coins/Gold", "coins/ru_gold")]
    [InlineData(TextLocalization.Locale.en_US, "COINS/GOLD", "coins/en_gold")]
    [InlineData(TextLocalization.Locale.de_DE, "coins/gold", "coins/en_gold")]
    [InlineData(TextLocalization.Locale.ru_RU, "coins/silver", null)]
    public void A_name_in_any_case_finds_its_path_in_the_locales_manifest_or_else_in_the_english_one(
        TextLocalization.Locale locale,
        string asset,
        string? path
    )
    {
        useOwnShippedFolder();
        ship("en_US", """{"coins/gold": "coins/en_gold", "coins/silver": "coins/en_silver"}""");
        ship("ru_RU", """{"coins/gold": "coins/ru_gold"}""");
        TextLocalization.CurrentLocale = locale;

        Assert.Equal(path, new JuxAssetNameFormatterBundleSource().Format(asset, typeof(Texture)));
    }

    [Fact]
    public void The_manifest_is_read_once_and_kept()
    {
        useOwnShippedFolder();
        ship("en_US", """{"coins/gold": "coins/en_gold"}""");
        var formatter = new JuxAssetNameFormatterBundleSource();
        formatter.Format("coins/gold", typeof(Texture));

        // Changes the file behind the same formatter, which must go on answering from what it has
        // read.
        ship("en_US", """{"coins/gold": "coins/changed"}""");

        Assert.Equal("coins/en_gold", formatter.Format("coins/gold", typeof(Texture)));
    }

    [Fact]
    public void Without_any_manifest_the_first_lookup_fails_with_the_file_systems_error()
    {
        useOwnShippedFolder();

        Assert.ThrowsAny<IOException>(() => new JuxAssetNameFormatterBundleSource().Format("coins/gold", typeof(Texture)));
    }
}
