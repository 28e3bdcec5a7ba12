using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// Puts a choice among revealed cards on screen: once the cards have landed from where they were revealed, it opens the selection
/// reveal window over them, closes every pile viewer that could cover it, and hides the cards not chosen when the choice is left.
/// The window itself takes the picks and advances the selection with its done button.
/// </summary>
public class CompositeRevealSelectionCommand(SelectionCommand? previous, bool fromCancel) : PlaymatSelectionCommand(previous, fromCancel)
{
    /// <summary>The tag of the short slide that brings a revealed card to rest after its flight.</summary>
    public const string SettleTag = "RevealSettle";

    private CompositeRevealEntityListTargetNode? node;
    private PlaymatProvider? provider;

    protected override IEnumerator enterFromAdvance()
    {
        provider = PlaymatProvider.Find();
        node = selection.CurrentChoice as CompositeRevealEntityListTargetNode;
        if (node is null)
            yield break;

        yield return executor.Execute(waitForRevealCardsToStopMovement().AsCommand());
        // The viewers' cards fly home first: under a window already open they would cross it above its veil.
        yield return executor.Execute(CompositeRevealWindow.CloseViewers(provider, executor).AsCommand());
        var window = CompositeRevealWindow.Open(provider, node, FindSourceCardEntityByNodeInfo(node));
        yield return settleIntoWindow(window);
    }

    protected override IEnumerator exitFromAdvance()
    {
        node?.Unintroduce();
        yield break;
    }

    protected override IEnumerator exitFromCancel()
    {
        node?.Unintroduce();
        return exitFromAdvance();
    }

    /// <summary>The card the revealed cards come from: the card chosen before them, unless the offer names a source card itself.</summary>
    public EntityID? FindSourceCardEntityByNodeInfo(CompositeRevealEntityListTargetNode revealNode)
    {
        switch (revealNode.Root)
        {
            case SelectionWithTargetsAndActionsNode { PreviousSelections: var chosen }:
                return chosen.Count > 0 ? chosen[0] : null;
            case SelectionWithTargetsNode { PreviousSelections: var chosen } root:
                var all = (provider ?? PlaymatProvider.Find()).model?.matchEntities?.All;
                if (root.SourceID is { } source && all is not null && all.TryGetValue(source, out var entity))
                    return EntityUtil.IsCard(entity) ? source : null;
                return chosen.Count > 0 ? chosen[0] : null;
            default:
                return null;
        }
    }

    /// <summary>Waits until every revealed card has landed.</summary>
    private IEnumerator waitForRevealCardsToStopMovement()
    {
        foreach (var card in revealedCards())
        {
            while (card.Composition?.TryGetOne<InMotionData>() is { Moving: true })
                yield return null;
        }
    }

    /// <summary>
    /// The cards that the window's row shows settle into it from where the board draws them now. Each is held there until the window
    /// has joined the layout, so that its slide aims at its place in the row from the first frame; the cards that the row keeps out of
    /// view are never drawn on their way.
    /// </summary>
    private IEnumerator settleIntoWindow(SelectionRevealArea window)
    {
        var shown = window.PileContents.CardsOnAnchors();
        var positions = RendererManager.Get().GetCards((int)Layer.MAX);
        var settling = revealedCards()
            .Where(card => shown.Contains(card))
            .Select(card => new EntityCurveMotionCommand(card, positions, new Stack<string>([SettleTag]), isAttachment: false))
            .ToList();
        yield return null;
        foreach (var settle in settling)
            settle.Play();
    }

    private List<EntityComponent> revealedCards()
    {
        var all = provider!.model?.matchEntities?.All;
        return
        [
            .. node!
                .RevealedCards.Select(id => all is not null && all.TryGetValue(id, out var card) ? card : null)
                .OfType<EntityComponent>(),
        ];
    }
}
