using jux.playmat;

namespace Quib.Client.Tests.playmat.endofgame;

/// <summary>
/// The end of a game waits until the board has played what came before it. The board plays nothing that comes after: such a message,
/// as the server's answer that the game is gone to a request that the board sent while it caught up, must not hold the end up.
/// </summary>
public sealed class GameCompletedDrainTests : ClientFixture
{
    private static readonly AccountID me = new(Guid.Parse("00000000-0000-4000-8000-0000000000f1"));
    private static readonly AccountID other = new(Guid.Parse("00000000-0000-4000-8000-0000000000f2"));
    private static readonly GameID game = new(Guid.Parse("6a000000-0000-0000-0000-0000000000f0"));

    private readonly MessageCenterBehaviour center;

    static GameCompletedDrainTests() => ReflectionTypeInitializer.Initialize();

    public GameCompletedDrainTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        center = Managers.AddComponent<MessageCenterBehaviour>();
        // Every message is left to the board's player here; the test starts the end of the game itself, as the session would.
        center.MessageFactory = new MessageCommands(_ => true);
        Managers.AddComponent<GameQueueManager>();
        Managers.AddComponent<KontagentManager>();
        Managers.AddComponent<NUXManager>();
        Managers
            .GetComponent<FHWDataManager>()!
            .Add(
                new UserModel
                {
                    Account = new() { AccountID = me, Attributes = new() },
                }
            );
        SceneLoader.Register(SceneNames.Playmat, () => []);
    }

    /// <summary>The match scene with the board's player of this game, which a playmat without its other parts is enough for.</summary>
    private Sequences openTheBoard(ISequenceToCommandFactory? sequences = null)
    {
        SceneLoader.Load(SceneNames.Playmat);
        StepUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat);
        var player = new Sequences { Model = new PlaymatGameModel(game) };
        if (sequences is not null)
            player.SequenceToCommands = sequences;
        var board = new SceneObject("Playmat").Tagged(Finder.TAG).With(player).Spawn();
        Step();
        return board.GetComponent<Sequences>()!;
    }

    [Fact]
    public void A_message_of_the_game_that_arrives_after_its_end_does_not_keep_the_end_from_being_shown()
    {
        var completed = new GameCompletedMessage
        {
            GameID = game,
            winnerID = other.ToString(),
            loserID = me.ToString(),
        };
        // Made as the session makes it, on a screen without the playmat's provider.
        var command = new GameCompletedCommand(completed);
        var board = openTheBoard();
        send(completed);
        var end = CommandUtil.Execute(command);
        StepUntil(() => board.GameEnded);

        // The board asked something in the game's name as it caught up, and the server, whose game is over, answers a frame too late
        // for the board's last drain of the queue: the game is gone.
        send(new GameDoesNotExist { GameID = game });
        StepUntil(() => end.IsDone, 10f, "the end of the game to be shown");

        Assert.True(Finder.FindOrThrow<FHWDataManager>().Get<GameResultModel>(GameResultModel.Name)!.LostMatch);
        Assert.False(MatchContext.MatchInProgress);
    }

    [Fact]
    public void The_end_waits_for_the_last_sequence_that_the_board_took_with_it_to_finish_playing()
    {
        var completed = new GameCompletedMessage
        {
            GameID = game,
            winnerID = me.ToString(),
            loserID = other.ToString(),
        };
        var command = new GameCompletedCommand(completed);
        var lastPrize = new HeldSequences();
        var board = openTheBoard(lastPrize);
        // The last prize of the game and its end come together, so the board takes both in one drain of the queue.
        var id = new SequenceID(Guid.NewGuid());
        send(
            new SequenceMessage(
                SequenceMessage.None,
                new StartSequence
                {
                    GameID = game,
                    SequenceID = id,
                    Name = SequenceNames.DrawPrizeCard,
                }
            ),
            new SequenceMessage(
                id,
                new StopSequence
                {
                    GameID = game,
                    SequenceID = id,
                    Name = SequenceNames.DrawPrizeCard,
                }
            ),
            completed
        );
        var end = CommandUtil.Execute(command);
        StepUntil(() => lastPrize.Playing, 10f, "the last prize to start playing");
        Step(10);

        Assert.True(board.GameEnded);
        Assert.False(board.HasPendingSequences());
        Assert.False(end.IsDone, "The end of the game was shown while the board still played the last prize.");

        lastPrize.Released = true;
        StepUntil(() => end.IsDone, 10f, "the end of the game to be shown");
        Assert.True(board.Finished);
    }

    /// <summary>Plays every sequence until the test lets it end, as an animation that takes its time.</summary>
    private sealed class HeldSequences : ISequenceToCommandFactory
    {
        public bool Playing { get; private set; }

        public bool Released { get; set; }

        public SequenceCommand? Create(SequenceID id, string name, ReadOnlyAttributes attributes, List<Command> sequence, bool isRoot) =>
            Generic(id, name, attributes, sequence);

        public SequenceCommand Generic(SequenceID id, string name, ReadOnlyAttributes attributes, List<Command> sequence) =>
            new Held(this, id, name, sequence);

        private sealed class Held(HeldSequences owner, SequenceID id, string name, List<Command> sequence)
            : SequenceCommand(id, name, sequence)
        {
            protected override IEnumerator executeSequence()
            {
                owner.Playing = true;
                while (!owner.Released)
                    yield return null;
            }
        }
    }

    private void send(params NetworkMessageEvent[] messages)
    {
        foreach (var message in messages)
            center.DispatchOfflineMessage(message, sanitize: true);
    }
}
