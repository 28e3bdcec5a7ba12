using fhw.core.selection.selectionNodeCommands;

namespace fhw.core.selection;

/// <summary>Builds the command for each new current choice from a table of kinds, once the running command idles.</summary>
public abstract class SelectionNodeCommandFactory : Behaviour
{
    private ISelectionNode? currentNode;
    private Dictionary<string, Func<bool, SelectionCommand>> factories = [];
    private Selection selection = null!;

    [Authored(Optional = true)]
    public bool logging = true;

    public SelectionCommand CurrentCommand { get; set; } = null!;

    public ISelectionNode? Node => selection.CurrentChoice;

    /// <summary>The kinds that have a command, each with the function that builds it from the from-cancel flag.</summary>
    protected abstract Dictionary<string, Func<bool, SelectionCommand>> Factories { get; }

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
            node is not null && node.Kind is { } kind && factories.TryGetValue(kind, out var build)
                ? build(!ReferenceEquals(node.Parent, currentNode))
                : new NullSelectionCommand(previous, false);
        if (logging)
            Log.Info($"Selection command {previous.GetType().Name} gives way to {CurrentCommand.GetType().Name}");

        CommandUtil.Execute(CurrentCommand);
        currentNode = node;
    }
}

/// <summary>Builds the command for each new current choice from the class that carries the node's kind as its flavour.</summary>
public sealed class FlavoredSelectionNodeCommandFactory : Behaviour
{
    private const string NoNode = "(no choice)";

    private ISelectionNode? currentNode;
    private Selection selection = null!;

    [Authored(Optional = true)]
    public bool logging = true;

    public SelectionCommand CurrentCommand { get; set; } = null!;

    public ISelectionNode? Node => selection.CurrentChoice;

    /// <summary>A choice is being presented, or is about to be.</summary>
    public bool InSelection => CurrentCommand is null or not NullSelectionCommand || !CurrentCommand.InIdle;

    protected override void OnStart()
    {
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
        CurrentCommand =
            (
                node is null
                    ? null
                    : FlavoredClassFactory.Instance.Create<SelectionCommand>(
                        [node.Kind],
                        previous,
                        !ReferenceEquals(node.Parent, currentNode)
                    )
            ) ?? new NullSelectionCommand(previous, false);
        if (logging)
            Log.Info(
                $"Selection command {previous.GetType().Name} gives way to {CurrentCommand.GetType().Name} for {node?.Kind ?? NoNode}"
            );

        CommandUtil.Execute(CurrentCommand);
        currentNode = node;
    }
}
