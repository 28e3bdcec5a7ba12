/*
 * Plays messages through the whole client path: send dispatches them to the message center, they
 * are queued by game, and the Sequences component on the playmat takes those of its own game and
 * runs their commands as frames are stepped. The test effect Noted waits a number of frames and
 * then adds its text to the static played list. Tests send, step and compare that list, which
 * shows both what ran and in which order.
 */
namespace Quib.Client.Tests.match;

public sealed class SequencesTests : ClientFixture
{
    private static readonly GameID game = new(Guid.Parse("6a000000-0000-0000-0000-000000000001"));
    private static readonly EntityID player = new(Guid.Parse("00000000-0000-0000-0000-000000000002"));
    /// <summary>
    /// Static because the commands are created by the client and hold no reference to the test. The
    /// constructor empties it, since xUnit builds a new instance for each test.
    /// </summary>
    private static readonly List<string> played = [];

    private readonly MessageCenterBehaviour center;
    private readonly SmallTree tree = new();
    private readonly PlaymatGameModel model;
    private readonly Sequences player1;

    /// <summary>
    /// These registrations are static too, so they are made once for the class. The message must be
    /// known by its type and the command by its constructor before any Noted can be played.
    /// </summary>
    static SequencesTests()
    {
        ReflectionTypeInitializer.Initialize();
        FhwModelAnalyzer.RegisterJSONMessage(typeof(Noted));
        ReflectionTypeInitializer.RegisterConstructors(typeof(NotedCommand));
    }

    public SequencesTests()
    {
        played.Clear();
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        center = Managers.AddComponent<MessageCenterBehaviour>();

        // The session runs on arrival what no playmat plays (the end of a game, messages of other games); these tests watch only
        // the playmat's playback.
        center.MessageFactory = new MessageCommands(_ => true);
        Managers.AddComponent<GameQueueManager>();
        Managers.AddComponent<EntitiesProvider>().Initialize(tree);
        // The player must be in the tree before it can be looked up as the playmat and introduced
        // by name.
        tree.Add(player, null, null);
        tree.Playmat = tree[player];
        tree.Introduce(player, EntityNames.Player, new());
        Step();
        model = new PlaymatGameModel(game);
        // The model is set before spawning, so the component knows its game from its first frame.
        player1 = new SceneObject("Playmat").With(new Sequences { Model = model }).Spawn().GetComponent<Sequences>()!;
    }

    [Fact]
    public void A_bare_message_plays_before_a_sequence_completed_in_the_same_drain_and_nested_sequences_play_inside_it()
    {
        var outer = new SequenceID(Guid.NewGuid());
        var inner = new SequenceID(Guid.NewGuid());
        // The bare message is sent last, after the outer sequence has been closed, and yet it is
        // expected first. Neither sequence name has a command, so their contents play one after
        // another.
        send(
            wrapped(
                outer,
                new StartSequence
                {
                    GameID = game,
                    SequenceID = outer,
                    Name = "UnknownToTheClient",
                }
            ),
            wrapped(outer, noted("a")),
            wrapped(
                outer,
                new StartSequence
                {
                    GameID = game,
                    SequenceID = inner,
                    Name = "AlsoUnknown",
                }
            ),
            wrapped(inner, noted("b")),
            wrapped(inner, new StopSequence { GameID = game, SequenceID = inner }),
            wrapped(outer, noted("c")),
            wrapped(outer, new StopSequence { GameID = game, SequenceID = outer }),
            noted("bare")
        );
        Step(3);

        // b stands between a and c because the inner sequence plays at the place where it was
        // started.
        Assert.Equal(["bare", "a", "b", "c"], played);
        Assert.False(player1.HasPendingSequences());
    }

