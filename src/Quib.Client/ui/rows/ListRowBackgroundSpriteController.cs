namespace jux.code.jux.gameModules.common;

/// <summary>A row whose background is one or more sprites.</summary>
public sealed class ListRowBackgroundSpriteController : ListRowBackgroundController
{
    [Authored]
    public List<SpriteWidget> Backgrounds = [];

    protected override void dirtyUpdate(string spriteName) => Backgrounds.ForEach(sprite => sprite.SpriteName = spriteName);
}
