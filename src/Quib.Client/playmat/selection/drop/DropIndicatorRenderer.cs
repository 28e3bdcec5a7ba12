namespace jux.playmat;

/// <summary>
/// The highlight of a drop target: the glow says that a card may be dropped here, and the drop layer, which the glow gives way to,
/// that the dragged card hovers over it now.
/// </summary>
public sealed class DropIndicatorRenderer : IndicatorRenderer
{
    /// <summary>The share of the fade after which the second layer follows the first.</summary>
    private const float LayerDelay = 0.25f;

    [Authored]
    public AdjustableAlphaBehaviour dropRenderer = null!;

    [Authored(Optional = true)]
    public JuxFTPTextArea? numberLabel;

    [Authored(Optional = true)]
    public JuxFTPTextArea? mainLabel;

    [Authored(Optional = true)]
    public JuxFTPTextArea? topLabel;

    protected override void OnCreate()
    {
        base.OnCreate();
        dropRenderer.Alpha = 0f;
        dropRenderer.SceneObject.SetActive(false);
    }

    public void TransitionToDropIndicator(bool transitionIn)
    {
        StopAllRoutines();
        dropRenderer.SceneObject.SetActive(true);
        StartRoutine(transitionIn ? dropIn() : dropOut());
    }

    public override void Transition(bool transitionIn)
    {
        base.Transition(transitionIn);
        if (dropRenderer.Alpha <= 0f)
            return;
        dropRenderer.SceneObject.SetActive(true);
        StartRoutine(fadeTo(0f, dropRenderer));
    }

    private IEnumerator dropIn()
    {
        StartRoutine(fadeTo(1f, dropRenderer));
        yield return new WaitForSeconds(duration * LayerDelay);
        glowRenderer.SceneObject.SetActive(true);
        yield return fadeTo(0f, glowRenderer);
    }

    private IEnumerator dropOut()
    {
        glowRenderer.SceneObject.SetActive(true);
        StartRoutine(fadeTo(1f, glowRenderer));
        yield return new WaitForSeconds(duration * LayerDelay);
        yield return fadeTo(0f, dropRenderer);
    }
}
