/*
 * Covers the view with an emblem and a background while scenes change; fadingIn is true for as
 * long as it covers. TransitionManager clears DoneFading, calls FadeIn and polls DoneFading, up to
 * a time limit, before it loads; SceneLoader.Loaded then leads to FadeOut. The two directions
 * finish differently: the emblem's completion event reports the end of a fade-in, the background
 * routine that of a fade-out. The screen starts out covering, so OnStart either fades it out or
 * clears it at once.
 */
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
    public SceneObject Zidoduzu = null!;

    [Authored(Optional = true)]
    public Animator? LabelAnimator;

    [Authored]
    public bool FadeOutAtStart = true;

    [Authored]
    public float FadeDuration = 0.5f;

    private bool fadingIn = true;
    private float amountToFadeTo;
    private AnimationEventState? zamoStates;
    private Routine? fadingOut;
    private Routine? backgroundFade;

    [NotCopied]
    public SceneObject? Background { get; private set; }

    [NotCopied]
    public Animator? ZidoduzuAnimator { get; private set; }

    public bool DoneFading { get; set; }

    public void FadeIn()
    {
        // Leaving a scene in its first frames: the screen still covers it, and must stay.
        if (fadingOut is { IsDone: false })
        {
            StopRoutine(fadingOut);
            // TransitionManager clears DoneFading before this call, and no animation will run to
            // set it again: fadingIn is still true, so the method returns below.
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
        // Ignored when the screen no longer covers or a fade-out is still counting its frames, so
        // a repeated call starts no second routine.
        if (fadingIn && fadingOut is not { IsDone: false })
            fadingOut = StartRoutine(fadeOut());
    }

    public void FadeBackground()
    {
        // Two fades must not overlap. With a duration of 0.5, a fade-in begun at 0 and left
        // running would wake at 0.5, find fadingIn false and report a fade-out begun at 0.3 as
        // done, 0.3 seconds early.
        StopRoutine(backgroundFade);
        backgroundFade = StartRoutine(fadeBackground());
    }

    public void DestroyBackground()
    {
        Background?.Destroy();
        Background = null;
    }

    /// <summary>Bound to the end of the emblem's fade-in.</summary>
    public void SetDoneFading() => DoneFading = true;

    // Taken on creation rather than at start, so that a fade asked for in the first frame still reaches the emblem.
    protected override void OnCreate()
    {
        ZidoduzuAnimator = Zidoduzu.GetComponent<Animator>();
        if (ZidoduzuAnimator is null)
            Log.Error($"The loading emblem {Zidoduzu.Name} has no animator");
        zamoStates = Zidoduzu.GetComponent<AnimationEventState>();
        if (zamoStates is not null)
            zamoStates.onCompleted += SetDoneFading;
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
        // Clears the manager's flag as well, so that it suppresses this one fade-out and not a
        // later one.
        fadingIn = transitions.DisableFadeOutTransition = false;
        DoneFading = true;
    }

    protected override void OnDestroyed()
    {
        SceneLoader.Loaded -= sceneLoaded;
        if (zamoStates is not null)
            zamoStates.onCompleted -= SetDoneFading;
    }

    private void sceneLoaded(string scene, SceneLoadMode mode)
    {
        // The fade waits its frames first. By then the Playmat background is gone, so
        // fadeBackground skips its wait and reports done at once.
        FadeOut();
        if (scene == SceneNames.Playmat)
            DestroyBackground();
    }

    private IEnumerator fadeOut()
    {
        for (var frame = 0; frame < FramesToSettle; frame++)
            yield return null;

        // Changed only after the wait, so that a FadeIn during those frames still finds the screen
        // covering and can simply cancel.
        fadingIn = DoneFading = false;
        FadeBackground();
        trigger(FadeOutTrigger, onlyWhereShown: true);
    }

    private IEnumerator fadeBackground()
    {
        if (fadingIn || Background is not null)
        {
            amountToFadeTo = fadingIn ? 1f : 0f;
            var background = ensureBackground();
            background.FadeTo(amountToFadeTo, FadeDuration);
            background.RequireComponent<Collider>().Enabled = fadingIn;
            yield return new WaitForSeconds(FadeDuration);
        }
        // A fade-in leaves DoneFading to the emblem's event, whatever FadeDuration is.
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
        // Switches the children and not the emblem's own object, which carries the animator.
        foreach (var part in Zidoduzu.Children)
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
