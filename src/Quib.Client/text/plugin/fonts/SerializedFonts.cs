/*
 * Bundles the font assets named by FontNames into a template, which FontManager loads by
 * ResourceName and reads on every Reload.
 */
namespace FreeTypePlugin;

/// <summary>The font files, bitmap font descriptors and font configuration that the text engine starts with.</summary>
public sealed class SerializedFonts : Behaviour
{
    public const string ResourceName = "SerializedFonts";

    [Authored]
    public List<TextAsset> Fonts = [];

    [Authored]
    public List<TextAsset> BitmapFonts = [];

    [Authored(Optional = true)]
    public TextAsset? Config;

    /// <summary>
    /// Font files that don't load are left out of the list, while a missing configuration stays
    /// null, which FontManager accepts.
    /// </summary>
    [Template(ResourceName)]
    private static SceneObject build() =>
        new SceneObject(ResourceName).With(
            new SerializedFonts
            {
                Fonts = [.. FontNames.Files.Select(Resources.Load<TextAsset>).OfType<TextAsset>()],
                BitmapFonts = Resources.LoadAll<TextAsset>(FontNames.BitmapFolder),
                Config = Resources.Load<TextAsset>(FontNames.Configuration),
            }
        );
}
