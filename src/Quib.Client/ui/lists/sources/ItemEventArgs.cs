namespace jux.ui;

/// <summary>Names the cell that something happened to.</summary>
public abstract class ItemEventArgs(EzListItemRenderer renderer) : EventArgs
{
    public EzListItemRenderer EzListItemRenderer => renderer;
}

/// <summary>A click has selected the cell's row.</summary>
public sealed class ItemSelectedEventArgs(EzListItemRenderer renderer) : ItemEventArgs(renderer);

/// <summary>The cell was clicked, whether or not that selects anything.</summary>
public sealed class ItemSelectionClickEventArgs(EzListItemRenderer renderer) : ItemEventArgs(renderer);

/// <summary>The cell was clicked with another button than the left.</summary>
public sealed class RightClickedEventArgs(EzListItemRenderer renderer) : ItemEventArgs(renderer);

/// <summary>The cell was clicked twice.</summary>
public sealed class DoubleClickedEventArgs(EzListItemRenderer renderer) : ItemEventArgs(renderer);
