using System.Globalization;
using FreeTypePlugin.Managed;

namespace FreeTypePlugin;

/// <summary>Receives the text engine's warnings.</summary>
public delegate void DebugCallback(string message);

/// <summary>Receives the errors that drawing and measuring keep from their callers.</summary>
public delegate void ExceptionHandlerCallback(string what, string? backTrace);

/// <summary>The way to the one running text engine. Drawing, measuring and flushing report errors instead of throwing.</summary>
public static class FreeTypePluginInterop
{
    private static ManagedTextEngine? engine;
    private static ExceptionHandlerCallback? exceptionHandler;

    static FreeTypePluginInterop() =>
        StaticState.OnReset(() =>
        {
            StopEngine(warnIfShutdown: false);
            (exceptionHandler, TextureBackend) = (null, null);
        });

    /// <summary>1 while the engine runs, else 0.</summary>
    public static nint Engine => engine is null ? 0 : 1;

    /// <summary>For the next engine that starts.</summary>
    public static ITextureBackend? TextureBackend { get; set; }

    public static void StartEngine(DebugCallback? debug, ExceptionHandlerCallback? exceptions)
    {
        if (engine is not null)
            throw new InvalidOperationException("Engine already started");

        exceptionHandler = exceptions;
        engine = new(TextureBackend, debug is null ? null : debug.Invoke);
    }

    public static void StopEngine(bool warnIfShutdown)
    {
        if (engine is null && warnIfShutdown)
            Log.Warning("Engine is already shutdown");
        engine?.Dispose();
        engine = null;
    }

    public static ManagedTextEngine Require() => engine ?? throw new InvalidOperationException("FreeType engine not started");

    public static void Report(Exception error) => exceptionHandler?.Invoke($"{error.GetType().Name}: {error.Message}", error.StackTrace);

    public static AddFontInterop AddFont(ReadOnlySpan<byte> file) => Require().Fonts.AddFont(file);

    public static AddFontInterop AddFontFromFile(string path) => Require().Fonts.AddFontFromFile(path);

    public static void DestroyAddFontInterop(AddFontInterop interop) => engine?.Fonts.DestroyAddFontInterop(interop);

    public static void AddEffectFont(
        string name,
        string family,
        string style,
        float size,
        uint resolution,
        float xOffset,
        float yOffset,
        EffectInterop effect
    ) => Require().Fonts.AddEffectFont(name, family, style, size, resolution, xOffset, yOffset, effect);

    public static void AddStyle(
        string name,
        string? font,
        string? emphasis,
        uint hresolution,
        uint vresolution,
        uint hdpi,
        uint vdpi,
        float size,
        Color32 color
    ) => Require().AddStyle(name, font, emphasis, hresolution, vresolution, hdpi, vdpi, size, color);

    public static bool HasStyle(string? name) => engine?.HasStyle(name) ?? false;

    /// <summary>
    /// Whether one of the game's fonts can draw the character. Without a running engine nothing is drawn, and all is kept.
    /// </summary>
    public static bool CanDraw(int codepoint) => engine?.Fonts.AnyHasGlyph(codepoint) ?? true;

    /// <summary>
    /// Whether a character only marks, joins or varies the one before it, as the joiner and the variation selectors of emoji do, and so
    /// goes where that one goes.
    /// </summary>
    public static bool IsJoining(int codepoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codepoint)
            is UnicodeCategory.Format
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark;

    /// <summary>
    /// A text as the game's fonts can draw it, for what was written before fields left out what they cannot draw: a character that
    /// none of them has is left out, where it stood between two spaces one of them goes with it, and so do the spaces that it leaves
    /// at either end. Breaks and spaces stay. A text that they can draw whole is given back as it is.
    /// </summary>
    public static string Drawable(string text)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        var (leftOut, anyLeftOut) = (false, false);
        foreach (var rune in text.EnumerateRunes())
        {
            if (
                (leftOut && IsJoining(rune.Value))
                || (!System.Text.Rune.IsControl(rune) && !System.Text.Rune.IsWhiteSpace(rune) && !CanDraw(rune.Value))
            )
                (leftOut, anyLeftOut) = (true, true);
            else if (leftOut && rune.Value == ' ' && kept.Length > 0 && kept[^1] == ' ')
                leftOut = false;
            else
            {
                kept.Append(rune.ToString());
                leftOut = false;
            }
        }
        return anyLeftOut ? kept.ToString().Trim(' ') : text;
    }

    public static void SetFallbackFont(string font, string fallback) => Require().Fonts.SetFallbackFont(font, fallback);

    public static void SetGlobalFallbackFont(string? font) => Require().Fonts.SetGlobalFallbackFont(font);

    public static TextChunkInterop RenderTextRuns(
        StyledTextInterop[]? runs,
        int count,
        float maxWidth,
        float maxHeight,
        float lineSpacing,
        int alignment,
        float minimumScale,
        float density = 0f
    ) => reported(() => Require().RenderTextRuns(runs, count, maxWidth, maxHeight, lineSpacing, alignment, minimumScale, density));

    public static TextSizeInterop GetTextRunsSize(
        StyledTextInterop[]? runs,
        int count,
        float maxWidth,
        float maxHeight,
        float lineSpacing,
        int alignment,
        float minimumScale
    ) => reported(() => Require().GetTextRunsSize(runs, count, maxWidth, maxHeight, lineSpacing, alignment, minimumScale));

    public static void DestroyTextChunkInterop(TextChunkInterop chunk) => ManagedTextEngine.DestroyTextChunkInterop(chunk);

    public static nint AddImageGlyph(ReadOnlySpan<Color32> pixels, int width, int height) => Require().AddImageGlyph(pixels, width, height);

    public static BitmapFontInterop AddBitmapFont(string descriptor) => Require().Fonts.AddBitmapFont(descriptor);

    public static uint AddPageToBitmapFont(uint pageId, string fontKey) => Require().Fonts.AddPageToBitmapFont(pageId, fontKey);

    public static void FlushTextures()
    {
        try
        {
            engine?.Flush();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    private static T reported<T>(Func<T> call)
        where T : struct
    {
        try
        {
            return call();
        }
        catch (Exception error)
        {
            Report(error);
            return default;
        }
    }
}
