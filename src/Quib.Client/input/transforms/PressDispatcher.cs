namespace fhw.core.input.transforms;

/// <summary>Feeds the input manager's presses to per-transform processors.</summary>
public abstract class PressDispatcher : Behaviour
{
    private PressProcessors[] processors = [];
    private InputManager? input;

    protected abstract PressProcessors[] createProcessors();

    protected override void OnStart()
    {
        processors = createProcessors();
        input = InputManager.Find();
        foreach (var kind in processors)
            input.AddListener<PressEvent>(kind.Process);
    }

    protected override void OnFrame()
    {
        // First, or a processor that reads its press could see it end in the middle of its own update.
        input.OrNull()?.updateData();
        foreach (var kind in processors)
            kind.Update(Clock.UnscaledTime);
    }

    protected override void OnDestroyed()
    {
        foreach (var kind in processors)
            input.RemoveListener<PressEvent>(kind.Process);
    }
}
