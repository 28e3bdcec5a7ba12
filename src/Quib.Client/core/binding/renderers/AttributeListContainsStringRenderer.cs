/*
 * Compares each item's text with the authored value and hands the answer to the required
 * BooleanRenderer.
 */
namespace fhw.core.binding;

/// <summary>Shows whether a list attribute contains a certain text.</summary>
public class AttributeListContainsStringRenderer : AttributeRenderer
{
    [Authored]
    public string value = null!;

    private BooleanRenderer booleanRenderer = null!;

    protected override void OnCreate() => booleanRenderer = RequireComponent<BooleanRenderer>();

    protected override void Render(object? attrValue)
    {
        // Null takes the renderer's authored default, while an empty list gives false.
        if (attrValue is null)
            booleanRenderer.RenderDefault();
        else
            booleanRenderer.Render(itemsOf(attrValue).Any(item => item?.ToString() == value));
    }
}
