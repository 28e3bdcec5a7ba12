/*
 * Keeps popups in a list whose last entry is the current one. Opening hides the current view,
 * makes the new one from its template, sets its depth, starts its transition and puts the modal
 * shield behind it. Closing the top removes its entry first, then shows the next popup and
 * refreshes the shield. A view that closes as the last one may animate out; it then lives in
 * transitionOuts, outside the list, until its transition completes or another popup opens. The
 * shield is a single object, reused and moved to the depth of the current modal popup.
 */
namespace jux.ui;

/// <summary>The depth of popups in one scene.</summary>
public readonly record struct SceneZDepth(string Scene, float Depth);

/// <summary>The application's stack of popups. Only the top one shows, with a shield behind it if it is modal.</summary>
public sealed class PopupManagerBehaviour : Behaviour
{
    /// <summary>
    /// Added to the popup's depth to place the shield: a popup at -10 has its shield at -5.
    /// </summary>
    private const float ShieldDistance = 5f;

    /// <summary>
    /// Without a template modal popups still open, but no shield appears behind them.
    /// </summary>
    [Authored(Optional = true)]
    public Transform? ModalTemplate;

    /// <summary>
    /// The depth for scenes that have no entry in SceneZDepths.
    /// </summary>
    [Authored]
    public float Z = -10f;

    [Authored]
    public bool Logging;

    /// <summary>
    /// Each scene may appear once; a duplicate makes ToDictionary throw in OnStart.
    /// </summary>
    [Authored(Optional = true)]
    public SceneZDepth[] SceneZDepths = [];

    /// <summary>
    /// Oldest first, so that index 0 is the bottom and the last entry is the one on show.
    /// </summary>
    private readonly List<PopupData> popups = [];
    /// <summary>
    /// Transitions of views that have left the list but are still on screen.
    /// </summary>
    private readonly List<TransitionBehaviour> transitionOuts = [];
    /// <summary>
    /// Empty until OnStart has run, so a popup opened earlier gets the depth Z.
    /// </summary>
    private Dictionary<string, float> sceneSpecificZDepthLookup = [];
    /// <summary>
    /// Made with the first modal popup and kept for later ones; made again if it has been
    /// destroyed.
    /// </summary>
    private Transform? modalShield;

    public PopupData? CurrentPopup => popups.Count > 0 ? popups[^1] : null;

    /// <summary>Queued first, first.</summary>
    public IReadOnlyList<PopupData> Popups => popups;
    /// <summary>
    /// Added to views that bring no transition of their own. The type must derive from
    /// TransitionBehaviour, or the cast in transitionIn throws.
    /// </summary>
    public Type? DefaultTransition { get; set; }

    private static Transform? centerPin => World.FindWithTag(Ui.CenterPinTag)?.Transform;

    /// <summary>
    /// An unknown name throws before the stack is touched.
    /// </summary>
    public PopupData EnqueuePopup(
        string viewTemplateName,
        bool isModal,
        DataComposition? dataComposition = null,
        string modelName = PopupData.DefaultName
    )
    {
        var template =
            Templates.Load(viewTemplateName)
            ?? throw new ArgumentException($"There is no popup template {viewTemplateName}", nameof(viewTemplateName));
        return EnqueuePopup(template.Transform, isModal, dataComposition, modelName);
    }

    /// <summary>
    /// The data is set after the view has been created and its transition started; a view without a
    /// SubscriptionProvider opens without it.
    /// </summary>
    public PopupData EnqueuePopup(
        Transform viewTemplate,
        bool isModal,
        DataComposition? dataComposition = null,
        string modelName = PopupData.DefaultName
    )
    {
        var popup = new PopupData
        {
            ViewTemplate = viewTemplate,
            IsModal = isModal,
            ModelName = modelName,
        };
        var view = EnqueuePopup(popup);
        if (dataComposition is not null)
            view.GetComponent<SubscriptionProvider>()?.SetData(dataComposition);
        return popup;
    }

