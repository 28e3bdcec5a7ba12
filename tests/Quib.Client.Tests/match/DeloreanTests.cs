/*
 * Tests the path of match messages through Delorean, a gate that refuses nearly everything until
 * the game state arrives, and on to the queues given to it. Process returns a command to run, and
 * Enqueue hands over an enumerator. With a SequenceQueue before a SelectionQueue, a message is
 * first played as a command and then applied to the selection model. The nested classes stand in
 * for the model, parser, blockage and command factory and record what happened. A last case covers
 * undoing predictions through PrescienceAuthority.
 */
namespace Quib.Client.Tests.match;

public sealed class DeloreanTests : ClientFixture
{
    /// <summary>
    /// Static because the nested commands have no reference to the test object; the constructor
    /// empties it so that no test sees another's entries.
    /// </summary>
    private static readonly List<string> played = [];

    private readonly PauseableCommandQueue commands;
    private readonly Blockage blockage = new();
    private readonly Model model = new();
    private readonly Offers offers = new();

    public DeloreanTests()
    {
        played.Clear();
        commands = Managers.GetComponent<PauseableCommandQueue>()!;
    }

    [Fact]
    public void Before_the_game_state_only_the_set_up_sequence_passes_the_gate_and_the_state_opens_it()
    {
        var gate = new Delorean([]);

        // A refused message returns false and logs one error, which TakeErrors collects.
        Assert.False(gate.Enqueue(wrap(new EntityAdded()), out _));
        Assert.Single(TakeErrors());
        Assert.True(gate.Enqueue(wrap(new StartSequence { Name = Delorean.SetupSequenceName }), out _));
        // The set-up sequence passes but does not open the gate, so the next message is refused
        // again; only the game state changes that.
        Assert.False(gate.Enqueue(new ActivePlayerSet(), out _));
        Assert.Single(TakeErrors());
        Assert.True(gate.Enqueue(wrap(new SerializedGameState()), out _));
        Assert.True(gate.Process(new ActivePlayerSet(), out _));
    }

    [Fact]
    public void A_blocking_sequence_holds_the_selection_queue_until_its_command_has_played()
    {
        var sequences = new SequenceQueue(new SequenceCommandFactory(new SequenceCommands(), new Recorder()), commands, blockage, []);
        var selections = new SelectionQueue(model, Managers.GetComponent<CommandExecutor>()!, offers);
        var gate = new Delorean([sequences, selections]);
        Run(gate.Process(wrap(new SerializedGameState()), out var opened) ? opened! : throw new InvalidOperationException());

        // Blocking is switched on only after the game state has been run, so the turn is the one
        // element that holds the queue.
        blockage.Blocks = true;
        gate.Process(wrap(new ActivePlayerSet()), out var turn);
        var running = CommandUtil.Execute(turn!);
        // The recorder's command takes five frames, so after three it is still playing and the
        // model must not have been touched.
        Step(3);
        Assert.Empty(model.Applied);
        StepUntil(() => running.IsDone);

        // The game state played first, without holding anything; the turn held the selection queue while it played.
        Assert.Equal(["played", "played"], played);
        // The game state is missing here because it reaches the model through Initialize, not
        // Apply.
        Assert.Equal([nameof(ActivePlayerSet)], model.Applied);
    }

    [Fact]
    public void A_bare_message_that_is_not_sequenced_fails_with_the_parse_code_and_goes_no_further()
    {
        // The last argument lists the message types that may come without a sequence around them.
        // GameEnded is in it and succeeds bare, while ActivePlayerSet is not and fails.
        var sequences = new SequenceQueue(
            new SequenceCommandFactory(new SequenceCommands(), new Recorder()),
            commands,
            blockage,
            [typeof(GameEnded)]
        );
        var selections = new SelectionQueue(model, Managers.GetComponent<CommandExecutor>()!, offers);
        var gate = new Delorean([sequences, selections]);
        Run(gate.Process(wrap(new SerializedGameState()), out var opened) ? opened! : throw new InvalidOperationException());

        gate.Process(new ActivePlayerSet(), out var bare);
        Run(bare!);
        gate.Process(new GameEnded(), out var sequenced);
        Run(sequenced!);

        Assert.Equal(MatchErrors.SEQUENCE_COULD_NOT_BE_PARSED, bare!.Error.Code);
        Assert.True(sequenced!.Succeeded);
        Assert.Equal([nameof(GameEnded)], model.Applied);

        // Handed over by the gate's routine instead, the same failure is thrown.
        Assert.True(gate.Enqueue(new ActivePlayerSet(), out var handOver));
        // Enqueue still returns true, as the failure comes out only when the enumerator is first
        // advanced.
        Assert.Throws<InvalidOperationException>(() => handOver!.MoveNext());
    }

    [Fact]
    public void The_rewind_undoes_the_predictions_newest_first_once_all_have_played()
    {
        var authority = Managers.AddComponent<PrescienceAuthority>();
        var predictions = new[] { new Prediction("first"), new Prediction("second", rewinds: false), new Prediction("third") };
        foreach (var prediction in predictions)
            authority.Add(prediction);

        var rewind = CommandUtil.Execute(authority.GetRewindCommandAndClear()!);
        // None of the predictions has completed, so the rewind waits and nothing is undone yet.
        Step(3);
        Assert.Empty(played);
        foreach (var prediction in predictions)
            prediction.Completed = true;
        StepUntil(() => rewind.IsDone);

        // "second" returns no rewind command and is skipped, which leaves third and then first.
        Assert.Equal(["undo third", "undo first"], played);
        Assert.Null(authority.GetRewindCommandAndClear());
    }

    /// <summary>
    /// Wraps a message in the envelope the gate expects, under SequenceMessage.None.
    /// </summary>
    private static SequenceMessage wrap(IGameMessage message) => new(SequenceMessage.None, message);

    private sealed class Blockage : ISequenceBlockage
    {
        public bool Blocks { get; set; }

        public bool IsBlocker(SequenceElement element) => Blocks;
    }

    /// <summary>Plays every message as a command that takes a few frames.</summary>
    private sealed class Recorder : IMessageToCommandFactory
    {
        public Command Create(object message) => new Noted("played", frames: 5);
    }

    private sealed class Model : ISelectionModel
    {
        public List<string> Applied { get; } = [];
        public bool Initialized { get; private set; }

        public void Initialize(SerializedGameState state) => Initialized = true;

        public void Apply(IGameMessage message) => Applied.Add(message.GetType().Name);
    }

    private sealed class Offers : ISelectionCommandParser
    {
        public Command? GetCommand(SelectionMessage message) => null;

        public Command? GetCommand(SelectionFinished message) => null;
    }

    private sealed class Prediction(string name, bool rewinds = true) : IPrediction
    {
        public bool Completed { get; set; }

        public Command? GetRewindCommand() => rewinds ? new Noted($"undo {name}", frames: 0) : null;
    }

    /// <summary>
    /// Adds its text only after the given number of frames; with 0 the loop is skipped and the text
    /// is added on the first advance.
    /// </summary>
    private sealed class Noted(string text, int frames) : Command
    {
        protected override IEnumerator execute()
        {
            for (var frame = 0; frame < frames; frame++)
                yield return null;
            played.Add(text);
        }
    }
}
