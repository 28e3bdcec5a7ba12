namespace fhw.core.layout;

/// <summary>Reports the box around the items of the <see cref="LayoutArea"/> on the same object.</summary>
public sealed class LayoutBounds : MonoBounds
{
    [NotCopied]
    public ILayout? Layout { get; set; }

    public override Bounds Bounds => Layout?.GetEncapsulatingBounds() ?? default;
}
