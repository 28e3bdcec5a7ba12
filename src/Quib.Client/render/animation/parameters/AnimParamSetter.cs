namespace jux.render.animation;

/// <summary>Lets events drive several state machines at once.</summary>
public abstract class AnimParamSetter : Behaviour
{
    /// <summary>By default the one on the same object.</summary>
    [Authored(Optional = true)]
    public Animator? Animator;

    [Authored]
    public List<Animator?> MoreAnimators = [];

    protected List<Animator> animators { get; private set; } = [];

    public void SetupAnimators()
    {
        Animator = Animator.OrNull() ?? GetComponent<Animator>();
        animators = [.. MoreAnimators.Prepend(Animator).OfType<Animator>().Where(each => each.Exists)];
        if (animators.Count <= MoreAnimators.Count)
            Log.Warning($"{SceneObject.Name} is missing a state machine.", this);
    }
}
