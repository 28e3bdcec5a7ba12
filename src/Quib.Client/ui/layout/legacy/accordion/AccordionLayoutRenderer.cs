namespace fhw.core.layout;

/// <summary>A list whose items are laid out by an <see cref="AccordionLayoutArea"/>.</summary>
public class AccordionLayoutRenderer : LayoutListRenderer
{
    public AccordionItemRenderer? AccordionItemRenderer
    {
        get => ItemRenderer as AccordionItemRenderer;
        set => ItemRenderer = value;
    }
}
