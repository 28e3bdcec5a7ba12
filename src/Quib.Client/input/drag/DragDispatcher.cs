namespace fhw.core.input.drag;

/// <summary>Tells the transforms under a press when it turns into a drag, and when that ends.</summary>
public sealed class DragDispatcher : PressDispatcher, IDragConfig
{
    [Authored]
    public float dragSlopInches = 0.3f;

    public float DragSlop => dragSlopInches * ScreenResolution.DPI;

    public static DragDispatcher Find() => Finder.FindOrThrow<DragDispatcher>();

    protected override PressProcessors[] createProcessors() => [new(transform => new SingleDragProcessor(transform, this))];
}
