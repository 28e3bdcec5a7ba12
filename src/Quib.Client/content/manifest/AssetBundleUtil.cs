/*
 * Builds a bundle's relative path and its path among the shipped files; folderFor uses localeStr
 * only if the locale is the current one.
 */
namespace jux.content;

/// <summary>The paths of a bundle in the player's locale, or else in English.</summary>
public static class AssetBundleUtil
{
    public static string GetPathMap(TextLocalization.Locale locale, string localeStr, string name) =>
        $"{folderFor(locale, localeStr)}/{name}.bundlpk";

    public static string GetAltPathMap(TextLocalization.Locale locale, string localeStr, string name)
    {
        var folder = folderFor(locale, localeStr);
        // The folder name is repeated in the file name: "ui" in English gives
        // "en_US/en_US_ui.bundlpk".
        return System.IO.Path.Combine(Folders.Shipped, $"{folder}/{folder}_{name}.bundlpk");
    }

    private static string folderFor(TextLocalization.Locale locale, string localeStr) =>
        locale == TextLocalization.CurrentLocale ? localeStr : nameof(TextLocalization.Locale.en_US);
}
