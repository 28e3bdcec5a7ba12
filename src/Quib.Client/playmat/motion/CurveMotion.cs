namespace jux.playmat;

/// <summary>
/// Flies one card along the path template it lives on. Each frame the flight ends where the layers below want the card in that very
/// frame, so a card that is still being laid out is followed.
/// </summary>
public sealed class CurveMotion : MotionRequester
{
    private readonly List<PathPlayAudio> played = [];
    private fhw.core.paths.Path? path;
    private PlayHead? pathTime;
    private PathVisibility? pathVisibility;
    private PathPlayAudio[] audios = [];

    public Layer layer { get; set; } = jux.playmat.Layer.GameplayAnimation;

    /// <summary>While set, the motion leaves the card alone; its time still runs once it has started.</summary>
    public bool paused { get; set; }

    /// <summary>Ends the motion at once.</summary>
    public bool overrideCompleted { get; set; }

    /// <summary>
    /// When set, the flight is aimed at this place instead of the card's own, which still gives it its turn and size: a lunge toward
    /// another zone keeps facing the way the card lies.
    /// </summary>
    public Transform? AimAt { get; set; }

    public override int Layer => (int)layer;

    public PathAnimator PathAnimator => field ??= this.GetComponentOrThrow<PathAnimator>();

    public override float Duration => PathAnimator.GetDuration() * speedMultiplier;

    public override bool Completed => PercentComplete(Duration) >= 1f || overrideCompleted;

    public float AnimationLength => PathAnimator.AnimationDistance;

    public Vector3 AnimationEndpoint => PathAnimator.EndPosition - PathAnimator.StartPosition;

    public float ElapsedTime => elapsedTime;

    /// <summary>The frame of the path that the flight has reached, at the rate at which a path counts its events and sounds.</summary>
    public int currentFrame =>
        path is null ? 0 : (int)MathF.Round(fhw.core.paths.Path.FrameRate * PathAnimator.GetDuration() * PercentComplete(Duration));

    /// <summary>Joins the renderer manager now rather than when the engine starts the object.</summary>
    public void Register() => register();

    public override void Play()
    {
        base.Play();
        tryPlaySound();
        if (dataToAnimate is not null && !dataToAnimate.Has<InMotionData>())
            dataToAnimate.Add(new InMotionData());
    }

    protected override void awake()
    {
        path = GetComponent<fhw.core.paths.Path>();
        pathTime = GetComponent<PlayHead>();
        pathVisibility = GetComponent<PathVisibility>();
        audios = [.. GetComponents<PathPlayAudio>()];
    }

    protected override void initialize() => PathAnimator.StartTransform = origin;

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        // A motion that was never given a card is a bare path that an effect borrows for its own flight: it moves no card.
        if (paused || dataToAnimate is null)
            return;
        if (!TryGetComponent<PathAnimator>(out _))
            throw new InvalidOperationException($"The motion {SceneObject.Name} has no path to follow.");

        var config = getConfig(cards, dataToAnimate);
        PathAnimator.EndTransform = AimAt.StillExists() ? config.Transform with { Position = AimAt.Position } : config.Transform;
        var time = PathAnimator.GetDuration() * PercentComplete(Duration);
        pathTime?.PlaybackTime = time;
        config.Transform = PathAnimator.GetTransformAtTime(time);
        config.Show = pathVisibility?.GetVisibilityAtTime(time) ?? true;
        if (config.Setting<MozConfig>() is { } popOut)
            popOut.Type = MOZType.None;
        // A motion that completed this frame has already let go of the card.
        if (!started || Completed)
            return;

        if (dataToAnimate.TryGetOne<InMotionData>() is { } inMotion)
            inMotion.Moving = true;
        tryPlaySound();
    }

    private void tryPlaySound()
    {
        foreach (var audio in audios)
        {
            if (currentFrame >= audio.PlayAtFrame && !played.Contains(audio))
            {
                audio.PlaySound();
                played.Add(audio);
            }
        }
    }
}
