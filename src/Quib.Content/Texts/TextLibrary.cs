using Quib.Content.Attributes;
using Quib.Content.Reading;

namespace Quib.Content.Texts;

/// <summary>One text. Keys are in lower case; a line break stays the two characters <c>\n</c>.</summary>
public sealed record TextEntry(string Feature, string Key, string Value, bool IsBuiltIn);

/// <summary>
/// The texts of <c>texts/&lt;locale&gt;/&lt;feature&gt;.txt</c> and of the cards and products, with English wherever a translation is missing.
/// English texts below a line <c>[built-in]</c> ship with the client, in every language, up to a line <c>[server]</c>.
/// </summary>
public sealed class TextLibrary
{
    public const string English = Languages.English;

    private const string CatalogFeature = "catalog";

    private readonly Dictionary<string, Dictionary<string, TextEntry>> byLocale = [];

    private TextLibrary() { }

    public IEnumerable<string> Locales => byLocale.Keys.Order(StringComparer.Ordinal);

    /// <exception cref="ContentException">A line is malformed, or a key has two different texts.</exception>
    public static TextLibrary Load(Catalog catalog, string? folder = null)
    {
        folder ??= ContentFolders.OfCheckout().Source;
        var library = new TextLibrary();
        var mistakes = new MistakeList();
        foreach (var directory in Directory.GetDirectories(Path.Combine(folder, "texts")))
        {
            var entries = library.byLocale[Path.GetFileName(directory)] = [];
            foreach (var path in Directory.GetFiles(directory, "*.txt").Order(StringComparer.Ordinal))
                ReadFile(path, Path.GetRelativePath(folder, path).Replace('\\', '/'), entries, mistakes);
        }

        mistakes.ThrowIfAny();
        var generated = catalog
            .Cards.Select(CardAttributes.Of)
            .Concat(catalog.Products.Select(ProductAttributes.Of))
            .Concat(Avatars.Wardrobe.Items.Select(AvatarAttributes.Of))
            .SelectMany(attributes => attributes.Texts)
            .Concat(catalog.Sets.Select(TextKeys.SetName));
        foreach (var text in generated)
            library.byLocale[English].TryAdd(text.Key, new(CatalogFeature, text.Key, text.English, IsBuiltIn: false));
        return library;
    }

    /// <summary>Every text, ordered by key. An unknown locale gets English.</summary>
    public IEnumerable<TextEntry> In(string locale)
    {
        var translations = byLocale.GetValueOrDefault(locale) ?? [];
        return byLocale[English]
            .Values.OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => translations.TryGetValue(entry.Key, out var translated) ? entry with { Value = translated.Value } : entry);
    }

    /// <summary>The text of one key, as <see cref="In"/> gives it, without ordering every text; null for a key that English lacks.</summary>
    public TextEntry? Find(string locale, string key)
    {
        if (!byLocale[English].TryGetValue(key, out var entry))
            return null;
        var translated = byLocale.GetValueOrDefault(locale)?.GetValueOrDefault(key);
        return translated is null ? entry : entry with { Value = translated.Value };
    }

    private static void ReadFile(string path, string shownPath, Dictionary<string, TextEntry> entries, MistakeList mistakes)
    {
        var builtIn = false;
        foreach (var (index, line) in File.ReadLines(path).Index())
        {
            var source = new SourceLine(shownPath, index + 1);
            if (line.Trim() is "" or ['#', ..])
                continue;

            if (line.Trim() is "[built-in]" or "[server]")
                builtIn = line.Trim() == "[built-in]";
            else if (line.Split('=', 2) is not [{ Length: > 0 } key, var value])
                mistakes.Add(source, "expected key=value");
            else
                Add(new(Path.GetFileNameWithoutExtension(path), key.Trim().ToLowerInvariant(), value, builtIn), source);
        }

        void Add(TextEntry entry, SourceLine source)
        {
            if (entries.TryGetValue(entry.Key, out var earlier) && earlier.Value != entry.Value)
                mistakes.Add(source, $"{entry.Key} already has another text in {earlier.Feature}.txt");
            else if (earlier is not { IsBuiltIn: true })
                entries[entry.Key] = entry;
        }
    }
}
