namespace jux.theme;

/// <summary>Grows a picture until it covers the window, without distorting it.</summary>
public sealed class CoverScreen : AreaFollower
{
    protected override void Follow(Rect area)
    {
        if (GetComponent<TextureWidget>() is { Texture: { } picture } widget)
            widget.Size = picture.Size * MathF.Max(area.Width / picture.Width, area.Height / picture.Height);
    }
}
