namespace jux.code.jux.ui;

/// <summary>Shows one sprite while a button is enabled and another while it is not.</summary>
public sealed class SetSpriteFromImageButtonEnabled : Behaviour
{
    [Authored]
    public SpriteWidget Sprite = null!;

    [Authored]
    public ImageButton ImageButton = null!;

    [Authored, SpriteName]
    public string EnabledSpriteName = "";

    [Authored, SpriteName]
    public string DisabledSpriteName = "";

    private bool? cachedImageButtonEnabled;

    protected override void OnFrame()
    {
        if (cachedImageButtonEnabled == ImageButton.IsEnabled)
            return;

        cachedImageButtonEnabled = ImageButton.IsEnabled;
        Sprite.SpriteName = ImageButton.IsEnabled ? EnabledSpriteName : DisabledSpriteName;
    }
}
