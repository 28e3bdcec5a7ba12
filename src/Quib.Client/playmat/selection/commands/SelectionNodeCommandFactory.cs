using fhw.core.selection.selectionNodeCommands;

namespace fhw.core.selection;

/// <summary>
/// Builds the command for each new current choice, once the running command idles: by default from a table of kinds. A choice without a
/// command gets the do-nothing one.
/// </summary>
public abstract class SelectionNodeCommandFactory : Behaviour
{
    private const string NoNode = "(no choice)";

    private ISelectionNode? currentNode;
    private Dictionary<string, Func<bool, SelectionCommand>> factories = [];
    private Selection selection = null!;

    [Authored(Optional = true)]
    public bool logging = true;

    public SelectionCommand CurrentCommand { get; set; } = null!;

    public ISelectionNode? Node => selection.CurrentChoice;

    /// <summary>The kinds that have a command, each with the function that builds it from the from-cancel flag.</summary>
    protected virtual Dictionary<string, Func<bool, SelectionCommand>> Factories => [];

    /// <summary>The command that presents a new current choice after the one before, or null when it has none.</summary>
    protected virtual SelectionCommand? Create(ISelectionNode node, SelectionCommand previous, bool fromCancel) =>
        node.Kind is { } kind && factories.TryGetValue(kind, out var build) ? build(fromCancel) : null;

    protected override void OnStart()
    {
        factories = Factories;
        selection = Finder.FindOrThrow<Selection>();
        CurrentCommand = new NullSelectionCommand(null, false);
        CommandUtil.Execute(CurrentCommand);
    }

    protected override void OnFrame()
    {
        var node = selection.CurrentChoice;
        if (ReferenceEquals(node, currentNode) || !CurrentCommand.InIdle)
            return;

        var previous = CurrentCommand;
        // A node reached from the one current before is its child; any other move counts as cancelling.
        CurrentCommand =
            (node is null ? null : Create(node, previous, !ReferenceEquals(node.Parent, currentNode)))
            ?? new NullSelectionCommand(previous, false);
        if (logging)
            Log.Info(
                $"Selection command {previous.GetType().Name} gives way to {CurrentCommand.GetType().Name} for {node?.Kind ?? NoNode}"
            );

        CommandUtil.Execute(CurrentCommand);
        currentNode = node;
    }
}

/// <summary>Builds the command for each new current choice from the class that carries the node's kind as its flavour.</summary>
public sealed class FlavoredSelectionNodeCommandFactory : SelectionNodeCommandFactory
{
    /// <summary>A choice is being presented, or is about to be.</summary>
    public bool InSelection => CurrentCommand is null or not NullSelectionCommand || !CurrentCommand.InIdle;

    protected override SelectionCommand? Create(ISelectionNode node, SelectionCommand previous, bool fromCancel) =>
        FlavoredClassFactory.Instance.Create<SelectionCommand>([node.Kind], previous, fromCancel);
}
