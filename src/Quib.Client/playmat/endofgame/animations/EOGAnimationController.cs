namespace jux.playmat;

/// <summary>
/// The root behaviour of one full-screen animation at the end of a match. The module configures it, calls <see cref="Play"/> and
/// waits for <see cref="IsEnded"/>; any release of the pointer after it has started skips it, unless a member says otherwise.
/// </summary>
public abstract class EOGAnimationController : Behaviour
{
    /// <summary>No sound to stop when the animation ends.</summary>
    public const string NoAudio = "";

    /// <summary>A sound that is stopped when the animation ends.</summary>
    [Authored]
    public string AudioClipName = NoAudio;

    private ArchetypesUtil? cachedArchUtil;

    public bool IsEnded { get; private set; }

    protected bool hasStarted { get; private set; }

    protected ArchetypesUtil archUtil => cachedArchUtil ??= Finder.FindOrThrow<ArchetypesUtil>();

    protected sealed override void OnStart()
    {
        MouseManager.Instance.AddListener<MouseManager.MouseUp>(handleSkipAnimation);
        start();
    }

    protected sealed override void OnDestroyed()
    {
        Finder.TryFind<MouseManager>().OrNull()?.RemoveListener<MouseManager.MouseUp>(handleSkipAnimation);
        destroyed();
    }

    protected virtual void start() { }

    protected virtual void destroyed() { }

    /// <summary>Runs once as the animation ends, however it ends, before it is dismissed.</summary>
    protected virtual void ending() { }

    /// <summary>Called by the module once it has filled the member's inputs.</summary>
    public virtual void Init() { }

    public virtual void Play() => hasStarted = true;

    public virtual void Dismiss() => SceneObject.Destroy();

    public virtual void handleSkipAnimation(MouseManager.MouseUp mouseUp)
    {
        Finder.TryFind<MouseManager>().OrNull()?.RemoveListener<MouseManager.MouseUp>(handleSkipAnimation);
        EndAnimation();
    }

    /// <summary>Raised by a template's clip at its end, by the member's own logic, or by a skip.</summary>
    public void EndAnimation()
    {
        if (IsEnded)
            return;
        IsEnded = true;
        ending();
        if (AudioClipName != NoAudio)
            foreach (var sound in Sounds.Playing.Where(sound => sound.Id == AudioClipName).ToList())
                sound.Stop();
        Dismiss();
    }
}
