namespace fhw.core.layout;

/// <summary>Something that the pointer did to an item renderer.</summary>
public abstract class ListItemEvent(IListItemRenderer item) : BubbleEvent
{
    public IListItemRenderer Item => item;
}

/// <summary>Something that a mouse button did to an item renderer.</summary>
public abstract class ListItemButtonEvent(IListItemRenderer item, MouseButton button) : ListItemEvent(item)
{
    public MouseButton Button => button;
}

/// <summary>The item was clicked. Its listeners hear double clicks too.</summary>
public class ListItemClicked(IListItemRenderer item, MouseButton button) : ListItemButtonEvent(item, button);

/// <summary>The item was clicked a second time.</summary>
public sealed class ListItemDoubleClicked(IListItemRenderer item, MouseButton button) : ListItemClicked(item, button);

/// <summary>A button went down on the item.</summary>
public sealed class ListItemMouseDown(IListItemRenderer item, MouseButton button) : ListItemButtonEvent(item, button);

/// <summary>A button went up on the item.</summary>
public sealed class ListItemMouseUp(IListItemRenderer item, MouseButton button) : ListItemButtonEvent(item, button);

/// <summary>The pointer came over the item.</summary>
public sealed class ListItemMouseOver(IListItemRenderer item) : ListItemEvent(item);

/// <summary>The pointer left the item.</summary>
public sealed class ListItemMouseOut(IListItemRenderer item) : ListItemEvent(item);
