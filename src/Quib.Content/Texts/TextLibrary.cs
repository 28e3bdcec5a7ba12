using Quib.Content.Attributes;
using Quib.Content.Reading;

namespace Quib.Content.Texts;

/// <summary>One text. Keys are in lower case; a line break stays the two characters <c>\n</c>.</summary>
public sealed record TextEntry(string Feature, string Key, string Value, bool IsBuiltIn);

/// <summary>
/// The texts of <c>texts/&lt;locale&gt;/&lt;feature&gt;.txt</c> and of the cards and products, with English wherever a translation is
/// missing. English texts below a line <c>[built-in]</c> ship with the client, in every language, up to a line <c>[server]</c>.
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
            .Concat(catalog.Sets.Select(TextKeys.SetName))
            .Concat(catalog.Cards.OfType<CreatureCard>().Where(creature => creature.Note.Length > 0).Select(TextKeys.Note));
        foreach (var text in generated)
            library.byLocale[English].TryAdd(text.Key, new(CatalogFeature, text.Key, text.English, IsBuiltIn: false));
        foreach (var (locale, entries) in library.byLocale)
            AddCardWording(catalog, locale, entries);
        return library;
    }

    /// <summary>
    /// Gives a language the texts of the cards that are made rather than written: the rules texts worded from the effects, and the
    /// title of a trainer's effect, which is the card's name. A text written for the language stands.
    /// </summary>
    private static void AddCardWording(Catalog catalog, string locale, Dictionary<string, TextEntry> entries)
    {
        void Add(string key, string value) => entries.TryAdd(key, new(CatalogFeature, key, value, IsBuiltIn: false));

        foreach (var card in catalog.Cards)
        {
            var name = entries.GetValueOrDefault(TextKeys.CardName(card.Name).Key)?.Value;
            foreach (var ability in card.Abilities.Where(ability => ability.Name == card.Name && name is not null))
                Add(CardAttributes.TitleKey(card, ability), name!);

            string Title(Ability ability) => entries.GetValueOrDefault(CardAttributes.TitleKey(card, ability))?.Value ?? ability.Name;
            foreach (var (key, value) in CardAttributes.WordedTexts(card, locale, Title))
                Add(key, value);
        }
    }

    /// <summary>Every text, ordered by key. An unknown locale gets English.</summary>
    public IEnumerable<TextEntry> In(string locale)
    {
        var translations = byLocale.GetValueOrDefault(locale) ?? [];
        return byLocale[English]
            .Values.OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => translations.TryGetValue(entry.Key, out var translated) ? entry with { Value = translated.Value } : entry);
    }

    /// <summary>
    /// The text of one key, as <see cref="In"/> gives it, without ordering every text; null for a key that English lacks.
    /// </summary>
    public TextEntry? Find(string locale, string key)
    {
        if (!byLocale[English].TryGetValue(key, out var entry))
            return null;
        var translated = byLocale.GetValueOrDefault(locale)?.GetValueOrDefault(key);
        return translated is null ? entry : entry with { Value = translated.Value };
    }

    /// <summary>
    /// The text of one key in each language, by the language's name, for a message that may be shown before the reader's own texts
    /// have come; <paramref name="shape"/> fills in each language's text. Empty for a key that English lacks.
    /// </summary>
    public Dictionary<string, string> InEveryLocale(string key, Func<string, string, string>? shape = null) =>
        Locales
            .Select(locale => (locale, text: Find(locale, key)?.Value))
            .Where(entry => entry.text is not null)
            .ToDictionary(entry => entry.locale, entry => shape is null ? entry.text! : shape(entry.locale, entry.text!));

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
