namespace jux.tutorial;

/// <summary>
/// Shows a screen tutorial's current instruction in the one of its instruction views that the step names, and records a finished
/// step in the account when the step has a setting of its own.
/// </summary>
public sealed class NUXSceneControlRenderer : Behaviour
{
    [Authored]
    public NuxSceneControlView[] Views = [];

    private int shown = -1;

    /// <summary>The view in use; the number of views when none is.</summary>
    public int currentIndex => shown < 0 ? Views.Length : shown;

    public NuxSceneControlView? CurrentView => shown < 0 ? null : Views[shown];

    public void SetControlRender(NUXSceneControlStep? step)
    {
        if (step is null || step.stepCount < 0 || step.stepCount >= Views.Length)
        {
            shown = -1;
            return;
        }

        shown = step.stepCount;
        var view = Views[shown];
        view.SetActive(true);
        view.Initialize(step);
    }

    public void ControlRenderCompleted()
    {
        if (CurrentView is not { } view)
            return;

        if (view.stepData is { nuxDependence: >= 0 } step)
            GameAccountSettings.Instance.GetSetting(step.nuxDependence)?.SetValue(1);
        view.SetActive(false);
        shown = -1;
    }
}

/// <summary>One instruction view of a screen: the objects that make it up, among them the guide's bubble that says the step's text.</summary>
public sealed class NuxSceneControlView : Behaviour
{
    /// <summary>The name of the child that shows the guide and the bubble.</summary>
    public const string AvatarDialogName = "AvatarDialog";

    /// <summary>How a step's text is shown.</summary>
    public const string InstructionFormat = "{0}";

    [Authored]
    public SceneObject[] children = [];

    [Authored(Optional = true)]
    public FTPAnimatedText? messageLabel;

    [Authored(Optional = true)]
    public JuxFTPTextArea? messageLabelStatic;

    public SceneObject? avatarDialogRenderer { get; private set; }

    public NUXSceneControlStep? stepData { get; private set; }

    public void SetActive(bool active)
    {
        foreach (var child in children)
        {
            child.SetActive(active);
            if (child.Name == AvatarDialogName)
                avatarDialogRenderer = child;
        }
    }

    public void Initialize(NUXSceneControlStep step)
    {
        stepData = step;
        avatarDialogRenderer?.SetActive(step.instructionText.Length > 0);
        show(step.instructionText);
    }

    /// <summary>Says what went wrong in the bubble, when the view has one and the step has something to say.</summary>
    public void displayFailFeedback()
    {
        if (avatarDialogRenderer is not { } dialog || stepData is not { failFeedback.Length: > 0 } step)
            return;
        if (!dialog.ActiveSelf)
            dialog.SetActive(true);
        show(step.failFeedback);
    }

    private void show(string text)
    {
        var shown = string.Format(InstructionFormat, text);
        if (messageLabel is { } label)
        {
            label.UnanimatedText = "";
            label.AnimatedText = null;
            label.OnAnimationDone += revealDone;
            label.AnimatedText = shown;
        }
        messageLabelStatic?.Text = shown;
    }

    private void revealDone(FTPAnimatedText label) => label.OnAnimationDone -= revealDone;
}
