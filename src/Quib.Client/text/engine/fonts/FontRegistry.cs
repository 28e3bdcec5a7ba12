/*
 * Registers outline, effect and bitmap fonts as FontSource objects and decides which of them draws
 * a character. The Add methods end in register, which numbers the source, indexes it by family
 * plus style and raises SourceAdded. FindSource then resolves a requested family and style, and
 * SourceFor walks the cached fallback chain when the primary lacks a character. Results for
 * interop callers live in unmanaged blocks: font lists until DestroyAddFontInterop or Dispose,
 * page lists until Dispose.
 */
using System.Runtime.InteropServices;

namespace FreeTypePlugin.Managed;

/// <summary>The text engine's font sources, by key and by family, and the fallbacks between them.</summary>
public sealed unsafe class FontRegistry(ITextureBackend backend, Action<string, string> warn) : IDisposable
{
    private readonly List<FontFile> files = [];
    /// <summary>
    /// Nothing is removed from this list, so a source's Id stays its index here.
    /// </summary>
    private readonly List<FontSource> sources = [];
    /// <summary>
    /// A source registered under an existing key replaces the earlier one here, though both stay in
    /// the list.
    /// </summary>
    private readonly Dictionary<string, FontSource> sourcesByKey = [];
    /// <summary>
    /// Maps one source key, family plus style, to the next; a key may be named before its font is
    /// loaded.
    /// </summary>
    private readonly Dictionary<string, string> fallbacks = [];
    /// <summary>
    /// Chains built on demand. Whatever changes the sources or the fallbacks must clear them, or
    /// old chains would stay in use.
    /// </summary>
    private readonly Dictionary<FontSource, List<FontSource>> chains = [];
    private readonly Dictionary<nint, UnmanagedBlocks> addFontAllocations = [];
    private readonly UnmanagedBlocks pageLists = new();
    private string? globalFallback;

    public event Action? SourceAdded;

    /// <summary>What draws a family that is not loaded.</summary>
    public FontSource? LastResort => sourcesByKey.GetValueOrDefault(globalFallback ?? "") ?? sources.FirstOrDefault();

    public AddFontInterop AddFont(ReadOnlySpan<byte> data)
    {
        List<FontFace> faces = [];
        if (!data.IsEmpty)
        {
            files.Add(new FontFile(data));
            faces = files[^1].Faces;
        }
        if (faces.Count == 0)
            warn("badfont" + files.Count, "addFont: no usable face in font data");

        foreach (var face in faces)
            register(new(face.Family, face.Style) { Face = face });
        var blocks = new UnmanagedBlocks();
        // The strings and the array that points to them share one set of blocks, so a single
        // Dispose frees both.
        var names = blocks.Copy<FontIdentifierInterop>([
            .. faces.Select(face => new FontIdentifierInterop(blocks.Utf8(face.Family), blocks.Utf8(face.Style))),
        ]);
        addFontAllocations[names] = blocks;
        return new((uint)faces.Count, names);
    }

