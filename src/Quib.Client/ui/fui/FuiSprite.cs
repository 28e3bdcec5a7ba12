/*
 * Binds each value with skipRaised, so the announcement at the start leaves the sprite untouched
 * and only values really set reach it.
 */
namespace fhw.core.fui;

/// <summary>A sprite that keeps the look of its template until a value is set.</summary>
public class FuiSprite : FuiControl
{
    [Authored(Optional = true)]
    public SpriteWidget Sprite = null!;

    [NotCopied]
    public readonly Prop<Color> BackgroundColor = new(Color.White);

    [NotCopied]
    public readonly Prop<SpriteAtlas?> Atlas = new();

    [NotCopied]
    public readonly Prop<string?> SpriteName = new();

    public void Init(bool visible, Color? backgroundColor = null)
    {
        Visible.SetValue(visible);
        if (backgroundColor is { } color)
            BackgroundColor.SetValue(color);
    }

    /// <summary>
    /// Visible switches the object that holds the sprite, which need not be this control's own.
    /// </summary>
    protected override void OnCreate()
    {
        Sprite ??= RequireComponent<SpriteWidget>();
        bind(Visible, visible => Sprite.SceneObject.SetActive(visible), skipRaised: true);
        bind(Atlas, atlas => Sprite.Atlas = atlas, skipRaised: true);
        bind(SpriteName, show, skipRaised: true);
        bind(BackgroundColor, color => Sprite.Color = color, skipRaised: true);
    }

    /// <summary>
    /// Looks the name up in the sprite's present atlas, so Atlas must be set before SpriteName. For
    /// a null name, a missing atlas or an unknown name it logs an error and the old sprite stays.
    /// </summary>
    private void show(string? name)
    {
        if (name is not null && Sprite.Atlas?.Contains(name) == true)
            Sprite.SpriteName = name;
        else
            Log.Error($"The atlas '{Sprite.Atlas?.Name}' has no sprite '{name}'.");
    }
}
