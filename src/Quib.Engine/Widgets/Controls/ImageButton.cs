using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>A button that swaps the sprite of a widget. A look without a name of its own shows the normal sprite.</summary>
public class ImageButton : ButtonBase
{
    [Authored]
    public SpriteWidget Target = null!;

    [Authored]
    public string NormalSprite = "";

    [Authored]
    public string HoverSprite = "";

    [Authored]
    public string PressedSprite = "";

    [Authored]
    public string DisabledSprite = "";

    protected override void Show(ButtonLook look)
    {
        var name = look switch
        {
            ButtonLook.Hover => HoverSprite,
            ButtonLook.Pressed => PressedSprite,
            ButtonLook.Disabled => DisabledSprite,
            _ => NormalSprite,
        };
        Target.SpriteName = string.IsNullOrEmpty(name) ? NormalSprite : name;
    }
}
