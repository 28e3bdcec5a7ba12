namespace fhw.core.layout;

/// <summary>Tells the content of a scrolled viewport which box of its own space is in view.</summary>
public sealed class ViewableAreaChange(Vector3 position, Vector3 size) : BubbleEvent
{
    public Vector3 Position => position;

    public Vector3 Size => size;
}
