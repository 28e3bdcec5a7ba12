namespace jux.playmat;

/// <summary>A card or pile of the playmat was clicked.</summary>
public sealed class EntityClicked(EntityComponent entity, Transform originalSource, MouseButton button, bool isDoubleClick = false)
    : MouseClickEvent(originalSource, button)
{
    public EntityComponent Entity => entity;

    public bool IsDoubleClick => isDoubleClick;
}

/// <summary>The pointer went down on an entity's object.</summary>
public sealed class EntityMouseDown(EntityComponent entity) : BubbleEvent
{
    public EntityComponent Entity => entity;
}

/// <summary>The pointer went up on an entity's object.</summary>
public sealed class EntityMouseUp(EntityComponent entity) : BubbleEvent
{
    public EntityComponent Entity => entity;
}

/// <summary>The pointer came onto an entity's object.</summary>
public sealed class EntityMouseEnter(EntityComponent entity) : BubbleEvent
{
    public EntityComponent Entity => entity;
}

/// <summary>The pointer left an entity's object.</summary>
public sealed class EntityMouseExit(EntityComponent entity) : BubbleEvent
{
    public EntityComponent Entity => entity;
}
