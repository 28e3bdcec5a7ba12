/*
 * Passes incoming messages to a selection model and runs the command that an offer, or its end,
 * maps to. A full game state initialises the model at any time; until then the start of the setup
 * sequence is ignored and other messages come back as an error. Commands go straight to the
 * executor, and the latest one keeps Blocking true until it completes, so callers check Blocking
 * before they call Enqueue.
 */
namespace fhw.core.match;

/// <summary>Keeps a selection model current and starts the command that an offer, or its end, calls for.</summary>
public sealed class SelectionQueue : IDeloreanExecutionQueue
{
    /// <summary>The only sequence that is ignored before the model knows the game.</summary>
    public const string SetupSequenceName = Delorean.SetupSequenceName;

    private readonly ISelectionModel model;
    private readonly CommandExecutor executor;
    private readonly ISelectionCommandParser commands;
    private Command? runningCommand;

    public SelectionQueue(ISelectionModel model, CommandExecutor executor, ISelectionCommandParser commands)
    {
        this.model = model ?? throw new ArgumentNullException(nameof(model));
        this.executor = executor ?? throw new ArgumentNullException(nameof(executor));
        this.commands = commands ?? throw new ArgumentNullException(nameof(commands));
    }

    /// <summary>
    /// False before the first command too, since null does not match the pattern.
    /// </summary>
    public bool Blocking => runningCommand is { Completed: false };

    public void Enqueue(IGameMessage message, out ErrorInfo error)
    {
        if (Blocking)
            throw new InvalidOperationException($"{message} arrived while {runningCommand} still runs.");

        error = ErrorInfo.NONE;
        var inner = message is SequenceMessage sequenced ? sequenced.Msg : message;
        if (inner is SerializedGameState state)
        {
            model.Initialize(state);
            return;
        }

        if (model.Initialized)
        {
            // The model takes the message before its command is looked up and executed, so the
            // command never runs ahead of the model.
            model.Apply(inner!);
            // Other messages reset the field to null, which drops the completed command of an
            // earlier offer.
            runningCommand = inner switch
            {
                SelectionMessage offer => commands.GetCommand(offer),
                SelectionFinished finished => commands.GetCommand(finished),
                _ => null,
            };
            if (runningCommand is not null)
                executor.Execute(runningCommand);
            return;
        }

        if (inner is StartSequence { Name: SetupSequenceName })
            return;
        var named = inner is StartSequence start ? $"the sequence {start.Name}" : inner?.GetType().Name;
        error = new(
            MatchErrors.SEQUENCE_COULD_NOT_BE_PARSED,
            new InvalidOperationException($"{named} arrived before the selection model knows the game.")
        );
    }
}
