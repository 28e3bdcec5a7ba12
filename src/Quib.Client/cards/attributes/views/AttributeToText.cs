namespace jux.cards.attributes;

/// <summary>Writes an attribute's value into the canvas text on its object.</summary>
public sealed class AttributeToText : AttributeSubscriber
{
    [Authored]
    public string format = "{0}";

    private CanvasText text = null!;

    protected override void OnCreate() => this.GetComponentOrThrow(out text);

    protected override void dirtyUpdate() => text.Text = string.Format(format, untypedAttribute?.ObjectValue);
}
