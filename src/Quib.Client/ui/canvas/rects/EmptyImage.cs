namespace fhw.core.ui.canvas;

/// <summary>Takes the pointer and draws nothing.</summary>
public sealed class EmptyImage : Graphic
{
    protected override void OnFill(List<Vertex> quads, Rect area) { }
}
