/*
 * Registers textures as glyphs with the native text engine and remembers the character it returns
 * for each resource key. UTFCodeForResource is the cached way in; both LoadImage overloads
 * register without looking the key up first.
 */
using System.Runtime.InteropServices;

namespace FreeTypePlugin;

/// <summary>Gives each built-in picture a character that stands for it in a text. A missing one is a magenta square.</summary>
public sealed class ImageManager
{
    private const string ErrorKey = "ftp_error";

    private readonly Dictionary<string, string> imageGlyphs = [];

    public string UTFCodeForResource(string? resourceKey) =>
        string.IsNullOrEmpty(resourceKey)
            ? throw new ArgumentNullException(nameof(resourceKey))
            : imageGlyphs.GetValueOrDefault(resourceKey) ?? LoadImage(resourceKey);

    /// <summary>
    /// The slash is trimmed for loading only, so the key keeps it. A missing picture is not
    /// remembered under its own key: later requests try to load it again, but share one error
    /// glyph.
    /// </summary>
    public string LoadImage(string resource) =>
        Resources.Load<Texture>(resource.TrimEnd('/')) is { } texture
            ? LoadImage(texture, resource)
            : imageGlyphs.GetValueOrDefault(ErrorKey) ?? add([.. Enumerable.Repeat<Color32>(Color.Magenta, 4)], 2, 2, ErrorKey);

    public string LoadImage(Texture texture, string resourceKey) => add(texture.GetPixels(), texture.Width, texture.Height, resourceKey);

    private string add(Color32[] pixels, int width, int height, string resourceKey)
    {
        var character = Marshal.PtrToStringUTF8(FreeTypePluginInterop.AddImageGlyph(pixels, width, height))!;
        // Throws if the key is already present.
        imageGlyphs.Add(resourceKey, character);
        return character;
    }
}
