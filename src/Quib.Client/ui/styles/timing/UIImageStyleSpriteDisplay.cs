/*
 * Shows or hides a child template through one call, SetDisplay, which here starts an alpha fade
 * and plays or stops an optional clip. Disabling the object ends both at once.
 */
namespace ui.UIElementManager;

/// <summary>Sits on the root of a style's child template, and shows or hides it.</summary>
public abstract class StyleChildTemplateDisplayController : Behaviour
{
    public abstract void SetDisplay(bool setDisplay);
}

/// <summary>Fades its sprite, and plays its clip while it is shown.</summary>
public sealed class UIImageStyleSpriteDisplay : StyleChildTemplateDisplayController
{
    [Authored]
    public float FadeInDuration = 0.5f;

    [Authored]
    public float FadeOutDuration = 0.5f;

    [Authored]
    public float FadeInAlpha = 1f;

    [Authored]
    public float FadeOutAlpha;

    /// <summary>
    /// Kept so that OnDisabled can stop a running fade; null until the first SetDisplay.
    /// </summary>
    private TweenAlpha? alphaTween;
    private float fadeAlpha;
    private float fadeDuration;
    private SpriteWidget? sprite;
    private ClipPlayer? anim;

    public override void SetDisplay(bool setDisplay)
    {
        (fadeAlpha, fadeDuration) = setDisplay ? (FadeInAlpha, FadeInDuration) : (FadeOutAlpha, FadeOutDuration);
        alphaTween = SceneObject.FadeTo(fadeAlpha, fadeDuration);
        if (setDisplay)
            anim?.Play();
        else
            anim?.Stop();
    }

    /// <summary>
    /// Either may be missing; the clip and alpha steps are then skipped.
    /// </summary>
    protected override void OnCreate() => (sprite, anim) = (GetComponent<SpriteWidget>(), GetComponent<ClipPlayer>());

    protected override void OnDisabled()
    {
        anim?.Stop();
        // An object that was never shown or hidden keeps its alpha.
        if (alphaTween is null)
            return;

        alphaTween.Stop();
        // Set after the tween stops, and to 0 whatever FadeOutAlpha is, so the sprite is invisible
        // when enabled again.
        sprite?.Alpha = 0f;
    }
}
