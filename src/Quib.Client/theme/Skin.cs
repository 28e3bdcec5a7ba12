using System.Globalization;
using Quib.Engine.Fonts;

namespace jux.theme;

/// <summary>The atlas that holds all <see cref="Sprites"/> and <see cref="Icons"/>, and the two typefaces.</summary>
public static class Skin
{
    private static SpriteAtlas? atlas;
    private static Typeface? textFace;
    private static Typeface? displayFace;
    private static bool lowMemory;

    static Skin() => StaticState.OnReset(() => (atlas, textFace, displayFace, lowMemory) = (null, null, null, false));

    public static SpriteAtlas Atlas =>
        atlas ??= lowMemory
            ? loadAtlas(Sprites.AtlasPath + Sprites.LowMemorySuffix, Sprites.LowMemoryPixelsPerUnit)
            : loadAtlas(Sprites.AtlasPath, Sprites.PixelsPerUnit);

    /// <summary>
    /// Chooses the skin at full density or the smaller one for a device short of memory. Controls made from then on take their
    /// sprites from it; those made before keep theirs.
    /// </summary>
    public static void UseLowMemoryVariant(bool low)
    {
        if (low == lowMemory)
            return;
        (lowMemory, atlas) = (low, null);
    }

    private const string TextRegular = "fonts/text-regular";
    private const string TextBold = "fonts/text-bold";
    private const string Display = "fonts/display";

    public static Typeface TextFace => textFace ??= new(OutlineFont.Load(TextRegular), OutlineFont.Load(TextBold));

    public static Typeface DisplayFace => displayFace ??= new(OutlineFont.Load(Display));

    /// <summary>Begins on other threads what the first text waits for, before the typefaces are asked for.</summary>
    public static void PrefetchFonts() => OutlineFont.Prefetch(TextRegular, TextBold, Display);

    private static SpriteAtlas loadAtlas(string path, int density)
    {
        if (Resources.Load<Texture>(path) is not { } page || Resources.Load<TextAsset>(path) is not { } index)
            throw new FileNotFoundException($"The skin is missing from {Folders.Resources}. Has the content been built?");

        // A squeezed middle slice would otherwise be read from a mipmap so coarse that the neighbouring sprites bleed into it.
        page.LastMipmap = 2;
        var loaded = new SpriteAtlas { Name = path };
        foreach (var line in index.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var words = line.Split(' ');
            if (
                Array.ConvertAll(words[1..], word => float.Parse(word, CultureInfo.InvariantCulture))
                is not [var left, var top, var width, var height, var border]
            )
                throw new InvalidDataException($"The skin's index has a damaged line: {line}");

            var uv = new Rect(left / page.Width, 1f - (top + height) / page.Height, width / page.Width, height / page.Height);
            loaded.Add(words[0], new Sprite(page, uv, new Vector2(width, height) / density, new Insets(border / density)));
        }

        return loaded;
    }
}
