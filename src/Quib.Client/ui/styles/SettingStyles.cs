namespace ui.UIElementManager;

/// <summary>Places its object; what is left unset stays as it is.</summary>
public sealed class TransformStyle : UIStyle
{
    public Vector3? Position;
    public Vector3? Rotation;
    public Vector3? Scale;

    public override void ApplyStyle(UIStyledObject uso)
    {
        var target = uso.Transform;
        target.LocalPosition = Position ?? target.LocalPosition;
        target.LocalRotation = Rotation is { } degrees ? Quaternion.Euler(degrees) : target.LocalRotation;
        target.LocalScale = Scale ?? target.LocalScale;
    }
}

/// <summary>Sets up a box collider. A button's is enabled unless the button shows its disabled sprite.</summary>
public sealed class ColliderStyle : UIStyle
{
    public bool EnabledAtStart;
    public Vector3? ColliderCenter;
    public Vector3? ColliderSize;

    public override void ApplyStyle(UIStyledObject uso)
    {
        var box = uso.RequireComponent<BoxCollider>();
        box.Enabled = uso.GetComponent<ImageButton>() is { } button ? button.Target.SpriteName != button.DisabledSprite : EnabledAtStart;
        (box.Center, box.Size) = (ColliderCenter ?? box.Center, ColliderSize ?? box.Size);
    }
}

/// <summary>The four sprites of a button's states, and the size to show them at if not their own.</summary>
public abstract class FourSpriteStyle : UIStyle
{
    [SpriteName]
    public string NormalSprite = "";

    [SpriteName]
    public string HoverSprite = "";

    [SpriteName]
    public string PressedSprite = "";

    [SpriteName]
    public string DisabledSprite = "";

    public Vector2? SpriteSize;
}

/// <summary>Gives an image button its four sprites.</summary>
public sealed class ImageButtonStyle : FourSpriteStyle
{
    [Authored]
    public SpriteAtlas SpriteAtlas = null!;

    public override void ApplyStyle(UIStyledObject uso)
    {
        var button = uso.RequireComponent<ImageButton>();
        (button.NormalSprite, button.HoverSprite, button.PressedSprite, button.DisabledSprite) = (
            NormalSprite,
            HoverSprite,
            PressedSprite,
            DisabledSprite
        );
        button.Target.Atlas = SpriteAtlas;
        button.Target.SpriteName = button.IsEnabled ? NormalSprite : DisabledSprite;
        button.Target.Size = SpriteSize ?? button.Target.Size;
    }
}

/// <summary>Gives a four-state button's sprite skin its four sprite names, and shows the normal one at once.</summary>
public sealed class FourStateAsWidgetImageStyle : FourSpriteStyle
{
    public override void ApplyStyle(UIStyledObject uso)
    {
        var skin = uso.RequireComponent<FourStateAsWidgetImage>();
        skin.sprite.SpriteName = NormalSprite;
        (skin.up, skin.down, skin.over, skin.disabled) = (NormalSprite, PressedSprite, HoverSprite, DisabledSprite);
        if (SpriteSize is { } size)
            skin.sprite.Size = size;
    }
}

/// <summary>Sizes the sprite of an image button.</summary>
public sealed class UIImageTargetSizeStyle : UIStyle
{
    public Vector3 TargetSize;

    public override void ApplyStyle(UIStyledObject uso) => uso.RequireComponent<ImageButton>().Target.Transform.LocalScale = TargetSize;
}

/// <summary>Chooses the key of a key binding.</summary>
public sealed class UIButtonKeybindingStyle : UIStyle
{
    public Key KeyCodeToSet = Key.KeypadEnter;

    public override void ApplyStyle(UIStyledObject uso) => uso.RequireComponent<KeyBinding>().Key = KeyCodeToSet;
}
