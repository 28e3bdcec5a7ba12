using static ui.UIElementManager.UIStyle;

namespace ui.UIElementManager;

/// <summary>Shows and hides the child that a style laid over a button's sprite.</summary>
public sealed class UIImageChildTemplateInstantiateEffectTimingController : StyleEffectTimingController
{
    [Authored]
    public SceneObject InstantiatedTemplate = null!;

    [Authored]
    public SpriteWidget TargetSprite = null!;

    private StyleChildTemplateDisplayController? childDisplayController;

    protected override void OnStart()
    {
        base.OnStart();
        childDisplayController = InstantiatedTemplate.GetComponent<StyleChildTemplateDisplayController>();
        childTimingControllers.ForEach(child => child.ParentTargetSprite = TargetSprite);
    }

    protected override void doPlayAction()
    {
        InstantiatedTemplate.SetActive(true);
        childDisplayController.OrNull()?.SetDisplay(TargetSprite.IsActiveAndEnabled);
    }

    protected override void doStopAction()
    {
        doMouseOutAction();
        isMouseOver &= StartEventType != EffectTrigger.OnMouseOver;
    }

    protected override void doMouseOutAction() => childDisplayController.OrNull()?.SetDisplay(false);
}
