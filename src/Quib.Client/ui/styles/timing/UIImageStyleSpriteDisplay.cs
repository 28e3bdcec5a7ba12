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

    private TweenAlpha? alphaTween;

    public override void SetDisplay(bool setDisplay)
    {
        alphaTween = SceneObject.FadeTo(setDisplay ? FadeInAlpha : FadeOutAlpha, setDisplay ? FadeInDuration : FadeOutDuration);
        if (setDisplay)
            GetComponent<ClipPlayer>()?.Play();
        else
            GetComponent<ClipPlayer>()?.Stop();
    }

    protected override void OnDisabled()
    {
        GetComponent<ClipPlayer>()?.Stop();
        if (alphaTween is null)
            return;

        alphaTween.Stop();
        GetComponent<SpriteWidget>()?.Alpha = 0f;
    }
}