    public AddFontInterop AddFontFromFile(string path)
    {
        try
        {
            return AddFont(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            warn("file" + path, "addFontFromFile: " + error.Message);
            // The caller still gets a result with a count of 0, not an exception.
            return AddFont([]);
        }
    }

    /// <summary>
    /// A pointer that is unknown or already released is ignored, because Remove finds no entry for
    /// it.
    /// </summary>
    public void DestroyAddFontInterop(AddFontInterop interop)
    {
        if (addFontAllocations.Remove(interop.FontsPointer, out var blocks))
            blocks.Dispose();
    }

    /// <summary>
    /// The new source shares the face of a loaded one, which its FontFile still owns. FindSource
    /// may settle for another style of the family, and a bitmap font is refused because it has no
    /// face. With resolution 0 the size is truncated and kept at 1 or more: 24.7 gives 24, and 0.5
    /// gives 1.
    /// </summary>
    public void AddEffectFont(
        string fontName,
        string fontFamily,
        string fontStyle,
        float size,
        uint resolution,
        float xOffset,
        float yOffset,
        EffectInterop effect
    )
    {
        if (FindSource(fontFamily, fontStyle)?.Face is not { } face)
        {
            warn("effect" + fontName, $"addEffectFont {fontName}: source font {fontFamily} {fontStyle} not loaded");
            return;
        }

        register(
            new(fontName, fontStyle)
            {
                Face = face,
                Resolution = Math.Max(1, resolution == 0 ? (int)size : (int)resolution),
                Effect = Effect.FromInterop(effect),
                OffsetX = xOffset,
                OffsetY = yOffset,
            }
        );
    }

    public void SetFallbackFont(string? fontName, string? fallbackFontName)
    {
        if (fontName is not null && fallbackFontName is not null)
            fallbacks[fontName] = fallbackFontName;
        chains.Clear();
    }

    public void SetGlobalFallbackFont(string? fontName)
    {
        globalFallback = fontName;
        chains.Clear();
    }

    public BitmapFontInterop AddBitmapFont(string? descriptor)
    {
        var font = BitmapFont.Parse(descriptor ?? "");
        register(new(font.Face, font.Style) { Bitmap = font });
        var pages = pageLists.Copy<BitmapFontPageInterop>([
            .. font.Pages.Select(page => new BitmapFontPageInterop(pageLists.Utf8(page.File), page.Id)),
        ]);
        return new((uint)font.Pages.Count, font.Face, font.Style, (uint)font.Size, pages);
    }

    /// <summary>
    /// The font name must be the full key, family plus style. A handle is reserved and returned
    /// even when the font is unknown.
    /// </summary>
    public uint AddPageToBitmapFont(uint pageId, string fontName)
    {
        var handle = backend.ReserveExternalHandle();
        if (sourcesByKey.GetValueOrDefault(fontName)?.Bitmap is { } font)
            font.PageHandles[pageId] = handle;
        else
            warn("bmpage" + fontName, "addPageToBitmapFont: unknown bitmap font " + fontName);
        return handle;
    }

    /// <summary>
    /// Tries the exact key, then the family's Regular, then its first registered source. A null
    /// style leaves the family alone as the key, so a name that already includes its style is found
    /// too.
    /// </summary>
    public FontSource? FindSource(string? family, string? style) =>
        family is null
            ? null
            : sourcesByKey.GetValueOrDefault(family + style)
                ?? sources.Find(source => source.Family == family && source.Style == Emphasis.Regular)
                ?? sources.Find(source => source.Family == family);

    /// <summary>
    /// With fallbacks A to B and B to C and a global G, the chain of A is B, C, G. The fallbacks of
    /// G itself are not followed.
    /// </summary>
    public List<FontSource> FallbackChain(FontSource primary)
    {
        if (chains.TryGetValue(primary, out var chain))
            return chain;

        chain = [];
        bool Append(string? key)
        {
            // Refusing the primary and repeated sources is what ends the loop below when fallbacks
            // form a circle, such as A to B to A.
            if (key is null || !sourcesByKey.TryGetValue(key, out var source) || source == primary || chain.Contains(source))
                return false;
            chain.Add(source);
            return true;
        }

        var current = primary;
        while (Append(fallbacks.GetValueOrDefault(current.Key)))
            current = chain[^1];
        Append(globalFallback);
        return chains[primary] = chain;
    }

    /// <summary>The first font of the chain that has the character, or else the primary.</summary>
    public FontSource SourceFor(FontSource primary, int codepoint)
    {
        if (!primary.HasGlyph(codepoint))
            foreach (var source in FallbackChain(primary))
                if (source.HasGlyph(codepoint))
                    return source;
        return primary;
    }

    /// <summary>Whether any loaded font has a picture for the character; with no font loaded, nothing can be told apart.</summary>
    public bool AnyHasGlyph(int codepoint) => sources.Count == 0 || sources.Exists(source => source.HasGlyph(codepoint));

    /// <summary>
    /// The sources stay listed although their faces are disposed, so nothing may be drawn from them
    /// afterwards.
    /// </summary>
    public void Dispose()
    {
        foreach (var owned in addFontAllocations.Values.Concat<IDisposable>(files).Append(pageLists))
            owned.Dispose();
        addFontAllocations.Clear();
        files.Clear();
    }

    private void register(FontSource source)
    {
        source.Id = sources.Count;
        sources.Add(source);
        sourcesByKey[source.Key] = source;
        // A fallback set earlier may name this source, so chains built without it are out of date.
        // The event comes last, so its handlers already find the source.
        chains.Clear();
        SourceAdded?.Invoke();
    }
}
