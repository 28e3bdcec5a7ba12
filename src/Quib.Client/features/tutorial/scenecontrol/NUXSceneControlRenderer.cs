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
