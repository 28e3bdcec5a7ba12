namespace jux.tutorial;

/// <summary>Shows a callout in the screen's slot, or, without one, sends the one that shows away.</summary>
public sealed class CalloutStep(NUXCalloutModel? callout) : SceneTutorialStep
{
    public NUXCalloutModel? callout { get; } = callout;
}

/// <summary>Waits for a click on whatever the screen marks for this step.</summary>
public sealed class ClickStep : SceneTutorialStep;

/// <summary>The player picks the tutorial pack in the collection.</summary>
public sealed class SelectPackStep(ArchetypeID pack) : SceneTutorialStep
{
    public ArchetypeID pack { get; } = pack;
}

/// <summary>The pack is opened; the opening moves the tutorial on when the player has seen the cards.</summary>
public sealed class OpenPackStep : SceneTutorialStep;

public sealed class ChangeSceneStep(string scene) : SceneTutorialStep
{
    public string scene { get; } = scene;
}

/// <summary>A step number that a subscriber answers, in one tutorial or, without a key, in any.</summary>
public readonly record struct SceneTutorialStepTarget(int Number, string? ModelKey = null);

/// <summary>
/// Acts while the current step of the scene's tutorial is of its kind and one of its targets, and moves the tutorial on when its
/// part is done. It must sit below the tutorial's subscription provider, which steps it each frame.
/// </summary>
public abstract class SceneTutorialStepSubscriber<TStep> : VersionedSubscriber<SceneTutorialModel>
    where TStep : SceneTutorialStep
{
    public SceneTutorialStepTarget[] stepTargets = [];

    /// <summary>Answers only this step, of any tutorial.</summary>
    public void UpdateTargetStepManually(int number) => stepTargets = [new(number)];

    /// <summary>
    /// Follows a tutorial that the providers above do not hold, such as the screen's own tutorial seen from a cell of a list; those
    /// providers still step it each frame.
    /// </summary>
    public void Follow(SceneTutorialModel tutorial)
    {
        if (ReferenceEquals(Model, tutorial))
            dirtyUpdate();
        else
            model = tutorial;
    }

    /// <summary>True while the tutorial's current step is one that this subscriber answers.</summary>
    protected bool isCurrent => Model is { InProgress: true, CurrentStep: TStep step } && isTarget(step);

    /// <summary>Its part is done: the tutorial moves on.</summary>
    public void deactivate()
    {
        Model?.Advance();
        cleanup();
    }

    protected override void dirtyUpdate()
    {
        if (Model.InProgress && Model.CurrentStep is TStep step && isTarget(step))
            activate(step);
        else
            inactive();
    }

    protected virtual void activate(TStep step) { }

    protected virtual void cleanup() { }

    protected virtual void inactive() { }

    private bool isTarget(SceneTutorialStep step) =>
        stepTargets.Any(target =>
            target.Number == step.Number && (string.IsNullOrEmpty(target.ModelKey) || target.ModelKey == Model.ModelKey)
        );
}

/// <summary>Shows its objects while a step that it targets is current.</summary>
public sealed class ShowDuringTutorialStep : SceneTutorialStepSubscriber<SceneTutorialStep>
{
    public SceneObject[] dependentObjects = [];

    protected override void start() => show(false);

    protected override void activate(SceneTutorialStep step) => show(true);

    protected override void cleanup() => show(false);

    protected override void inactive() => show(false);

    private void show(bool shown)
    {
        foreach (var dependent in dependentObjects)
            dependent.SetActive(shown);
    }
}

/// <summary>
/// Puts a callout step's callout into the slot and moves on at once, or sends the callout away and moves on once it has gone.
/// </summary>
public sealed class SceneTutorialStepCalloutSubscriber : SceneTutorialStepSubscriber<CalloutStep>
{
    /// <summary>The template of the callout view with its portrait on the left.</summary>
    [Authored]
    public string leftCalloutDialogName = CalloutTemplates.LeftPath;

    /// <summary>The template of the callout view with its portrait on the right.</summary>
    [Authored]
    public string rightCalloutDialogName = CalloutTemplates.RightPath;

    [Authored]
    public NUXCalloutSlot slot = null!;

    private NUXCalloutModel? leaving;

    protected override void activate(CalloutStep step)
    {
        if (step.callout is { } callout)
        {
            var name = callout.layoutStyle == NUXCalloutTypes.LayoutStyle.Right ? rightCalloutDialogName : leftCalloutDialogName;
            if (Templates.Load(name)?.GetComponent<NUXCalloutView>() is { } template)
                slot.Fill(template, callout);
            else
                Log.Error($"No callout template at {name}");
            deactivate();
            return;
        }
        if (leaving is not null || slot.managedModel is null)
            return;
        leaving = slot.managedModel;
        slot.Clear(calloutLeft);
    }

    private void calloutLeft(NUXCalloutModel model)
    {
        model.done -= calloutLeft;
        leaving = null;
        deactivate();
    }
}

/// <summary>Moves the tutorial on when the object that it sits on is clicked during its step.</summary>
public sealed class ClickStepSubscriber : SceneTutorialStepSubscriber<ClickStep>
{
    public bool shouldConsumeClicks;
    public KontagentEvent? kontEvent;

    public void UpdateClickStepWithKonagent(int step, KontagentEvent kontEvent)
    {
        UpdateTargetStepManually(step);
        this.kontEvent = kontEvent;
    }

    protected override void activate(ClickStep step)
    {
        shouldConsumeClicks = true;
        GetComponent<Collider>()?.Enabled = true;
    }

    protected override void cleanup() => shouldConsumeClicks = false;

    protected override void inactive() => shouldConsumeClicks = false;

    public void OnLeftClick()
    {
        // Another part of the screen may have moved the tutorial on in this same click: the step is then no longer this one's.
        if (!shouldConsumeClicks || !isCurrent)
            return;
        if (kontEvent is not null)
            Finder.FindOrThrow<KontagentManager>().LogKontagentMessage(kontEvent);
        deactivate();
    }
}

/// <summary>Goes to the step's scene; the scene it reaches carries on.</summary>
public sealed class ChangeSceneStepSubscriber : SceneTutorialStepSubscriber<ChangeSceneStep>
{
    protected override void activate(ChangeSceneStep step) => CommandUtil.Execute(new ChangeSceneCommand(step.scene, forceLoad: false));
}

/// <summary>Raises a shield over the screen while the tutorial runs, so that only what the tutorial allows takes clicks.</summary>
public sealed class SceneTutorialExemptCollider : VersionedSubscriber<SceneTutorialModel>
{
    [Authored]
    public SceneObject clickShield = null!;

    protected override void start() => clickShield.SetActive(false);

    protected override void dirtyUpdate() => clickShield.SetActive(Model.InProgress);
}
