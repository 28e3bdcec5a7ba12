/*
 * Copies built-in text files into a localizer inside one transaction, whether called directly
 * through the static Load or run as a command. Each file's stored checksum is compared with one
 * made from locale and version, and only files that differ are parsed and written.
 */
namespace fhw.core.localization;

/// <summary>Writes built-in key=value files into a localizer, skipping those that it already holds in this version.</summary>
public sealed class LoadFromResources(
    LocalizationLookup lookup,
    TextLocalization.Locale locale,
    int resourceVersion,
    params string[] filenames
) : Command
{
    private readonly string[] filenames = [.. filenames];

    public LoadFromResources(LocalizationLookup lookup, TextLocalization.Locale locale, params string[] filenames)
        : this(lookup, locale, 1, filenames) { }

    public static void Load(ILocalizer localizer, TextLocalization.Locale locale, params IEnumerable<string> filenames) =>
        Load(localizer, locale, 1, filenames);

    public static void Load(
        ILocalizer localizer,
        TextLocalization.Locale locale,
        int resourceVersion,
        params IEnumerable<string> filenames
    ) =>
        localizer.InTransaction(() =>
        {
            // Locale en_US with version 1 gives "en_US1", so a file is written again when either
            // part changes.
            var (stored, checksum) = (localizer.GetChecksums(), $"{locale}{resourceVersion}");
            foreach (var name in filenames.Where(name => stored.GetValueOrDefault(name) != checksum))
            {
                // Keys are stored in lower case, whatever their case in the file.
                localizer.SetPairs(
                    new ConfigFile(Resources.Load<TextAsset>(name)).Select(pair =>
                        KeyValuePair.Create(pair.Key.ToLowerInvariant(), pair.Value)
                    )
                );
                // Comes after the texts, so an exception while writing them leaves the old
                // checksum.
                localizer.SetChecksums([new(name, checksum)]);
            }
        });

    protected override IEnumerator execute()
    {
        Load(lookup, locale, resourceVersion, filenames);
        yield break;
    }
}
