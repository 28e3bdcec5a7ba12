namespace fhw.core.layout;

/// <summary>What shows one datum of a <see cref="LayoutListRenderer"/>.</summary>
public interface IListItemRenderer : IItemRenderer, IFHWElement
{
    int Index { get; set; }

    bool Selected { get; set; }
}
