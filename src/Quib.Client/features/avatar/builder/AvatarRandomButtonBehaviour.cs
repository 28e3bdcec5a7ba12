namespace jux.avatar;

/// <summary>Asks the server for a random avatar of the shown gender; the screen takes no input until it comes.</summary>
public sealed class AvatarRandomButtonBehaviour : Behaviour
{
    [Authored]
    public AvatarBuilderController builderController = null!;

    private WidgetCamera? inputCamera;
    private int? restoreMask;

    public void OnClick()
    {
        inputCamera = WidgetCamera.ForLayer(SceneObject.Layer);
        if (inputCamera is { EventMask: not 0 } camera)
            (restoreMask, camera.EventMask) = (camera.EventMask, 0);
        builderController.RequestRandomAvatar(builderController.CurrentItemGender, restoreInput);
    }

    protected override void OnDestroyed() => restoreInput();

    private void restoreInput()
    {
        if (restoreMask is { } mask && inputCamera.Exists())
            inputCamera!.EventMask = mask;
        restoreMask = null;
    }
}
