/*
 * Sends messages to the message center without a server and notes when their commands run. Counted
 * carries a text and CountedCommand adds it to the static list ran, so the order of that list is
 * the order of execution. The tests differ in the state of the game when the message comes: on a
 * playmat, found but not yet shown, gone from the screen, or ended.
 */
namespace Quib.Client.Tests.net;

/// <summary>
/// A game message that arrives outside a sequence runs its command once: on the playmat that plays its game, else on arrival.
/// </summary>
public sealed class BareGameMessageTests : ClientFixture
{
    private static readonly GameID game = new(Guid.Parse("6a000000-0000-0000-0000-0000000000b1"));
    private static readonly GameID otherGame = new(Guid.Parse("6a000000-0000-0000-0000-0000000000b2"));
    /// <summary>
    /// Static because the commands are built from the message by the client's own machinery and
    /// can't be handed a list. The constructor clears it, so that one test doesn't see what another
    /// ran.
    /// </summary>
    private static readonly List<string> ran = [];

    private readonly MessageCenterBehaviour center;

    /// <summary>
    /// Makes the nested message and its command known before any dispatch, since a message is
    /// matched to its command through these registrations.
    /// </summary>
    static BareGameMessageTests()
    {
        ReflectionTypeInitializer.Initialize();
        FhwModelAnalyzer.RegisterJSONMessage(typeof(Counted));
        ReflectionTypeInitializer.RegisterConstructors(typeof(CountedCommand));
    }

    public BareGameMessageTests()
    {
        ran.Clear();
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        center = Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<GameQueueManager>();
        Step();
    }

    [Fact]
    public void A_bare_message_of_the_played_game_runs_once_in_order_and_one_of_another_game_runs_on_arrival()
    {
        new SceneObject("Playmat").With(new Sequences { Model = new PlaymatGameModel(game) }).Spawn();
        Step();

        center.DispatchOfflineMessage(counted(game, "bare"), sanitize: true);
        center.DispatchOfflineMessage(counted(otherGame, "elsewhere"), sanitize: true);
        Step(3);

        // The message of the other game was sent second but runs first: it has no playmat to wait
        // for, while "bare" goes through the sequence player of its own game.
        Assert.Equal(["elsewhere", "bare"], ran);
    }

    [Fact]
    public void A_bare_message_of_the_game_being_entered_waits_for_the_playmat_and_runs_once_there()
    {
        // The match has been found, and the match scene has not started its sequence player yet.
        Managers.GetComponent<GameQueueManager>()!.currentGameID = game;

        center.DispatchOfflineMessage(counted(game, "early"), sanitize: true);
        center.DispatchOfflineMessage(counted(otherGame, "elsewhere"), sanitize: true);
        Step(3);
        Assert.Equal(["elsewhere"], ran);

        new SceneObject("Playmat").With(new Sequences { Model = new PlaymatGameModel(game) }).Spawn();
        Step(3);

        Assert.Equal(["elsewhere", "early"], ran);
    }

    [Fact]
    public void Once_the_entered_game_has_left_the_screen_a_bare_message_of_it_runs_on_arrival()
    {
        // The game stays the current one after its playmat is destroyed. A message must not be
        // held for a playmat on that ground alone, or "late" would wait for one that doesn't come
        // back.
        Managers.GetComponent<GameQueueManager>()!.currentGameID = game;
        var playmat = new SceneObject("Playmat").With(new Sequences { Model = new PlaymatGameModel(game) }).Spawn();
        Step();
        playmat.Destroy();
        Step();

        center.DispatchOfflineMessage(counted(game, "late"), sanitize: true);
        Step(3);

        Assert.Equal(["late"], ran);
    }

    [Fact]
    public void After_the_game_has_ended_a_bare_message_of_it_runs_once_on_arrival()
    {
        var player = new SceneObject("Playmat")
            .With(new Sequences { Model = new PlaymatGameModel(game) })
            .Spawn()
            .GetComponent<Sequences>()!;
        Step();
        center.DispatchOfflineMessage(new GameCompletedMessage { GameID = game }, sanitize: true);
        Step(3);
        // The end must have been processed first, or the next message would still count as one of
        // a running game.
        Assert.True(player.GameEnded);

        center.DispatchOfflineMessage(counted(game, "after"), sanitize: true);
        Step(3);

        Assert.Equal(["after"], ran);
    }

    private static EffectPlayed counted(GameID id, string text) =>
        new()
        {
            GameID = id,
            EffectMessage = new Counted { Text = text },
        };

    public sealed class Counted : EffectMessage
    {
        [JsonName]
        public string Text = "";
    }

    /// <summary>Notes its text each time it runs.</summary>
    public sealed class CountedCommand : Command
    {
        private readonly Counted message;

        [MessageCommandConstructor]
        public CountedCommand(Counted message) => this.message = message;

        protected override IEnumerator execute()
        {
            ran.Add(message.Text);
            yield break;
        }
    }
}