    [Fact]
    public void A_clock_rate_change_takes_effect_while_a_sequence_is_still_playing()
    {
        var sequence = new SequenceID(Guid.NewGuid());
        // The first effect holds the sequence for 30 frames, which leaves room to send something
        // while it is still running.
        send(
            wrapped(
                sequence,
                new StartSequence
                {
                    GameID = game,
                    SequenceID = sequence,
                    Name = "Skirmish",
                }
            ),
            wrapped(sequence, noted("long", frames: 30)),
            wrapped(sequence, noted("after")),
            wrapped(sequence, new StopSequence { GameID = game, SequenceID = sequence })
        );
        Step(5);
        // Wrapped in None and sent after the sequence was closed, so it is not part of it.
        send(
            wrapped(
                SequenceMessage.None,
                new AttributeModified
                {
                    GameID = game,
                    EntityID = player,
                    Attribute = GameAttributes.ClockRate.Factory(0f),
                }
            )
        );
        Step(2);

        // Seven steps have passed, too few for the 30 frames. The new rate is already on the
        // entity while played is still empty, so the change did not wait its turn.
        Assert.Equal(0f, tree[player].GetAttribute(GameAttributes.ClockRate).Value);
        Assert.Empty(played);
        // Forty more steps cover the rest of the wait and the message after it.
        Step(40);
        Assert.Equal(["long", "after"], played);
    }

    [Fact]
    public void After_the_game_completes_the_queue_behind_it_still_plays_and_later_messages_do_not()
    {
        // "behind" is already in the queue when the completion is handled, and so it still plays.
        // "late" is sent after that and is dropped.
        send(noted("before"), new GameCompletedMessage { GameID = game }, noted("behind"));
        Step(3);
        send(noted("late"));
        Step(3);

        Assert.Equal(["before", "behind"], played);
        Assert.True(player1.GameEnded);
    }

    [Fact]
    public void Once_the_session_has_ended_the_board_plays_nothing_more_of_what_waits_in_its_queue()
    {
        // After three steps the first effect is still within its ten frames, and the second waits
        // in the queue.
        send(noted("playing", frames: 10), noted("waiting"));
        Step(3);

        // The end of the session forgets the queues, and the board of its game is still up until the sign-in screen has loaded.
        GameQueueManager.Find().Reset();
        // Twenty steps would be enough for both, so the missing "waiting" is due to the reset and
        // not to a lack of time.
        Step(20);

        Assert.Equal(["playing"], played);
    }

    [Fact]
    public void Messages_of_another_game_are_filed_apart_and_never_played_here()
    {
        var other = new GameID(Guid.NewGuid());
        send(
            new EffectPlayed
            {
                GameID = other,
                EffectMessage = new Noted { Text = "elsewhere" },
            }
        );
        Step(3);

        // Both halves matter: the message must not play here, but it must not be lost either, and
        // stays available under its own game.
        Assert.Empty(played);
        Assert.True(GameQueueManager.Find().GameMessages.QueuedMessageAvailable(other));
    }

    /// <summary>
    /// Messages enter through the center's offline dispatch, one by one in argument order, so they
    /// pass the same filing by game as the rest of the client's traffic.
    /// </summary>
    private void send(params NetworkMessageEvent[] messages)
    {
        foreach (var message in messages)
            center.DispatchOfflineMessage(message, sanitize: true);
    }

    private static SequenceMessage wrapped(SequenceID sequence, IGameMessage message) => new(sequence, message);

    /// <summary>
    /// With frames left at 0 the text is noted as soon as the command is first stepped.
    /// </summary>
    private static EffectPlayed noted(string text, int frames = 0) =>
        new()
        {
            GameID = game,
            EffectMessage = new Noted { Text = text, Frames = frames },
        };

    public sealed class Noted : EffectMessage
    {
        [JsonName]
        public string Text = "";

        [JsonName]
        public int Frames;
    }

    /// <summary>Notes its text once it has waited its frames.</summary>
    public sealed class NotedCommand : Command
    {
        private readonly Noted message;

        /// <summary>
        /// Marks the constructor that registration picks up; its parameter type ties the command to
        /// Noted.
        /// </summary>
        [MessageCommandConstructor]
        public NotedCommand(Noted message) => this.message = message;

        protected override IEnumerator execute()
        {
            // Each null yields one frame. With Frames at 30 the text is added on the 31st step, so
            // nothing shows in played while the command is still waiting.
            for (var frame = 0; frame < message.Frames; frame++)
                yield return null;
            played.Add(message.Text);
        }
    }
}
