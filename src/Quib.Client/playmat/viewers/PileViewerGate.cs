namespace jux.playmat;

/// <summary>What the tap surfaces of the discard piles and the lost zones ask alike before they open a viewer or turn its page.</summary>
public static class PileViewerGate
{
    /// <summary>
    /// A viewer opens only in a match, when the last one has ended and there are cards to show, and while nothing else holds the
    /// board: the bonus abilities beside the menu (which it would cover), another viewer, a prize choice or a reveal window over the
    /// board.
    /// </summary>
    public static bool MayOpen(
        PlaymatProvider provider,
        SelectionUtils selection,
        BonusAbilityScrollDisplayController? bonusAbilityDisplay,
        Command? lastViewer,
        bool hasCards
    ) =>
        provider.model is { } model
        && lastViewer is not { Completed: false }
        && hasCards
        && bonusAbilityDisplay?.DisplayingBonusAbilities != true
        && !model.pileViewerOpen
        && !selection.IsInPrizeSelectionNode()
        && !coveredByReveal(model);

    /// <summary>A sideways drag of the primary button turns the open viewer's page, unless a reveal window covers it.</summary>
    public static bool MaySwipe(PlaymatProvider provider, DragEndedEvent evt) =>
        provider.model is { pileViewerOpen: true } model
        && !coveredByReveal(model)
        && evt.Press.IsPrimaryPress()
        && !evt.Press.IsDraggingVertically();

    /// <summary>The selection window over the board, when it shows its cards or its button back to them.</summary>
    public static SelectionRevealArea? ShownSelectionReveal(PlaymatProvider provider) =>
        provider.selectionRevealArea is { } window
        && window.Exists()
        && (window.RevealDisplayed || window.ShowSelectionRevealButtonSceneObject?.ActiveInHierarchy == true)
            ? window
            : null;

    /// <summary>
    /// A selection window's button back from the board, and the card beside the window, stay hidden while a pile viewer lies over the
    /// board, so that neither shows through it.
    /// </summary>
    public static IEnumerator HideRevealElementsWhileViewerOpen(
        PlaymatProvider provider,
        SelectionRevealArea selectionReveal,
        SingleCardArea? targetSelectionCardArea
    )
    {
        selectionReveal.ShowSelectionRevealButtonSceneObject?.SetActive(false);
        targetSelectionCardArea?.SceneObject.SetActive(false);
        while (provider.model is { pileViewerOpen: true })
            yield return null;
        if (selectionReveal.Exists())
            selectionReveal.ShowSelectionRevealButtonSceneObject?.SetActive(true);
        targetSelectionCardArea?.SceneObject.SetActive(true);
    }

    private static bool coveredByReveal(PlaymatGameModel model) => model.revealOpen && !model.playmatShownDuringReveal;
}
