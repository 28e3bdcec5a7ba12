using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Content.Texts;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using ServerJson = Quib.LocalServer.Wire.Json;

namespace Quib.Client.Tests.playmat.sequences;

/// <summary>
/// A game of the local server's rules played on the real match scene, each message read by the client's own classes. After every
/// turn the client's mirrors of the match equal the board that the server would send, and no card is still in the air.
/// </summary>
public sealed class MatchPlaybackTests : ServerFixture
{
    private const int Turns = 400;
    private const int Seed = 3;
    private const float PlaybackLimitSeconds = 120f;

    private PlaymatGameModel model = null!;
    private Game game = null!;
    private PlayerView wire = null!;
    private PlayerView board = null!;

    /// <summary>
    /// Sits the client at a seat of a game whose id the server knows, so that what the client tells it about the game finds one;
    /// from the second seat, the first seat's tools are the opponent's and are shown before they attach.
    /// </summary>
    private void SitAt(int seat, IReadOnlyList<Card>? first = null)
    {
        AddTexts([.. TextLibrary.Load(Catalog.Load()).In(TextLibrary.English).Select(text => (text.Key, text.Value))]);
        GameText.Start();
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        SignInQuietly();
        Managers.AddComponent<GameQueueManager>();
        Managers.AddComponent<InputManager>();
        Managers.WithContentManagers();
        Managers.AddComponent<JuxPrefFormatter>();
        // The reminders that an evolution shows are popups.
        Managers.AddComponent<PopupManagerBehaviour>();

        // The server keeps a game under the id of this one, which the rules below play from a seed of their own.
        var decks = Catalog.Load().ThemeDecks;
        var kept = Server.Change(() => Server.Service<MatchList>().Start(Guid.NewGuid(), "Wren", decks[0].Cards, null, []));
        Seat[] seats = [new(Guid.NewGuid(), "Wren", false), new(Guid.NewGuid(), "Sable (computer)", true)];
        var table = new MatchTable(kept.Table.GameId, seats, Seed);
        game = new Game(first ?? decks[0].Cards, decks[1].Cards, Seed);
        var local = new AccountID(table.Seats[seat].AccountId);
        var other = new AccountID(table.Seats[1 - seat].AccountId);
        var data = Managers.GetComponent<FHWDataManager>()!;
        data.Add(
            new UserModel
            {
                Account = new()
                {
                    Username = "Wren",
                    AccountID = local,
                    Attributes = new(),
                },
                ServerSessionInfo = new() { AccountID = local },
            }
        );
        data.Add(
            new MatchSetupModel
            {
                // Nobody closes the reveal windows of this match: they close themselves.
                MatchInfo = new(
                    new GameID(table.GameId),
                    [local, other],
                    new() { [GameOptionKeys.RevealTimeLimit] = "1" },
                    DeckDefinitions.DeckType.NONE,
                    GameType.PVPGame
                ),
                PlayerAccount = local,
            }
        );
        MatchStates.AddMatchSceneManagers(Managers);
        PlaymatScene.Build().Spawn();
        Step();
        model = PlaymatProvider.Find().model!;
        model.activePlayerAccount = local;
        // The board is what is compared; reminders would wait on popups that this scene has no manager for.
        PlaymatProvider.Find().SetRemindersDisabled(true);

        wire = new PlayerView(game, seat, table);
        // A second view of the same seat words nothing for the client: it only says what the board should be.
        board = new PlayerView(game, seat, table);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Turn_by_turn_both_mirrors_equal_the_servers_board_and_every_card_lies_still(int seat)
    {
        SitAt(seat);
        wire.Send("SerializedGameState", wire.State(new Dictionary<string, string>()));
        game.Start();
        var turn = game.Turn;
        while (game.Pending is { } offer && game.Turn <= Turns)
        {
            if (offer.Player == wire.Viewer)
                wire.Suspend();
            play(wire.Take());
            if (game.Turn != turn)
            {
                turn = game.Turn;
                AssertSameBoard();
            }
            game.Answer(offer.Player, ComputerPlayer.Choose(game, offer));
        }
        play(wire.Take());
        AssertSameBoard();
        Assert.NotNull(game.Result);
    }

    [Fact]
    public void A_creature_in_two_halves_is_built_whole_from_its_halves_moves_as_one_and_parts_into_the_discard()
    {
        const string name = "Solmarrow";
        var pieces = Catalog.Load().Cards.OfType<CreatureCard>().Where(card => card.Name == name).ToList();
        SitAt(0, [.. Catalog.Load().ThemeDecks[0].Cards.Take(60 - pieces.Count), .. pieces]);
        wire.Send("SerializedGameState", wire.State(new Dictionary<string, string>()));
        game.Start();
        playUntilOwnTurn();
        foreach (var piece in game.Sides[0].AllCards.Where(card => card.Card.Name == name).ToList())
            game.Move(piece, Zone.Hand);
        // The pieces count as gathered from the next turn's offer on.
        game.Answer(0, new EndTurnAnswer(game.Pending!.Counter));
        playUntilOwnTurn();

        var turn = (TurnOffer)game.Pending!;
        game.Answer(
            0,
            new ActionAnswer(turn.Counter, turn.Actions.ToList().FindIndex(action => action.Kind == ActionKind.BenchPieces), [])
        );
        var creature = game.Sides[0].Bench.Single(card => card.Card.Name == name);
        var (top, bottom) = creature.Halves!.Value;
        var wholeId = creature.Id;
        wire.Suspend();
        play(wire.Take());
        AssertSameBoard();

        var entities = model.matchEntities!;
        var whole = entities[new EntityID(wholeId)];
        Assert.Same(entities.Player1Zones.Bench, whole.Parent);
        var split = whole.Composition!.GetOne<SplitCardData>();
        Assert.Equal(
            (true, top, bottom.Id, EntityNames.Tessil),
            (split.IsTessil, (Guid?)split.TopHalfID, (Guid?)split.BotHalfID, whole.EntityName)
        );
        foreach (var half in new[] { top, bottom.Id }.Select(id => entities[new EntityID(id)]))
        {
            Assert.Same(entities.OutOfPlay, half.Parent);
            Assert.True(EntityUtil.IsTessilHalf(half));
            Assert.Same(whole, half.Composition!.GetOne<SplitCardData>().ParentTessilary);
        }
        var drawn = Assert.Single(World.FindComponents<TessilaryCardRenderer>(), view => view.Model is not null);
        Assert.Equal(((Guid)drawn.topEntity!.EntityID, (Guid)drawn.bottomEntity!.EntityID), (top, bottom.Id));

        // Into the active spot, hit, and knocked out between the turns.
        Effects.Swap(game, game.Sides[0].Active!, creature);
        game.SetDamage(creature, Lasting.MaxHitPoints(game, creature));
        game.Answer(0, new EndTurnAnswer(game.Pending!.Counter));
        playUntilOwnTurn();
        play(wire.Take());
        AssertSameBoard();

        Assert.False(entities.EntityExists(new EntityID(wholeId)));
        foreach (var half in new[] { top, bottom.Id }.Select(id => entities[new EntityID(id)]))
        {
            Assert.Same(entities.Player1Zones.Discard, half.Parent);
            Assert.Equal(EntityNames.Vexling, half.EntityName);
            Assert.Null(half.Composition!.GetOne<SplitCardData>().ParentTessilary);
        }
    }

    /// <summary>Plays on, the computer answering for both, until the first seat is asked for a turn's action.</summary>
    private void playUntilOwnTurn()
    {
        while (game.Pending is { } offer && offer is not TurnOffer { Player: 0 })
        {
            if (offer.Player == wire.Viewer)
                wire.Suspend();
            play(wire.Take());
            game.Answer(offer.Player, ComputerPlayer.Choose(game, offer));
        }
    }

    private void play(List<LocalServer.Wire.Message> messages)
    {
        var queues = GameQueueManager.Find().GameMessages;
        foreach (var message in messages)
            queues.EnqueueMessage((IGameMessage)JSON.Deserialize(ServerJson.ToText(message))!);
        var player = PlaymatProvider.Find().GetComponent<Sequences>()!;
        StepUntil(
            () =>
                player.Idle
                && !model.MessageAvailable(GameMessageQueues.MessageQueueTypes.Queued)
                && World.FindComponents<CurveMotion>().Count == 0,
            PlaybackLimitSeconds
        );
    }

    /// <summary>
    /// Each entity lies under the same parent, is shown exactly when the server shows it, and the shown cards of a pile lie in the
    /// server's order. Hidden cards are only counted: after a shuffle nobody may know their order.
    /// </summary>
    private void AssertSameBoard()
    {
        var sent = new LocalServer.Wire.Message("SerializedGameState", board.State(new Dictionary<string, string>()));
        var state = (SerializedGameState)JSON.Deserialize(ServerJson.ToText(sent))!;
        var expected = BoardLines.Of(state.Entities);
        var mirror = BoardLines.Of(model.matchEntities!.All[state.Entities.EntityID]);
        var first = expected.Zip(mirror).FirstOrDefault(pair => pair.First != pair.Second);
        Assert.True(first == default, $"On turn {game.Turn} the server has\n{first.First}\nand the client\n{first.Second}");
        Assert.Equal(expected.Count, mirror.Count);

        // The older mirror appends a moved card to its new parent, so only its parents are held against the server's.
        Assert.Equal(BoardLines.Parents(state.Entities), BoardLines.Parents(model.nodeRegistry.nodes[(Guid)state.Entities.EntityID]));
        Assert.DoesNotContain(model.matchEntities.All.Values, card => card.Composition?.TryGetOne<InMotionData>() is { Moving: true });
    }
}
