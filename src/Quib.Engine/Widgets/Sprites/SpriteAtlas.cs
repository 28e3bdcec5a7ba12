using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Sprites by name, packed onto shared pages.</summary>
public sealed class SpriteAtlas(int pageSize = 2048) : EngineObject
{
    /// <summary>Each picture's edge is repeated this far, so that smooth sampling never reaches a neighbour.</summary>
    private const int Gutter = 2;

    private readonly Dictionary<string, Sprite> sprites = [];
    private readonly List<(Texture Texture, ShelfPacker Packer)> pages = [];

    public IReadOnlyCollection<string> Names => sprites.Keys;

    public bool Contains(string name) => sprites.ContainsKey(name);

    public Sprite? Find(string? name) => name is null ? null : sprites.GetValueOrDefault(name);

    /// <summary>Names a sprite that lies on a texture of its own.</summary>
    public Sprite Add(string name, Sprite sprite)
    {
        sprite.Name = name;
        return sprites[name] = sprite;
    }

    /// <summary>Copies a picture onto a page.</summary>
    /// <param name="density">Pixels of the picture for each unit of size: 2 stays sharp in a window twice as large as the design.</param>
    public Sprite Add(string name, Texture picture, Insets border = default, float density = 1f)
    {
        int width = picture.Width + 2 * Gutter,
            height = picture.Height + 2 * Gutter;
        var source = picture.GetPixels();
        var padded = new Color32[width * height];
        for (var i = 0; i < padded.Length; i++)
            padded[i] = source[
                Math.Clamp(i / width - Gutter, 0, picture.Height - 1) * picture.Width + Math.Clamp(i % width - Gutter, 0, picture.Width - 1)
            ];

        var (page, x, y) = FindRoom(name, width, height);
        page.SetPixels(x, y, width, height, padded);
        var uv = new Rect(new Vector2(x + Gutter, y + Gutter) / pageSize, picture.Size / pageSize);
        return Add(name, new Sprite(page, uv, picture.Size / density, border));
    }

    private (Texture Page, int X, int Y) FindRoom(string name, int width, int height)
    {
        foreach (var (texture, packer) in pages)
            if (packer.TryPlace(width, height, out var x, out var y))
                return (texture, x, y);

        var fresh = new ShelfPacker(pageSize);
        if (!fresh.TryPlace(width, height, out var left, out var bottom))
            throw new ArgumentException($"The picture '{name}' is too large for a page of {pageSize} pixels.");
        pages.Add((new Texture(pageSize, pageSize), fresh));
        return (pages[^1].Texture, left, bottom);
    }
}
