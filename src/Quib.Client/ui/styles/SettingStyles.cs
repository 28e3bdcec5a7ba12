namespace ui.UIElementManager;

/// <summary>Places its object; what is not overridden stays as it is.</summary>
public sealed class TransformStyle : UIStyle
{
    public Vector3 TransformPostion;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 TransformRotation;
    public Vector3 TransformScale;
    public bool OverrideOriginalPosition;
    public bool OverrideOriginalRotation;
    public bool OverrideOriginalScale;

    public override void ApplyStyle(UIStyledObject uso)
    {
        var target = uso.Transform;
        if (OverrideOriginalPosition)
            target.LocalPosition = TransformPostion;
        if (OverrideOriginalRotation)
            target.LocalRotation = Quaternion.Euler(TransformRotation);
        if (OverrideOriginalScale)
            target.LocalScale = TransformScale;
    }
}

/// <summary>Sets up a box collider. A button's is enabled unless the button shows its disabled sprite.</summary>
public sealed class ColliderStyle : UIStyle
{
    /// <summary>Rewritten when the style meets an image button: then it tells whether the button showed itself enabled.</summary>
    public bool EnabledAtStart;
    public bool OverrideCenter;
    public Vector3 ColliderCenter;
    public bool OverrideSize;
    public Vector3 ColliderSize;

    public override void ApplyStyle(UIStyledObject uso)
    {
        var box = uso.RequireComponent<BoxCollider>();
        if (uso.GetComponent<ImageButton>() is { } button)
            EnabledAtStart = button.Target.SpriteName != button.DisabledSprite;
        box.Enabled = EnabledAtStart;
        if (OverrideCenter)
            box.Center = ColliderCenter;
        if (OverrideSize)
            box.Size = ColliderSize;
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

    public bool OverrideSpriteSize;
    public Vector2 SpriteSize;

    protected void resize(SpriteWidget sprite)
    {
        if (OverrideSpriteSize)
            sprite.Transform.LocalScale = new Vector3(SpriteSize.X, SpriteSize.Y, 1f);
    }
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
        resize(button.Target);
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
        resize(skin.sprite);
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
