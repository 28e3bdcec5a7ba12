namespace jux.ui;

/// <summary>The icon of a navigation button, with one sprite for when its feature is open and one for when it is closed.</summary>
public sealed class NavButtonSpriteSwap
{
    [Authored(Optional = true)]
    public SpriteWidget? Icon;

    [Authored]
    public string DisabledSprite = "";

    [Authored]
    public string EnabledSprite = "";

    public bool HasIcon => Icon is not null;

    public void SwapSprites(bool enabled) => Icon?.SpriteName = enabled ? EnabledSprite : DisabledSprite;

    public void SetSpriteActive(bool active) => Icon?.SceneObject.SetActive(active);
}
