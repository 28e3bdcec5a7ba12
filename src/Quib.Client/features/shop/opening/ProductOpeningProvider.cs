using fhw.core.routine;
using jux.code.jux.gameModules.collection.treasureBox;

namespace jux.shop;

/// <summary>
/// Owns the opening sequence on the collection screen: it makes the sequence's view from its template, gives it the opening's data,
/// holds a modal shield behind it, and keeps notifications back while a product is being opened.
/// </summary>
public sealed class ProductOpeningProvider : Behaviour
{
    /// <summary>The value of each kind is the index of its template's instantiator.</summary>
    public enum SequenceTypes
    {
        NONE = -1,
        Pack = 0,
        TreasureBox = 1,
    }

    /// <summary>Popups that an opening replaces: the products dialog of an earlier opening.</summary>
    public const string ProductsOpenedDialogModel = ModelNames.ProductsOpened;
    public const string ProductsReceivedDialogModel = "ProductsReceived";

    [Authored]
    public TriggeredInstantiator[] sequenceInstantiators = [];

    [Authored]
    public TriggeredInstantiator shieldInstantiator = null!;

    private TransitionBehaviour? transitionBehaviour;
    private TransitionBehaviour? modalShieldTransition;
    private FHWRoutine? updateSequenceRoutine;
    private PopupManagerBehaviour? popupManager;
    private CurrencyModel? heldBalances;

    // The server's answers to openings asked for with a sequence of this screen, which showed what they held. Each answer is also
    // the payload of the opening's notice, so the notice that a sequence showed is known apart from one that came meanwhile, as of
    // boosters opened as the player chose, whose dialog alone shows what they held.
    private readonly HashSet<ProductsOpened> openingsShown = [];

    /// <summary>Held while a sequence is on screen: the notification consumers keep every notification back.</summary>
    public bool BlockNotificationDisplay { get; set; }

    /// <summary>From the request to open until the sequence closes or fails: open buttons ignore clicks meanwhile.</summary>
    public bool InProductOpeningSequence { get; set; }

    /// <summary>The shield is up: other notification dialogs wait.</summary>
    public bool InterruptNotificationDialog { get; private set; }

    public bool waitingOnTransition { get; private set; }

    /// <summary>Raised when a sequence has moved the screen's tutorial one step on.</summary>
    public event Action? Advanced;

    /// <exception cref="InvalidOperationException">The screen has no provider.</exception>
    public static ProductOpeningProvider Get() => Finder.FindOrThrow<ProductOpeningProvider>();

    protected override void OnStart() => popupManager = Finder.TryFind<PopupManagerBehaviour>();

    // A screen left in the middle of an opening leaves the bar's balances current.
    protected override void OnDestroyed()
    {
        PresentBalances();
        takeUpShownOpenings();
    }

    public void StartSequence(SequenceTypes type, DataComposition packData)
    {
        BlockNotificationDisplay = true;
        waitingOnTransition = false;
        updateSequenceRoutine?.Stop();
        if (popupManager?.CurrentPopup is { Model.ModelName: ProductsOpenedDialogModel or ProductsReceivedDialogModel })
            popupManager.DequeuePopup();
        updateSequenceRoutine = new FHWRoutine(this, updateSequence(packData, type));
    }

    public void CloseSequence() => end();

    /// <summary>
    /// The server's answer to an opening asked for with a sequence of this screen, which shows what it held: a refusal brings no
    /// notice.
    /// </summary>
    public void OpeningAnswered(NetworkMessageEvent answer)
    {
        if (answer is ProductsOpened opened)
            openingsShown.Add(opened);
    }

    /// <summary>
    /// Takes the server's notice of an opening that a sequence of this screen showed, which wants no dialog of its own; false for one
    /// that none showed, as of boosters opened as the player chose from a delivery viewed in the inbox.
    /// </summary>
    public bool TakeShownOpening(ProductsOpened opening) => openingsShown.Remove(opening);

