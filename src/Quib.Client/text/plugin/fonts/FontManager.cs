/*
 * Feeds font files, bitmap fonts and the JSON configuration to the native text engine, and records
 * each family's styles in a managed table. The constructor runs Reload, which takes the three
 * sources in that order. The queries afterwards read only the managed tables and don't ask the
 * engine. Bitmap fonts are also kept by name and size, for the list of them and for
 * RegisterBitmapFontStyles.
 */
namespace FreeTypePlugin;

/// <summary>Loads the shipped fonts into the text engine and knows which emphases each family has.</summary>
public sealed class FontManager
{
    private readonly SerializedFonts serializedFonts = Resources.Load<SerializedFonts>(SerializedFonts.ResourceName)!;
    private readonly Dictionary<string, List<string>> fonts = [];
    private readonly Dictionary<string, BitmapFontIdentifier> bitmapFonts = [];

    public FontManager() => Reload();

    public void Reload()
    {
        fonts.Clear();
        bitmapFonts.Clear();
        serializedFonts.Fonts.ForEach(file => LoadFontFromBytes(file.Bytes));
        serializedFonts.BitmapFonts.ForEach(LoadBitmapFontFromTextAsset);
        // Comes last, so that the fonts which effects and fallbacks refer to have been loaded
        // before them.
        loadFontConfiguration();
    }

    public void LoadFontFromBytes(byte[] bytes)
    {
        var added = FreeTypePluginInterop.AddFont(bytes);
        foreach (var face in added.Fonts)
            add(face.Family, face.Style);
        // Released only after the loop has read the family and style of each face.
        FreeTypePluginInterop.DestroyAddFontInterop(added);
    }

    public void LoadBitmapFontFromTextAsset(TextAsset descriptor)
    {
        var font = FreeTypePluginInterop.AddBitmapFont(descriptor.Text);
        foreach (var page in font.Pages)
        {
            var handle = FreeTypePluginInterop.AddPageToBitmapFont(page.PageId, font.FontName + font.FontStyle);
            // The texture goes by the page's name without its extension: "icons_0.png" becomes
            // "icons_0".
            FreeTypeEngine.Required.AddExternalTexture(handle, Path.ChangeExtension(page.PageName, null));
        }
        // A descriptor without pages is not listed as a family.
        if (font.NumberOfPages == 0)
            return;

        bitmapFonts[font.FontName] = new(font.FontName, font.FontSize);
        add(font.FontName, font.FontStyle);
    }

    public void RegisterBitmapFontStyles()
    {
        foreach (var family in bitmapFonts.Keys)
            FreeTypeEngine.Required.StyleManager.AddStyle(family, new(family, Emphasis.Regular, 32, 32, 72, 72, 0f, default(Color32)));
    }

    public bool HasFontFamily(string? family) => GetStylesForFamily(family) is not null;

    public bool HasStyleForFamily(string? family, string style) => GetStylesForFamily(family)?.Contains(style) ?? false;

    public void GetFontFamilies(List<string> results) => results.AddRange(fonts.Keys);

    public void GetBitmapFonts(List<BitmapFontIdentifier> results) => results.AddRange(bitmapFonts.Values);

    /// <summary>
    /// Null means that the family is unknown; a known one has at least one style, since add creates
    /// the entry together with its first. The list is the stored one, not a copy, so callers must
    /// not change it.
    /// </summary>
    public List<string>? GetStylesForFamily(string? family) => family is null ? null : fonts.GetValueOrDefault(family);

    /// <summary>
    /// Falls back to the style that was loaded first, or to null for an unknown family.
    /// </summary>
    public string? GetDefaultStyleForFamily(string? family) =>
        HasStyleForFamily(family, Emphasis.Regular) ? Emphasis.Regular : GetStylesForFamily(family)?[0];

    public void GetBoldStylesForFamily(string family, List<string> results) => results.AddRange(StylesWith(family, [Emphasis.Bold]));

    public void GetItalicStylesForFamily(string family, List<string> results) => results.AddRange(StylesWith(family, [Emphasis.Italic]));

    public void GetBoldAndItalicStylesForFamily(string family, List<string> results) =>
        results.AddRange(StylesWith(family, [Emphasis.Bold, Emphasis.Italic]));

    /// <summary>
    /// Matches by case-sensitive substring, so a style that is both bold and italic also counts as
    /// bold. No words match every style of the family, and an unknown or null family yields
    /// nothing.
    /// </summary>
    public IEnumerable<string> StylesWith(string? family, IEnumerable<string> words) =>
        GetStylesForFamily(family)?.Where(style => words.All(style.Contains)) ?? [];

    /// <summary>The shortest emphasis that has every tag, so that italic alone does not come out bold as well.</summary>
    public string? GetStyleForTags(string? family, IEnumerable<string> tags)
    {
        if (family is not null && !HasFontFamily(family))
            Log.Error("FontManager.GetStyleForTags - Font does not exist: " + family);
        // Sorting first settles ties, because MinBy keeps the first of equally short names
        // whatever the load order. No tags, or no style with all of them, gives null.
        return tags.Any() ? StylesWith(family, tags).Order(StringComparer.Ordinal).MinBy(style => style.Length) : null;
    }

    private void loadFontConfiguration()
    {
        // Without a readable configuration, the plain and bitmap fonts stand alone, with no
        // effects or fallbacks.
        if (
            serializedFonts.Config is null
            || !JSON.TryDeserialize<FontManagerConfig>(serializedFonts.Config.Text, out var config)
            || config is null
        )
            return;

        foreach (var font in config.Fonts ?? [])
        {
            FreeTypePluginInterop.AddEffectFont(
                font.Name,
                font.SourceFont,
                font.SourceFontStyle,
                font.Size,
                font.Size,
                font.XOffset,
                font.YOffset,
                font.Effect.ToInterop()
            );
            // Listed under the source's style, the only one this entry adds to the new family.
            add(font.Name, font.SourceFontStyle);
        }
        foreach (var (font, fallback) in config.Fallbacks ?? [])
            FreeTypePluginInterop.SetFallbackFont(font, fallback);
        if (config.GlobalFallback != "")
            FreeTypePluginInterop.SetGlobalFallbackFont(config.GlobalFallback);
    }

    /// <summary>
    /// Builds a new list instead of extending the old one, so a list handed out earlier stays as it
    /// was. A style added twice is listed twice.
    /// </summary>
    private void add(string family, string style) => fonts[family] = [.. GetStylesForFamily(family) ?? [], style];
}
