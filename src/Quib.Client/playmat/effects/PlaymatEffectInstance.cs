namespace jux.playmat;

/// <summary>
/// One live effect of the playmat, and how the requester places it each frame: on a card, along a path, or where it was put.
/// </summary>
public sealed class PlaymatEffectInstance(SceneObject effectObject, bool overridePosition)
{
    public SceneObject EffectObject { get; } = effectObject;

    /// <summary>Holds a path effect in place past its path's end while it blocks.</summary>
    public Blocker? EffectBlocker { get; } = effectObject.GetComponentInChildren<Blocker>(includeInactive: true);

    public float CreationTime { get; } = Clock.Time;

    public bool OverridePosition { get; } = overridePosition;

    public GlobalTransform FixedTransform { get; set; } = GlobalTransform.IdentityTransform;

    public PathAnimator? PathAnimator { get; set; }

    public EntityComponent? FollowEntity { get; set; }

    public bool FollowRotation { get; set; }

    public bool FollowScale { get; set; }

    public bool Blocking => EffectBlocker.StillExists() && EffectBlocker.Blocking;

    public float Age => Clock.Time - CreationTime;

    public bool Show
    {
        get => EffectObject.ActiveSelf;
        set
        {
            if (EffectObject.ActiveSelf != value)
                EffectObject.SetActive(value);
        }
    }

    public void Configure(EntityComponent? followEntity, bool followRotation) =>
        (FollowEntity, FollowRotation) = (followEntity, followRotation);
}
