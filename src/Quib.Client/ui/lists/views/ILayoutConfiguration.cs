namespace fhw.core.layout.itemlist;

/// <summary>Ties the data of a list to the places of a layout.</summary>
public interface ILayoutConfiguration
{
    ILayout Layout { get; }

    /// <summary>Brings the layout's items up to date with the list's data.</summary>
    void UpdateLayoutConfiguration();

    int GetLayoutIndex(int dataIndex);
}
