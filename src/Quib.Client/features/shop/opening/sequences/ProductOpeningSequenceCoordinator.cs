/*
 * Gates a concrete opening sequence behind its view's arrival and its data. The transition's
 * completion starts one routine, which builds the loading dialog, shows or hides it by progress,
 * polls the subclass's setupComplete once a frame and then steps through its playSequence. The
 * dialog's own transition events drive loadingDialogShown, which the routine reads back.
 */
namespace jux.shop;

/// <summary>
/// The root of an opening sequence's view. When the view has arrived it shows a loading dialog if much is still to load, waits until
/// everything is there, and then plays the concrete sequence.
/// </summary>
public abstract class ProductOpeningSequenceCoordinator : Subscriber
{
    public const string LoadingTitleKey = "shop.opening.loading.title";
    public const string LoadingTextKey = "shop.opening.loading.text";

    [Authored]
    public TransitionBehaviour transition = null!;

    [Authored]
    public TriggeredInstantiator loadingDialogCreator = null!;

    /// <summary>
    /// Progress below this brings up the dialog: 0.85 shows it, exactly 0.9 does not.
    /// </summary>
    public float loadingCutoff = 0.9f;

    protected LoadableDataComponent loadableData = new([]);

    /// <summary>
    /// Set once the dialog has fully arrived and cleared once it has left, so it is still false
    /// during the arrival.
    /// </summary>
    protected bool loadingDialogShown;

    private SceneObject? loadingDialog;
    private Routine? sequence;

    /// <summary>True while the loading dialog is arriving, standing or leaving.</summary>
    public bool LoadingDialogShown => loadingDialogShown;

    protected abstract bool setupComplete { get; }

    protected abstract IEnumerator playSequence();

    protected override void start() => transition.TransitionInComplete += arrived;

    protected override void onDestroy() => transition.TransitionInComplete -= arrived;

    /// <summary>
    /// The kept routine makes a repeated arrival harmless: the sequence runs once per instance.
    /// </summary>
    private void arrived(TransitionBehaviour _) => sequence ??= StartRoutine(run());

    private IEnumerator run()
    {
        loadingDialog = loadingDialogCreator.Instantiate()!;
        var dialogTransition = loadingDialog.AddComponent<JuxTransitionBehaviour>();
        if (loadingDialog.GetComponentInChildren<LoadableDataProgressView>() is { } progress)
            progress.StaticDisplayString = L.LT(LoadingTextKey) ?? "";
        loadingDialog
            .RequireComponent<SubscriptionProvider>()
            .SetData(new DataComposition(loadableData, new PopupDialogModel(L.LT(LoadingTitleKey), "", "", "", null)));
        yield return null;

        var wanted = loadableData.Progress < loadingCutoff;
        if (wanted)
        {
            dialogTransition.TransitionInComplete += dialogArrived;
            dialogTransition.TransitionIn();
        }
        else
            dialogLeft(dialogTransition);

        // Even if loading finishes early, a dialog on its way in must arrive first, so that its
        // exit never overlaps its entrance.
        while ((wanted && !loadingDialogShown) || !setupComplete)
            yield return null;

        if (wanted)
        {
            dialogTransition.TransitionOutComplete += dialogLeft;
            dialogTransition.TransitionOut();
        }

        // Starts without waiting for the dialog to finish leaving.
        var played = playSequence();
        while (played.MoveNext())
            yield return played.Current;
    }

    private void dialogArrived(TransitionBehaviour dialog)
    {
        dialog.TransitionInComplete -= dialogArrived;
        loadingDialogShown = true;
    }

    private void dialogLeft(TransitionBehaviour dialog)
    {
        // Also called directly for a dialog that was not needed, where removing the unattached
        // handler does nothing.
        dialog.TransitionOutComplete -= dialogLeft;
        dialog.SceneObject.SetActive(false);
        loadingDialogShown = false;
    }
}
