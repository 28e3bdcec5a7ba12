/*
 * Runs one wizard step, with PlayScreenOptionController deciding which step is current. A click
 * passes through the validator to the controller's GotoOption, which calls transition(false) on
 * the old step and transition(true) on the new one. transition only sets the highlight's target,
 * and OnFrame fades towards it while also keeping the step's own panel and collider in line with
 * the validator.
 */
using jux.code.jux.sharedComponents.ui;

namespace jux.play;

/// <summary>
/// One step of the play screen's wizard: its panels, its highlight, its previews and where the arrow points while it is current.
/// </summary>
public sealed class PlayScreenOption : Behaviour
{
    private const float FadeSeconds = 0.5f;
    private const float UnavailableAlpha = 0.45f;

    [Authored]
    public PlayScreenOptionController controller = null!;

    [Authored]
    public SceneObject[] panelsToShow = [];

    [Authored]
    public SceneObject[] panelsToHide = [];

    [Authored]
    public Transform arrowPosition = null!;

    [Authored]
    public Widget highlight = null!;

    [Authored]
    public PlayScreenOptionValidator validator = null!;

    [Authored(Optional = true)]
    public ManualHoverAlphaControl? highlightController;

    [Authored]
    public string clickedSound = SoundIds.Press;

    /// <summary>
    /// Linked by the controller's initOptions from the order of its options; null on the last step.
    /// </summary>
    [NotCopied]
    public PlayScreenOption? next;

    [NotCopied]
    public PlayScreenOption? prev;

    public PlayScreenOptionPreview[] previews { get; private set; } = [];

    private float targetAlpha;

    protected override void OnCreate() => previews = [.. SceneObject.GetComponents<PlayScreenOptionPreview>()];

    protected override void OnStart()
    {
        highlightController?.HoverableFunction = hoverable;
        // The current step is left out because the controller's own start calls transition(true)
        // on it, which this must not undo.
        if (controller.currentOption != this)
            highlight.Alpha = targetAlpha = 0f;
    }

    protected override void OnFrame()
    {
        // A step that cannot be chosen yet answers no click, so where the step can fade it is drawn faint and disabled, as a button is.
        if (GetComponent<Panel>() is { } panel)
        {
            // The current step stays bright even when its validator would refuse entry.
            var available = controller.currentOption == this || validator.isAnOption();
            if (panel.Alpha != (available ? 1f : UnavailableAlpha))
                panel.Alpha = available ? 1f : UnavailableAlpha;
            if (GetComponent<Collider>() is { } collider && collider.Enabled != available)
                collider.Enabled = available;
        }
        // A full fade takes FadeSeconds: a frame of 0.1 s moves alpha by 0.2. A remainder no
        // larger than that step snaps to the target, so alpha can't overshoot and flicker.
        if (highlight.Alpha != targetAlpha)
            highlight.Alpha =
                MathF.Abs(targetAlpha - highlight.Alpha) <= Clock.DeltaTime / FadeSeconds
                    ? targetAlpha
                    : highlight.Alpha + MathF.Sign(targetAlpha - highlight.Alpha) * Clock.DeltaTime / FadeSeconds;
    }

    public bool hoverable() => controller.currentOption != this && validator.isAnOption();

    public void OnLeftClick()
    {
        if (!validator.isAnOption())
            return;
        Sounds.Play(clickedSound);
        controller.GotoOption(this);
    }

    public void transition(bool transitionIn)
    {
        if (transitionIn)
        {
            // Leaving a step hides nothing, so panels of other steps must be listed in
            // panelsToHide. Hiding comes second, so a panel in both lists ends hidden.
            foreach (var panel in panelsToShow)
                panel.SetActive(true);
            foreach (var panel in panelsToHide)
                panel.SetActive(false);
            controller.arrow?.Followee = arrowPosition;
        }
        targetAlpha = transitionIn ? 1f : 0f;
    }

    public void UpdatePreview(bool humanInteraction)
    {
        foreach (var preview in previews)
            preview.UpdatePreview(humanInteraction);
    }
}
