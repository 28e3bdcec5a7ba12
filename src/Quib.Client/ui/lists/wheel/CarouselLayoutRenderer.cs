namespace fhw.core.layout.wheel;

/// <summary>A virtual list whose visible items are chosen by a <see cref="CarouselLayoutArea"/>.</summary>
public class CarouselLayoutRenderer : LayoutListRenderer
{
    public void SetRenderables(IEnumerable<VirtualItemRenderer> visible) => updateVisibleRenderers(visible);

    protected override void findRenderables() { }
}