    /// <summary>
    /// All ways of opening a popup end here. The caller gets the view, while the request keeps it
    /// as well so that closing can find it.
    /// </summary>
    public Transform EnqueuePopup(PopupData popupData)
    {
        // A living view is preferred to the template. With neither, the method throws before it
        // changes anything.
        var source =
            popupData.View.OrNull()
            ?? popupData.ViewTemplate
            ?? throw new ArgumentException("A popup needs a view or a template.", nameof(popupData));
        log("Opening", popupData);
        WidgetInput.Selected = null;
        // Hiding the top is enough, since those beneath were hidden when they were covered.
        CurrentPopup?.View.OrNull()?.SceneObject.SetActive(false);
        popups.Add(popupData);

        // Only a template is copied; a view handed in is used itself.
        var view = popupData.View = source == popupData.View ? source : instantiate(source);
        // The view's own z counts as an offset on the depth of the active scene, and the sum is
        // kept for the shield.
        popupData.ZDepth = view.LocalPosition.Z + sceneSpecificZDepthLookup.GetValueOrDefault(SceneLoader.ActiveScene, Z);
        view.LocalPosition = view.LocalPosition.WithZ(popupData.ZDepth);
        transitionIn(view);
        updateShield();
        return view;
    }

    /// <summary>
    /// Opens a popup beneath those already queued, so that it shows once they have closed; with none queued it shows at once.
    /// </summary>
    public PopupData EnqueuePopupBeneathOthers(Transform viewTemplate, bool isModal)
    {
        // The queue is set aside so that the new popup opens on an empty list and becomes the
        // bottom entry. With A and B queued, opening C gives C, A, B: C is hidden, B shows again,
        // and the shield, which had followed C, is refreshed for B.
        var queued = popups.ToList();
        popups.Clear();
        var popup = EnqueuePopup(viewTemplate, isModal);
        popups.AddRange(queued);
        popup.View?.SceneObject.SetActive(queued.Count == 0);
        CurrentPopup?.View.OrNull()?.SceneObject.SetActive(true);
        updateShield();
        return popup;
    }

    /// <summary>
    /// Does nothing when no popup is open.
    /// </summary>
    public void DequeuePopup() => dequeueTop(letClicksThrough: true);

    /// <summary>Closes the popup whose view is, or holds, the transform.</summary>
    public void DequeuePopup(Transform transform) =>
        DequeuePopup(popups.FindLast(popup => popup.View.StillExists() && (transform == popup.View || transform.IsChildOf(popup.View))));

    public void DequeuePopup(PopupData? popupData) => dequeue(popupData, letClicksThrough: true);

    /// <summary>
    /// Takes away a popup that goes without an answer, such as one whose time is up. The player may be reaching for it at that very
    /// moment, so the shield holds the clicks until its dim has faded, rather than letting them fall on the screen behind.
    /// </summary>
    public void TakeAwayUnanswered(PopupData? popupData) => dequeue(popupData, letClicksThrough: false);

    /// <summary>
    /// The entry is gone from the list before the next popup shows, so the shield is judged by what
    /// remains.
    /// </summary>
    private void dequeueTop(bool letClicksThrough)
    {
        if (CurrentPopup is not { } popup)
            return;

        log("Closing", popup);
        var view = popup.View.OrNull();
        popup.View = null;
        popups.RemoveAt(popups.Count - 1);
        // Only the last popup animates out; with others waiting the view is destroyed at once and
        // the next takes its place.
        if (view is not null && popups.Count == 0)
            transitionOut(view);
        else
            view?.SceneObject.Destroy();
        displayPopup(letClicksThrough);
    }

    /// <summary>
    /// A null popup or an empty stack is ignored, so callers need not check whether theirs is still
    /// open.
    /// </summary>
    private void dequeue(PopupData? popupData, bool letClicksThrough)
    {
        if (popupData is null || CurrentPopup is null)
            return;
        if (popupData == CurrentPopup)
        {
            dequeueTop(letClicksThrough);
            return;
        }

        // A covered popup is already hidden, so it goes without a transition and leaves the shield
        // as it is.
        log("Closing", popupData);
        popups.Remove(popupData);
        popupData.View.OrNull()?.SceneObject.Destroy();
        popupData.View = null;
    }

