namespace jux.playmat;

/// <summary>Something to do once an animation has completed.</summary>
public abstract class AnimationCallback
{
    public abstract void DoIt();
}

/// <summary>Does something with one entity once an animation has completed.</summary>
public sealed class EntityActionCallback(EntityNode? entity, Action<EntityNode>? action) : AnimationCallback
{
    public override void DoIt()
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(action);
        action(entity);
    }
}
