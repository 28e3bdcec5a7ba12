/*
 * Drives the wrapper from loading its picture to being torn, as two routines. An update with an
 * opened pack starts the load, which also fills in the card count panel, and Ready reports its
 * end. Begin starts the tear, which waits for the animator to reach idle, then for a tap, then for
 * the done state, and Done reports its end. An expedited opening waits for neither: Begin sends
 * the skip trigger, and both report true.
 */
namespace jux.shop;

/// <summary>The pack on screen: its wrapper picture, the prompt, and the tap that tears it open.</summary>
public sealed class PackOpenSequencePackCoordinator : VersionedSubscriber<ProductsOpenedData>, IAnimationCoordinator
{
    public const string RipTrigger = "Rip";
    public const string SkipTrigger = "Skip";
    public const string LoadingKey = "shop.opening.loading.pack";
    private const float PromptFadeSeconds = 0.5f;

    /// <summary>Shows the wrapper; the template's picture stays when the pack's own fails to load.</summary>
    [Authored]
    public AssetBundleTexture packMaterial = null!;

    [Authored]
    public Animator packAnimator = null!;

    [Authored]
    public SceneObject burst = null!;

    [Authored]
    public ClipPlayer openingDialog = null!;

    [Authored]
    public Transform ripCollider = null!;

    [Authored]
    public TriggeredInstantiator packInfoPanelCreator = null!;

    public bool logging;

    /// <summary>
    /// Both names are compared with the animator's current state, so they must match states that
    /// packMachine declares; with a name that is never entered, tear would wait forever.
    /// </summary>
    public string doneState = "Done";
    public string idleState = "Idle";

    private bool packImageLoaded;
    private Routine? packRoutine;
    private Routine? packLoadRoutine;
    private OpenProductOptionsData? sequenceData;
    private bool ripped;

    public bool PackDisplayed { get; private set; }

    public LoadableDataViewModel LoadProgress => field ??= new(L.LT(LoadingKey) ?? "");

    private bool expedited => sequenceData is { expedited: true };

    public bool Ready => expedited || packLoadRoutine is { IsDone: true };

    public bool Done => expedited || packRoutine is { IsDone: true };

    public void Begin()
    {
        if (!expedited)
        {
            packRoutine = StartRoutine(tear());
            return;
        }
        // The tear area stands beside the animated pack, not under it, and tear, which otherwise
        // switches it off, doesn't run here.
        ripCollider.SceneObject.SetActive(false);
        PackDisplayed = true;
        packAnimator.SceneObject.SetActive(true);
        packAnimator.SetTrigger(SkipTrigger);
    }

    protected override void dataChanged()
    {
        // Read before the base call, so that an update which that call sets off sees the current
        // expedited flag.
        sequenceData = Data.TryGetOne<OpenProductOptionsData>();
        base.dataChanged();
    }

    protected override void dirtyUpdate()
    {
        if (Model.OpenedPack is not { } pack)
            return;
        if (expedited)
        {
            LoadProgress.Progress = 1f;
            packLoadRoutine ??= StartRoutine(nothingToLoad());
            return;
        }
        packLoadRoutine = StartRoutine(loadPicture(pack));
    }

    private static IEnumerator nothingToLoad()
    {
        yield break;
    }

    private IEnumerator loadPicture(ArchetypeComponent pack)
    {
        if (pack.TryGetOne<ProductComponent>() is { NumberInPack: > 0 } product)
        {
            var panel = packInfoPanelCreator.Instantiate();
            if (panel?.GetComponentInChildren<PackInfoPanel>() is { } info)
                info.NumberInPack.SetValue(product.NumberInPack);
            panel?.SetActive(false);
        }

        var name = pack.TryGetOne<ImageLookup>()?.ImageName ?? "";
        packMaterial.LoadAsset(AssetBundleNames.FormatPackRequest(name));
        yield return null;
        // With no request the loop ends at once, so Ready isn't held back.
        while (packMaterial.HasRequest && !packMaterial.RequestLoaded)
        {
            LoadProgress.Progress = packMaterial.GetProgress();
            if (logging)
                Log.Info($"The pack picture {name} is {LoadProgress.Progress:P0} loaded.");
            yield return null;
        }
        // Full progress means only that the wait is over; packImageLoaded records whether the
        // picture arrived.
        LoadProgress.Progress = 1f;
        packImageLoaded = packMaterial.RequestLoaded;
    }

    private IEnumerator tear()
    {
        openingDialog.Play();
        burst.SetActive(true);
        packAnimator.SceneObject.SetActive(true);
        while (packAnimator.StateName != idleState)
            yield return null;

        PackDisplayed = true;
        var panel = packInfoPanelCreator.LiveInstance ?? packInfoPanelCreator.Instantiate();
        panel?.SetActive(true);
        // Listens only once Enter's 0.7 seconds have led to Idle, so a tap while the wrapper flies
        // in doesn't tear it.
        ripCollider.AddListener<MouseDownEvent>(pressed);
        while (!ripped)
            yield return null;

        panel?.SetActive(false);
        openingDialog.SceneObject.FadeTo(0f, PromptFadeSeconds);
        packAnimator.SetTrigger(RipTrigger);
        Sounds.Play(SoundIds.PackOpen);
        // Rip lasts 0.8 seconds before it leads to Done, so the prompt's 0.5 second fade ends
        // within it.
        while (packAnimator.StateName != doneState)
            yield return null;
        ripCollider.SceneObject.SetActive(false);
    }

    private void pressed(MouseDownEvent _)
    {
        ripCollider.RemoveListener<MouseDownEvent>(pressed);
        ripped = true;
    }

    public override string ToString() => $"{base.ToString()} displayed={PackDisplayed} loaded={packImageLoaded}";
}
