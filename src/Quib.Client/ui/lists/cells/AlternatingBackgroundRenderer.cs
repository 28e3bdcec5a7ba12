namespace jux.ui;

/// <summary>A list cell whose background takes turns between two sprites, so that long rows are easy to follow.</summary>
public class AlternatingBackgroundRenderer : ListCell
{
    [Authored]
    public SpriteWidget backgroundSprite = null!;

    [Authored]
    public string evenBackground = Sprites.RowLight;

    [Authored]
    public string oddBackground = Sprites.RowDark;

    public void UpdateBackground(bool isEven) => backgroundSprite.SpriteName = isEven ? evenBackground : oddBackground;
}
