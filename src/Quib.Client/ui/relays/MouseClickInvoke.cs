namespace jux.ui;

/// <summary>Calls a method of a behaviour by name, in the next frame, when the pointer goes down on this object's own collider.</summary>
public sealed class MouseClickInvoke : Behaviour
{
    /// <summary>The behaviour whose method is called; named for the match's controller, which it usually is.</summary>
    [Authored]
    public Behaviour PlaymatController = null!;

    [Authored]
    public string MethodToInvoke = "";

    protected override void OnCreate() => Transform.AddListener<MouseDownEvent>(handleDown);

    protected override void OnDestroyed() => Transform.RemoveListener<MouseDownEvent>(handleDown);

    // A press on a child's collider is the child's own.
    private void handleDown(MouseDownEvent evt)
    {
        if (evt.OriginalSource == Transform && PlaymatController.StillExists())
            PlaymatController.CallAfter(0f, MethodToInvoke);
    }
}
