/*
 * Lays a copy of a template over a button's sprite and shows or hides it as the triggers fire.
 * ApplyStyle creates and poses the copy once, and does not follow later moves of the sprite.
 * OnStart then finds the display controller on the copy's root, and the play, stop and mouse-out
 * actions all go through display to reach it. Hiding leaves the copy active and in place.
 */
using static ui.UIElementManager.UIStyle;

namespace ui.UIElementManager;

/// <summary>Shows and hides the child that a style laid over a button's sprite.</summary>
public sealed class UIImageChildTemplateInstantiateEffectTimingController : StyleEffectTimingController
{
    [Authored]
    public SceneObject InstantiatedTemplate = null!;

    [Authored]
    public SpriteWidget TargetSprite = null!;

    [Authored]
    public Vector3 offsetPosition;

    /// <summary>Euler angles in degrees.</summary>
    [Authored]
    public Vector3 offSetrotation;

    [Authored]
    public Vector3 offsetScale;

    /// <summary>
    /// Has an effect only when shouldOverrideScale is set and shouldOffsetScale is not.
    /// </summary>
    [Authored]
    public Vector3 overrideScale;

    [Authored]
    public bool shouldOffsetPosition;

    [Authored]
    public bool shouldOverrideRotation;

    [Authored]
    public bool shouldOffsetScale;

    [Authored]
    public bool shouldOverrideScale;

    [Authored]
    public bool overrideDepth;

    /// <summary>
    /// Added to the target's depth rather than replacing it: a target at depth 5 with a value of 2
    /// puts the child at 7.
    /// </summary>
    [Authored]
    public int overrideDepthValue;

    /// <summary>
    /// Null until OnStart, and afterwards too if the template's root has no such controller;
    /// display then does nothing.
    /// </summary>
    private StyleChildTemplateDisplayController? childDisplayController;

    /// <summary>Lays a copy of the template over the target sprite of the styled object, posed after the sprite and the settings.</summary>
    public void ApplyStyle(
        UIStyledObject uso,
        Vector3 offsetPosition,
        Vector3 overrideRotation,
        Vector3 offsetScale,
        Vector3 overrideScale,
        bool shouldOffsetPosition,
        bool shouldOverrideRotation,
        bool shouldOffsetScale,
        bool shouldOverrideScale,
        SceneObject template,
        bool overrideDepth,
        int overrideDepthValue
    )
    {
        (this.offsetPosition, offSetrotation, this.offsetScale, this.overrideScale) = (
            offsetPosition,
            overrideRotation,
            offsetScale,
            overrideScale
        );
        (this.shouldOffsetPosition, this.shouldOverrideRotation, this.shouldOffsetScale, this.shouldOverrideScale) = (
            shouldOffsetPosition,
            shouldOverrideRotation,
            shouldOffsetScale,
            shouldOverrideScale
        );
        (this.overrideDepth, this.overrideDepthValue) = (overrideDepth, overrideDepthValue);

        // The image button's target is preferred; without one the object must have a
        // FourStateAsWidgetImage.
        var target = TargetSprite = uso.GetComponent<ImageButton>()?.Target ?? uso.RequireComponent<FourStateAsWidgetImage>().sprite;
        var child = InstantiatedTemplate = WidgetTools.AddChild(uso.SceneObject, template);
        var pose = target.Transform;
        // Offset wins over override when both are set: a sprite scale of (100, 40, 1) with an
        // offset of (10, 10, 0) gives (110, 50, 1).
        child.Transform.LocalScale =
            shouldOffsetScale ? pose.LocalScale + offsetScale
            : shouldOverrideScale ? overrideScale
            : pose.LocalScale;
        // Sharing the target's pivot lets the same local position line both sprites up. A template
        // without a sprite on its root skips this step.
        if (child.GetComponent<SpriteWidget>() is { } sprite)
            (sprite.Pivot, sprite.SortDepth) = (target.Pivot, target.SortDepth + (overrideDepth ? overrideDepthValue : 0));
        child.Transform.LocalPosition = pose.LocalPosition + (shouldOffsetPosition ? offsetPosition : Vector3.Zero);
        child.Transform.LocalRotation = shouldOverrideRotation ? Quaternion.Euler(offSetrotation) : pose.LocalRotation;
    }

    /// <summary>Leaves the child in place: applying a style again adds another, as removing it leaves this one.</summary>
    public void DestroyCreatedTemplate() { }

    protected override void OnStart()
    {
        // Must come first, since it fills the list of controllers used below.
        base.OnStart();
        childDisplayController = InstantiatedTemplate.GetComponent<StyleChildTemplateDisplayController>();
        // Gives InstantiatedChildStyleSpriteOverrideController the sprite whose name it shows when
        // it has none of its own.
        childTimingControllers.ForEach(child => child.ParentTargetSprite = TargetSprite);
    }

    protected override void doPlayAction()
    {
        // Wakes a child that is inactive before its display is asked to change.
        if (!InstantiatedTemplate.ActiveInHierarchy)
            InstantiatedTemplate.SetActive(true);
        // If the target sprite is inactive or disabled, playing hides the child instead of showing
        // it.
        display(TargetSprite.SceneObject.ActiveInHierarchy && TargetSprite.Enabled);
    }

    protected override void doStopAction()
    {
        display(false);
        // Forgets the enter so that the next one counts as new: after a click has stopped the
        // effect, another enter notice can start it again without a leave in between.
        if (StartEventType == EffectTrigger.OnMouseOver && isMouseOver)
            isMouseOver = false;
    }

    /// <summary>
    /// Leaves isMouseOver alone, unlike a stop, because OnHover updates it after a leave.
    /// </summary>
    protected override void doMouseOutAction() => display(false);

    private void display(bool shown)
    {
        if (childDisplayController.StillExists() && InstantiatedTemplate.Exists)
            childDisplayController.SetDisplay(shown);
    }
}