    /// <summary>
    /// Marks read the server's notices of openings that this screen's sequences showed and that are still listed as the screen goes:
    /// the sequence holds every notice back while it is up, so one left from its end, by Get more say, would otherwise have the next
    /// screen show all that those packs held again, a dialog for each.
    /// </summary>
    private void takeUpShownOpenings()
    {
        if (openingsShown.Count == 0 || Finder.TryFind<Notifications>() is not { Initialized: true } notifications)
            return;
        var viewed = Finder.FindOrThrow<QuibViewedNotifications>();
        // Also one that the screen's consumer had begun to take and waited with for the sequence's end, which ends with the screen.
        var shown = notifications.All.Where(held => held.Payload is ProductsOpened opened && openingsShown.Contains(opened)).ToList();
        foreach (var held in shown)
        {
            viewed.MarkViewed(held);
            notifications.Acknowledge(held);
        }
        openingsShown.Clear();
    }

    /// <summary>
    /// Keeps the bar's balances as they stand until <see cref="PresentBalances"/>, or until the sequence ends: a treasure box's tokens
    /// are booked when it is opened, and shown to the player only when its purse rises out of it.
    /// </summary>
    public void HoldBalancesUntilPresented()
    {
        if (BaseUserModel.Current?.CurrencyModel is not { } currencies)
            return;
        currencies.ApplyCurrencyQueue(notify: true);
        currencies.KeepCurrenciesStaleUntilPresentation = true;
        heldBalances = currencies;
    }

    /// <summary>Lets the balances held for the sequence show what has arrived meanwhile.</summary>
    public void PresentBalances()
    {
        heldBalances?.ApplyCurrencyQueue(notify: true);
        heldBalances = null;
    }

    public void FailedSequence()
    {
        // A box that was never filled has no closing to wait for.
        if (transitionBehaviour is TreasureBoxOpeningTransitionBehaviour box)
            box.Failed = true;
        end();
    }

    /// <summary>Takes the view away at once, keeping the shield and the flags: the next product of the kind follows.</summary>
    public void Hide()
    {
        // The view goes in this frame, so its transition out is not started: it would leave input blocked behind the next view.
        waitingOnTransition = false;
        foreach (var instantiator in sequenceInstantiators)
            instantiator.DestroyInstance();
        transitionBehaviour = null;
    }

    public void Advance() => Advanced?.Invoke();

    private void end()
    {
        // A box closed or refused before its purse was presented holds back the balances no longer.
        PresentBalances();
        InProductOpeningSequence = false;
        waitingOnTransition = false;
        updateSequenceRoutine?.Stop();
        updateSequenceRoutine = new FHWRoutine(this, updateSequence(null, SequenceTypes.Pack));
    }

    private IEnumerator updateSequence(DataComposition? data, SequenceTypes type)
    {
        if (transitionBehaviour.Exists())
        {
            transitionBehaviour!.TransitionOutComplete += sequenceTransitionedOut;
            waitingOnTransition = true;
            transitionBehaviour.TransitionOut();
            while (waitingOnTransition)
                yield return null;
        }
        transitionBehaviour = null;

        foreach (var instantiator in sequenceInstantiators)
            instantiator.DestroyInstance();

        if (data is not null && type != SequenceTypes.NONE)
        {
            var view = sequenceInstantiators[(int)type].Instantiate()!;
            view.RequireComponent<SubscriptionProvider>().SetData(data);
            transitionBehaviour = view.GetComponent<TransitionBehaviour>();
            transitionBehaviour?.TransitionIn();
            var shield = modalShieldTransition.Exists() ? modalShieldTransition!.SceneObject : shieldInstantiator.Instantiate()!;
            shield.SetActive(true);
            modalShieldTransition = shield.RequireComponent<TransitionBehaviour>();
            modalShieldTransition.TransitionOutComplete -= shieldTransitionedOut;
            modalShieldTransition.TransitionOutComplete += shieldTransitionedOut;
            InterruptNotificationDialog = true;
            modalShieldTransition.TransitionIn();
            yield break;
        }

        BlockNotificationDisplay = false;
        if (modalShieldTransition.Exists())
            modalShieldTransition!.TransitionOut();
    }

    private void sequenceTransitionedOut(TransitionBehaviour transition)
    {
        transition.TransitionOutComplete -= sequenceTransitionedOut;
        waitingOnTransition = false;
    }

    private void shieldTransitionedOut(TransitionBehaviour shield)
    {
        shield.TransitionOutComplete -= shieldTransitionedOut;
        shield.SceneObject.SetActive(false);
        InterruptNotificationDialog = false;
    }
}
