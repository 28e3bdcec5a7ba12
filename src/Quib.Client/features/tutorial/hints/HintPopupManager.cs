namespace jux.tutorial;

/// <summary>Shows hints that the player can switch off for good, each by a preference of its own.</summary>
public sealed class HintPopupManager : Behaviour
{
    public const string PlainTemplate = "hints/Hint";
    public const string YesNoTemplate = "hints/YesNo";

    /// <summary>The plain hint made narrow, to stand beside what it explains rather than over the middle of the screen.</summary>
    public const string AsideTemplate = "hints/Aside";

    public const float AsideWidth = 340f;

    /// <summary>Every yes/no hint stands in the middle of the screen, so the centred one is the yes/no hint.</summary>
    public const string YesNoCenteredTemplate = YesNoTemplate;

    public string hintPopupPrefab = PlainTemplate;
    public string hintPopupYesNoPrefab = YesNoTemplate;
    public string hintPopupYesNoPrefabCentered = YesNoCenteredTemplate;

    private static PopupManagerBehaviour popupManager => Finder.FindOrThrow<PopupManagerBehaviour>();

    /// <summary>Does nothing when the hint is switched off or already open.</summary>
    /// <param name="templateName">Another view of the plain hint than <see cref="hintPopupPrefab"/>, such as the narrow one.</param>
    public void HintPopup(
        BoolPrefDefinition preference,
        string titleKey,
        string messageKey,
        EventHandler? popupDismissed,
        string? templateName = null
    )
    {
        var open = popupManager.CurrentPopup?.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data;
        var isOpen =
            open is not null && open.TryGetOne<PopupDialogModel>(out var shown) && (shown.Title, shown.Message) == (titleKey, messageKey);
        if (preference.Value && !isOpen)
            HintPopupYesNo(templateName ?? hintPopupPrefab, preference, titleKey, messageKey, CommonTexts.Ok, null, popupDismissed);
    }

    /// <summary>The caller tests the preference first.</summary>
    public DataComposition HintPopupYesNo(
        string templateName,
        BoolPrefDefinition preference,
        string titleKey,
        string messageKey,
        string confirmKey,
        string? cancelKey,
        EventHandler? popupDismissed,
        EventHandler? shouldClose = null,
        Vector3 offset = default
    )
    {
        var data = new DataComposition(
            new PopupDialogModel(titleKey, messageKey, confirmKey, cancelKey, popupDismissed, shouldClose),
            new NeverShowAgainData(false, preference)
        );
        // A hint is read with the board in view, not a card held up over it.
        Finder.TryFind<ZoomRenderRequester>()?.ClearZoom();
        var popup = popupManager.EnqueuePopup(templateName, isModal: true, data);
        if (offset != Vector3.Zero && popup.View?.GetComponent<JuxTransitionBehaviour>() is { } transition)
            (transition.TransitionInPositionNotOriginal, transition.NonOriginalStartingPosition) = (true, offset);
        return data;
    }
}
