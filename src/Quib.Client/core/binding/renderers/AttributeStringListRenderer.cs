using fhw.core.layout.itemlist;

namespace fhw.core.binding;

/// <summary>Shows the items of a list attribute as the rows of an item list.</summary>
public class AttributeStringListRenderer : AttributeRenderer
{
    private ItemList itemList = null!;

    protected override void OnCreate() => itemList = RequireComponent<ItemList>();

    protected override void Render(object? attrValue) => itemList.SetData(attrValue is null ? null : itemsOf(attrValue));
}
