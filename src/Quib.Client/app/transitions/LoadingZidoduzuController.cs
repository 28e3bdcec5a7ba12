namespace jux.app;

/// <summary>The loading screen: fades in before a scene is left, and out when the next one has loaded.</summary>
public sealed class LoadingZidoduzuController : Behaviour
{
    public const string FadeInTrigger = "fadeIn";
    public const string FadeOutTrigger = "fadeOut";

    private const int FramesToSettle = 3;
    private static readonly Vector3 BackgroundSize = new(1920f, 1080f, 1f);

    [Authored]
    public SceneObject BackgroundTemplate = null!;

    [Authored]
    public Animator ZidoduzuAnimator = null!;

    [Authored(Optional = true)]
    public Animator? LabelAnimator;

    [Authored]
    public bool FadeOutAtStart = true;

    [Authored]
    public float FadeDuration = 0.5f;

    private bool fadingIn = true;
    private Routine? fadingOut;
    private Routine? backgroundFade;

    [NotCopied]
    public SceneObject? Background { get; private set; }
    public bool DoneFading { get; set; }

    public void FadeIn()
    {
        // Leaving a scene in its first frames: the screen still covers it, and must stay.
        if (fadingOut is { IsDone: false })
        {
            StopRoutine(fadingOut);
            DoneFading = true;
        }
        if (fadingIn)
            return;

        showEmblem(true);
        fadingIn = true;
        FadeBackground();
        trigger(FadeInTrigger);
    }

    public void FadeOut()
    {
        if (fadingIn && fadingOut is not { IsDone: false })
            fadingOut = StartRoutine(fadeOut());
    }

    public void FadeBackground()
    {
        StopRoutine(backgroundFade);
        backgroundFade = StartRoutine(fadeBackground());
    }

    public void DestroyBackground()
    {
        Background?.Destroy();
        Background = null;
    }

    [AnimationEvent]
    public void SetDoneFading() => DoneFading = true;

    protected override void OnCreate()
    {
        showEmblem(true);
        ensureBackground();
    }

    protected override void OnStart()
    {
        SceneLoader.Loaded += sceneLoaded;
        var transitions = TransitionManager.Find();
        if (FadeOutAtStart && !transitions.DisableFadeOutTransition)
        {
            FadeOut();
            return;
        }

        showEmblem(false);
        DestroyBackground();
        fadingIn = transitions.DisableFadeOutTransition = false;
        DoneFading = true;
    }

    protected override void OnDestroyed() => SceneLoader.Loaded -= sceneLoaded;

    private void sceneLoaded(string scene, SceneLoadMode mode)
    {
        FadeOut();
        if (scene == SceneNames.Playmat)
            DestroyBackground();
    }

    private IEnumerator fadeOut()
    {
        for (var frame = 0; frame < FramesToSettle; frame++)
            yield return null;

        fadingIn = DoneFading = false;
        FadeBackground();
        trigger(FadeOutTrigger, onlyWhereShown: true);
    }

    private IEnumerator fadeBackground()
    {
        if (fadingIn || Background is not null)
        {
            var background = ensureBackground();
            background.FadeTo(fadingIn ? 1f : 0f, FadeDuration);
            background.RequireComponent<Collider>().Enabled = fadingIn;
            yield return new WaitForSeconds(FadeDuration);
        }
        if (!fadingIn)
            DoneFading = true;
    }

    private SceneObject ensureBackground()
    {
        if (Background is not null)
            return Background;

        Background = BackgroundTemplate.Instantiate(Transform.Parent);
        Background.Transform.LocalScale = BackgroundSize;
        Background.SetLayerRecursively(SceneObject.Layer);
        return Background;
    }

    private void showEmblem(bool shown)
    {
        foreach (var part in ZidoduzuAnimator.SceneObject.Children)
            part.SetActive(shown);
        LabelAnimator?.SceneObject.SetActive(shown);
    }

    // A trigger waits until it is consumed, so one set on a hidden animator would play when it is next shown.
    private void trigger(string name, bool onlyWhereShown = false)
    {
        foreach (var animator in new[] { ZidoduzuAnimator, LabelAnimator })
            if (animator is not null && (!onlyWhereShown || animator.SceneObject.ActiveInHierarchy))
                animator.SetTrigger(name);
    }
}
