namespace fhw.core.layout.itemlist;

/// <summary>Toggles the selection of the item that is tapped or left-clicked.</summary>
public class ListClickTogglesSelection : ListClickListener
{
    protected override void handleListClick(Press press, IListItem item)
    {
        if (press.IsPrimaryPress())
            list.Selection.ToggleSelection(item.Data);
    }
}