    /// <summary>
    /// Takes the popups still on their way out off the screen in this frame, and the shield with them unless a modal popup stays:
    /// for an answer whose outcome takes the screen at once, which the closing question must not stand over.
    /// </summary>
    public void EndTransitionsOut()
    {
        // Works on a copy, because transitionOutComplete removes entries from the list.
        foreach (var leaving in transitionOuts.ToArray())
            transitionOutComplete(leaving);
        if (CurrentPopup is not { IsModal: true })
            modalShield.OrNull()?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The last view may still be animating afterwards. It is no longer tracked, but its own event
    /// still destroys it when the transition ends.
    /// </summary>
    public void ClearAll()
    {
        while (popups.Count > 0)
            DequeuePopup();
        transitionOuts.Clear();
    }

    /// <summary>
    /// The top view is destroyed within the call, without a transition; the shield may still fade.
    /// </summary>
    public void ClearAllImmediate()
    {
        CurrentPopup?.View.OrNull()?.SceneObject.DestroyNow();
        popups.Clear();
        transitionOuts.Clear();
        hideModalShield();
    }

    protected override void OnStart() => sceneSpecificZDepthLookup = SceneZDepths.ToDictionary(entry => entry.Scene, entry => entry.Depth);

    /// <summary>
    /// Copies are placed under the centre pin with their pose reset, so the template's own position
    /// does not carry over.
    /// </summary>
    private static Transform instantiate(Transform template)
    {
        var copy = template.SceneObject.Instantiate(centerPin).Transform;
        copy.ResetLocalPose();
        return copy;
    }

    private void displayPopup(bool letClicksThrough = true)
    {
        // Drops entries whose view was destroyed elsewhere, until one with a living view is on top
        // or none is left.
        while (CurrentPopup is { } top && !top.View.StillExists())
            popups.RemoveAt(popups.Count - 1);
        CurrentPopup?.View?.SceneObject.SetActive(true);
        updateShield(letClicksThrough);
    }

    private void transitionIn(Transform view)
    {
        // The outgoing views go first, so that they give input back before the new one holds it.
        foreach (var leaving in transitionOuts.ToArray())
            transitionOutComplete(leaving);

        var transition = view.GetComponent<TransitionBehaviour>();
        if (transition is null && DefaultTransition is not null)
            transition = (TransitionBehaviour)view.SceneObject.AddComponent(DefaultTransition);
        if (transition is null)
            return;

        // Removing the handler before adding it keeps it single when a view is opened again.
        transition.TransitionOutComplete -= transitionOutComplete;
        transition.TransitionOutComplete += transitionOutComplete;
        transition.TransitionIn();
    }

    private void transitionOut(Transform view)
    {
        if (view.GetComponent<TransitionBehaviour>() is not { } transition)
        {
            view.SceneObject.Destroy();
            return;
        }

        // Listed before it starts, so that a transition which completes within the call can still
        // be removed.
        transitionOuts.Add(transition);
        transition.TransitionOut();
    }

    private void transitionOutComplete(TransitionBehaviour transition)
    {
        transitionOuts.Remove(transition);
        transition.TransitionOutComplete -= transitionOutComplete;
        // Hidden first, so the view is off the screen whenever the destruction takes effect.
        transition.SceneObject.OrNull()?.SetActive(false);
        transition.SceneObject.Destroy();
    }

    private void updateShield(bool letClicksThrough = true)
    {
        if (CurrentPopup is { IsModal: true } popup)
            showModalShield(popup.ZDepth);
        else
            hideModalShield(letClicksThrough);
    }

    private void showModalShield(float popupDepth)
    {
        // OrNull turns a destroyed shield into null, which leads to a new copy.
        modalShield = modalShield.OrNull() ?? (ModalTemplate is null ? null : instantiate(ModalTemplate));
        if (modalShield is null)
            return;

        modalShield.SceneObject.SetActive(true);
        if (modalShield.GetComponent<TransitionBehaviour>() is { } transition)
        {
            transition.TransitionOutComplete -= modalTransitionOutComplete;
            transition.TransitionOutComplete += modalTransitionOutComplete;
            transition.TransitionIn();
        }
        modalShield.LocalPosition = modalShield.LocalPosition.WithZ(popupDepth + ShieldDistance);
    }

    private void hideModalShield(bool letClicksThrough = true)
    {
        // A shield that is missing or already off needs no second fade.
        if (modalShield.OrNull() is not { SceneObject.ActiveSelf: true } shield)
            return;

        // Tested first because only this transition can be told whether clicks pass while it
        // fades.
        if (shield.GetComponent<ModalShieldTransition>() is { } fade)
            fade.TransitionOut(letClicksThrough);
        else if (shield.GetComponent<TransitionBehaviour>() is { } transition)
            transition.TransitionOut();
        else
            shield.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A modal popup may have opened during the fade; the shield then belongs to it and stays.
    /// </summary>
    private void modalTransitionOutComplete(TransitionBehaviour shield)
    {
        if (CurrentPopup is not { IsModal: true })
            shield.SceneObject.SetActive(false);
    }

    private void log(string action, PopupData popup)
    {
        if (Logging)
            Log.Info($"{action} the popup {popup.ViewTemplate}", this);
    }
}
