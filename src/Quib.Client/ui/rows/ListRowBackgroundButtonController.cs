namespace jux.code.jux.gameModules.common;

/// <summary>A row whose background is a button, which keeps its own hover look.</summary>
public sealed class ListRowBackgroundButtonController : ListRowBackgroundController
{
    [Authored]
    public ImageButton Button = null!;

    protected override void dirtyUpdate(string spriteName) =>
        Button.Target.SpriteName = Button.NormalSprite = Button.PressedSprite = Button.DisabledSprite = spriteName;
}
