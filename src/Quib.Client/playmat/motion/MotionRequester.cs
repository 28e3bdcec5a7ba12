namespace jux.playmat;

/// <summary>
/// Takes over one card's render transform for the length of a motion and hands it back to the layout when the motion ends. A routine
/// can yield it and resume once it is complete.
/// </summary>
public abstract class MotionRequester : RenderRequester, IEnumerator
{
    /// <summary>Keep the motion's object once it is complete.</summary>
    [Authored(Optional = true)]
    public bool DontDestroyOnComplete;

    protected bool started;
    protected float elapsedTime;
    protected DataComposition? dataToAnimate;
    protected GlobalTransform origin;

    public bool Started => started;

    public float SpeedMultiplier => speedMultiplier;

    public abstract float Duration { get; }

    public abstract bool Completed { get; }

    public DataComposition? DataToAnimate => dataToAnimate;

    protected float speedMultiplier { get; set; } = 1f;

    object? IEnumerator.Current => null;

    public void Initialize(DataComposition DataToAnimate, GlobalTransform Origin)
    {
        ArgumentNullException.ThrowIfNull(DataToAnimate);
        (dataToAnimate, origin) = (DataToAnimate, Origin);
        initialize();
    }

    public virtual void Play() => started = true;

    /// <summary>A duration of 0 counts as one second.</summary>
    public float PercentComplete(float duration) => Math.Clamp(elapsedTime / (duration == 0f ? 1f : duration), 0f, 1f);

    bool IEnumerator.MoveNext() => !Completed;

    void IEnumerator.Reset() => throw new NotSupportedException("A motion plays only once.");

    protected abstract void initialize();

    /// <summary>A motion that ends early, cancelled or with its object, lets go of the card as well.</summary>
    protected override void onDestroy()
    {
        if (dataToAnimate?.TryGetOne<InMotionData>() is { } inMotion)
            inMotion.Moving = false;
    }

    protected override void OnFrame()
    {
        if (started)
            elapsedTime += Clock.DeltaTime;
        if (!Completed)
            return;

        if (!DontDestroyOnComplete)
            SceneObject.Destroy();
        if (dataToAnimate?.TryGetOne<InMotionData>() is { } inMotion)
            inMotion.Moving = false;
    }
}
