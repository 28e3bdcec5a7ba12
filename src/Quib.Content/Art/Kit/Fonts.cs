/*
 * Loads four faces from fixed file names in one folder on construction, so an unreadable font
 * fails there and not at the first drawing.
 */
namespace Quib.Content.Art.Kit;

/// <summary>The faces in which pictures are lettered.</summary>
public sealed class Fonts(string folder)
{
    public Face Display { get; } = new(Path.Combine(folder, "display.ttf"));
    public Face Regular { get; } = new(Path.Combine(folder, "text-regular.ttf"));
    public Face Bold { get; } = new(Path.Combine(folder, "text-bold.ttf"));
    public Face Italic { get; } = new(Path.Combine(folder, "text-italic.ttf"));
}
