/*
 * Passes the attribute's ToString text to the required StringRenderer, or asks for that renderer's
 * default text when the attribute is null.
 */
namespace fhw.core.binding;

/// <summary>Shows an attribute as text.</summary>
public class AttributeToStringRenderer : AttributeRenderer
{
    private StringRenderer stringRenderer = null!;

    protected override void OnCreate() => stringRenderer = RequireComponent<StringRenderer>();

    protected override void Render(object? attrValue)
    {
        if (attrValue is null)
            stringRenderer.RenderDefault();
        else
            stringRenderer.Render(attrValue.ToString());
    }
}
