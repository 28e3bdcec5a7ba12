namespace jux.ui;

/// <summary>Hides and shows a toolkit image button with its label, popping it in when it appears.</summary>
public sealed class UIAdvancedImageButton : Behaviour
{
    private ButtonShowAnimator animator = null!;
    private Widget[] widgets = [];
    private FreeTypePlugin.FreeTypePluginTextArea? label;
    private bool started;
    private bool storedShowState;

    /// <summary>Ignored while the button is out of the scene, and once started when nothing changes.</summary>
    public void Show(bool showState, bool animate)
    {
        if (!SceneObject.ActiveInHierarchy || (started && showState == storedShowState))
            return;

        storedShowState = showState;
        label?.Enabled = showState;
        foreach (var widget in widgets)
            widget.Enabled = showState;
        if (showState)
            animator.Play();
    }

    protected override void OnCreate()
    {
        storedShowState = true;
        widgets = [.. GetComponentsInChildren<Widget>(includeInactive: true)];
        label = GetComponentInChildren<FreeTypePlugin.FreeTypePluginTextArea>(includeInactive: true);
        animator = new ButtonShowAnimator(SceneObject);
    }

    protected override void OnStart() => started = true;
}
