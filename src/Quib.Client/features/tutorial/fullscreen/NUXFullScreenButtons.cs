namespace jux.tutorial;

/// <summary>One button of a scenario, which runs its transition once. It can be pressed exactly while its caption shows.</summary>
public sealed class NUXSceneButton : Subscriber<TrainingRewardsModel>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public UIAdvancedImageButton Shown = null!;

    [Authored]
    public ButtonBase Pressed = null!;

    private bool colliderState = true;
    private NUXFullScreenSceneState? sceneState;

    public NUXButtonTransition? Choice
    {
        get;
        set
        {
            field = value;
            label.Text = value?.buttonLabel;
        }
    }

    protected override void modelChanged() => sceneState = Data.TryGetOne<NUXFullScreenSceneState>();

    protected override void update()
    {
        base.update();
        if (label.Enabled == colliderState)
            return;
        colliderState = label.Enabled;
        Pressed.GetComponent<Collider>()?.Enabled = colliderState;
        Pressed.IsEnabled = colliderState;
    }

    /// <summary>Runs the choice once; with training rewards still to show on the last step it only says that the scene may end.</summary>
    public void OnClicked()
    {
        if (Choice is not { } choice)
            return;
        if (Model is { HasPendingRewards: true } && sceneState is { IsOnLastStep: true })
        {
            sceneState.SetInterstitialCompleteWithPendingRewards(true);
            return;
        }
        Choice = null;
        label.Text = choice.buttonLabel;
        choice.Execute();
    }
}

/// <summary>How far the tutorial scene has come: its scenario, and whether its last step was left with training rewards to show.</summary>
public sealed class NUXFullScreenSceneState(NUXFullScreenModel? model) : PvESceneState
{
    public NUXFullScreenModel? Model { get; } = model;

    public bool InterstitialCompleteWithPendingRewards { get; private set; }

    public override bool IntroductionComplete => InterstitialCompleteWithPendingRewards;

    public bool IsOnLastStep => Model is { } scenario && scenario.steps.Length == scenario.currentStep.Value + 1;

    public void SetInterstitialCompleteWithPendingRewards(bool complete)
    {
        InterstitialCompleteWithPendingRewards = complete;
        changed();
    }
}
