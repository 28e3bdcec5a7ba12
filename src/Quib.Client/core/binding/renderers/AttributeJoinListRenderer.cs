/*
 * Joins the items of the attribute's value with joinWith and hands the text to the StringRenderer
 * required on creation.
 */
namespace fhw.core.binding;

/// <summary>Shows the items of a list attribute as one text.</summary>
public class AttributeJoinListRenderer : AttributeRenderer
{
    [Authored]
    public string joinWith = "";

    private StringRenderer stringRenderer = null!;

    protected override void OnCreate() => stringRenderer = RequireComponent<StringRenderer>();

    protected override void Render(object? attrValue)
    {
        // Only null shows the default; a list without items gives an empty text.
        if (attrValue is null)
            stringRenderer.RenderDefault();
        else
            stringRenderer.Render(string.Join(joinWith, itemsOf(attrValue)));
    }
}
