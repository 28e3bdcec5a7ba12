/*
 * Keeps two tables: styles by name, filled from JSON assets, and engine names by style hash,
 * filled as styles are registered. Loading runs from a folder through its assets and their JSON
 * down to AddStyle, which also picks out the shared default. RegisterStyle completes a style from
 * that default, fits it to the loaded fonts and hands it to the text engine once per hash, so it
 * needs a running FreeTypeEngine with its FontManager. The two defaults are static, so a new
 * manager or a Reset replaces them for all users.
 */
using System.Globalization;

namespace FreeTypePlugin;

/// <summary>The named styles of the style files, and the styles that the text engine has been told about.</summary>
public sealed class StyleManager
{
    public const string STYLES_FOLDER = "TextStyles";

    private readonly Dictionary<int, string> registeredStyles = [];
    private readonly Dictionary<string, Style> namedStyles = [];

    public StyleManager()
    {
        Reset();
        LoadFontStyles();
    }

    public static Style DefaultStyle { get; private set; } = new();
    public static Style UnstyledDefault { get; private set; } = new();

    /// <summary>
    /// Clears only these tables and tells the text engine nothing; a style registered before is
    /// sent to it again when next asked for.
    /// </summary>
    public void Reset()
    {
        registeredStyles.Clear();
        namedStyles.Clear();
        DefaultStyle = new("Arial", Emphasis.Regular, 0, 0, 0, 0, 0f, Color32.White);
        UnstyledDefault = new() { Family = "", Emphasis = "" };
    }

    public void Reload()
    {
        Reset();
        LoadFontStyles();
        FreeTypeEngine.Required.FontManager.RegisterBitmapFontStyles();
    }

    public void LoadFontStyles() => LoadStylesFromResources(STYLES_FOLDER);

    /// <summary>The current locale's styles replace the English ones of the same name.</summary>
    public void LoadStylesFromResources(string bundlePath)
    {
        // English must come first, since later styles overwrite earlier ones; Distinct avoids
        // loading twice when the current locale is English.
        foreach (var locale in new[] { TextLocalization.Locale.en_US, TextLocalization.CurrentLocale }.Distinct())
            LoadStylesFromAssets(Resources.LoadAll<TextAsset>($"{bundlePath}/{locale}"));
    }

    public void LoadStylesFromAssets(IEnumerable<TextAsset>? styleAssets)
    {
        foreach (var asset in styleAssets ?? [])
            AddStyleFromJson(asset.Text);
    }

    public void AddStyleFromJson(string rawJson)
    {
        // Unreadable JSON is logged and skipped, and the styles loaded before it stay.
        if (!JSON.TryDeserialize<Style[]>(rawJson.RemoveUnicodeFormatting(), out var styles) || styles is null)
        {
            Log.Error("[StyleManager] Could not deserialize style! Fallbacks, etc. are NOT LOADED!");
            return;
        }

        foreach (var style in styles)
        {
            AddStyle(style.StyleName ?? "", style);
            if (style.StyleName == "unstyledDefault")
                UnstyledDefault = style;
        }
    }

    public void AddStyle(string styleName, Style style)
    {
        // An incomplete "default" can still be found by name but does not become DefaultStyle.
        if (styleName == "default" && style.IsComplete)
            DefaultStyle = style;
        namedStyles[styleName] = style;
    }

    /// <summary>Completes the given style, makes it known to the text engine and gives its name there.</summary>
    public string RegisterStyle(Style style)
    {
        var fonts = FreeTypeEngine.Required.FontManager;
        // Changes the caller's object, as do the steps below.
        style.SupplantInPlace(DefaultStyle);
        // Family and emphasis are replaced together, because an emphasis is looked up within its
        // family.
        if (!style.IsFontFamilyValid)
            (style.Family, style.Emphasis) = (DefaultStyle.Family, DefaultStyle.Emphasis);

        var plain =
            fonts.GetDefaultStyleForFamily(style.Family)
            ?? throw new InvalidOperationException($"The font family '{style.Family}' is not loaded.");
        // An emphasis that the family lacks is matched by its words: for "Italic Bold", if
        // StylesWith gives "Bold Italic" and "Condensed Bold Italic", the shorter wins.
        if (string.IsNullOrEmpty(style.Emphasis))
            style.Emphasis = plain;
        else if (!fonts.HasStyleForFamily(style.Family, style.Emphasis))
            style.Emphasis = fonts.StylesWith(style.Family, style.Emphasis.Split(' ')).MinBy(name => name.Length) ?? plain;

        // Taken only now, so that the hash belongs to the completed style.
        var hash = style.GetHashCode();
        if (registeredStyles.TryGetValue(hash, out var known))
            return known;

        var engineName = registeredStyles[hash] = hash.ToString(CultureInfo.InvariantCulture);
        FreeTypePluginInterop.AddStyle(
            engineName,
            style.Family,
            style.Emphasis,
            style.HResolution,
            style.VResolution,
            style.HDpi,
            style.VDpi,
            style.FontSize,
            style.Color ?? Color32.White
        );
        return engineName;
    }

    /// <summary>
    /// Hashes the style as it stands, without completing it first.
    /// </summary>
    public bool IsStyleRegistered(Style style) => registeredStyles.ContainsKey(style.GetHashCode());

    public Style GetDefaultStyle() => DefaultStyle;

    public bool HasStyleName(string? name) => name is not null && namedStyles.ContainsKey(name);

    /// <summary>
    /// An unknown name gives a fresh Style, not null.
    /// </summary>
    public Style GetStyleByName(string name) => namedStyles.GetValueOrDefault(name) ?? new();

    public string? GetStyleName(Style? style)
    {
        var name = namedStyles.FirstOrDefault(named => named.Value == style).Key;
        if (name is null)
            Log.Error("Unknown style" + style);
        return name;
    }

    /// <summary>
    /// Appends to the list without clearing it.
    /// </summary>
    public void GetStyles(List<string> results) => results.AddRange(namedStyles.Keys);
}
