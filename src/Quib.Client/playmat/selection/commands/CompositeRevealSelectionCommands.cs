using fhw.core.selection.selectionNodeCommands;

namespace jux.playmat;

/// <summary>
/// The reveal commands of the choices made of several inner lists: they open the window at once, without waiting for flying cards,
/// and show the card chosen before the revealed ones as their source.
/// </summary>
public abstract class MultiListRevealSelectionCommand<TNode>(SelectionCommand? previous, bool fromCancel)
    : PlaymatSelectionCommand(previous, fromCancel)
    where TNode : CompositeRevealEntityListTargetNode
{
    private TNode? node;

    protected override IEnumerator enterFromAdvance()
    {
        var provider = PlaymatProvider.Find();
        node = selection.CurrentChoice as TNode;
        if (node is null)
            yield break;

        yield return executor.Execute(CompositeRevealWindow.CloseViewers(provider, executor).AsCommand());
        CompositeRevealWindow.Open(provider, node, FindSourceCardEntityByNodeInfo(node));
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

    public static EntityID? FindSourceCardEntityByNodeInfo(TNode revealNode) =>
        revealNode.Root switch
        {
            SelectionWithTargetsAndActionsNode { PreviousSelections: [var first, ..] } => first,
            SelectionWithTargetsNode { PreviousSelections: [var first, ..] } => first,
            _ => null,
        };
}

/// <summary>Presents a reveal choice in which every inner list is answered.</summary>
public sealed class AndCompositeRevealSelectionCommand(SelectionCommand? previous, bool fromCancel)
    : MultiListRevealSelectionCommand<AndCompositeRevealEntityListTargetNode>(previous, fromCancel);

/// <summary>Presents a reveal choice in which any of the inner lists may be answered.</summary>
public sealed class AnyCompositeRevealSelectionCommand(SelectionCommand? previous, bool fromCancel)
    : MultiListRevealSelectionCommand<AnyCompositeRevealEntityListTargetNode>(previous, fromCancel);

/// <summary>Presents a reveal choice of several lists in which some cards exclude others.</summary>
public sealed class ExclusiveMultiCompositeRevealSelectionCommand(SelectionCommand? previous, bool fromCancel)
    : MultiListRevealSelectionCommand<ExclusiveMultiCompositeRevealEntityListTargetNode>(previous, fromCancel);

/// <summary>Presents a reveal choice in which exactly one inner list is answered.</summary>
public sealed class OrCompositeRevealSelectionCommand(SelectionCommand? previous, bool fromCancel)
    : MultiListRevealSelectionCommand<OrCompositeRevealEntityListTargetNode>(previous, fromCancel);

/// <summary>What the reveal commands do alike: open the window over the node's cards and clear the viewers away from it.</summary>
public static class CompositeRevealWindow
{
    public static SelectionRevealArea Open(PlaymatProvider provider, CompositeRevealEntityListTargetNode node, EntityID? source)
    {
        var window =
            provider.selectionRevealAreaTemplate.InstantiateAndZero(provider.revealAreaAnchor, autoMatchRectSizeDeltas: true)
            ?? throw new InvalidOperationException("The playmat has no selection reveal window to open.");
        provider.selectionRevealArea = window;
        window.Initialize(node.Prompt?.DisplayText ?? "", source, [.. node.RevealedCards]);
        return window;
    }

    /// <summary>
    /// Closes the prize browsing and the pile viewers one after the other, each to its end, and waits until the piles' cards are
    /// home: a window opened while they still fly back would have them cross it above its veil.
    /// </summary>
    public static IEnumerator CloseViewers(PlaymatProvider provider, CommandExecutor executor)
    {
        if (provider.P1PrizeClickHandler is { } player1)
            yield return executor.Execute(player1.cancelExploreCommand().AsCommand());
        if (provider.P2PrizeClickHandler is { } player2)
            yield return executor.Execute(player2.cancelExploreCommand().AsCommand());
        yield return executor.Execute(provider.P1DiscardClickHandler.ForceCloseDiscardPile().AsCommand());
        yield return executor.Execute(provider.P2DiscardClickHandler.ForceCloseDiscardPile().AsCommand());
        yield return executor.Execute(provider.LostZoneClickHandler.ForceCloseLostZone().AsCommand());
        Command?[] viewers =
        [
            provider.P1DiscardClickHandler.Viewer,
            provider.P2DiscardClickHandler.Viewer,
            provider.LostZoneClickHandler.Viewer,
        ];
        while (viewers.Any(viewer => viewer is { Started: true, Completed: false }))
            yield return null;
    }
}
